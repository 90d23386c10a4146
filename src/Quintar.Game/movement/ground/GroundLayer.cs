using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>The physics layer of the terrains' colliders.</summary>
public static class GroundLayer
{
    public const string Name = "Ground";

    public static LayerMask Mask => LayerMask.Of(Name);

    public static ContactFilter Solid => new(Mask, includeTriggers: false);
}
