/*
 * Holds the geometry behind the queries: overlap, closest point and sweep, all worked out on edges
 * and a radius. Overlaps and Stops first discard what the bounding boxes rule out, then compare
 * edge with edge or corner with edge. Stops begins with Overlaps, so its sweep only deals with
 * shapes that start apart. The points are borrowed, not copied, so their buffer must stay
 * unchanged while the outline is in use.
 */
namespace Quintar.Engine.Physics;

/// <summary>
/// Every shape, in world space, as a chain of points grown by a radius: a circle is one point, a box a closed chain of four.
/// One set of exact tests therefore serves every pair of shapes, concave ones included.
/// </summary>
internal readonly ref struct Outline
{
    /// <summary>Shapes this close are touching. Ground probes start on the very surface, give or take rounding.</summary>
    public const float Skin = 1e-4f;

    public readonly ReadOnlySpan<Vector2> Points;
    public readonly float Radius;
    public readonly Vector2 Min, Max;
    readonly bool isClosed;

    /// <summary>
    /// Without points the box stays inside out, from plus to minus infinity; its sum is then not a
    /// number, and IsSound is false.
    /// </summary>
    public Outline(ReadOnlySpan<Vector2> points, bool isClosed = false, float radius = 0)
    {
        Points = points;
        (this.isClosed, Radius) = (isClosed, radius);
        (Min, Max) = (Vector2.One * float.PositiveInfinity, Vector2.One * float.NegativeInfinity);
        foreach (var point in points) (Min, Max) = (Vector2.Min(Min, point), Vector2.Max(Max, point));
        (Min, Max) = (Min - Vector2.One * radius, Max + Vector2.One * radius);
    }

    /// <summary>
    /// Takes a box worked out earlier, which must already include the radius and match the points.
    /// </summary>
    public Outline(ReadOnlySpan<Vector2> points, bool isClosed, float radius, Vector2 min, Vector2 max)
    {
        Points = points;
        (this.isClosed, Radius, Min, Max) = (isClosed, radius, min, max);
    }

    /// <summary>False without points, and for a negative radius or anything not finite.</summary>
    public bool IsSound => Radius >= 0 && float.IsFinite(Min.x + Min.y + Max.x + Max.y);

    /// <summary>
    /// A lone point counts as one edge from itself to itself, so circles go through the same loops.
    /// Four points make four edges when closed and three when open.
    /// </summary>
    int EdgeCount => isClosed ? Points.Length : Math.Max(Points.Length - 1, 1);

    /// <summary>
    /// The corners span needs room for four points and backs the result.
    /// </summary>
    public static Outline Box(Vector2 centre, Vector2 size, float degrees, Span<Vector2> corners)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        var (right, up) = (new Vector2(cos, sin) * (size.x / 2), new Vector2(-sin, cos) * (size.y / 2));
        (corners[0], corners[1], corners[2], corners[3]) =
            (centre - right - up, centre + right - up, centre + right + up, centre - right + up);
        return new Outline(corners, isClosed: true);
    }

    public bool Overlaps(scoped in Outline other)
    {
        if (!other.BoxMeets(Min, Max, Skin)) return false;
        // Catches a shape wholly inside the other, where no edges need be near. One point is
        // enough: a chain partly inside must cross an edge, which the loop finds.
        if (Encloses(other.Points[0]) || other.Encloses(Points[0])) return true;
        var reach = Radius + other.Radius + Skin;
        for (var i = 0; i < EdgeCount; i++)
        {
            var edge = Edge(i);
            // The other box already includes its own radius, so only this one's is added.
            if (!other.BoxMeets(edge.A, edge.B, Radius + Skin)) continue;
            for (var j = 0; j < other.EdgeCount; j++)
            {
                if (edge.IsWithin(reach, other.Edge(j))) return true;
            }
        }
        return false;
    }

    /// <summary>The point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Encloses(point)) return point;
        var closest = Points[0];
        for (var i = 0; i < EdgeCount; i++)
        {
            var candidate = Edge(i).ClosestPoint(point);
            if ((candidate - point).LengthSquared < (closest - point).LengthSquared) closest = candidate;
        }
        // The edges lie a radius inside the surface. For a circle of radius 0.5 at the origin, (2,
        // 0) gives (0.5, 0), while (0.3, 0) is inside and comes back as it is.
        return (point - closest).Length <= Radius ? point : closest + (point - closest).Normalized * Radius;
    }

    /// <summary>Slides a shape towards this one. Two chains first meet where a corner of one reaches an edge of the other.</summary>
    public bool Stops(scoped in Outline mover, Vector2 direction, float maxDistance, out CastHit hit)
    {
        if (Overlaps(mover))
        {
            // The collider is left null in every hit made here, and IsHit reads it, so the caller
            // has to fill it in.
            hit = new CastHit(null!, ClosestPoint((mover.Min + mover.Max) / 2), -direction, 0);
            return true;
        }

        // The distance must be finite: infinity times a zero component of the direction is not a
        // number.
        var (found, reach, travel) = (false, Radius + mover.Radius, direction * maxDistance);
        var swept = new Outline([], false, 0, mover.Min + Vector2.Min(travel, Vector2.Zero), mover.Max + Vector2.Max(travel, Vector2.Zero));
        // The distance doubles as the limit, shrinking with each nearer hit so that the nearest
        // one remains.
        hit = new CastHit(null!, Vector2.Zero, Vector2.Zero, maxDistance);
        for (var i = 0; i < EdgeCount; i++)
        {
            var edge = Edge(i);
            if (!swept.BoxMeets(edge.A, edge.B, Radius + Skin)) continue;
            foreach (var corner in mover.Points)
            {
                // A circle of radius 0.5 moving right to a wall at x = 3 stops with its centre at
                // 2.5. The normal is (-1, 0), so the touching point is 2.5 + 0.5 = 3.
                if (!edge.Sweep(corner, direction, reach, out var distance, out var normal) || distance > hit.Distance) continue;
                (found, hit) = (true, new CastHit(null!, corner + direction * distance - normal * mover.Radius, normal, distance));
            }
            // A lone point has no edge for a corner to run into.
            if (mover.Points.Length == 1) continue;
            // The single bar is needed: both corners must be tried, as the second may be nearer.
            found |= CornerStops(edge.A, mover, direction, ref hit) | CornerStops(edge.B, mover, direction, ref hit);
        }
        return found;
    }

    /// <summary>
    /// Moves this shape's corner backwards against the mover's edges at their start, which is the
    /// same relative motion and gives the same distance. The normal then points the wrong way round
    /// and is turned for the hit.
    /// </summary>
    bool CornerStops(Vector2 corner, scoped in Outline mover, Vector2 direction, ref CastHit hit)
    {
        var found = false;
        for (var i = 0; i < mover.EdgeCount; i++)
        {
            if (!mover.Edge(i).Sweep(corner, -direction, Radius + mover.Radius, out var distance, out var normal)) continue;
            if (distance <= hit.Distance) (found, hit) = (true, new CastHit(null!, corner - normal * Radius, -normal, distance));
        }
        return found;
    }

    /// <summary>
    /// The last point wraps to the first, which closes a chain and joins a lone point to itself.
    /// </summary>
    Segment Edge(int index) => new(Points[index], Points[index + 1 < Points.Length ? index + 1 : 0]);

    /// <summary>
    /// The two points may be any opposite corners, in either order.
    /// </summary>
    bool BoxMeets(Vector2 a, Vector2 b, float margin) =>
        (a.x >= Min.x - margin || b.x >= Min.x - margin) && (a.x <= Max.x + margin || b.x <= Max.x + margin) &&
        (a.y >= Min.y - margin || b.y >= Min.y - margin) && (a.y <= Max.y + margin || b.y <= Max.y + margin);

    bool Encloses(Vector2 point)
    {
        if (!isClosed || !BoxMeets(point, point, 0)) return false;
        var (inside, a) = (false, Points[^1]);
        foreach (var b in Points)
        {
            // Counts the edges to the right of the point; an odd number means inside. Comparing
            // both ends with the same strict sign counts a shared corner once and skips level
            // edges, which would divide by zero.
            if (a.y > point.y != b.y > point.y && point.x < a.x + (point.y - a.y) / (b.y - a.y) * (b.x - a.x)) inside = !inside;
            a = b;
        }
        return inside;
    }
}
