using System.Runtime.InteropServices;

namespace Quintar.Authoring;

/// <summary>
/// A stereo recording in the making. On a loop, whatever rings past the end comes round at the start, so there is no seam.
/// </summary>
sealed class Tape(int frames, bool loops)
{
    /// <summary>Nothing here is brighter than this can hold, and clips take half the memory that they would at the mixer's rate.</summary>
    public const int Rate = 24000;

    const float LongestFadeOut = 0.25f, LongestTurn = 0.006f;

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

    /// <summary>
    /// Interleaved. Unless it loops it is led down to silence, in case something still rings. A loop is turned round to begin at
    /// its quietest moment near the start, so that it comes in from silence without a click and still joins itself smoothly.
    /// </summary>
    public float[] Master(int channels)
    {
        var samples = new float[frames * channels];
        var fade = MathF.Min(frames * 0.15f, LongestFadeOut * Rate);
        var start = loops ? QuietestNearStart(channels) : 0;
        for (var i = 0; i < frames; i++)
        {
            var (gain, from) = (loops ? 1f : MathF.Min(1f, (frames - 1 - i) / fade), (i + start) % frames);
            if (channels == 1) samples[i] = gain * Mono(from);
            else (samples[2 * i], samples[2 * i + 1]) = (gain * Left[from], gain * Right[from]);
        }
        return samples;
    }

    float Mono(int frame) => (Left[frame] + Right[frame]) / 2f;

    // Within a few milliseconds, which no ear hears as a loop's beat coming late; loops that play together stay together.
    int QuietestNearStart(int channels)
    {
        var (quietest, loudness) = (0, float.MaxValue);
        for (var i = 0; i < Math.Min(frames, FramesIn(LongestTurn)); i++)
        {
            var here = channels == 1 ? MathF.Abs(Mono(i)) : MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i]));
            if (here < loudness) (quietest, loudness) = (i, here);
        }
        return quietest;
    }
}
