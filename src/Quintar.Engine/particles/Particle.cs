namespace Quintar.Engine.Particles;

/// <summary>One live particle, in its emitter's space or in the world. A remaining lifetime of 0 ends it.</summary>
public struct Particle
{
    public Vector3 Position, Velocity;

    /// <summary>Degrees about z, and degrees a second.</summary>
    public float Rotation, Spin;

    public float StartSize, StartLifetime, RemainingLifetime;
    public Color StartColor;

    public readonly float Age => StartLifetime - RemainingLifetime;

    internal readonly float Life => Age / StartLifetime;
}

/// <summary>So many particles at once, at a time in each of the emitter's cycles.</summary>
public record struct Burst(float Time, int Count);

/// <summary>A number that is drawn anew for each particle.</summary>
public record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal readonly float Draw() => Maths.Lerp(Min, Max, Scatter.Next());
}

/// <summary>The particles' own random source: how many are born depends on the frame rate, and the game's draws must not.</summary>
internal static class Scatter
{
    static Random source = new(1);

    static Scatter() => ProcessState.OnReset(() => source = new(1));

    public static float Next() => source.NextSingle();

    public static float Signed() => Next() * 2f - 1f;
}
