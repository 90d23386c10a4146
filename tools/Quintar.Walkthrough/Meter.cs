using Quintar.Desktop;
using Quintar.Engine.Audio;

namespace Quintar.Walkthrough;

/// <summary>The device of a walkthrough: it measures the mix, and keeps it when asked to.</summary>
sealed class Meter(AudioCapture? capture) : IAudioDevice
{
    public AudioCapture? Capture => capture;

    /// <summary>Where a level's mix must lie, so that going from one to the next does not call for the volume.</summary>
    public const double TargetLufs = -18.0, ToleranceLu = 1.5, HighestPeakDbtp = -1.0;

    public LoudnessMeter Loudness { get; } = new();

    public int FramesWanted(int framesElapsed) => framesElapsed;

    /// <summary>As late as the sound device's shortest queue, so that a walkthrough taps to the beat as late as a player does.</summary>
    public double QueuedSeconds => Speaker.ShortestQueueSeconds;

    public void Write(ReadOnlySpan<float> stereo)
    {
        Loudness.Add(stereo);
        capture?.Write(stereo);
    }

    /// <summary>Why the mix is not as a level's must be; null when it is.</summary>
    public string? Fault()
    {
        var (lufs, peak) = (Loudness.IntegratedLufs, Loudness.TruePeakDbtp);
        if (Math.Abs(lufs - TargetLufs) > ToleranceLu)
        {
            return $"the mix is at {lufs:0.0} LUFS, and a level's must lie within {TargetLufs:0} ± {ToleranceLu} LUFS";
        }
        return peak > HighestPeakDbtp ? $"the mix peaks at {peak:0.0} dBTP, above the {HighestPeakDbtp:0} dBTP that a level may reach"
            : null;
    }
}
