/*
 * Lets an object that hits something in the air keep moving along the surface. The handler either
 * leaves the motion alone, when the feet meet ground, or rewrites currentPosition so that the gap
 * to nextPosition becomes the new velocity.
 */
using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>A response to a collision in the air. True when it dealt with it.</summary>
public interface ICollisionHandler2D
{
    bool HandleCollision(
        GameLoop.SimulatedPosition simulatedPosition, Vector2 initialPosition, Vector2 initialDirection, Vector2 depenetrationNormal,
        Vector2 contactPoint, Collider collideWith, bool isFeetCollision, bool stillCanCollide);
}

/// <summary>Leaves an object with the part of its velocity that runs along the surface it hit.</summary>
public sealed class Sliding2DCollisionHandler : Behaviour, ICollisionHandler2D
{
    const float Level = 0.01f;

    public bool HandleCollision(
        GameLoop.SimulatedPosition simulatedPosition, Vector2 initialPosition, Vector2 initialDirection, Vector2 depenetrationNormal,
        Vector2 contactPoint, Collider collideWith, bool isFeetCollision, bool stillCanCollide)
    {
        if (!stillCanCollide) return false;
        // A landing counts as dealt with, but the velocity stays as it was.
        if (isFeetCollision && MeetsGround(initialPosition, initialDirection, depenetrationNormal, collideWith)) return true;

        var isMovingInto = Vector2.Dot(initialDirection, depenetrationNormal) < 0;
        var along = depenetrationNormal.Perpendicular.Normalized;
        // A step of (3, -4) onto a floor with normal (0, 1) becomes (3, 0). The sign of the
        // perpendicular cancels out, and a step already leaving the surface is kept whole.
        var velocity = isMovingInto ? along * Vector2.Dot(initialDirection, along) : initialDirection;
        simulatedPosition.currentPosition = simulatedPosition.nextPosition - (Vector3)velocity;
        return true;
    }

    /// <summary>
    /// The circle sits at the end of the step with the step's length as its radius, and must find
    /// the very collider that was hit.
    /// </summary>
    bool MeetsGround(Vector2 position, Vector2 step, Vector2 normal, Collider collider) =>
        ((normal.y > Level && step.y < -Level) || normal.y < -Level) &&
        PhysicsWorld.Of(this).OverlapCircle(position + step, step.Length, GroundLayer.Mask) == collider;
}
