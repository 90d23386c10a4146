namespace Quintar.Content;

/// <summary>A line of land from left to right, to draw and to stand things on.</summary>
sealed class Profile(IEnumerable<Vector2> points)
{
    public List<Vector2> Points { get; } = [.. points];
    public float Left => Points[0].x;
    public float Right => Points[^1].x;

    public static Profile Of(float left, float right, Func<float, float> height, float step = 0.3f)
    {
        var count = Math.Max(1, Maths.CeilToInt((right - left) / step));
        return new(Enumerable.Range(0, count + 1).Select(i => Maths.Lerp(left, right, (float)i / count))
            .Select(x => new Vector2(x, height(x))));
    }

    /// <summary>Rolling hills about a mean height, with crests about <paramref name="width"/> apart.</summary>
    public static Profile Hills(float left, float right, float mean, float swell, float width, int seed) => Of(left, right, x =>
        mean + swell * (3.2f * (Noise.At(x / width, seed) - 0.5f) + 0.8f * (Noise.At(2.7f * x / width, seed + 40) - 0.5f))
            + 0.05f * (Noise.At(x * 2.1f, seed + 80) - 0.5f));

    public float HeightAt(float x)
    {
        var next = Math.Max(1, Points.FindIndex(point => point.x >= x) is >= 0 and var found ? found : Points.Count - 1);
        return Maths.Lerp(Points[next - 1].y, Points[next].y, Maths.InverseLerp(Points[next - 1].x, Points[next].x, x));
    }

    public Vector3 At(float x, float z = 0f) => new(x, HeightAt(x), z);
}
