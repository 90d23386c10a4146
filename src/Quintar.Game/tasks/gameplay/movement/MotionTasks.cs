using Quintar.Engine.Physics;
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>True when the target has moved since the last check; at the first, since <c>previousPosition</c>.</summary>
public sealed class CheckObjectIsMoving : ConditionTask
{
    public BBParameter1<Vector3> previousPosition = Vector3.Zero;
    public BBParameter1<SceneObject> target = new();
    Vector3? lastSeenAt;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var (before, now) = (lastSeenAt ?? previousPosition.value, target.value.Transform.Position);
        lastSeenAt = now;
        return (now - before).LengthSquared > 0.00001f;
    }
}

/// <summary>True at rest, and when the heading's share along <c>dotCompare</c> is below a value.</summary>
public sealed class CheckDotVelocityIsLessThan : ConditionTask
{
    public BBParameter1<Transform> transform = new();
    public Vector3 dotCompare;
    public float lessThanValue;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var velocity = gameLoop.GetVelocity(transform.value);
        return velocity.LengthSquared < 1e-10f || Vector3.Dot(velocity.Normalized, dotCompare) < lessThanValue;
    }
}

public sealed class SetBoundsOfBoxCollider2DAction : InstantAction
{
    public BBParameter1<BoxCollider> boxCollider2D = new();
    public BBParameter1<Bounds> bounds = new();

    protected override void Perform(GameLoop gameLoop) =>
        (boxCollider2D.value.Offset, boxCollider2D.value.Size) = (bounds.value.Center, bounds.value.Size);
}
