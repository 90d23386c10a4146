using Quintar.Engine.Physics;

namespace Quintar.Movement;

public sealed partial class GroundDetector2D
{
    const float TouchTolerance = 0.05f;

    static bool IsUsable(Collider collider) => !collider.IsTrigger && collider.Enabled;

    static Vector2 GetSlopeTangent(Vector2 up, Vector2 normal) => Vector3.Project(-up, normal.Perpendicular).Normalized;

    static GroundHit Take(in Feet feet, in CastHit hit) => hit.IsHit
        ? new GroundHit(hit.Collider.Object, hit.Point, hit.Normal, GetSlopeTangent(feet.Up, hit.Normal), hit.Distance)
        : default;

    CastHit Ray(Vector2 origin, Vector2 direction) =>
        PhysicsWorld.Of(this).Raycast(origin, direction, float.PositiveInfinity, walkableLayer);

    /// <summary>Drops the feet circle, and accepts the first contact that is not level with its centre.</summary>
    bool FindPrimaryGround(in Feet feet, ref GroundProbeResult result)
    {
        // The square of the tolerance is what the characters' feet were tuned with.
        var radius = feet.Radius - feet.Tolerance * feet.Tolerance;
        var count =
            PhysicsWorld.Of(this).CircleCast(feet.Position + feet.Lift, radius, -feet.Up, float.PositiveInfinity, walkableLayer, hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (!IsUsable(hit.Collider)) continue;
            result.primaryGround = Take(feet, SimulateCircleCast(feet, hit.Normal, out var refined) ? refined : hit);
            var height = Vector3.Project(feet.Position - result.primaryGround.point, feet.Up);

            // A wall that the circle overlaps is touched exactly one tolerance up; rounding must not turn it into a floor.
            if (height.Length >= feet.Tolerance + 1e-3f) return true;
        }
        return false;
    }

    /// <summary>The fallback when the circle accepted nothing. False when the feet are somewhere no conclusion can be drawn.</summary>
    bool FindGroundByRay(in Feet feet, ref GroundProbeResult result)
    {
        var hit = Ray(feet.Position + feet.Lift, -feet.Up);
        if (!hit.IsHit) return true;
        if (!IsUsable(hit.Collider) || hit.Collider.Contains(feet.Position) || !VerifyGround(hit.Collider.Object)) return false;
        var toHit = hit.Point - feet.Position;
        if (toHit.Length < feet.Radius - feet.Tolerance || Vector2.Dot(feet.Up, toHit) > 0) return false;

        result.primaryGround = Take(feet, SimulateCircleCast(feet, hit.Normal, out var refined) ? refined : hit);
        result.primaryGround.slopeTangent = GetSlopeTangent(feet.Up, hit.Normal);
        return true;
    }

    /// <summary>Casts beside the contact, towards the feet, to tell a floor from an edge, a step or the foot of a wall.</summary>
    void LookAround(in Feet feet, ref GroundProbeResult result)
    {
        var contact = result.primaryGround;
        Vector2 aside = Vector3.Project((feet.Position - contact.point).Normalized * feet.Tolerance, feet.Up.Perpendicular);
        var nearOrigin = contact.point + aside + feet.Lift;
        var near = result.nearGround = Take(feet, Ray(nearOrigin, -feet.Up));
        result.farGround = Take(feet, Ray(contact.point + 2 * aside, -feet.Up));

        if (feet.Steepness(contact) > feet.MaxGroundAngle)
        {
            var flush = Ray(contact.point + contact.normal * feet.Tolerance, -contact.normal.Perpendicular);
            if (flush.IsHit && SimulateCircleCast(feet, flush.Normal, out var refined)) result.flushGround = Take(feet, refined);
        }

        if (feet.Steepness(near) > feet.MaxGroundAngle) result.stepGround = Take(feet, Ray(nearOrigin, -near.normal.Perpendicular));
        else if (near.distance > feet.Tolerance) result.stepGround = near;
    }

    /// <summary>Casts a ray from where the feet circle would touch a surface with this normal, to see whether it does.</summary>
    bool SimulateCircleCast(in Feet feet, Vector2 groundNormal, out CastHit found)
    {
        var (sin, cos) = MathF.SinCos(Vector2.Angle(feet.Up, groundNormal) * Maths.DegreesToRadians);
        var side = Maths.Sign(Vector2.Cross(groundNormal, feet.Up));
        var origin = feet.Position + feet.Lift + (feet.Up * (1 - cos) + feet.Up.Perpendicular.Normalized * (side * sin)) * feet.Radius;
        var touching = (feet.Radius - feet.Tolerance) * (feet.Radius - feet.Tolerance);

        var count = PhysicsWorld.Of(this).Raycast(origin, -feet.Up, float.PositiveInfinity, walkableLayer, simulatedCircleCastHits);
        foreach (var hit in simulatedCircleCastHits.AsSpan(0, count))
        {
            var toHit = hit.Point - feet.Position;
            if (!IsUsable(hit.Collider) || !VerifyGround(hit.Collider.Object)) continue;
            if (MathF.Abs(toHit.LengthSquared - touching) > TouchTolerance || Vector2.Dot(feet.Up, toHit) > 0) continue;
            found = hit with { Distance = hit.Distance - feet.Tolerance };
            return true;
        }
        found = default;
        return false;
    }
}
