namespace Quintar.Authoring;

/// <summary>
/// The frame of a score: its time, its key and the chord of each bar. Times are exact, so that timelines can follow them.
/// </summary>
public sealed class Metre
{
    static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    static readonly string[] Modes = ["major", "dorian", "phrygian", "lydian", "mixolydian", "minor"];

    readonly float keynote;
    readonly int mode;
    readonly int[] chords;

    internal Metre(SoundLine heading)
    {
        (Tempo, BeatsPerBar, Bars) = (heading.Number("tempo", 0f), (int)heading.Number("beats", 4f), (int)heading.Number("bars", 0f));
        if (Tempo <= 0f) throw heading.Fault("the tempo must be above 0");
        keynote = Hertz(heading.Setting("key") ?? "D4", heading);
        mode = Array.IndexOf(Modes, heading.Setting("mode") ?? "major");
        if (mode < 0) throw heading.Fault($"the mode must be one of {string.Join(", ", Modes)}");
        chords = [.. (heading.Setting("chords") ?? "1").Select(digit => (int)heading.Parse($"{digit}") - 1)];
    }

    /// <summary>In beats a minute.</summary>
    public float Tempo { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }
    public float SecondsPerBeat => 60f / Tempo;
    public float SecondsPerBar => BeatsPerBar * SecondsPerBeat;
    public float Seconds => Bars * SecondsPerBar;

    /// <summary>Reads a frequency, or a note such as "F#4".</summary>
    internal static float Hertz(string pitch, SoundLine line)
    {
        var letter = pitch.Length > 1 ? "CDEFGAB".IndexOf(pitch[0]) : -1;
        if (letter < 0) return line.Parse(pitch);
        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var octave = line.Parse(pitch[(accidental == 0 ? 1 : 2)..]);
        return 440f * MathF.Pow(2f, octave - 4f + (MajorScale[letter] + accidental - 9) / 12f);
    }

    /// <summary>Steps from the keynote to the root of a bar's chord, the short way, so that an accompaniment stays where it lies.</summary>
    internal int RootOf(int bar) => chords[bar % chords.Length] is var root && root > 3 ? root - 7 : root;

    /// <summary>Of the note so many steps of the scale above the keynote.</summary>
    internal float HertzOf(int step)
    {
        var octaves = Maths.FloorToInt((step + mode) / 7f);
        return keynote * MathF.Pow(2f, octaves + (MajorScale[step + mode - 7 * octaves] - MajorScale[mode]) / 12f);
    }
}
