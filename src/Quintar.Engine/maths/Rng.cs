namespace Quintar.Engine;

/// <summary>The game's one random source. The same seed gives the same run.</summary>
public static class Rng
{
    const int Steps = 1 << 24;

    static Random source = new(0);

    static Rng() => ProcessState.OnReset(() => Seed(0));

    /// <summary>0 to 1, both included.</summary>
    public static float Value => source.Next(Steps + 1) / (float)Steps;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1f - z * z);
            return new(cos * radius, sin * radius, z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => source = new(seed);

    /// <summary>Both ends are included.</summary>
    public static float Range(float from, float to) => Maths.LerpUnclamped(from, to, Value);

    /// <summary>The end is excluded, unless it equals the start.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;
}
