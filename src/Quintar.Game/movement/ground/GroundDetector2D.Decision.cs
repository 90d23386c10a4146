/*
 * Draws the verdict of a probe from the hits that the casts have already stored. Decide looks for
 * ground first, then tests for an edge only if there is ground, and for a slope only if there is
 * none. CheckGround chooses among the candidates by reach, steepness and contact height, and its
 * choice ends up in currentGround.
 */
namespace Quintar.Movement;

public sealed partial class GroundDetector2D
{
    const float groundingUpperBoundAngle = 60;
    const float groundingMaxPercentFromCenter = 0.85f;
    const float groundingMinPercentFromcenter = 0.5f;

    static bool CheckGround(in Feet feet, ref GroundProbeResult result, out GroundHit ground)
    {
        // A primary hit out of reach is still handed out along with false, so currentGround may
        // hold a floor far below the feet while isOnGround is false.
        ground = result.primaryGround;
        if (!feet.Reaches(ground)) return false;

        ground = default;
        // LookAround fills farGround, the ray fallback does not; a primary hit from the fallback
        // therefore ends here and can at most become a slope.
        if (!result.farGround.isValid) return false;
        if (feet.Steepness(result.farGround) > feet.MaxGroundAngle)
        {
            if (Stand(feet, result.flushGround, out ground)) return true;
            result.isAgainstWall = feet.Reaches(result.flushGround);
            return false;
        }
        if (OnSteadyGround2D(feet, result.farGround.normal, result.primaryGround.point))
        {
            if (feet.Reaches(result.farGround)) ground = result.farGround;
            return ground.isValid;
        }
        var isNearUsable = feet.Reaches(result.nearGround) && !OnSteadyGround2D(feet, result.nearGround.normal, result.nearGround.point);
        return Stand(feet, isNearUsable ? result.nearGround : result.stepGround, out ground);
    }

    static bool Stand(in Feet feet, in GroundHit candidate, out GroundHit ground)
    {
        // The limit itself is refused here but accepted by CheckSlope: with limits of 45 and 70
        // degrees, a surface at exactly 45 is a slope, not ground.
        ground = feet.Reaches(candidate) && feet.Steepness(candidate) < feet.MaxGroundAngle ? candidate : default;
        return ground.isValid;
    }

    static bool OnSteadyGround2D(in Feet feet, Vector2 normal, Vector2 point)
    {
        var steepness = Vector2.Angle(feet.SlopeUp, normal) / groundingUpperBoundAngle;
        // The permitted height difference grows with steepness: half the radius on the level, and
        // 0.5 + 0.35 * 30 / 60 = 0.675 of it at 30 degrees. Sideways offset does not count, as
        // only the part along SlopeUp is measured.
        var share = Maths.Lerp(groundingMinPercentFromcenter, groundingMaxPercentFromCenter, steepness);
        return Vector3.Project(point - feet.Position, feet.SlopeUp).Length <= share * feet.Radius;
    }

    static bool CheckSlope(in Feet feet, in GroundHit hit, out GroundHit slope)
    {
        var angle = Vector2.Angle(feet.Up, hit.normal);
        var isNear = hit.isValid && (hit.point - feet.Position).LengthSquared <= feet.MaxDistance * feet.MaxDistance;
        var isSteep = AtLeast(angle, feet.MaxGroundAngle) || AtLeast(feet.Steepness(hit), feet.MaxGroundAngle);
        slope = isNear && isSteep && angle < feet.MaxSlopeAngle ? hit : default;
        return slope.isValid;
    }

    static bool AtLeast(float angle, float limit) => angle >= limit || Maths.Approximately(angle, limit);

    void Decide(in Feet feet, ref GroundProbeResult result)
    {
        result.isOnGround = CheckGround(feet, ref result, out result.currentGround);
        result.isOnEdge = result.isOnGround && IsOnEdge(feet, result.currentGround, result.nearGround);
        // The first match ends the search and stays in currentSlope, so the primary hit takes
        // precedence over the near and flush ones.
        result.isOnSlope = !result.isOnGround && (
            CheckSlope(feet, result.primaryGround, out result.currentSlope) ||
            CheckSlope(feet, result.nearGround, out result.currentSlope) ||
            CheckSlope(feet, result.flushGround, out result.currentSlope));
    }

    bool IsOnEdge(in Feet feet, in GroundHit current, in GroundHit near) => VerifyGround(current.groundGameObject!) && (
        (current.point - near.point).LengthSquared > feet.Radius * feet.Radius ||
        Vector2.Angle(current.normal, near.normal) > feet.MaxGroundAngle ||
        Vector2.Angle(current.point - feet.Position, -feet.Up) > feet.MaxSlopeAngle);
}
