namespace Quintar.Engine.Audio;

/// <summary>
/// The loudness weighting of one channel: a shelf that lifts what is above about 1.7 kHz by 4 dB, as the head does, then a
/// high-pass that leaves out what is below about 40 Hz. Both are worked out from their analogue shapes for any sample rate.
/// </summary>
public struct KWeighting
{
    readonly Biquad shelf, highPass;
    Biquad.State first, second;

    public KWeighting(int sampleRate)
    {
        shelf = Biquad.HighShelf(sampleRate, hertz: 1681.974450955533, gainDb: 3.999843853973347, q: 0.7071752369554196);
        highPass = Biquad.HighPass(sampleRate, hertz: 38.13547087602444, q: 0.5003270373238773);
    }

    /// <summary>The coefficients b0, b1, b2, a1 and a2 of the shelf and then the high-pass, a0 being 1.</summary>
    public readonly (double[] Shelf, double[] HighPass) Coefficients => (shelf.ToArray(), highPass.ToArray());

    public double Filter(double sample) => highPass.Filter(ref second, shelf.Filter(ref first, sample));

    readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
    {
        public struct State
        {
            public double X1, X2, Y1, Y2;
        }

        public static Biquad HighShelf(int rate, double hertz, double gainDb, double q)
        {
            var k = Math.Tan(Math.PI * hertz / rate);
            var high = Math.Pow(10.0, gainDb / 20.0);
            var band = Math.Pow(high, 0.4996667741545416);
            var a0 = 1.0 + k / q + k * k;
            return new((high + band * k / q + k * k) / a0, 2.0 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
                2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(int rate, double hertz, double q)
        {
            var k = Math.Tan(Math.PI * hertz / rate);
            var a0 = 1.0 + k / q + k * k;
            return new(1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0);
        }

        public double Filter(ref State state, double x)
        {
            var y = B0 * x + B1 * state.X1 + B2 * state.X2 - A1 * state.Y1 - A2 * state.Y2;
            (state.X2, state.X1, state.Y2, state.Y1) = (state.X1, x, state.Y1, y);
            return y;
        }

        public double[] ToArray() => [B0, B1, B2, A1, A2];
    }
}
