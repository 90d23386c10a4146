/*
 * Holds the set of colours that the drawing code asks for by role, with one shared instance for
 * each preset. A preset must give Sky and Ridges and may override the other colours; what it
 * leaves out falls back to the defaults declared here. Hazed derives a paler palette for things
 * seen at a distance and leaves the one it is called on unchanged. Drawing code picks from the
 * arrays by index, up to Sky[3] and Ridges[3], so a new preset needs at least four entries in
 * both.
 */
using static Quintar.Engine.Color;

namespace Quintar.Content;

/// <summary>
/// The colours of one level. Far things take the sky's hue, the playing layer has them in full, the foreground is near black.
/// </summary>
sealed record Palette
{
    /// <summary>From the horizon up.</summary>
    public required Color[] Sky { get; init; }

    /// <summary>From the farthest to the nearest.</summary>
    public required Color[] Ridges { get; init; }

    /// <summary>
    /// Also colours the moon and the stars, so night presets set it to a pale light. This default
    /// and those that follow are Dawn's look, since Dawn sets only the two arrays.
    /// </summary>
    public Color Sun { get; init; } = Hex("#fff3d6");
    public Color Cloud { get; init; } = Hex("#fdebcf");
    /// <summary>
    /// Shutters and the cottage door are painted from this as well, so a change here reaches beyond
    /// the plants.
    /// </summary>
    public Color Leaves { get; init; } = Hex("#56777a");
    public Color Grass { get; init; } = Hex("#8a9a56");
    public Color Soil { get; init; } = Hex("#4a3b36");
    public Color Stone { get; init; } = Hex("#9a8f88");
    public Color Wall { get; init; } = Hex("#e6d0ab");
    public Color Roof { get; init; } = Hex("#a8452e");
    /// <summary>
    /// Noon and Fog leave this out as well as Dawn, so a new default changes three presets.
    /// </summary>
    public Color Timber { get; init; } = Hex("#5a3e30");
    /// <summary>
    /// The colour of a lit pane; unlit ones are taken from Ridges. Noon is the only preset with a
    /// value of its own, so a new default changes the other five.
    /// </summary>
    public Color Window { get; init; } = Hex("#ffd06b");
    /// <summary>
    /// Dawn and Noon use this default.
    /// </summary>
    public Color Water { get; init; } = Hex("#5f8fa0");
    /// <summary>
    /// The same value as Ink.Night, but written out separately, so the two can drift apart if one
    /// is edited.
    /// </summary>
    public Color Foreground { get; init; } = Hex("#1b2530");

    /// <summary>
    /// Created once, when the type is initialised, and then shared. The properties cannot be set
    /// again, but the arrays can still be written to, and a write would show in whatever uses this
    /// preset.
    /// </summary>
    public static Palette Dawn { get; } = new()
    {
        Sky = Many("#f9b884", "#f5c79c", "#f0d2b0", "#b9c2b8", "#84adbc"),
        Ridges = Many("#dcae9c", "#b9938f", "#868293", "#537074"),
    };

    public static Palette Noon { get; } = new()
    {
        Sky = Many("#eef0d8", "#d5e8de", "#b2dae0", "#8cc4dc", "#69abd2"),
        Ridges = Many("#b5d0d4", "#97bbb8", "#7ba493", "#5d8a6a"),
        Sun = Hex("#fffdf0"), Cloud = Hex("#ffffff"), Leaves = Hex("#4a7d55"), Grass = Hex("#9db04f"), Soil = Hex("#5e4636"),
        Stone = Hex("#b0a595"), Wall = Hex("#c97b5a"), Roof = Hex("#566170"), Window = Hex("#bfe0e6"), Foreground = Hex("#1c2b27"),
    };

    public static Palette Night { get; } = new()
    {
        Sky = Many("#7f8fba", "#5a6da2", "#3a4d7e", "#24335a", "#182342"),
        Ridges = Many("#47588a", "#3b4b78", "#303f66", "#273554"),
        Sun = Hex("#eef1e2"), Cloud = Hex("#66759f"), Leaves = Hex("#2c4659"), Grass = Hex("#527378"), Soil = Hex("#2f2d3e"),
        Stone = Hex("#69708c"), Wall = Hex("#8a8ea6"), Roof = Hex("#4a3f5c"), Timber = Hex("#4a3d45"), Water = Hex("#33507a"),
        Foreground = Hex("#0d121d"),
    };

    public static Palette Fog { get; } = new()
    {
        Sky = Many("#eeeadb", "#e3e5d8", "#d2dcd4", "#bccdcb", "#a6bec1"),
        Ridges = Many("#d0d9d1", "#b8c8c3", "#9ab2b0", "#769696"),
        Sun = Hex("#fffbea"), Cloud = Hex("#f4f3e8"), Leaves = Hex("#5b8080"), Grass = Hex("#7f9a72"), Soil = Hex("#494440"),
        Stone = Hex("#98a09c"), Wall = Hex("#d9d6c2"), Roof = Hex("#8c5a4c"), Water = Hex("#6b979e"), Foreground = Hex("#1d2b2e"),
    };

    public static Palette Dusk { get; } = new()
    {
        Sky = Many("#f09a5e", "#d97a66", "#a65f76", "#6b4b76", "#3d3a60"),
        Ridges = Many("#b56d74", "#8e5972", "#684868", "#463a58"),
        Sun = Hex("#ffd9a0"), Cloud = Hex("#7a5678"), Leaves = Hex("#45405c"), Grass = Hex("#8a7a52"), Soil = Hex("#3b2c36"),
        Stone = Hex("#8a7482"), Wall = Hex("#cfa48e"), Roof = Hex("#7c3a3c"), Timber = Hex("#4a3034"), Water = Hex("#7a5c82"),
        Foreground = Hex("#191626"),
    };

    public static Palette Lanterns { get; } = new()
    {
        Sky = Many("#d98a62", "#96607a", "#5a4878", "#363664", "#20244a"),
        Ridges = Many("#7a5678", "#5e476e", "#483a60", "#363052"),
        Sun = Hex("#fdf0cf"), Cloud = Hex("#6d5580"), Leaves = Hex("#37405a"), Grass = Hex("#a08a62"), Soil = Hex("#3a2c35"),
        Stone = Hex("#94808a"), Wall = Hex("#dcae84"), Roof = Hex("#8f3b35"), Timber = Hex("#4d3230"), Water = Hex("#44467a"),
        Foreground = Hex("#14121f"),
    };

    /// <summary>The same colours seen through air: at 1 everything is the colour of that ridge.</summary>
    public Palette Hazed(int ridge, float amount)
    {
        // An amount of 0 leaves a colour as it is and 1 turns it into the ridge's. The ridge must
        // be a valid index, where 0 is the farthest.
        Color Far(Color color) => color.Towards(Ridges[ridge], amount);
        // The copy keeps Sun, Cloud, Foreground, Sky and Ridges. The two arrays are the same
        // objects as in the source palette. Windows take a fifth of the haze, so that their light
        // still carries: an amount of 0.3 moves them by 0.06.
        return this with
        {
            Leaves = Far(Leaves),
            Grass = Far(Grass),
            Soil = Far(Soil),
            Stone = Far(Stone),
            Wall = Far(Wall),
            Roof = Far(Roof),
            Timber = Far(Timber),
            Water = Far(Water),
            Window = Window.Towards(Ridges[ridge], amount * 0.2f),
        };
    }

    /// <summary>
    /// Keeps the order of its arguments, which callers rely on, as Sky and Ridges are read by
    /// position. Hex comes from the static import and is passed as the converter.
    /// </summary>
    static Color[] Many(params string[] colors) => Array.ConvertAll(colors, Hex);
}
