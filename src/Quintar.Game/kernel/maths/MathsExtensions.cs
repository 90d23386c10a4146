/*
 * Works out where points, vectors, lines, planes and segments project onto or cross one another,
 * in 2D and 3D. Projections take a dot product with a unit direction and scale that direction by
 * it; the 2D ones go through QelMath. The segment test intersects the two carrying lines first,
 * then checks the point against both pairs of ends. Zero can also be a genuine crossing, so
 * callers have to read the returned flag.
 */
namespace Quintar.Kernel;

/// <summary>Planes and lines. Directions and normals are expected to be unit vectors; a miss gives false and a zero point.</summary>
public static class MathsExtensions
{
    /// <summary>Positive when the plane lies ahead of the point along the normal.</summary>
    public static float SignedDistancePlanePoint(this Vector3 point, Vector3 planeNormal, Vector3 planePoint) =>
        Vector3.Dot(planeNormal, planePoint - point);

    /// <summary>
    /// The signed distance is positive towards the plane, so it is added: from y = 5 to a plane at
    /// y = 2 with an upward normal it is -3, which lands on y = 2.
    /// </summary>
    public static Vector3 ProjectPointOnPlane(this Vector3 point, Vector3 planeNormal, Vector3 planePoint) =>
        point + planeNormal.Normalized * point.SignedDistancePlanePoint(planeNormal, planePoint);

    public static Vector3 ProjectPointOnLine(this Vector3 point, Vector3 lineDir, Vector3 linePoint) =>
        linePoint + lineDir * Vector3.Dot(lineDir, point - linePoint);

    public static Vector2 ProjectPointOnLine(this Vector2 point, Vector2 lineDir, Vector2 linePoint) =>
        QelMath.ProjectPointOnLine(point, lineDir, linePoint);

    public static Vector3 ProjectVectorOnPlane(this Vector3 vector, Vector3 planeNormal) =>
        vector - planeNormal * Vector3.Dot(vector, planeNormal);

    /// <summary>Where a value projects along a line: 0 at a, 1 at b, and not clamped.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 value) => Vector3.Dot(value - a, b - a) / (b - a).LengthSquared;

    public static bool LinePlaneIntersection(
        Vector3 linePoint, Vector3 lineVec, Vector3 planeNormal, Vector3 planePoint, out Vector3 intersectionPoint)
    {
        // How far the line advances along the normal per unit of lineVec. Dividing the distance by
        // it cancels the length of lineVec. It is zero for a parallel line, and a line lying in
        // the plane counts as a miss too.
        var approach = Vector3.Dot(lineVec, planeNormal);
        intersectionPoint = approach == 0f
            ? Vector3.Zero
            : linePoint + lineVec * (linePoint.SignedDistancePlanePoint(planeNormal, planePoint) / approach);
        return approach != 0f;
    }

    public static bool LineLineIntersection(
        Vector2 linePoint1, Vector2 lineDir1, Vector2 linePoint2, Vector2 lineDir2, out Vector2 intersectionPoint)
    {
        var area = lineDir1.Cross(lineDir2);
        intersectionPoint = area == 0f
            ? Vector2.Zero
            : (lineDir1 * linePoint2.Cross(lineDir2) - lineDir2 * linePoint1.Cross(lineDir1)) / area;
        return area != 0f;
    }

    public static bool LineLineIntersection(
        Vector3 linePoint1, Vector3 lineDir1, Vector3 linePoint2, Vector3 lineDir2, out Vector3 intersectionPoint)
    {
        var (gap, normal) = (linePoint2 - linePoint1, Vector3.Cross(lineDir1, lineDir2));
        // The first test asks whether the lines share a plane, as the gap then has no part along
        // the common normal. The second rejects nearly parallel lines: for unit directions the
        // squared length is the squared sine of their angle, so the sine has to exceed 0.01.
        var meet = MathF.Abs(Vector3.Dot(gap, normal)) < 1e-4f && normal.LengthSquared > 1e-4f;
        intersectionPoint = meet
            ? linePoint1 + lineDir1 * (Vector3.Dot(Vector3.Cross(gap, lineDir2), normal) / normal.LengthSquared)
            : Vector3.Zero;
        return meet;
    }

    /// <summary>True only for a crossing strictly inside both segments.</summary>
    public static bool SegmentIntersecting(Vector2 firstPoint1, Vector2 secondPoint1, Vector2 firstPoint2, Vector2 secondPoint2) =>
        LineLineIntersection(
            firstPoint1, (firstPoint1 - secondPoint1).Normalized, firstPoint2, (firstPoint2 - secondPoint2).Normalized, out var at)
        && (firstPoint1 - at).Dot(secondPoint1 - at) < 0f
        && (firstPoint2 - at).Dot(secondPoint2 - at) < 0f;
}

/// <summary>The 2D projections behind ground probes and sliding. Line directions are unit vectors.</summary>
public static class QelMath
{
    public static Vector2 ProjectVectorOnLine(Vector2 vector, Vector2 lineDir) => lineDir * vector.Dot(lineDir);

    public static Vector2 ProjectPointOnLine(Vector2 point, Vector2 lineDir, Vector2 linePoint) =>
        linePoint + ProjectVectorOnLine(point - linePoint, lineDir);

    public static Vector2 SetVectorLength(Vector2 vector, float size) => vector.Normalized * size;
}

public static class EnhancedMath
{
    public static Vector3 GetNearestPointOnFiniteLine(Vector3 origin, Vector3 end, Vector3 point)
    {
        var direction = (end - origin).Normalized;
        // Clamping the distance along the line to its length makes a point beyond an end give that
        // end: on a line from x = 0 to x = 10, a point at x = 14 gives x = 10.
        return origin + direction * Maths.Clamp(Vector3.Dot(point - origin, direction), 0f, Vector3.Distance(origin, end));
    }
}
