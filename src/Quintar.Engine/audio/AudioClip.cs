using System.Runtime.InteropServices;

namespace Quintar.Engine.Audio;

public enum ClipLoadState { Unloaded, Loaded, Failed }

/// <summary>A recorded sound: mono or stereo 16-bit samples that stay on disk until they are needed.</summary>
public sealed class AudioClip : Asset
{
    [Authored] Payload? data;

    // Read as bytes and used as they are: a copy into samples would hold a long clip twice until the next full collection.
    byte[]? samples;

    [Authored] public int SampleRate { get; private set; } = AudioOutput.SampleRate;
    [Authored] public int Channels { get; private set; } = 1;
    [Authored] public int FrameCount { get; private set; }

    /// <summary>The clip looks after itself: nobody needs to load it ahead of playing it, or to unload it.</summary>
    [Authored] public bool PreloadAudioData { get; set; }

    public float Length => (float)FrameCount / SampleRate;
    public ClipLoadState LoadState { get; private set; }

    /// <summary>Interleaved samples, loaded on demand; empty when they cannot be read.</summary>
    public ReadOnlySpan<short> Samples => Load() ? MemoryMarshal.Cast<byte, short>(samples) : default;

    /// <summary>Makes a clip from interleaved samples in -1..1.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = AudioOutput.SampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"The clip '{name}' must be mono or stereo.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var frames = samples.Length / channels;
        var bytes = new byte[frames * channels * sizeof(short)];
        var words = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        for (var i = 0; i < words.Length; i++) words[i] = (short)MathF.Round(Maths.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return FromPayload(name, new Payload(bytes), frames, channels, sampleRate);
    }

    /// <summary>Makes a clip of interleaved 16-bit samples, which need not exist until they are read.</summary>
    public static AudioClip FromPayload(string name, Payload samples, int frames, int channels, int sampleRate) =>
        new() { Name = name, data = samples, Channels = channels, SampleRate = sampleRate, FrameCount = frames };

    /// <summary>Reads the samples. A clip that cannot be read is reported once and plays as silence of the right length.</summary>
    public bool Load()
    {
        if (LoadState != ClipLoadState.Unloaded) return LoadState == ClipLoadState.Loaded;
        try
        {
            samples = data is null ? [] : data.Read();
            if (samples.Length != FrameCount * Channels * sizeof(short))
                throw new InvalidDataException("its samples are not of the stated length");
            LoadState = ClipLoadState.Loaded;
        }
        catch (Exception problem) when (problem is ContentException or InvalidDataException)
        {
            (samples, LoadState) = (null, ClipLoadState.Failed);
            Log.Error($"The audio clip '{Name}' cannot be loaded: {problem.Message}", this);
        }
        return LoadState == ClipLoadState.Loaded;
    }

    public void Unload()
    {
        if (LoadState == ClipLoadState.Loaded) (samples, LoadState) = (null, ClipLoadState.Unloaded);
    }

    protected override void OnUnused() => Unload();
}
