namespace Quintar.Engine.Audio;

/// <summary>A two-pole stereo low-pass in state-variable form, which stays stable while its cut-off is swept.</summary>
struct LowPass
{
    Channel left, right;

    public void Apply(Span<float> stereo, float cutoffHz)
    {
        if (cutoffHz >= MixerGroup.OpenLowPassHz)
        {
            // Follow the signal, so that closing the filter later does not start from silence.
            (left, right) = (new() { Low = stereo[^2] }, new() { Low = stereo[^1] });
            return;
        }
        var g = MathF.Tan(MathF.PI * MathF.Max(cutoffHz, 10f) / AudioOutput.SampleRate);
        var scale = 1f / (1f + g * (g + MathF.Sqrt(2f)));
        for (var i = 0; i < stereo.Length; i += 2)
        {
            stereo[i] = left.Filter(stereo[i], g, scale);
            stereo[i + 1] = right.Filter(stereo[i + 1], g, scale);
        }
    }

    struct Channel
    {
        public float Band, Low;

        public float Filter(float sample, float g, float scale)
        {
            // The tiny offset keeps a decaying state out of denormal numbers, which are slow.
            var band = (Band + (sample + 1e-18f - Low) * g) * scale;
            var low = Low + band * g;
            (Band, Low) = (2f * band - Band, 2f * low - Low);
            return low;
        }
    }
}
