namespace Quintar.Engine;

/// <summary>A value at a time, with the slopes on either side. An infinite slope holds the earlier value up to the next key.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A cubic curve through keys, held past its ends; 0 everywhere when it has none.</summary>
public sealed class Curve
{
    [Authored] CurveKey[] keys = [];

    public Curve() { }

    public Curve(params CurveKey[] keys) => Keys = keys;

    /// <summary>A copy of the keys, in order of time.</summary>
    public CurveKey[] Keys { get => [.. keys]; set => keys = [.. value.OrderBy(key => key.Time)]; }

    public int Count => keys.Length;
    public float EndTime => keys.Length > 0 ? keys[^1].Time : 0f;
    public CurveKey this[int index] => keys[index];

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));
    public static Curve Linear(float fromTime, float from, float toTime, float to) => Through((fromTime, from), (toTime, to));
    public static Curve EaseInOut(float fromTime, float from, float toTime, float to) => new(new(fromTime, from), new(toTime, to));

    /// <summary>Straight lines through (time, value) points given in order.</summary>
    public static Curve Through(params Vector2[] points)
    {
        float Slope(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].x == points[i].x
            ? 0f
            : (points[i + 1].y - points[i].y) / (points[i + 1].x - points[i].x);
        return new([.. points.Select((point, i) => new CurveKey(point.x, point.y, Slope(i - 1), Slope(i)))]);
    }

    /// <summary>Adds a key and gives its index, or -1 when there is one at that time.</summary>
    public int AddKey(CurveKey key)
    {
        if (Array.Exists(keys, other => other.Time == key.Time)) return -1;
        Keys = [.. keys, key];
        return Array.IndexOf(keys, key);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (!(time > keys[0].Time)) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var index = LastKeyAtOrBefore(time);
        return Between(in keys[index], in keys[index + 1], time);
    }

    int LastKeyAtOrBefore(float time)
    {
        var (low, high) = (0, keys.Length - 1);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time) low = middle;
            else high = middle;
        }
        return low;
    }

    static float Between(in CurveKey from, in CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent)) return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var (rise, leave, arrive) = (to.Value - from.Value, from.OutTangent * span, to.InTangent * span);
        return from.Value + t * (leave + t * (3f * rise - 2f * leave - arrive + t * (leave + arrive - 2f * rise)));
    }
}
