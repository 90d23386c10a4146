/*
 * Plays one clip block by block. Starting a voice arms it; each mix then waits out the delay,
 * resamples from the current position, filters, ramps the result into the buffers and moves the
 * position on. Holding a clip is what makes a voice active, so stopping it or running off the end
 * frees it for another start.
 */
namespace Quintar.Engine.Audio;

/// <summary>How a voice reaches the output during one block; the gain is that of the left and the right ear.</summary>
readonly record struct VoiceRoute(Vector2 Gain, float Pitch, float CutoffHz, float ReverbSend);

/// <summary>One clip being played: resamples it, filters it and adds it to the mix.</summary>
sealed class Voice
{
    AudioClip? clip;
    LowPass lowPass;
    Vector2? lastGain;
    long delayFrames;
    float volume;

    public bool IsActive => clip is not null;
    public double Seconds { get; set; }

    /// <summary>
    /// Leaves the position alone, so one set beforehand is where play begins. The cleared gain
    /// makes the first block open at its target instead of gliding there.
    /// </summary>
    public void Start(AudioClip sound, float delay, float gain) =>
        (clip, delayFrames, volume, lastGain, lowPass) =
            (sound, (long)Math.Round(Math.Max(delay, 0.0) * AudioOutput.SampleRate), gain, null, default);

    public void Stop() => (clip, Seconds) = (null, 0.0);

    public void Mix(int frames, in VoiceRoute route, bool loop, Span<float> dry, Span<float> reverbSend)
    {
        if (clip is null) return;
        var waited = (int)Math.Min(delayFrames, frames);
        delayFrames -= waited;
        frames -= waited;
        if (frames == 0) return;

        var (from, to) = (lastGain ?? route.Gain * volume, route.Gain * volume);
        // Kept even when nothing is mixed, so a source that is unmuted glides up from zero.
        lastGain = to;
        // Silence at both ends skips the work, but the position still advances below. A block that
        // fades to zero is still mixed.
        if (!dry.IsEmpty && (from != Vector2.Zero || to != Vector2.Zero) && clip.Samples.Length > 0)
        {
            Span<float> block = stackalloc float[frames * 2];
            Resample(clip, block, route.Pitch, loop);
            lowPass.Apply(block, route.CutoffHz);
            AddRamped(block, from, to, dry[(waited * 2)..]);
            if (!reverbSend.IsEmpty) AddRamped(block, from * route.ReverbSend, to * route.ReverbSend, reverbSend[(waited * 2)..]);
        }
        Advance(clip, frames * (double)route.Pitch / AudioOutput.SampleRate, loop);
    }

    void Advance(AudioClip sound, double seconds, bool loop)
    {
        var length = (double)sound.FrameCount / sound.SampleRate;
        Seconds += seconds;
        // The tolerance counts a sum that rounding left just short of the end as having reached
        // it.
        if (Seconds < length - 1e-9) return;
        // The overshoot carries over: 2.25 s in a 2 s loop becomes 0.25 s. An empty clip stops
        // even when looping.
        if (loop && length > 0.0) Seconds = Seconds < length ? 0.0 : Seconds % length;
        else Stop();
    }

    void Resample(AudioClip sound, Span<float> block, float pitch, bool loop)
    {
        const float Unit = 1f / short.MaxValue;
        const double One = 1L << 32;
        var samples = sound.Samples;
        var (channels, end) = (sound.Channels, (long)sound.FrameCount << 32);
        var right = channels - 1;

        // Frames in 32.32 fixed point.
        var position = (long)(Seconds * sound.SampleRate * One + 0.5);
        var step = (long)((double)pitch * sound.SampleRate / AudioOutput.SampleRate * One);
        for (var i = 0; i < block.Length; i += 2, position += step)
        {
            if (position >= end && !loop) return;
            if (position >= end) position %= end;
            var here = (int)(position >> 32) * channels;

            // A loop's last frame leads into its first, or the seam would click.
            var next = here + channels < samples.Length ? here + channels : loop ? 0 : here;
            // The low 32 bits are the fraction; 24 of them are kept, as many as a float holds
            // exactly.
            var between = ((uint)position >> 8) * (1f / (1 << 24));
            block[i] = (samples[here] + (samples[next] - samples[here]) * between) * Unit;
            block[i + 1] = right == 0 ? block[i] : (samples[here + 1] + (samples[next + 1] - samples[here + 1]) * between) * Unit;
        }
    }

    // The gain glides across the block: a step in it would be heard as a tick.
    static void AddRamped(ReadOnlySpan<float> block, Vector2 from, Vector2 to, Span<float> mix)
    {
        var (left, right) = from;
        var (leftStep, rightStep) = (to - from) / (block.Length / 2);
        for (var i = 0; i < block.Length; i += 2)
        {
            // The step is added first, so the last frame lands on the target: 0 to 1 over four
            // frames gives 0.25, 0.5, 0.75, 1.
            mix[i] += block[i] * (left += leftStep);
            mix[i + 1] += block[i + 1] * (right += rightStep);
        }
    }
}
