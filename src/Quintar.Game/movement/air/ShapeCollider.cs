using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>What a flying object collides with, and the handlers that could respond.</summary>
public abstract class ShapeCollider : Behaviour, IInitializable
{
    [Authored] public LayerMask collisionLayer;

    readonly List<ICollisionHandler2D> _collisionHandlers = [];

    public ICollisionHandler2D[] CollisionHandlers => [.. _collisionHandlers];

    public virtual void Initialize(GameLoop gameLoop) => GetAll(_collisionHandlers);

    public void AddCollisionHandler(ICollisionHandler2D c) => _collisionHandlers.Add(c);

    public void RemoveCollisionHandler(ICollisionHandler2D c) => _collisionHandlers.Remove(c);

    public T? FindCollisionHandler<T>() => _collisionHandlers.OfType<T>().FirstOrDefault();
}

/// <summary>Stops a flight where a ray from the centre of one of its colliders meets something.</summary>
public sealed class ShapeCollider2D : ShapeCollider
{
    // A surface that the motion only grazes does not stop it.
    const float Grazing = 1f / 1024;

    // A ray that starts on a surface hits it whichever way it goes, so a flight stopped right on a wall would hang there for ever.
    // Looking a little past the step also catches one that ends on the wall by chance.
    const float Clearance = 1e-3f, Lookahead = 0.1f;

    [Authored] public float feetDistance;
    [Authored] public float feetRadius = 0.5f;
    [Authored] public Collider[] shapeColliders = [];

    readonly CastHit[] _safeDistanceHit = new CastHit[20];

    public Vector2 FeetPosition => Transform.TransformPoint(new Vector3(0, -feetDistance));

    public void EnableColliders(bool enabled)
    {
        foreach (var collider in shapeColliders) collider.Enabled = enabled;
    }

    public Vector3 MaxSafeDisplacement(GameLoop.SimulatedPosition simulatedPosition, ContactFilter contactFilter)
    {
        var displacement = simulatedPosition.nextPosition - simulatedPosition.currentPosition;
        var (direction, length) = (displacement.Normalized, displacement.Length);
        foreach (var collider in shapeColliders)
        {
            var count = collider.Raycast(direction, contactFilter, _safeDistanceHit, length + Lookahead);
            foreach (var hit in _safeDistanceHit.AsSpan(0, count))
            {
                var approach = MathF.Abs(Vector2.Dot(direction, hit.Normal));
                if (approach < Grazing || (hit.Distance - length) * approach >= Clearance / 2) continue;
                length = MathF.Min(length, hit.Distance);
                displacement = direction * length + (Vector3)(hit.Normal * (hit.Distance > 0 ? Clearance : 0));
            }
        }
        return displacement;
    }
}
