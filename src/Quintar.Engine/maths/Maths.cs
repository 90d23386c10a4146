namespace Quintar.Engine;

/// <summary>Single-precision scalar helpers. Angles are degrees.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>
    /// Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts bounds in the wrong order; the lower one is tested first.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Zero counts as positive, so that a sign is always a usable facing.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));
    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        return MathF.Abs(delta) < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var next = Vector3.SmoothDampStep(new(current, 0f), new(target, 0f), new(velocity, 0f), smoothTime, deltaTime, maxSpeed);
        velocity = next.Velocity.x;
        return next.Position.x;
    }
}
