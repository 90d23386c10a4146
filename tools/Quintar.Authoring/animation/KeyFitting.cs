namespace Quintar.Authoring;

/// <summary>Turns (time, value) points into curves.</summary>
internal static class KeyFitting
{
    public static Curve Stepped(Vector2[] points) => new(
    [
        .. points.Where((point, i) => i == 0 || point.y != points[i - 1].y)
            .Select(point => new CurveKey(point.x, point.y, 0f, float.PositiveInfinity)),
    ]);

    /// <summary>Takes the jumps of a whole turn out of a run of angles.</summary>
    public static void Unwrap(Vector2[] points)
    {
        for (var i = 1; i < points.Length; i++) points[i].y -= 360f * MathF.Round((points[i].y - points[i - 1].y) / 360f);
    }

    /// <summary>Keys whose curve never overshoots the points.</summary>
    public static CurveKey[] Smooth(Vector2[] points, bool loops, bool easesEnds)
    {
        if (points.Length == 1) return [new(points[0].x, points[0].y)];
        var slopes = points.Zip(points.Skip(1), (from, to) => to.x > from.x ? (to.y - from.y) / (to.x - from.x) : 0f).ToArray();
        var (before, after) = loops ? (slopes[^1], slopes[0]) : easesEnds ? (0f, 0f) : (slopes[0], slopes[^1]);
        float[] all = [before, .. slopes, after];
        return [.. points.Select((point, i) => Key(point, all[i], all[i + 1]))];
    }

    /// <summary>As few of the keys as keep the curve within a tolerance of them all.</summary>
    public static CurveKey[] Thinned(CurveKey[] keys, float tolerance)
    {
        var curve = new Curve(keys[0], keys[^1]);
        float Error(CurveKey key) => MathF.Abs(curve.Evaluate(key.Time) - key.Value);
        while (keys.MaxBy(Error) is var worst && Error(worst) > tolerance && curve.AddKey(worst) >= 0) { }
        return curve.Keys;
    }

    static CurveKey Key(Vector2 point, float arriving, float leaving)
    {
        var slope = arriving * leaving > 0f ? 2f * arriving * leaving / (arriving + leaving) : 0f;
        return new(point.x, point.y, slope, slope);
    }
}
