using System.Text;

namespace Quintar.Authoring;

/// <summary>Outlines as SVG path data. Texts can be joined to make one shape of several.</summary>
public static class Paths
{
    public static string Box(float x, float y, float width, float height, float radius = 0f)
    {
        var (right, top, r) = (x + width, y + height, MathF.Min(radius, MathF.Min(width, height) / 2f));
        return r <= 0f
            ? Polygon((x, y), (right, y), (right, top), (x, top))
            : $"M{x + r},{y} H{right - r} Q{right},{y} {right},{y + r} V{top - r} Q{right},{top} {right - r},{top} " +
              $"H{x + r} Q{x},{top} {x},{top - r} V{y + r} Q{x},{y} {x + r},{y}Z ";
    }

    public static string Oval(float x, float y, float radiusX, float? radiusY = null) =>
        $"M{x - radiusX},{y} a{radiusX},{radiusY ?? radiusX} 0 1 1 {2 * radiusX},0 a{radiusX},{radiusY ?? radiusX} 0 1 1 {-2 * radiusX},0Z ";

    /// <summary>A doorway or window with a round top.</summary>
    public static string Arch(float x, float y, float width, float height) =>
        $"M{x},{y} h{width} v{height - width / 2} a{width / 2},{width / 2} 0 0 1 {-width},0Z ";

    public static string Polygon(params Vector2[] corners) => Polyline(corners) + "Z ";

    public static string Polyline(params Vector2[] points) => "M" + string.Join(" L", points.Select(Pair)) + " ";

    /// <summary>A closed curve that rounds off every corner of a polygon.</summary>
    public static string Blob(params Vector2[] corners)
    {
        var path = new StringBuilder($"M{Pair((corners[^1] + corners[0]) / 2f)}");
        foreach (var (i, corner) in corners.Index())
            path.Append($" Q{Pair(corner)} {Pair((corner + corners[(i + 1) % corners.Length]) / 2f)}");
        return path + "Z ";
    }

    /// <summary>A tapering bar with round ends: an arm, a branch, a handle.</summary>
    public static string Limb(Vector2 from, Vector2 to, float fromRadius, float toRadius)
    {
        var side = (to - from).Normalized.Perpendicular;
        return $"M{Pair(from + side * fromRadius)} A{fromRadius},{fromRadius} 0 0 1 {Pair(from - side * fromRadius)} " +
            $"L{Pair(to - side * toRadius)} A{toRadius},{toRadius} 0 0 1 {Pair(to + side * toRadius)}Z ";
    }

    /// <summary>A pointed leaf that rises from its root and bends towards its tip.</summary>
    public static string Blade(Vector2 root, Vector2 tip, float width)
    {
        var bend = new Vector2(Maths.Lerp(root.x, tip.x, 0.15f), Maths.Lerp(root.y, tip.y, 0.65f));
        var half = new Vector2(width / 2f, 0f);
        return $"M{Pair(root + half)} Q{Pair(bend + half * 0.8f)} {Pair(tip)} Q{Pair(bend - half * 0.8f)} {Pair(root - half)}Z ";
    }

    /// <summary>A polygon as scissors would cut it: its edges wander by up to <paramref name="stray"/>.</summary>
    public static string Snipped(Random random, float stray, params Vector2[] corners)
    {
        var points = new List<Vector2>();
        foreach (var (i, from) in corners.Index())
        {
            var to = corners[(i + 1) % corners.Length];
            var snips = Math.Max(1, (int)(Vector2.Distance(from, to) / 0.7f));
            for (var snip = 0; snip < snips; snip++)
            {
                points.Add(Vector2.Lerp(from, to, (float)snip / snips) + new Vector2(random.Within(stray), random.Within(stray)));
            }
        }
        return Polygon([.. points]);
    }

    /// <inheritdoc cref="Snipped"/>
    public static string SnippedBox(Random random, float x, float y, float width, float height, float stray = 0.015f) =>
        Snipped(random, stray, (x, y), (x + width, y), (x + width, y + height), (x, y + height));

    /// <summary>A lumpy round shape: a stone, a crown of leaves, a puff of smoke.</summary>
    public static string Lump(Random random, float x, float y, float radiusX, float radiusY, int corners = 8, float roughness = 0.16f) =>
        Blob([.. Enumerable.Range(0, corners).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / corners);
            return new Vector2(x, y) + new Vector2(cos * radiusX, sin * radiusY) * (1.06f + random.Within(roughness));
        })]);

    static string Pair(Vector2 point) => $"{point.x:0.####},{point.y:0.####}";
}
