namespace Quintar.Kernel;

public static partial class Vector2Extensions
{
    /// <summary>Where two lines, each a point and a direction, meet; null when they are parallel.</summary>
    public static Vector2? FindInterSection(Vector2 p0, Vector2 k0, Vector2 p1, Vector2 k1)
    {
        if (k1.x == 0f) return k0.x == 0f ? null : FindInterSection(p1, k1, p0, k0);
        var slope = k1.y / k1.x;
        var divergence = k0.x * slope - k0.y;
        return divergence == 0f ? null : p0 + k0 * ((p0.y - p1.y - slope * (p0.x - p1.x)) / divergence);
    }

    public static bool Intersection(this ref Vector2 result, Vector2 p0, Vector2 k0, Vector2 p1, Vector2 k1)
    {
        var point = FindInterSection(p0, k0, p1, k1);
        result = point ?? result;
        return point.HasValue;
    }

    /// <summary>Ends count as crossings. The ratios are -1 for parallel segments.</summary>
    public static bool LineSegmentsIntersect(
        Vector2 p0, Vector2 p1, Vector2 q0, Vector2 q1, out Vector2 intersection, out float ratioP, out float ratioQ)
    {
        var (r, s) = (p1 - p0, q1 - q0);
        var area = r.Cross(s);
        (ratioP, ratioQ) = area.IsZero() ? (-1f, -1f) : ((q0 - p0).Cross(s) / area, (q0 - p0).Cross(r) / area);
        var crosses = ratioP is >= 0f and <= 1f && ratioQ is >= 0f and <= 1f;
        intersection = crosses ? p0 + r * ratioP : Vector2.Zero;
        return crosses;
    }

    /// <summary>In x, how far along the line the point lies (0 at the origin, 1 at the end); in y, its distance from the line.</summary>
    public static Vector2 PointToLineDistance(this Vector2 pointPosition, Vector2 origin, Vector2 end)
    {
        var length = Vector2.Distance(origin, end);
        if (length < 1e-6f) return new(0f, Vector2.Distance(end, pointPosition));
        var direction = (end - origin) / length;
        var along = direction.Dot(pointPosition - origin);
        return new(along / length, Vector2.Distance(origin + direction * along, pointPosition));
    }

    public static float PointToSegmentDistance(this Vector2 pointPosition, Vector2 origin, Vector2 end) =>
        pointPosition.PointToLineDistance(origin, end) switch
        {
            { x: < 0f } => Vector2.Distance(origin, pointPosition),
            { x: > 1f } => Vector2.Distance(end, pointPosition),
            var beside => beside.y,
        };
}
