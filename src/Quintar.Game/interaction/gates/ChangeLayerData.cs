namespace Quintar.Interaction;

/// <summary>The player goes from one world layer to another.</summary>
public sealed record ChangeLayerData(Scene originalScene, Scene newScene) : IData;
