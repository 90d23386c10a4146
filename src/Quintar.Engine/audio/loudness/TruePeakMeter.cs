namespace Quintar.Engine.Audio;

/// <summary>
/// The highest level that a channel reaches between its samples as well as on them: each sample is followed by three more,
/// read from the signal that the samples stand for, so a peak that falls between two samples is not missed.
/// </summary>
public sealed class TruePeakMeter
{
    public const int Oversampling = 4;

    // Taps of each phase. Enough for a tone at a quarter of the rate to read within a tenth of a decibel.
    const int Taps = 24;

    static readonly float[][] Phases = Design();

    readonly float[] history = new float[2 * Taps];
    int next;

    /// <summary>Of full scale, as a factor; 0 before anything is heard.</summary>
    public float Peak { get; private set; }

    public void Add(float sample)
    {
        // The phases read half a window behind the newest sample and never reach the last few of a programme: those count as they are.
        Peak = MathF.Max(Peak, MathF.Abs(sample));

        // Kept twice over, so that the last so many samples always lie side by side.
        history[next] = history[next + Taps] = sample;
        next = (next + 1) % Taps;
        var window = history.AsSpan(next, Taps);
        foreach (var phase in Phases)
        {
            var sum = 0f;
            for (var i = 0; i < Taps; i++) sum += window[i] * phase[i];
            Peak = MathF.Max(Peak, MathF.Abs(sum));
        }
    }

    // A windowed sinc cut at the original half rate, read at a point a phase's quarters past the middle sample of the window.
    // Each set of taps is scaled to pass a steady level unchanged; the first set gives the middle sample itself.
    static float[][] Design()
    {
        var phases = new float[Oversampling][];
        for (var phase = 0; phase < Oversampling; phase++)
        {
            var taps = new double[Taps];
            for (var i = 0; i < Taps; i++)
            {
                // From the oldest sample of the window to the point read, in samples.
                var t = Taps / 2 - 1 - i + (double)phase / Oversampling;
                var sinc = t == 0.0 ? 1.0 : Math.Sin(Math.PI * t) / (Math.PI * t);
                taps[i] = sinc * Kaiser(t / (Taps / 2));
            }
            var sum = taps.Sum();
            phases[phase] = [.. taps.Select(tap => (float)(tap / sum))];
        }
        return phases;
    }

    static double Kaiser(double x)
    {
        const double Beta = 7.0;
        return Bessel(Beta * Math.Sqrt(Math.Max(0.0, 1.0 - x * x))) / Bessel(Beta);

        static double Bessel(double x)
        {
            var (sum, term) = (1.0, 1.0);
            for (var k = 1; k < 40; k++) sum += term *= x * x / (4.0 * k * k);
            return sum;
        }
    }
}
