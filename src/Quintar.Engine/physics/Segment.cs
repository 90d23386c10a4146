/*
 * Holds the geometry of one straight edge: its nearest point, its closeness to another edge, and
 * where a moving disc first touches it. Sweep tries the flat side first and then, if the disc has
 * a radius, the two ends as circles of that radius. The direction must be a unit vector for
 * distances to come out in world units; a zero direction hits nothing.
 */
namespace Quintar.Engine.Physics;

/// <summary>One edge of an outline. Its ends may coincide.</summary>
internal readonly record struct Segment(Vector2 A, Vector2 B)
{
    /// <summary>
    /// Projects the point and clamps to the ends: from (0, 0) to (4, 0), point (6, 3) gives 24 / 16
    /// = 1.5, clamped to 1, so B. Coinciding ends give A, avoiding a division by zero.
    /// </summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var span = B - A;
        var squaredLength = span.LengthSquared;
        return squaredLength > 0 ? A + span * Maths.Clamp01(Vector2.Dot(point - A, span) / squaredLength) : A;
    }

    /// <summary>
    /// Two segments that do not cross are nearest at one of their four ends, so these tests are
    /// enough.
    /// </summary>
    public bool IsWithin(float reach, in Segment other) =>
        Crosses(other) || IsWithin(reach, other.A) || IsWithin(reach, other.B) || other.IsWithin(reach, A) || other.IsWithin(reach, B);

    /// <summary>Moves a point that starts clear of the segment until it is <paramref name="radius"/> away from it.</summary>
    public bool Sweep(Vector2 origin, Vector2 direction, float radius, out float distance, out Vector2 normal)
    {
        if (SweepAgainstSide(origin, direction, radius, out distance, out normal)) return true;
        if (radius <= 0) return false;
        distance = MathF.Min(SweepAgainstDisc(origin - A, direction, radius), SweepAgainstDisc(origin - B, direction, radius));
        if (float.IsPositiveInfinity(distance)) return false;
        var stop = origin + direction * distance;
        normal = (stop - ClosestPoint(stop)).Normalized;
        return true;
    }

    bool IsWithin(float reach, Vector2 point) => (point - ClosestPoint(point)).LengthSquared <= reach * reach;

    bool Crosses(in Segment other) => Separates(other.A, other.B) && other.Separates(A, B);

    /// <summary>
    /// An end exactly on the line gives 0 and does not count as separated; the end tests in
    /// IsWithin catch that touch.
    /// </summary>
    bool Separates(Vector2 one, Vector2 other) => Vector2.Cross(B - A, one - A) * Vector2.Cross(B - A, other - A) < 0;

    /// <summary>
    /// For the edge (0, 0) to (4, 0), a disc of radius 1 falling from (1, 5) has height 5 and
    /// approach 1, so it stops after 4 and lands 1 along the edge.
    /// </summary>
    bool SweepAgainstSide(Vector2 origin, Vector2 direction, float radius, out float distance, out Vector2 normal)
    {
        var length = (B - A).Length;
        (distance, normal) = (0, Vector2.Zero);
        if (length == 0) return false;

        var along = (B - A) / length;
        var height = Vector2.Dot(origin - A, along.Perpendicular);
        normal = along.Perpendicular * Maths.Sign(height);
        var approach = -Vector2.Dot(direction, normal);
        if (approach <= 0) return false;

        // The skin closes the crack that rounding would open where two edges meet.
        distance = (MathF.Abs(height) - radius) / approach;
        var landing = Vector2.Dot(origin - A + direction * distance, along);
        return distance >= 0 && landing >= -Outline.Skin && landing <= length + Outline.Skin;
    }

    /// <summary>
    /// With radius 5, direction (1, 0) and a start at (-5, 3) from the centre, ahead is 5 and aside
    /// 3, so contact comes at 5 - 4 = 1. A start within the disc that heads for the centre gives 0.
    /// </summary>
    static float SweepAgainstDisc(Vector2 fromCentre, Vector2 direction, float radius)
    {
        var ahead = -Vector2.Dot(fromCentre, direction);
        var aside = Vector2.Cross(direction, fromCentre);
        if (ahead <= 0 || MathF.Abs(aside) > radius) return float.PositiveInfinity;
        return MathF.Max(ahead - MathF.Sqrt(radius * radius - aside * aside), 0);
    }
}
