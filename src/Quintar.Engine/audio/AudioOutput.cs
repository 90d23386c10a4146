namespace Quintar.Engine.Audio;

/// <summary>Where the mix goes: interleaved stereo at <see cref="AudioOutput.SampleRate"/>.</summary>
public interface IAudioDevice
{
    /// <summary>How many frames to mix now, given how many the game's frame lasted.</summary>
    int FramesWanted(int framesElapsed);

    void Write(ReadOnlySpan<float> stereo);

    /// <summary>Seconds of sound that it holds queued, given to it and still to be played.</summary>
    double QueuedSeconds => 0.0;
}

/// <summary>Mixes every playing source once a frame. Without a device nothing is mixed, but time passes and clips end.</summary>
public static class AudioOutput
{
    public const int SampleRate = 48000;
    const int BlockFrames = 512;

    static readonly List<AudioSource> Sources = [];
    static readonly List<AudioMixer> SlidingMixers = [];
    static Reverb reverb = new();
    static long framesMixed;
    static double framesOwed;

    static AudioOutput() => ProcessState.OnReset(() =>
    {
        Sources.Clear();
        SlidingMixers.Clear();
        (Device, reverb, framesMixed, framesOwed) = (null, new(), 0, 0.0);
    });

    public static IAudioDevice? Device { get; set; }

    /// <summary>The audio clock: seconds of sound mixed since launch.</summary>
    public static double Now => (double)framesMixed / SampleRate;

    /// <summary>How long after a source's clock passes a moment of its clip that moment is heard: the device's queue.</summary>
    public static double Latency => Device?.QueuedSeconds ?? 0.0;

    internal static void Add(AudioSource source)
    {
        if (!Sources.Contains(source)) Sources.Add(source);
    }

    internal static void KeepSliding(AudioMixer mixer)
    {
        if (!SlidingMixers.Contains(mixer)) SlidingMixers.Add(mixer);
    }

    internal static void Advance(float seconds)
    {
        for (var i = SlidingMixers.Count - 1; i >= 0; i--)
        {
            if (!SlidingMixers[i].Slide(seconds)) SlidingMixers.RemoveAt(i);
        }

        framesOwed += (double)seconds * SampleRate;
        var elapsed = (int)Math.Round(framesOwed);
        framesOwed -= elapsed;
        var frames = Device?.FramesWanted(elapsed) ?? elapsed;
        framesMixed += frames;

        if (Device is null) MixSources(frames, default, default);
        else for (; frames > 0; frames -= BlockFrames) MixBlock(Math.Min(frames, BlockFrames), Device);
        Sources.RemoveAll(static source => !source.IsSounding);
    }

    static void MixBlock(int frames, IAudioDevice device)
    {
        var (wet, decayTime) = ReverbZone.At(AudioListener.Position);
        Span<float> mix = stackalloc float[frames * 2];
        Span<float> send = stackalloc float[reverb.IsRinging(wet) ? frames * 2 : 0];
        MixSources(frames, mix, send);
        if (!send.IsEmpty) reverb.AddTo(mix, send, wet, decayTime);
        foreach (ref var sample in mix) sample = Limit(sample);
        device.Write(mix);
    }

    static void MixSources(int frames, Span<float> mix, Span<float> send)
    {
        foreach (var source in Sources) source.Mix(frames, mix, send);
    }

    // Sums of loud sounds bend towards full scale instead of breaking on it.
    static float Limit(float sample)
    {
        const float Knee = 0.85f;
        var over = MathF.Abs(sample) - Knee;
        return over <= 0f ? sample : MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(over / (1f - Knee)), sample);
    }
}
