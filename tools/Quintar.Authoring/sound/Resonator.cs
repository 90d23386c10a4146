namespace Quintar.Authoring;

/// <summary>A two-pole filter that stays stable while its frequency is swept.</summary>
struct Resonator
{
    float first, second;

    /// <summary>What lies below the frequency, and what lies around it; the greater the sharpness, the narrower.</summary>
    public (float Low, float Band) Pass(float sample, float hertz, float sharpness)
    {
        var step = MathF.Tan(MathF.PI * MathF.Min(hertz / Tape.Rate, 0.47f));
        var band = (first + step * (sample - second)) / (1f + step * (step + 1f / sharpness));
        var low = second + step * band;
        (first, second) = (2f * band - first, 2f * low - second);
        return (low, band / sharpness);
    }
}
