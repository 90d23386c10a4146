namespace Quintar.Authoring;

/// <summary>A note of a score: when it sounds and for how long, in seconds, and how many steps of the scale above the keynote.</summary>
public readonly record struct Note(float Start, float Seconds, int Step);

/// <summary>
/// One instrument's line. Bars end at "|" and repeat to fill the piece; the words of a bar share its time evenly. A word is a degree
/// of the scale (' an octave up, a comma down), several of them for a chord, "-" to hold or "." to rest. After "chord", 1 is the root
/// of each bar's chord instead of the keynote.
/// </summary>
sealed class ScorePart : ISoundPart
{
    /// <summary>Leaves room for a band whose gains add up to about 3.</summary>
    const float Level = 0.2f;

    readonly SoundLine line;
    readonly Metre metre;
    readonly Instrument instrument;
    readonly float gain, pan, octave, strum;

    public ScorePart(SoundLine line, Metre metre)
    {
        (this.line, this.metre) = (line, metre);
        instrument = Instruments.Find(line.Words.FirstOrDefault() ?? "") ?? throw line.Fault("there is no such instrument");
        (gain, pan, octave, strum) = (line.Number("gain", 1f), line.Number("pan", 0f), line.Number("octave", 0f), line.Number("strum", 0f));

        var followsChords = line.Words.Remove("chord");
        var bars = string.Join(' ', line.Words.Skip(1)).Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (bars.Length == 0) throw line.Fault("it has no notes");
        var (first, last) = ((int)line.Number("from", 1f) - 1, Math.Min(metre.Bars, (int)line.Number("to", metre.Bars)));
        var held = 0;
        for (var bar = first; bar < last; bar++)
        {
            ReadBar(bars[(bar - first) % bars.Length].Split(' '), bar, followsChords ? metre.RootOf(bar) : 0, ref held);
        }
    }

    public List<Note> Notes { get; } = [];

    public void PlayOnto(Tape tape, Random chance)
    {
        var finger = 0;
        for (var i = 0; i < Notes.Count; i++)
        {
            // Only the touch is human. The time is strict, but for the strings of a strummed chord.
            var (start, seconds, step) = Notes[i];
            finger = i > 0 && Notes[i - 1].Start == start ? finger + 1 : 0;
            var onDownbeat = MathF.Abs(MathF.IEEERemainder(start, metre.SecondsPerBar)) < 0.001f;
            var touch = (onDownbeat ? 1f : 0.85f) * chance.Between(0.9f, 1f);
            tape.Add(instrument(metre.HertzOf(step) * MathF.Pow(2f, octave), seconds, chance), start + finger * strum,
                Level * gain * touch, pan);
        }
    }

    /// <param name="held">How many of the last notes a "-" would lengthen.</param>
    void ReadBar(string[] words, int bar, int root, ref int held)
    {
        var slot = metre.SecondsPerBar / words.Length;
        foreach (var (index, word) in words.Index())
        {
            if (word == "-")
            {
                for (var i = Notes.Count - held; i < Notes.Count; i++) Notes[i] = Notes[i] with { Seconds = Notes[i].Seconds + slot };
                continue;
            }
            var steps = word == "." ? [] : StepsOf(word);
            Notes.AddRange(steps.Select(step => new Note(bar * metre.SecondsPerBar + index * slot, slot, root + step)));
            held = steps.Count;
        }
    }

    List<int> StepsOf(string word)
    {
        List<int> steps = [];
        foreach (var sign in word)
        {
            if (sign is >= '1' and <= '7') steps.Add(sign - '1');
            else if (sign is '\'' or ',' && steps.Count > 0) steps[^1] += sign == ',' ? -7 : 7;
            else throw line.Fault($"\"{word}\" is not a note");
        }
        return steps;
    }
}
