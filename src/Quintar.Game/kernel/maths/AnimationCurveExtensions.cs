namespace Quintar.Kernel;

/// <summary>Further ways to read a keyed curve.</summary>
public static class AnimationCurveExtensions
{
    public static CurveKey GetLastKey(this Curve curve) => curve[^1];

    public static float GetDuration(this Curve curve) => curve.EndTime;

    /// <summary>Goes on in a straight line beyond the first and last keys.</summary>
    public static float EvaluateOutsideBounds(this Curve curve, float t)
    {
        if (curve.Count < 2) return curve.Evaluate(t);
        var (first, last) = (curve[0], curve[^1]);
        if (t < first.Time) return first.Value + (t - first.Time) * first.OutTangent;
        return t > last.Time ? last.Value + (t - last.Time) * last.InTangent : curve.Evaluate(t);
    }

    /// <summary>The time at which a rising curve takes a value, found by halving the step <paramref name="accuracy"/> times.</summary>
    public static float EvaluateInverse(this Curve curve, float value, int accuracy = 15)
    {
        if (curve.Count == 0)
        {
            Log.Error("Null curve given");
            return value;
        }
        var (time, step) = (curve[0].Time, curve.EndTime - curve[0].Time);
        for (var i = 0; i < accuracy; i++)
        {
            if (MathF.Abs(value - curve.Evaluate(time + step)) < MathF.Abs(value - curve.Evaluate(time))) time += step;
            step = MathF.Abs(step / 2f) * Maths.Sign(value - curve.Evaluate(time));
        }
        return time;
    }

    public static CurveKey[] GetScaledKeys(this Curve curve, Vector2 scale) => scale.x == 0f ? curve.Keys : Array.ConvertAll(
        curve.Keys,
        key => new CurveKey(key.Time * scale.x, key.Value * scale.y, key.InTangent / scale.Ratio(), key.OutTangent / scale.Ratio()));
}
