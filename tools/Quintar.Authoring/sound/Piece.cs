using Quintar.Engine.Audio;

namespace Quintar.Authoring;

/// <summary>
/// A score, if its heading has a tempo, or else a recipe. Its clips are rendered in the background and can be used at once.
/// </summary>
public sealed class Piece
{
    /// <summary>Part of every cache key: raise it when the same text would sound different.</summary>
    const int SynthesisVersion = 3;

    readonly string place, text;
    readonly List<ISoundPart> parts;
    readonly int frames, channels, takes;
    readonly float drive, room, peak, gain;

    internal Piece(string book, string name, List<string> lines)
    {
        (Name, place, text) = (name, $"{book}: [{name}]", string.Join('\n', lines));
        try
        {
            var heading = new SoundLine(lines[0]);
            var voices = lines.Skip(1).Select(line => new SoundLine(line)).ToList();
            Metre = heading.Setting("tempo") is null ? null : new(heading);
            (Loops, channels) = (heading.Words.Remove("loop"), heading.Words.Remove("stereo") || Metre is not null ? 2 : 1);
            Seconds = Metre is null ? heading.Number("seconds", 0f) : Metre.Seconds + heading.Number("tail", 0f);
            (frames, takes) = (Tape.FramesIn(Seconds), (int)heading.Number("takes", 1f));
            (drive, room, peak) = (heading.Number("drive", 0f), heading.Number("room", 0f), heading.Number("peak", 0f));
            gain = heading.Number("gain", 1f);
            if (heading.Words is [var stray, ..]) throw heading.Fault($"\"{stray}\" means nothing");
            if (frames <= 0 || voices.Count == 0) throw heading.Fault("it needs a length and a voice");
            parts = voices.ConvertAll<ISoundPart>(line => Metre is null ? new RecipeLayer(line) : new ScorePart(line, Metre));
            foreach (var line in voices.Append(heading)) line.RejectUnknownSettings();
        }
        catch (ContentException fault)
        {
            throw fault.Within(place);
        }
    }

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; }

    /// <summary>Null for a recipe.</summary>
    public Metre? Metre { get; }

    /// <summary>The notes of a score's first voice, which is its tune.</summary>
    public IReadOnlyList<Note> Tune => parts[0] is ScorePart part ? part.Notes : [];

    /// <summary>One clip for each take: the same text with other draws.</summary>
    public IReadOnlyList<AudioClip> Takes => field ??= [.. Enumerable.Range(0, takes).Select(Record)];

    public AudioClip Clip => Takes[0];

    AudioClip Record(int take)
    {
        var samples = Task.Run(() => BuildCache.Get("sound", $"{SynthesisVersion} {take} {text}", () => Render(take)));
        var name = takes == 1 ? Name : $"{Name} {take + 1}";
        return AudioClip.FromPayload(name, new(() => samples.GetAwaiter().GetResult()), frames, channels, Tape.Rate);
    }

    byte[] Render(int take)
    {
        var tape = new Tape(frames, Loops);
        for (var i = 0; i < parts.Count; i++) parts[i].PlayOnto(tape, new Random(take * 1009 + i * 31 + frames));
        if (drive > 0f) tape.Saturate(drive);
        if (room > 0f) Room.Fill(tape, room);
        var samples = tape.Master(channels);
        var loudest = samples.Max(MathF.Abs);
        if (!(loudest > 0f)) throw new ContentException($"{place}: it is silent");

        // A score is set as loud as its place calls for, and then its voices keep the balance that they were written with.
        var scale = peak > 0f ? peak / loudest : gain;
        if (loudest * scale > 1f) throw new ContentException($"{place}: it clips, at {loudest * scale:0.00} of full scale");
        return Tape.ToWords(samples, scale);
    }
}

/// <summary>A voice of a piece.</summary>
interface ISoundPart
{
    void PlayOnto(Tape tape, Random chance);
}
