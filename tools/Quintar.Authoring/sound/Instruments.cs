/*
 * Synthesizes one note at a time as a fresh array of samples. Find gives an instrument by name;
 * Struck and Sustained build instruments whose settings are fixed in advance, while Drum and Brush
 * are instruments themselves. Each fills its own buffer and sends it through Shaped last, so that
 * it starts and ends at zero. Chance comes from the caller, so the same seed gives the same note;
 * adding or reordering draws changes the sound, and then Piece.SynthesisVersion must be raised.
 */
namespace Quintar.Authoring;

/// <summary>Gives one note, held for so many seconds, with whatever rings on after it.</summary>
delegate float[] Instrument(float hertz, float seconds, Random chance);

/// <summary>The valley's band.</summary>
static class Instruments
{
    /// <summary>
    /// Partials from here up are left out, since a sine above half the sample rate would fold back
    /// as a wrong pitch.
    /// </summary>
    const float HighestPartial = 0.42f * Tape.Rate;

    /// <summary>
    /// A partial's life is a share of the ring: the highest of "box" lasts 0.08 of 2.4 seconds,
    /// about 0.19.
    /// </summary>
    static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["guitar"] = Struck(String(place: 0.19f, dullness: 1.05f), ring: 2.6f, release: 0.35f),
        ["harp"] = Struck(String(place: 0.37f, dullness: 1.6f), ring: 3f, release: 3f),
        ["pluck"] = Struck(String(place: 0.3f, dullness: 1.4f), ring: 0.55f, release: 0.2f),
        ["bass"] = Struck(String(place: 0.24f, dullness: 1.5f), ring: 2.4f, release: 0.2f, attack: 0.008f),
        ["box"] = Struck([(1f, 1f, 1f), (2f, 0.12f, 0.6f), (4f, 0.14f, 0.3f), (6.27f, 0.07f, 0.08f)], ring: 2.4f, release: 2.4f),
        ["bell"] = Struck(
            [(0.5f, 0.3f, 1f), (1f, 0.8f, 0.8f), (1.003f, 0.25f, 0.8f), (2f, 0.45f, 0.55f), (2.99f, 0.22f, 0.35f), (4.07f, 0.15f, 0.2f),
                (5.42f, 0.08f, 0.1f)],
            ring: 4f, release: 4f),
        ["wood"] = Struck([(1f, 1f, 1f), (2.31f, 0.45f, 0.6f), (3.93f, 0.3f, 0.35f), (6.2f, 0.12f, 0.2f)], ring: 0.14f, release: 0.14f,
            attack: 0.0006f),
        ["iron"] = Struck(
            [(1f, 0.6f, 1f), (1.47f, 0.5f, 0.8f), (2.09f, 0.5f, 0.7f), (2.76f, 0.4f, 0.55f), (3.61f, 0.3f, 0.4f), (5.4f, 0.25f, 0.25f)],
            ring: 1.6f, release: 0.12f, attack: 0.0005f),
        ["flute"] = Sustained([1f, 0.22f, 0.11f, 0.03f], attack: 0.05f, release: 0.14f, vibrato: 0.004f, breath: 0.1f, players: [1f]),
        ["reed"] = Sustained([0.7f, 0.35f, 0.42f, 0.17f, 0.2f, 0.07f, 0.07f, 0.03f], 0.035f, 0.09f, 0f, 0f, players: [1f, 1.004f]),
        ["bowed"] = Sustained([0.8f, 0.4f, 0.22f, 0.13f, 0.07f, 0.04f], 0.35f, 0.6f, 0.002f, 0f, players: [0.9975f, 1f, 1.003f]),
        ["drum"] = Drum,
        ["brush"] = Brush,
    };

    /// <summary>
    /// Null for an unknown name, upon which RecipeLayer tries its raw sources.
    /// </summary>
    public static Instrument? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The partials of a string that is plucked at a place along it. The higher ones die sooner.</summary>
    static (float Ratio, float Level, float Life)[] String(float place, float dullness) =>
    [
        .. Enumerable.Range(1, 14).Select(n =>
            (n * (1f + 0.00004f * n * n),
                0.8f * MathF.Sin(n * MathF.PI * place) / MathF.Sin(MathF.PI * place) / MathF.Pow(n, dullness + 0.4f),
                1f / (1f + 0.45f * (n - 1)))),
    ];

    /// <param name="ring">Seconds until it is silent, if it is left alone.</param>
    /// <param name="release">Seconds in which it is damped, once the note is over.</param>
    static Instrument Struck((float Ratio, float Level, float Life)[] partials, float ring, float release, float attack = 0.002f) =>
        (hertz, seconds, _) =>
        {
            // A guitar note held for 1 second takes 1.35 seconds, but one held for 5 stops at its
            // ring of 2.6.
            var sound = new float[Tape.FramesIn(MathF.Min(ring, seconds + release))];
            foreach (var (ratio, level, life) in partials)
            {
                if (hertz * ratio < HighestPartial) AddPartial(sound, hertz * ratio, level, ring * life);
            }
            // The cap keeps a long release from fading the whole note: the harp, with 3 seconds
            // for both, fades over its last 1.2.
            return Shaped(sound, attack, MathF.Min(release, 0.4f * ring));
        };

    /// <param name="players">How each is tuned against the note.</param>
    static Instrument Sustained(float[] harmonics, float attack, float release, float vibrato, float breath, float[] players) =>
        (hertz, seconds, chance) =>
        {
            // Only half the release is added, so the fade begins before the note is over: a flute
            // held for 1 second fades from 0.93 to 1.07.
            var (sound, air) = (new float[Tape.FramesIn(seconds + release / 2f)], new Resonator());
            foreach (var tuning in players)
            {
                // Separate starting phases and shaking rates keep the players from moving in step.
                var (phase, rate) = (chance.NextDouble(), chance.Between(4.7f, 5.4f));
                for (var i = 0; i < sound.Length; i++)
                {
                    // A player lets a note settle before shaking it, and leans on it less as it goes on.
                    var time = (float)i / Tape.Rate;
                    // The shaking starts at 0.16 seconds and is full at 0.56.
                    var shake = vibrato * Maths.Clamp01(2.5f * time - 0.4f) * MathF.Sin(MathF.Tau * rate * time);
                    // Phase is summed in cycles, so a change of pitch bends the wave without a
                    // jump.
                    phase += hertz * tuning * (1f + shake) / Tape.Rate;
                    sound[i] += 0.5f / MathF.Sqrt(players.Length) * Wave(harmonics, (float)(phase % 1.0), hertz) / (1f + 0.25f * time);
                }
            }
            for (var i = 0; breath > 0f && i < sound.Length; i++) sound[i] += breath * air.Pass(chance.Within(1f), 2f * hertz, 3f).Band;
            return Shaped(sound, attack, release);
        };

    /// <summary>
    /// The length is fixed, however long the note is held.
    /// </summary>
    static float[] Drum(float hertz, float seconds, Random chance)
    {
        var (sound, skin, phase) = (new float[Tape.FramesIn(0.45f)], new Resonator(), 0f);
        for (var i = 0; i < sound.Length; i++)
        {
            var time = (float)i / Tape.Rate;
            // The pitch starts at 1.7 times the note and is within 3% of it after 0.1 seconds. The
            // phase is not wrapped, because the overtone at 2.3 times it would jump.
            phase += MathF.Tau * hertz * (1f + 0.7f * MathF.Exp(-35f * time)) / Tape.Rate;
            sound[i] = (MathF.Sin(phase) + 0.3f * MathF.Sin(2.3f * phase) * MathF.Exp(-14f * time)) * MathF.Exp(-11f * time)
                + skin.Pass(chance.Within(1f), 900f, 0.7f).Low * MathF.Exp(-60f * time);
        }
        return Shaped(sound, 0.002f, 0.1f);
    }

    static float[] Brush(float hertz, float seconds, Random chance)
    {
        var (sound, wires) = (new float[Tape.FramesIn(0.14f)], new Resonator());
        for (var i = 0; i < sound.Length; i++)
        {
            // The noise is centred on 12 times the note, up to the limit that Resonator sets.
            sound[i] = 2f * wires.Pass(chance.Within(1f), 12f * hertz, 0.9f).Band * MathF.Exp(-38f * i / Tape.Rate);
        }
        return Shaped(sound, 0.006f, 0.04f);
    }

    /// <summary>
    /// Phase is in cycles. The harmonics are whole multiples, so it can wrap at 1 unheard.
    /// </summary>
    static float Wave(float[] harmonics, float phase, float hertz)
    {
        var sum = 0f;
        for (var n = 1; n <= harmonics.Length && n * hertz < HighestPartial; n++)
        {
            sum += harmonics[n - 1] * MathF.Sin(MathF.Tau * n * phase);
        }
        return sum;
    }

    // A point that spirals inwards traces a dying sine, with no sine to compute.
    static void AddPartial(float[] sound, float hertz, float level, float life)
    {
        // Each turn advances the angle by one sample and shrinks the point, so that it is down to
        // a thousandth after its life.
        var turn = System.Numerics.Complex.FromPolarCoordinates(Math.Pow(0.001, 1.0 / (life * Tape.Rate)), Math.Tau * hertz / Tape.Rate);
        System.Numerics.Complex point = level;
        // By 1.5 lives the level is about 0.00003 of its start, so the rest is not computed.
        var audible = Math.Min(sound.Length, Tape.FramesIn(1.5f * life));
        for (var i = 0; i < audible; i++, point *= turn) sound[i] += (float)point.Imaginary;
    }

    /// <summary>
    /// Works in place. Attack and release must be above 0, or an end sample becomes 0 / 0. The
    /// squared fall leaves a quarter of the level halfway through the release.
    /// </summary>
    static float[] Shaped(float[] sound, float attack, float release)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            var fall = MathF.Min(1f, (sound.Length - 1 - i) / (release * Tape.Rate));
            sound[i] *= MathF.Min(1f, i / (attack * Tape.Rate)) * fall * fall;
        }
        return sound;
    }
}
