using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Graphs;
using Quintar.Tasks;

namespace Quintar.Content;

/// <summary>One place's variation on the theme, in phases. The scores are in music.txt, headed with its name and the phase's.</summary>
sealed class Music(string name, params string[] phases)
{
    public static readonly SoundBook Book = new("content/sound/music.txt", Source.Text("sound/music.txt"));

    public static readonly Music Menu = new("Menu", "title", "browse");
    public static readonly Music PostRoad = new("PostRoad", "dawn", "road", "upland");
    public static readonly Music Depot = new("Depot", "yard", "work", "puzzle");
    public static readonly Music Lines = new("Lines", "night", "sneak", "danger");
    public static readonly Music Ferry = new("Ferry", "fog", "crossing");
    public static readonly Music Storm = new("Storm", "flight", "thunder", "run");
    public static readonly Music Bells = new("Bells", "lanterns", "finale");

    /// <summary>Four loops of one length, for a patient from well to very ill.</summary>
    public static readonly Music Care = new("Care", "good", "medium", "bad", "critical");

    /// <summary>A last phase that every music has, to make way for a mini-game or a cutscene with music of its own.</summary>
    public const string Silence = "silence";

    const float HandOverSeconds = 1.4f;

    static readonly AudioClip Nothing = AudioClip.FromSamples("Silence", new float[64]);

    public EvolutionaryMusicDefinition Definition => field ??= new()
    {
        Name = name,
        audioSourcePrefab = Mix.MusicSource,
        evolutionaryMusic = [.. phases.Select(phase => PhaseOf(phase, this[phase].Clip)), PhaseOf(Silence, Nothing)],
    };

    /// <summary>A phase's clip, tempo, bars and tune.</summary>
    public Piece this[string phase] => Book[$"{name} {phase}"];

    /// <summary>Round 1, 2 or 3 of the ringing: the band, and the layer of bells whose tune gives the times of the notes to tap.</summary>
    public static (Piece Band, Piece Bells) Peal(int round) => (Book[$"Peal {round} band"], Book[$"Peal {round} bells"]);

    /// <summary>A piece for the fields that take a definition.</summary>
    public static SoundDefinition AsSound(Piece piece) => SoundEffects.Of(piece.Clip, Mix.MusicSource);

    /// <summary>Cross-fades the main music, which outlives the level, to a piece; or to nothing.</summary>
    public static ActionTask CrossFade(Piece? piece, float speed = 1f) =>
        new PlayMusic { music = new(piece?.Clip), crossFadeSpeed = speed, volume = 1f, loop = piece?.Loops ?? false };

    /// <summary>For a level's end: a few bars that rise as its sounds fade, and ring on into the next.</summary>
    public static ActionTask Interlude() => CrossFade(Book["Interlude"], speed: 3f);

    /// <summary>Moves the level, which must be playing this music, to a phase.</summary>
    public ActionTask To(string phase) => new PlayPhaseOfEvolutionaryMusic
    {
        phaseName = phase == Silence || phases.Contains(phase) ? phase
            : throw new ContentException($"the music {name} has no phase \"{phase}\""),
    };

    static EvolutionarySound PhaseOf(string phase, AudioClip clip) =>
        new() { phaseName = phase, audioClip = clip, fadeOut = Curve.EaseInOut(0f, 1f, HandOverSeconds, 0f) };
}
