namespace Quintar.Kernel;

/// <summary>As everywhere in the kernel, <c>Min</c> sets a floor and <c>Max</c> a ceiling.</summary>
public static class FloatExtensions
{
    /// <summary>The nearest multiple of a step.</summary>
    public static float RoundValue(this float value, float step) => MathF.Round(value / step) * step;

    public static float Min(this float value, float min) => value < min ? min : value;

    public static float Max(this float value, float max) => value > max ? max : value;

    public static float Saturate(this float value) => Maths.Clamp01(value);

    /// <summary>An approach that covers the same ground at any frame rate.</summary>
    public static float LerpOverTime(this float source, float target, float lambda, float dt) =>
        Maths.Lerp(source, target, 1f - MathF.Exp(-lambda * dt));
}

/// <inheritdoc cref="FloatExtensions"/>
public static class IntExtensions
{
    public static int Min(this int value, int min) => Math.Max(value, min);

    public static int Max(this int value, int max) => Math.Min(value, max);
}

public static class TimeExtensions
{
    public static int timeMilli => (int)(Time.Now * 1000f);
}

/// <summary>Brings angles within one turn of a minimum; both ends of the range are kept.</summary>
public static class AngleExtensions
{
    const float _2PI = MathF.Tau;

    public static float NormalizeAngleInDegrees(this float angle, float min = -180f) => Normalize(angle, min, 360f);

    public static float NormalizeAngleInRadians(this float angle, float min = -MathF.PI) => Normalize(angle, min, _2PI);

    public static Vector3 NormalizeEulerAngles(this Vector3 e) =>
        new(e.x.NormalizeAngleInDegrees(), e.y.NormalizeAngleInDegrees(), e.z.NormalizeAngleInDegrees());

    static float Normalize(float angle, float min, float turn)
    {
        if (angle > min + turn) return angle - MathF.Ceiling((angle - min - turn) / turn) * turn;
        return angle < min ? angle + MathF.Ceiling((min - angle) / turn) * turn : angle;
    }
}
