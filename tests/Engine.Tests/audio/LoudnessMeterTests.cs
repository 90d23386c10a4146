/*
 * Feeds generated tones to the loudness meter and compares its readings with known values. Measure
 * turns a text such as "20@-23" into stretches of tone and passes them to one meter in order,
 * while Tone and Stereo make the interleaved samples. The remaining tests check the weighting
 * filter's coefficients, the true peak and silence.
 */
using Quintar.Engine.Audio;

namespace Quintar.Tests.Audio;

/// <summary>Against signals whose loudness the broadcast standards give, with the tolerances that they allow a meter.</summary>
public sealed class LoudnessMeterTests
{
    /// <summary>
    /// The meters are created without a rate, so the tones must be made at the one they assume.
    /// </summary>
    const int Rate = 48000;

    [Fact]
    public void Weighting_at_48_kHz_has_the_published_coefficients()
    {
        // Each list has three feed-forward coefficients and then two feedback ones. The leading
        // feedback coefficient, which is 1, is left out.
        var (shelf, highPass) = new KWeighting(Rate).Coefficients;
        double[] publishedShelf = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585];
        double[] publishedHighPass = [1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621];
        Assert.All(shelf.Zip(publishedShelf), pair => Assert.Equal(pair.Second, pair.First, 1e-9));
        Assert.All(highPass.Zip(publishedHighPass), pair => Assert.Equal(pair.Second, pair.First, 1e-9));
    }

    // Each row is a sequence of stretches of a 1 kHz tone, as seconds at so many dB of full scale in each ear.
    [Theory]
    [InlineData("20@-23", -23.0)]
    [InlineData("20@-33", -33.0)]
    [InlineData("10@-36 60@-23 10@-36", -23.0)]
    [InlineData("20@-72 10@-36 60@-23 10@-36 20@-72", -23.0)]
    [InlineData("20@-26 20.1@-20 20@-26", -23.0)]
    [InlineData("10@-200 20@-23 10@-200", -23.0)]
    public void Integrated_loudness_leaves_out_silence_and_what_is_far_below_the_rest(string stretches, double lufs)
    {
        // Blocks under -70 LUFS are dropped first, then those more than 10 below the mean of the
        // rest. In the third row that mean is about -24, so the stretches at -36 fall out and -23
        // remains. In the fifth nothing falls out, and the louder middle brings the mean to -23.
        var meter = Measure(stretches);
        Assert.InRange(meter.IntegratedLufs, lufs - 0.1, lufs + 0.1);
    }

    [Fact]
    public void A_full_scale_tone_in_one_ear_reads_three_below_full_scale_and_one_in_both_reads_full_scale()
    {
        var one = new LoudnessMeter();
        // The silent ear needs as many samples as the tone, because Stereo stops at the shorter
        // side. A second equal ear doubles the power, which adds the 3 dB between the two
        // readings.
        one.Add(Stereo(Tone(997f, 5f, 1f), new float[5 * Rate]));
        Assert.InRange(one.IntegratedLufs, -3.11, -2.91);
        Assert.InRange(Measure("5@0", hertz: 997f).IntegratedLufs, -0.1, 0.1);
    }

    /// <summary>
    /// The last row shows the gate: the mean is near -27, so the stretches at -50 lie more than 20
    /// below it and are dropped. The range then runs from -35 to -20, which is 15.
    /// </summary>
    [Theory]
    [InlineData("20@-20 20@-30", 10.0)]
    [InlineData("20@-20 20@-15", 5.0)]
    [InlineData("20@-40 20@-20", 20.0)]
    [InlineData("20@-50 20@-35 20@-20 20@-35 20@-50", 15.0)]
    public void Loudness_range_spans_the_quiet_tenth_to_the_loud_twentieth(string stretches, double range)
    {
        Assert.InRange(Measure(stretches).LoudnessRangeLu, range - 1.0, range + 1.0);
    }

    [Theory]
    [InlineData(Rate / 4f, 45.0, -6.0)]
    [InlineData(1000f, 0.0, -6.0)]
    [InlineData(Rate / 2f - 500f, 30.0, -6.0)]
    public void True_peak_finds_what_lies_between_the_samples(float hertz, double degrees, double dbtp)
    {
        // A quarter of the rate shifted by 45 degrees has no sample on a crest: they all read 3 dB below it.
        var tone = Tone(hertz, 1f, 0.5f, degrees * Math.PI / 180.0);
        var meter = new LoudnessMeter();
        meter.Add(Stereo(tone, tone));
        Assert.InRange(meter.TruePeakDbtp, dbtp - 0.4, dbtp + 0.2);
        // Confirms that the samples by themselves peak near -9 dB, so a reading of -6 must come
        // from between them.
        if (degrees == 45.0) Assert.InRange(20.0 * Math.Log10(tone.Max(MathF.Abs)), -9.1, -8.9);
    }

    [Fact]
    public void True_peak_is_never_below_the_loudest_sample_even_at_the_very_end()
    {
        var meter = new LoudnessMeter();
        // Two frames of left and right, with the peak of 0.9 in the last one. No later samples
        // follow to help an interpolating filter, yet the reading must reach about -0.92 dB.
        meter.Add([0f, 0f, 0.9f, -0.5f]);
        Assert.InRange(meter.TruePeakDbtp, 20.0 * Math.Log10(0.9) - 0.01, 0.0);
    }

    [Fact]
    public void Silence_has_no_loudness_and_no_peak()
    {
        var meter = new LoudnessMeter();
        meter.Add(new float[2 * Rate]);
        Assert.Equal((double.NegativeInfinity, 0.0, double.NegativeInfinity),
            (meter.IntegratedLufs, meter.LoudnessRangeLu, meter.TruePeakDbtp));
    }

    static LoudnessMeter Measure(string stretches, float hertz = 1000f)
    {
        var meter = new LoudnessMeter();
        foreach (var stretch in stretches.Split(' '))
        {
            // A stretch that isn't two parts around "@" becomes zero seconds and adds no samples.
            var (seconds, db) = (stretch.Split('@') is [var s, var d] ? (float.Parse(s), double.Parse(d)) : default);
            // Decibels become a peak amplitude, so -20 gives 0.1. Every stretch starts again at
            // phase zero.
            var tone = Tone(hertz, seconds, (float)Math.Pow(10.0, db / 20.0));
            meter.Add(Stereo(tone, tone));
        }
        return meter;
    }

    static float[] Tone(float hertz, float seconds, float amplitude, double phase = 0.0) => [.. Enumerable
        .Range(0, (int)Math.Round(seconds * Rate)).Select(i => amplitude * (float)Math.Sin(Math.Tau * hertz * i / Rate + phase))];

    /// <summary>
    /// Puts the ears in turn, left first, as the meter expects its frames.
    /// </summary>
    static float[] Stereo(float[] left, float[] right) => [.. left.Zip(right).SelectMany(pair => new[] { pair.First, pair.Second })];
}
