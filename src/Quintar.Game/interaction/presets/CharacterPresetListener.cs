namespace Quintar.Interaction;

/// <summary>Every character carries one.</summary>
public sealed class CharacterPresetListener : Behaviour;
