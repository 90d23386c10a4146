namespace Quintar.Engine.Audio;

/// <summary>
/// How loud a stereo programme is, as a listener would judge it: its integrated loudness over the whole, the range that its
/// loudness keeps to, and its true peak. Loudness is the mean power of the weighted signal, taken over overlapping blocks that
/// leave out silence and what is much quieter than the rest, so a long pause or a whisper does not pull the figure down.
/// </summary>
public sealed class LoudnessMeter
{
    /// <summary>Blocks below this are silence, whatever else is heard.</summary>
    public const double AbsoluteGateLufs = -70.0;

    const double MomentarySeconds = 0.4, ShortTermSeconds = 3.0, HopSeconds = 0.1;
    const double IntegratedGateLu = -10.0, RangeGateLu = -20.0, LowPercentile = 0.10, HighPercentile = 0.95;

    readonly KWeighting[] weighting;
    readonly TruePeakMeter[] peaks = [new(), new()];
    readonly int hopFrames;

    // The weighted power of each hop, summed over both ears. Blocks are made of consecutive hops: four for a momentary block,
    // thirty for a short-term one, so each starts a tenth of a second after the one before.
    readonly List<double> hops = [];
    double power;
    int framesInHop;

    public LoudnessMeter(int sampleRate = AudioOutput.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        (SampleRate, hopFrames) = (sampleRate, (int)Math.Round(sampleRate * HopSeconds));
        weighting = [new(sampleRate), new(sampleRate)];
    }

    public int SampleRate { get; }

    /// <summary>Seconds heard.</summary>
    public double Seconds => (hops.Count * hopFrames + framesInHop) / (double)SampleRate;

    /// <summary>Interleaved stereo.</summary>
    public void Add(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var (left, right) = (weighting[0].Filter(stereo[i]), weighting[1].Filter(stereo[i + 1]));
            peaks[0].Add(stereo[i]);
            peaks[1].Add(stereo[i + 1]);
            power += left * left + right * right;
            if (++framesInHop < hopFrames) continue;
            hops.Add(power / hopFrames);
            (power, framesInHop) = (0.0, 0);
        }
    }

    /// <summary>In LUFS, over the blocks that pass both gates; negative infinity when none does.</summary>
    public double IntegratedLufs => Gated(Blocks(MomentarySeconds), IntegratedGateLu).Mean;

    /// <summary>
    /// In LU: how far the loudness of the loud tenth of three-second stretches lies above that of the quiet tenth, leaving out
    /// silence and what lies 20 LU below the mean.
    /// </summary>
    public double LoudnessRangeLu
    {
        get
        {
            var (kept, _) = Gated(Blocks(ShortTermSeconds), RangeGateLu);
            if (kept.Count == 0) return 0.0;
            kept.Sort();
            return Percentile(kept, HighPercentile) - Percentile(kept, LowPercentile);
        }
    }

    /// <summary>In dB of full scale; negative infinity for silence.</summary>
    public double TruePeakDbtp => 20.0 * Math.Log10(Math.Max(peaks[0].Peak, peaks[1].Peak));

    /// <summary>The loudness of a mean power of the weighted signal, summed over the channels.</summary>
    public static double Lufs(double power) => -0.691 + 10.0 * Math.Log10(power);

    /// <summary>The loudness of each whole block of so many seconds, one a hop.</summary>
    List<double> Blocks(double seconds)
    {
        var length = (int)Math.Round(seconds / HopSeconds);
        var blocks = new List<double>(Math.Max(hops.Count - length + 1, 0));
        var sum = 0.0;
        for (var i = 0; i < hops.Count; i++)
        {
            sum += hops[i];
            if (i >= length) sum -= hops[i - length];
            if (i >= length - 1) blocks.Add(Lufs(Math.Max(sum, 0.0) / length));
        }
        return blocks;
    }

    /// <summary>The blocks above the absolute gate, and above the gate relative to their mean; and the mean of those kept.</summary>
    static (List<double> Kept, double Mean) Gated(List<double> blocks, double relativeGateLu)
    {
        var audible = blocks.FindAll(loudness => loudness > AbsoluteGateLufs);
        var gate = MeanLoudness(audible) + relativeGateLu;
        var kept = audible.FindAll(loudness => loudness > gate);
        return (kept, MeanLoudness(kept));
    }

    // Means are of power, not of decibels.
    static double MeanLoudness(List<double> blocks)
    {
        if (blocks.Count == 0) return double.NegativeInfinity;
        var sum = 0.0;
        foreach (var loudness in blocks) sum += Math.Pow(10.0, (loudness + 0.691) / 10.0);
        return Lufs(sum / blocks.Count);
    }

    static double Percentile(List<double> sorted, double fraction)
    {
        var at = fraction * (sorted.Count - 1);
        var below = (int)Math.Floor(at);
        var above = Math.Min(below + 1, sorted.Count - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }
}
