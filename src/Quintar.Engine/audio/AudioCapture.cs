using System.Runtime.InteropServices;

namespace Quintar.Engine.Audio;

/// <summary>A device that keeps what it is given, for hearing a headless run.</summary>
public sealed class AudioCapture : IAudioDevice
{
    readonly List<float> samples = [];

    /// <summary>Interleaved stereo.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(samples);

    public int FramesWanted(int framesElapsed) => framesElapsed;
    public void Write(ReadOnlySpan<float> stereo) => samples.AddRange(stereo);
    public void Clear() => samples.Clear();

    /// <summary>Channel 0 is the left.</summary>
    public float[] Channel(int channel) => [.. samples.Where((_, index) => index % 2 == channel)];

    public void SaveWave(string path)
    {
        const int BytesPerFrame = 4;
        // Not locked: runs side by side may all send a mix that they only measure to the null device.
        using var file = new BinaryWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
        file.Write("RIFF"u8);
        file.Write(36 + samples.Count * sizeof(short));
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(MemoryMarshal.AsBytes<short>([1, 2])); // Plain samples, two channels.
        file.Write(MemoryMarshal.AsBytes<int>([AudioOutput.SampleRate, AudioOutput.SampleRate * BytesPerFrame]));
        file.Write(MemoryMarshal.AsBytes<short>([BytesPerFrame, 16]));
        file.Write("data"u8);
        file.Write(samples.Count * sizeof(short));
        foreach (var sample in samples) file.Write((short)(sample * short.MaxValue));
    }
}
