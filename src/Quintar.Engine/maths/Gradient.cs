/*
 * Evaluates a colour track and an alpha track on their own and joins the two results. Both
 * searches rely on the order by time that the key setters establish.
 */
namespace Quintar.Engine;

public record struct ColorKey(Color Color, float Time);

public record struct AlphaKey(float Alpha, float Time);

/// <summary>Colour and alpha over 0..1, keyed separately and held past their ends. Reading the keys gives a copy.</summary>
public sealed class Gradient
{
    [Authored] ColorKey[] colors = [];
    [Authored] AlphaKey[] alphas = [];

    /// <summary>Opaque white throughout.</summary>
    public Gradient() : this(Color.White, Color.White) { }

    /// <summary>Evenly spaced colours, with their alphas.</summary>
    public Gradient(params Color[] stops)
    {
        // Max avoids dividing by zero for a single stop. Three stops give a step of 0.5 and times
        // 0, 0.5 and 1.
        var step = 1f / Math.Max(1, stops.Length - 1);
        ColorKeys = [.. stops.Select((stop, i) => new ColorKey(stop, i * step))];
        AlphaKeys = [.. stops.Select((stop, i) => new AlphaKey(stop.a, i * step))];
    }

    /// <summary>
    /// The sort is stable, so keys at the same time keep their given order and form a hard edge.
    /// </summary>
    public ColorKey[] ColorKeys { get => [.. colors]; set => colors = [.. value.OrderBy(key => key.Time)]; }
    public AlphaKey[] AlphaKeys { get => [.. alphas]; set => alphas = [.. value.OrderBy(key => key.Time)]; }

    /// <summary>
    /// The alpha inside a colour key is replaced here and has no effect.
    /// </summary>
    public Color Evaluate(float time) => ColorAt(time).WithAlpha(AlphaAt(time));

    Color ColorAt(float time)
    {
        for (var i = 1; i < colors.Length; i++)
        {
            var (from, to) = (colors[i - 1], colors[i]);
            // Ends at the first key later than the time. With keys at 0.2 and 0.6, time 0.3 blends
            // by 0.25; before 0.2 the factor clamps to 0.
            if (time < to.Time) return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return colors.Length > 0 ? colors[^1].Color : Color.White;
    }

    float AlphaAt(float time)
    {
        for (var i = 1; i < alphas.Length; i++)
        {
            var (from, to) = (alphas[i - 1], alphas[i]);
            if (time < to.Time) return Maths.Lerp(from.Alpha, to.Alpha, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return alphas.Length > 0 ? alphas[^1].Alpha : 1f;
    }
}
