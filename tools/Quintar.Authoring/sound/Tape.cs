using System.Runtime.InteropServices;

namespace Quintar.Authoring;

/// <summary>
/// A stereo recording in the making. On a loop, whatever rings past the end comes round at the start, so there is no seam.
/// </summary>
sealed class Tape(int frames, bool loops)
{
    /// <summary>Nothing here is brighter than this can hold, and clips take half the memory that they would at the mixer's rate.</summary>
    public const int Rate = 24000;

    const float LongestFadeOut = 0.25f;

    public float[] Left { get; } = new float[frames];
    public float[] Right { get; } = new float[frames];
    public int Frames => frames;
    public bool Loops => loops;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static byte[] ToWords(float[] samples, float gain) =>
        MemoryMarshal.AsBytes(Array.ConvertAll(samples, sample => (short)MathF.Round(sample * gain * short.MaxValue)).AsSpan()).ToArray();

    /// <param name="pan">From -1, the left, to 1.</param>
    public void Add(ReadOnlySpan<float> sound, double at, float gain, float pan)
    {
        var (left, right) = (gain * MathF.Sqrt(1f - pan), gain * MathF.Sqrt(1f + pan));
        var frame = FramesIn(at);
        foreach (var sample in sound)
        {
            if (frame >= frames && !loops) return;
            if (frame >= frames) frame %= frames;
            Left[frame] += sample * left;
            Right[frame++] += sample * right;
        }
    }

    /// <summary>Rounds the peaks off, which gives a bang its body and a thud overtones that small speakers can play.</summary>
    public void Saturate(float drive)
    {
        var gain = drive / Left.Concat(Right).Max(MathF.Abs);
        for (var i = 0; i < frames; i++) (Left[i], Right[i]) = (MathF.Tanh(gain * Left[i]), MathF.Tanh(gain * Right[i]));
    }

    /// <summary>Interleaved. Unless it loops it is led down to silence, in case something still rings.</summary>
    public float[] Master(int channels)
    {
        var samples = new float[frames * channels];
        var fade = MathF.Min(frames * 0.15f, LongestFadeOut * Rate);
        for (var i = 0; i < frames; i++)
        {
            var gain = loops ? 1f : MathF.Min(1f, (frames - 1 - i) / fade);
            if (channels == 1) samples[i] = gain * (Left[i] + Right[i]) / 2f;
            else (samples[2 * i], samples[2 * i + 1]) = (gain * Left[i], gain * Right[i]);
        }
        return samples;
    }
}
