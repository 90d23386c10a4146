using Quintar.Engine.Splines;

namespace Quintar.Authoring;

/// <summary>Control points for a smooth height profile that stays between the heights it is given.</summary>
static class GroundProfile
{
    // A cut fits the segment it lands in only roughly; with short segments the error cannot be seen.
    const float LongestBend = 2f;

    public static SplinePoint[] Through(Vector2[] points)
    {
        List<(Vector2 Position, float Slope)> knots = [(points[0], SlopeAt(points, 0))];
        for (var i = 1; i < points.Length; i++)
        {
            knots.AddRange(Segment(points[i - 1], SlopeAt(points, i - 1), points[i], SlopeAt(points, i)));
        }

        return [.. knots.Select((knot, i) => new SplinePoint(knot.Position, HandleTowards(i - 1, knot), HandleTowards(i + 1, knot)))];

        Vector2 HandleTowards(int neighbour, (Vector2 Position, float Slope) knot) =>
            new Vector2(1, knot.Slope) * ((knots[Math.Clamp(neighbour, 0, knots.Count - 1)].Position.x - knot.Position.x) / 3);
    }

    /// <summary>The harmonic mean of the slopes on either side, and level at a crest or in a hollow, is what prevents overshoot.</summary>
    static float SlopeAt(Vector2[] points, int index)
    {
        var (before, after) = (SlopeAfter(points, Math.Max(index - 1, 0)), SlopeAfter(points, Math.Min(index, points.Length - 2)));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    static float SlopeAfter(Vector2[] points, int index) =>
        (points[index + 1].y - points[index].y) / (points[index + 1].x - points[index].x);

    static IEnumerable<(Vector2, float)> Segment(Vector2 from, float fromSlope, Vector2 to, float toSlope)
    {
        var (width, rise) = to - from;
        var (a, b, c) = (width * (fromSlope + toSlope) - 2 * rise, 3 * rise - width * (2 * fromSlope + toSlope), width * fromSlope);
        var steps = MathF.Abs(a) + MathF.Abs(b) < 1e-5f ? 1 : Maths.CeilToInt(width / LongestBend);
        for (var step = 1; step < steps; step++)
        {
            var t = (float)step / steps;
            yield return (from + new Vector2(width * t, ((a * t + b) * t + c) * t), ((3 * a * t + 2 * b) * t + c) / width);
        }
        yield return (to, toSlope);
    }
}
