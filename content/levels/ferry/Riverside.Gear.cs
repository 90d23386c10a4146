/*
 * Draws the things that can be used by the river and the small pictures that stand for them. The
 * public methods each start a new Cutout, add shapes from back to front in one chain and return
 * it, so nothing is kept between calls. DrawBell and DrawLeaf instead add to a cutout they are
 * handed, which lets Bell, Leaf, Summons and MedicsSign share the same two drawings at different
 * sizes.
 */
namespace Quintar.Content;

// What can be used, and the pictures in which it is asked for.
static partial class Riverside
{
    /// <summary>How far <see cref="SlackLine"/> reaches before it is stretched.</summary>
    public const float LineLength = 3f;

    public static Cutout RingPost(Palette palette, Random random) => new Cutout(0.03f)
        .Sheet(SnippedBox(random, -0.08f, -0.2f, 0.16f, 1.95f), palette.Timber)
        .Sheet("M-0.52,1.62 L0,1.95 L0.52,1.62 v-0.11 L0,1.82 L-0.52,1.51Z", palette.Roof).Fill(Oval(0f, 1.5f, 0.035f), Ink.Iron);

    public static Cutout Ring() => new Cutout(0.02f).Line(Oval(0f, 0f, 0.37f), Ink.Rope, 0.02f).Strip(Oval(0f, 0f, 0.25f), Ink.Ochre, 0.17f)
        .Line("M0.14,0.14 L0.215,0.215 M-0.14,0.14 L-0.215,0.215 M0.14,-0.14 L0.215,-0.215 M-0.14,-0.14 L-0.215,-0.215", Ink.Paper, 0.085f);

    /// <summary>
    /// Both ends lie at y = 0 and only the control point is lowered. A quadratic curve goes halfway
    /// to it, so the line sags by 0.1 at x = 1.5, not by 0.2.
    /// </summary>
    public static Cutout SlackLine() =>
        new Cutout(0.012f).Strip($"M0,0 Q{LineLength / 2f},-0.2 {LineLength},0", Ink.Ochre.Lighter(0.3f), 0.04f);

    public static Cutout Coil() => new Cutout(0.012f)
        .Strip(Oval(0f, 0.19f, 0.2f, 0.17f), Ink.Ochre.Darker(0.15f), 0.05f)
        .Strip(Oval(0.03f, 0.19f, 0.15f, 0.14f) + "M0.1,0.3 Q0.3,0.25 0.28,0.02", Ink.Ochre, 0.05f)
        .Line("M-0.04,0.38 v-0.09 M0.02,0.38 v-0.09", Ink.Paper, 0.04f);

    public static Cutout BellPost(Palette palette, Random random) => new Cutout(0.03f)
        .Strip("M0,1.9 L-0.3,2.45", palette.Timber, 0.06f)
        .Sheet(SnippedBox(random, -0.08f, -0.3f, 0.17f, 2.9f) + Box(-0.85f, 2.4f, 1.1f, 0.12f), palette.Timber)
        .Sheet(Polygon((-1f, 2.52f), (0.4f, 2.52f), (0.1f, 2.82f), (-0.7f, 2.82f)), palette.Roof);

    /// <summary>It hangs from the origin.</summary>
    public static Cutout Bell() => new Cutout(0.02f).At(default, DrawBell);

    /// <summary>The bell ringing out, and the medic's leaf that it calls for.</summary>
    public static Cutout Summons() => new Cutout(0.015f).At((-0.17f, 0.32f), DrawBell, 0.5f, degrees: 14f)
        .Line("M0.01,0.2 Q0.07,0.26 0.05,0.34 M0.07,0.13 Q0.17,0.22 0.13,0.36", Ink.Ochre.Darker(0.2f), 0.025f)
        .At((0.15f, -0.13f), DrawLeaf, 0.55f);

    /// <summary>
    /// All of it lies below y = 0, so the point given to At is where the bell is hung. Rope and
    /// clapper come first: the body, which ends at -0.48, then hides the rope's start at -0.4 and
    /// leaves most of the clapper showing.
    /// </summary>
    static void DrawBell(Cutout bell) => bell.Line("M0,-0.4 V-1", Ink.Rope, 0.035f)
        .Sheet(Oval(0f, -0.52f, 0.06f) + Oval(0f, -1f, 0.045f, 0.09f), Ink.Ochre.Darker(0.2f))
        .Sheet("M0,0 C0.24,0 0.14,-0.3 0.29,-0.48 H-0.29 C-0.14,-0.3 -0.24,0 0,0Z", Ink.Ochre)
        .Line("M-0.21,-0.39 H0.21", Ink.Ochre.Darker(0.2f), 0.025f);

    public static Cutout Bollard(Palette palette, Random random) => new Cutout(0.025f).Line("M0,0.35 Q0.5,0.15 1.1,0.6", Ink.Ochre, 0.04f)
        .Sheet(SnippedBox(random, -0.14f, -0.2f, 0.28f, 0.85f), palette.Timber)
        .Strip("M-0.15,0.46 h0.3 M-0.15,0.38 h0.3 M-0.15,0.3 h0.3", Ink.Ochre, 0.065f);

    public static Cutout Leaf() => new Cutout(0.015f).At(default, DrawLeaf);

    public static Cutout Alarm() =>
        new Cutout(0.015f).Sheet(Limb((0f, 0.27f), (0f, -0.06f), 0.09f, 0.05f) + Oval(0f, -0.26f, 0.075f), Ink.SealRed);

    /// <summary>
    /// Cast.Pelline must have a Head: the ! only quiets the compiler, and a null there throws. The
    /// face is drawn first so that the hat sits over it.
    /// </summary>
    public static Cutout PellinesHat() => new Cutout(0.015f).At((0f, -0.24f), head => head
        .Sheet(Oval(0.02f, 0.2f, 0.195f, 0.205f), Cast.Pelline.Skin).Fill(Oval(0.135f, 0.225f, 0.019f, 0.025f), Ink.Night)
        .At(default, hat => Cast.Pelline.Head!(hat, Cast.Pelline)), 1.1f);

    public static Cutout LittleBoat() => new Cutout(0.015f).Sheet("M0.05,-0.08 V0.36 L-0.3,-0.08Z", Ink.SealRed)
        .Sheet("M-0.38,-0.13 H0.38 L0.24,-0.3 H-0.28Z", Ink.PostBlue);

    /// <summary>
    /// One stroke serves as stalk and vein: it starts at -0.3, outside the leaf's corner at -0.24.
    /// A change here also alters Summons and the medic's sign.
    /// </summary>
    static void DrawLeaf(Cutout sign) => sign.Sheet("M-0.24,-0.24 Q-0.3,0.3 0.3,0.3 Q0.3,-0.3 -0.24,-0.24Z", Cast.Zela.Coat)
        .Line("M-0.3,-0.3 L0.14,0.14", Cast.Zela.Coat.Darker(0.3f), 0.035f);
}
