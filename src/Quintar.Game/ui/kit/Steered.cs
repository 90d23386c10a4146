namespace Quintar.UI;

/// <summary>
/// Something that the player steers by way of a machine, such as a crane's hook and the load on it: what it draws counts as play
/// that the interface keeps clear of, as the characters do.
/// </summary>
public sealed class Steered : Behaviour;
