/*
 * Turns a Glyph into a white sprite that callers tint. Icon looks the sprite up in the atlas by
 * GlyphName and gives the drawing to make it from. DrawGlyph takes the glyph's two paths and pen
 * width from Outline, and can also draw straight onto another cutout, as the postmark does with
 * the horn. Around and Way supply points on a circle for the gear and the star.
 */
namespace Quintar.Content;

/// <summary>
/// A new member needs a case in Outline, which throws for one without, and its name becomes part of
/// the sprite's name.
/// </summary>
enum Glyph
{
    Back, Previous, Next, Close, Tick, Play, Pause, Restart, Home, Gear, Book, Letter, Horn, Star, Lock, Hint, Cloud, Computer, Globe,
    Sound, Music,
}

sealed partial class Stationery
{
    /// <summary>A white glyph, a hundred units square, to be tinted.</summary>
    public Sprite Icon(Glyph glyph) =>
        Atlas.Sprite(GlyphName(glyph), () => DrawGlyph(new Cutout(0f) { Box = new(-0.5f, -0.5f, 1f, 1f) }, glyph));

    /// <summary>
    /// Picture compares sprite names with this one to find the question mark that it mirrors, so
    /// both must come from here.
    /// </summary>
    static string GlyphName(Glyph glyph) => $"glyph {glyph}";

    /// <summary>Draws a glyph in white, within half a unit of the origin.</summary>
    public static Cutout DrawGlyph(Cutout paper, Glyph glyph)
    {
        var (filled, stroked, width) = Outline(glyph);
        return paper.Fill(filled, Color.White).Line(stroked, Color.White, width);
    }

    /// <summary>
    /// Up is positive, and strokes spread half their width beyond the path: the tick reaches 0.38 +
    /// 0.07 = 0.45, inside the 0.5 of Icon's box. An empty path leaves that part out. The cloud's
    /// stroke, 0.2 wide about -0.17, gives a flat base at -0.27, level with its outer ovals.
    /// </summary>
    static (string Filled, string Stroked, float Width) Outline(Glyph glyph) => glyph switch
    {
        Glyph.Back => ("", "M0.34,0 H-0.32 M-0.04,0.3 L-0.34,0 L-0.04,-0.3", 0.14f),
        Glyph.Previous => ("", "M0.12,0.34 L-0.2,0 L0.12,-0.34", 0.15f),
        Glyph.Next => ("", "M-0.12,0.34 L0.2,0 L-0.12,-0.34", 0.15f),
        Glyph.Close => ("", "M-0.28,-0.28 L0.28,0.28 M-0.28,0.28 L0.28,-0.28", 0.15f),
        Glyph.Tick => ("", "M-0.36,0 Q-0.2,-0.12 -0.12,-0.3 Q0.06,0.1 0.38,0.34", 0.14f),
        Glyph.Play => ("M-0.2,-0.3 L0.32,0 L-0.2,0.3Z", "M-0.2,-0.3 L0.32,0 L-0.2,0.3Z", 0.1f),
        Glyph.Pause => (Box(-0.29f, -0.35f, 0.21f, 0.7f, 0.06f) + Box(0.08f, -0.35f, 0.21f, 0.7f, 0.06f), "", 0f),
        Glyph.Restart => ("M-0.44,0.04 L-0.42,0.42 L-0.08,0.1Z", "M-0.25,0.22 A0.33,0.33 0 1 0 -0.3,-0.14", 0.12f),
        Glyph.Home => ("M-0.28,-0.38 H-0.09 V-0.1 H0.09 V-0.38 H0.28 V0.06 L0,0.32 L-0.28,0.06Z", "M-0.41,0 L0,0.37 L0.41,0", 0.1f),
        Glyph.Gear => (Around(8, way => Limb(way * 0.3f, way * 0.38f, 0.085f, 0.07f)), Oval(0, 0, 0.235f), 0.17f),
        Glyph.Book => ("M-0.04,-0.34 Q-0.2,-0.22 -0.44,-0.26 V0.32 Q-0.2,0.38 -0.04,0.24Z M0.04,-0.34 Q0.2,-0.22 0.44,-0.26 V0.32 Q0.2,0.38 0.04,0.24Z", "", 0f),
        Glyph.Letter => ("", Box(-0.41f, -0.28f, 0.82f, 0.56f, 0.04f) + "M-0.39,0.26 L0,-0.06 L0.39,0.26", 0.08f),
        Glyph.Horn => ("M0.1,-0.22 Q0.34,-0.16 0.48,-0.2 L0.36,0.22 Q0.28,-0.02 0.1,-0.12Z",
            Oval(-0.05f, 0.03f, 0.2f) + "M0.2,-0.14 Q0,-0.2 -0.14,-0.16 Q-0.34,-0.1 -0.42,0.08 M-0.47,0.07 L-0.38,0.12", 0.07f),
        Glyph.Star => (Polygon([.. Enumerable.Range(0, 10).Select(i => Way(i, 10) * (i % 2 == 0 ? 0.46f : 0.21f))]), "", 0f),
        Glyph.Lock => (Box(-0.31f, -0.4f, 0.62f, 0.48f, 0.07f), "M-0.18,0.05 V0.18 A0.18,0.18 0 0 0 0.18,0.18 V0.05", 0.1f),
        Glyph.Hint => (Oval(0, -0.35f, 0.085f), "M-0.19,0.2 C-0.19,0.44 0.21,0.44 0.21,0.19 C0.21,0.04 0,0.03 0,-0.13", 0.13f),
        Glyph.Cloud => (Oval(-0.27f, -0.08f, 0.19f) + Oval(-0.04f, 0.08f, 0.25f) + Oval(0.26f, -0.06f, 0.21f), "M-0.25,-0.17 H0.25", 0.2f),
        Glyph.Computer => ("", Box(-0.34f, -0.16f, 0.68f, 0.48f, 0.04f) + "M-0.44,-0.3 H0.44", 0.085f),
        Glyph.Globe => ("", Oval(0, 0, 0.4f) + Oval(0, 0, 0.17f, 0.4f) + "M-0.36,0.14 H0.36 M-0.36,-0.14 H0.36", 0.06f),
        Glyph.Sound => ("M-0.42,-0.14 H-0.24 L0.02,-0.36 V0.36 L-0.24,0.14 H-0.42Z",
            "M0.16,0.14 Q0.24,0 0.16,-0.14 M0.3,0.28 Q0.48,0 0.3,-0.28", 0.08f),
        Glyph.Music =>
            (Oval(-0.24f, -0.27f, 0.15f, 0.12f) + Oval(0.2f, -0.19f, 0.15f, 0.12f), "M-0.13,-0.26 V0.28 L0.31,0.37 V-0.18", 0.085f),
        _ => throw new ContentException($"{glyph} has no outline"),
    };

    static string Around(int count, Func<Vector2, string> draw) =>
        string.Concat(Enumerable.Range(0, count).Select(i => draw(Way(i, count))));

    /// <summary>
    /// Starts straight up and goes clockwise: of 8, index 0 is (0, 1) and index 2 is (1, 0). The
    /// star takes 10, alternating radius 0.46 and 0.21, so a point is at the top.
    /// </summary>
    static Vector2 Way(int index, int count) => new(MathF.Sin(MathF.Tau * index / count), MathF.Cos(MathF.Tau * index / count));
}
