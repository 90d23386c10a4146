namespace Quintar.Engine.Physics;

/// <summary>Which colliders a query may find. A bare layer mask converts to a filter that includes triggers.</summary>
public struct ContactFilter(LayerMask mask, bool includeTriggers = true)
{
    [Authored] public LayerMask Mask = mask;
    [Authored] public bool IncludeTriggers = includeTriggers;

    public static ContactFilter Everything => new(LayerMask.All);

    public static implicit operator ContactFilter(LayerMask mask) => new(mask);

    public readonly bool Accepts(Collider collider) => (IncludeTriggers || !collider.IsTrigger) && Mask.Contains(collider.Object.Layer);
}
