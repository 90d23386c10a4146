using Quintar.Engine.Physics;

namespace Quintar.World;

/// <summary>The shape of a zone. It lies at its offset in world units: turning, scaling or mirroring its object does not move it.</summary>
public interface IShape
{
    Vector2 GetOffset();
    void SetOffset(Vector2 offset);

    Collider? Overlap(SceneObject owner, LayerMask interactLayerMask);

    /// <summary>Writes as many of the colliders inside as fit, and gives their number.</summary>
    int OverlapNonAlloc(SceneObject owner, LayerMask interactLayerMask, Collider[] colliders);
}

public sealed class CircleZone : IShape
{
    [Authored] public float radius;
    [Authored] public Vector2 zoneOffset;

    public Vector2 GetOffset() => zoneOffset;
    public void SetOffset(Vector2 offset) => zoneOffset = offset;

    public Collider? Overlap(SceneObject owner, LayerMask interactLayerMask) =>
        PhysicsWorld.Of(owner).OverlapCircle(Centre(owner), radius, interactLayerMask);

    public int OverlapNonAlloc(SceneObject owner, LayerMask interactLayerMask, Collider[] colliders) =>
        PhysicsWorld.Of(owner).OverlapCircle(Centre(owner), radius, interactLayerMask, colliders);

    Vector2 Centre(SceneObject owner) => (Vector2)owner.Transform.Position + zoneOffset;
}

public sealed class RectZone : IShape
{
    [Authored] public Vector2 size, zoneOffset;

    public Vector2 GetOffset() => zoneOffset;
    public void SetOffset(Vector2 offset) => zoneOffset = offset;

    public Collider? Overlap(SceneObject owner, LayerMask interactLayerMask) =>
        PhysicsWorld.Of(owner).OverlapBox(Centre(owner), size, 0f, interactLayerMask);

    public int OverlapNonAlloc(SceneObject owner, LayerMask interactLayerMask, Collider[] colliders) =>
        PhysicsWorld.Of(owner).OverlapBox(Centre(owner), size, 0f, interactLayerMask, colliders);

    Vector2 Centre(SceneObject owner) => (Vector2)owner.Transform.Position + zoneOffset;
}
