/*
 * Names the ambiences that levels can choose from, each pairing a looped clip, found in the book
 * by the ambience's name, with a list of occasional effects, which may be empty.
 */
using Quintar.Audio;

namespace Quintar.Content;

/// <summary>The air of a place: a loop from ambiences.txt, and what is heard there now and then.</summary>
sealed class Ambience(string name, params Sfx[] nowAndThen)
{
    /// <summary>
    /// Must stay above the ambiences: static fields are initialised in textual order, and each
    /// ambience reads the book while it is constructed.
    /// </summary>
    static readonly SoundBook Book = new("content/sound/ambiences.txt", Source.Text("sound/ambiences.txt"));

    public static readonly Ambience Dawn = new("Dawn", Sfx.Songbird, Sfx.Songbird, Sfx.FarBell);
    public static readonly Ambience Meadow = new("Meadow", Sfx.Songbird, Sfx.Crow, Sfx.Gust);
    public static readonly Ambience Stream = new("Stream");
    public static readonly Ambience Indoors = new("Indoors", Sfx.Creak);
    public static readonly Ambience Depot = new("Depot", Sfx.Crow, Sfx.Creak, Sfx.Gust);
    public static readonly Ambience Night = new("Night", Sfx.Owl, Sfx.FarGuns);
    public static readonly Ambience River = new("River", Sfx.Gull, Sfx.Creak, Sfx.FarBell);
    public static readonly Ambience Storm = new("Storm", Sfx.FarThunder, Sfx.Gust);
    public static readonly Ambience Square = new("Square", Sfx.Owl, Sfx.Wings);

    /// <summary>
    /// Made once, at construction, so the name must already have its entry in the book.
    /// </summary>
    public SoundDefinition Loop { get; } = SoundEffects.Of(Book[name].Clip, Mix.AmbienceSource);
    public Engine.Audio.AudioClip Clip => Book[name].Clip;
    public IReadOnlyList<Sfx> NowAndThen => nowAndThen;
}
