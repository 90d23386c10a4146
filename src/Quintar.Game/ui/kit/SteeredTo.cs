namespace Quintar.UI;

/// <summary>
/// The place that the player has to bring something steered to, such as the gap that a crane's load must be set down in: while it
/// is active, a box of <see cref="size"/> round it counts as play, drawn or not, so that no card hides where the player aims.
/// </summary>
public sealed class SteeredTo : Behaviour
{
    [Authored] internal Vector2 size;

    public Bounds Box => new(Transform.Position, size);
}
