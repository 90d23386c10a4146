/*
 * Holds a path in two forms: anchors with handles, evaluated by segment and t, and baked data,
 * which the searches by distance, nearest point and plane read instead. Nothing here derives one
 * from the other, so changing the anchors leaves curvePoints, Points and TotalLength as they were.
 * CalculateCubicBezierPoint and the polyline searches answer in world space, while the samples are
 * returned untransformed.
 */
namespace Quintar.Kernel;

/// <summary>A cubic Bézier path in local space, with the samples that were baked from it.</summary>
public sealed class BezierCurve : Behaviour
{
    [Authored] public List<BezierAnchor> curveAnchors { get; set; } = [];

    /// <summary>The curve as a polyline.</summary>
    [Authored] public Vector3[] curvePoints { get; set; } = [];

    /// <summary>At least two samples, in order of distance.</summary>
    [Authored] public CurvePoint[] Points { get; set; } = [];

    [Authored] public float TotalLength { get; set; }

    [Authored] public bool closeCurve { get; set; }

    public Vector3 CalculateCubicBezierPoint(int curveSegment, float t) =>
        Transform.TransformPoint(CalculateLocalCubicBezierPoint(curveSegment, t));

    public Vector3 CalculateLocalCubicBezierPoint(int curveSegment, float t)
    {
        // A segment off either end has no controls and gives the first or last polyline point, so
        // curvePoints must not be empty then.
        if (Controls(curveSegment) is not var (p0, p1, p2, p3)) return EndBeyond(curveSegment);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    public Vector3 CalculateCubicBezierTangent(int curveSegment, float t)
    {
        if (Controls(curveSegment) is not var (p0, p1, p2, p3)) return EndBeyond(curveSegment);
        var u = 1f - t;
        // The derivative of the cubic, not normalised: at t = 0 it is three times the first
        // anchor's outTangent.
        return 3f * u * u * (p1 - p0) + 6f * u * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    /// <summary>The sample that ends the stretch holding a distance.</summary>
    public int FindRankForLength(float length) =>
        Maths.Clamp(Points.TakeWhile(point => length > point.Distance).Count(), 1, Points.Length - 1);

    /// <summary>Distances past the end wrap around.</summary>
    public CurvePoint GetCurvePointAtDistance(float distance)
    {
        // With a length of 10, 23 becomes 3 and exactly 10 becomes 0, the start. Negative
        // distances are not wrapped and fall in the first stretch.
        if (distance >= TotalLength) distance %= TotalLength;
        // With samples at 0, 4 and 10, a distance of 6 passes two of them, giving rank 2 and a
        // blend of (6 - 4) / (10 - 4), a third. The rank is at least 1, so the sample before it
        // exists.
        var rank = FindRankForLength(distance);
        var (from, to) = (Points[rank - 1], Points[rank]);
        return CurvePoint.Lerp(from, to, Maths.InverseLerp(from.Distance, to.Distance, distance));
    }

    /// <summary>
    /// Each piece offers its own nearest point and the closest wins. Without any pieces the result
    /// is the zero vector.
    /// </summary>
    public Vector3 GetNearestPointOnSegmentPath(Vector3 point) => WorldSegments()
        .Select(segment => EnhancedMath.GetNearestPointOnFiniteLine(segment.From, segment.To, point))
        .DefaultIfEmpty()
        .MinBy(nearest => Vector3.Distance(nearest, point));

    /// <summary>The crossings in path order; a count of 0 means all of them.</summary>
    public Vector3[] GetPlaneIntersectionsWithSegmentPath(Plane plane, int maxCount = 0)
    {
        var crossings = new List<Vector3>();
        foreach (var (from, to) in WorldSegments())
        {
            var ray = new Ray(from, to - from);
            // The ray does not stop where its piece ends, so hits beyond that end are dropped.
            if (!plane.Raycast(ray, out var distance) || distance > Vector3.Distance(from, to)) continue;
            crossings.Add(ray.PointAt(distance));
            // The count is at least 1 here, so a maxCount of 0 never stops the search.
            if (crossings.Count == maxCount) break;
        }
        return [.. crossings];
    }

    /// <summary>
    /// Pairs each point with the next, so fewer than two points give no pieces. closeCurve is not
    /// read: the polyline closes only if it repeats its first point.
    /// </summary>
    IEnumerable<(Vector3 From, Vector3 To)> WorldSegments() =>
        curvePoints.Zip(curvePoints.Skip(1), (from, to) => (Transform.TransformPoint(from), Transform.TransformPoint(to)));

    Vector3 EndBeyond(int segment) => segment < 0 ? curvePoints[0] : curvePoints[^1];

    (Vector3, Vector3, Vector3, Vector3)? Controls(int segment)
    {
        // Four anchors make segments 0 to 2, and a closed curve adds segment 3, which the modulo
        // below leads back to anchor 0.
        if (segment < 0 || segment >= curveAnchors.Count - (closeCurve ? 0 : 1)) return null;
        var (from, to) = (curveAnchors[segment], curveAnchors[(segment + 1) % curveAnchors.Count]);
        return (from.anchor, from.anchor + from.outTangent, to.anchor + to.inTangent, to.anchor);
    }
}

/// <summary>A point of a <see cref="BezierCurve"/>, with its handles as offsets.</summary>
public sealed class BezierAnchor
{
    public static readonly Vector3 defaultInTangent = new(0f, -2f);

    [Authored] public Vector3 anchor;
    [Authored] public Vector3 inTangent = defaultInTangent;
    [Authored] public Vector3 outTangent = -defaultInTangent;
}

/// <summary>A sample of a <see cref="BezierCurve"/>.</summary>
public sealed class CurvePoint
{
    [Authored] public Vector3 Position;
    [Authored] public Vector3 Tangent;
    [Authored] public float Distance;

    public static CurvePoint Lerp(CurvePoint a, CurvePoint b, float t) => new()
    {
        Position = Vector3.Lerp(a.Position, b.Position, t),
        Tangent = Vector3.Lerp(a.Tangent, b.Tangent, t),
        Distance = Maths.Lerp(a.Distance, b.Distance, t),
    };
}
