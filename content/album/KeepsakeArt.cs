/*
 * Draws the keepsakes as layered paper shapes in code. The album passes an object's draw method to
 * Mounted, which opens a sheet of fixed size and lets the method add its shapes. The order of the
 * calls is the order of depth: what comes later covers what came before, so handles, cords and
 * spouts go first and highlights last. The draw methods take a palette only to fit the delegate
 * that the album stores, and ignore it, so an object keeps its colours in every level. They share
 * nothing but the constant colours.
 */
namespace Quintar.Content;

/// <summary>
/// The objects of the album, each within a unit of the origin. They have no ground, so that their silhouettes can be shown.
/// </summary>
static class KeepsakeArt
{
    /// <summary>
    /// Shared by several objects, so a change of one of these recolours them all; a colour that one
    /// object alone needs is written in its method.
    /// </summary>
    static readonly Color Brass = Color.Hex("#d2a856"), Tin = Color.Hex("#9fadb4"), Glass = Color.Hex("#a9d2dc"),
        Green = Color.Hex("#4f8573");
    /// <summary>
    /// Shade and Shine are translucent and tint whatever lies beneath, so they must be laid on
    /// after the surface that they belong to. Enamel is opaque.
    /// </summary>
    static readonly Color Shade = Ink.Night.WithAlpha(0.16f), Shine = Color.White.WithAlpha(0.55f), Enamel = Color.Hex("#fbf7ec");

    /// <summary>
    /// The box is set by hand to run from -1 to 1 both ways, so that all keepsakes share one frame
    /// and scale whatever their outlines. Album.Enter uses the same drawing for three sprites, so a
    /// draw method must give the same shapes each time it runs.
    /// </summary>
    public static Cutout Mounted(Palette palette, Action<Cutout, Palette> draw) =>
        new Cutout(0.025f) { Box = new(-1f, -1f, 2f, 2f) }.At(default, paper => draw(paper, palette));

    /// <summary>
    /// The darker loop goes before the main tube and so passes behind it. The pale strip near the
    /// end retraces the wide edge of the horn's mouth, from about (0.95, -0.26) to (0.66, 0.52);
    /// move the two together.
    /// </summary>
    public static void PostHorn(Cutout paper, Palette _) => paper
        .Strip("M-0.3,-0.3 Q-0.3,-0.6 -0.05,-0.62 Q0.15,-0.6 0.15,-0.3 M-0.05,-0.62 V-0.72", Ink.SealRed, 0.04f)
        .Sheet("M-0.05,-0.68 L0.06,-0.95 H-0.16Z", Ink.SealRed)
        .Strip(Oval(-0.1f, 0.14f, 0.42f), Brass.Darker(0.12f), 0.12f)
        .Strip("M0.2,-0.27 Q-0.1,-0.36 -0.36,-0.27 Q-0.72,-0.14 -0.84,0.24", Brass, 0.11f)
        .Strip("M-0.93,0.25 L-0.76,0.31", Brass.Lighter(0.3f), 0.08f)
        .Sheet("M0.12,-0.36 Q0.6,-0.3 0.95,-0.26 L0.66,0.52 Q0.56,-0.08 0.1,-0.23Z", Brass)
        .Strip("M0.94,-0.26 L0.66,0.52", Brass.Lighter(0.35f), 0.08f)
        .Fill(Oval(0.62f, -0.08f, 0.07f, 0.05f), Shade).Line("M-0.42,0.38 Q-0.3,0.54 -0.1,0.56", Shine, 0.03f);

    // Its lid stands open and its seeds spill, so that even its silhouette reads as a tin and not as a box.
    public static void SeedTin(Cutout paper, Palette _) => paper
        .Sheet(Oval(-0.6f, 0.3f, 0.05f) + Oval(-0.74f, 0.12f, 0.045f) + Oval(-0.83f, -0.12f, 0.05f) + Oval(-0.88f, -0.38f, 0.045f)
            + Oval(-0.86f, -0.76f, 0.055f) + Oval(-0.74f, -0.8f, 0.05f) + Oval(-0.95f, -0.82f, 0.045f), Ink.Iron)
        .Sheet(Box(-0.56f, -0.78f, 1.12f, 0.98f, 0.08f), Green).Fill(Box(-0.56f, -0.72f, 0.16f, 0.86f), Shade)
        .Sheet(Box(-0.62f, -0.84f, 1.24f, 0.13f, 0.05f), Tin).Sheet(Box(-0.62f, 0.12f, 1.24f, 0.12f, 0.05f), Tin)
        .Fill(Oval(0f, 0.24f, 0.54f, 0.05f), Ink.Night).Fill(Oval(-0.2f, 0.26f, 0.05f) + Oval(0.04f, 0.26f, 0.045f), Ink.Iron)
        .Sheet(Oval(0f, -0.3f, 0.4f, 0.33f), Ink.Paper)
        .Line("M0,-0.28 Q-0.05,-0.46 0.02,-0.58 M-0.01,-0.5 l0.14,0.08", Green, 0.035f)
        .Fill(Oval(-0.09f, -0.18f, 0.1f) + Oval(0.09f, -0.18f, 0.1f) + Oval(0f, -0.1f, 0.1f) + Oval(0f, -0.26f, 0.09f), Ink.SealRed)
        .Fill(Oval(0f, -0.18f, 0.04f), Ink.Night)
        .At((0.6f, 0.24f), lid => lid
            .Sheet(Box(-1.24f, 0f, 1.26f, 0.16f, 0.06f), Tin).Sheet(Box(-0.74f, 0.14f, 0.3f, 0.1f, 0.04f), Tin.Darker(0.15f))
            .Line("M-1.04,0.09 H-0.2", Shine, 0.03f), degrees: -28f);

    /// <summary>
    /// The spout starts at (0.2, -0.35), inside the body's outline, and is drawn before the body,
    /// which hides its root. The drop hangs just below the spout's tip: the tip is at (0.84, 0.66),
    /// the drop's top at (0.9, 0.52).
    /// </summary>
    public static void OilCan(Cutout paper, Palette _) => paper
        .Strip("M-0.5,0 C-1,0.1 -0.98,-0.56 -0.6,-0.52", Ink.Iron, 0.09f)
        .Sheet(Limb((0.2f, -0.35f), (0.84f, 0.66f), 0.11f, 0.025f), Brass)
        .Sheet(Box(-0.27f, 0.2f, 0.24f, 0.24f, 0.04f), Brass).Strip("M-0.15,0.46 L-0.56,0.56", Ink.Iron, 0.06f)
        .Sheet("M-0.7,-0.75 H0.4 L0.3,-0.1 Q0.2,0.26 -0.15,0.28 Q-0.5,0.26 -0.6,-0.1Z", Ink.SealRed)
        .Line("M0.06,0.1 Q0.18,-0.04 0.2,-0.3", Shine, 0.04f).Sheet(Box(-0.74f, -0.8f, 1.18f, 0.13f, 0.04f), Ink.Iron)
        .Sheet("M0.9,0.52 Q1.02,0.28 0.9,0.26 Q0.78,0.28 0.9,0.52Z", Ink.Leather);

    /// <summary>
    /// All of it is drawn within one placement, so that the tilt of -7 degrees carries print,
    /// stamps and clip along with the paper. The stamps' own turns add to it: 14 becomes 7, and -12
    /// becomes -19. The clip comes last, as it grips the top edge at 0.8 from the front.
    /// </summary>
    public static void Waybill(Cutout paper, Palette _) => paper.At(default, bill => bill
        .Sheet("M-0.6,-0.8 H0.38 L0.6,-0.58 V0.8 H-0.6Z", Enamel).Sheet("M0.38,-0.8 V-0.58 H0.6Z", Ink.Rope)
        .Fill(Box(-0.48f, 0.48f, 0.96f, 0.18f), Ink.PostBlue)
        .Line("M-0.46,0.3 H0.1 M-0.46,0.14 H0.2 M-0.46,-0.02 H0 M0.32,0.3 H0.46 M0.32,0.14 H0.46 M-0.44,-0.62 q0.1,0.16 0.16,0 t0.16,0 t0.2,0.02", Ink.Iron, 0.03f)
        .At((0.12f, -0.28f), Delayed, degrees: 14f).At((-0.14f, -0.22f), Delayed, degrees: -12f)
        .Strip("M-0.36,0.56 V0.88 q0.07,0.08 0.14,0 V0.62", Tin, 0.035f), degrees: -7f);

    /// <summary>
    /// The body's arc has a radius of 0.45 about (0.2, -0.25): its ends, (0.2, 0.2) and (-0.24,
    /// -0.16), both lie that far away. The two ovals use the same centre, and must move with the
    /// arc to stay concentric.
    /// </summary>
    public static void Whistle(Cutout paper, Palette _) => paper
        .Strip("M0.72,0.14 C1.05,0.8 0.1,0.95 -0.3,0.7 C-0.6,0.45 0.4,0.7 0.72,0.14", Ink.SealRed, 0.045f)
        .Strip(Oval(0.66f, 0.06f, 0.11f), Tin.Darker(), 0.05f)
        .Sheet("M-0.92,0.2 H0.2 A0.45,0.45 0 1 0 -0.24,-0.16 L-0.92,0Z", Tin)
        .Fill(Box(-0.26f, 0.08f, 0.22f, 0.12f), Ink.Iron).Sheet(Oval(0.2f, -0.25f, 0.29f), Tin.Lighter(0.35f))
        .Line(Oval(0.2f, -0.25f, 0.15f), Shade, 0.03f).Line("M-0.84,0.13 H-0.38", Shine, 0.03f);

    /// <summary>
    /// The bands start at -0.72 and are 1.18 wide, so they end at 0.46, flush with both sides of
    /// the body. The seeds are fixed, which gives the dark spots the same ragged shape in every
    /// build.
    /// </summary>
    public static void Mug(Cutout paper, Palette _) => paper
        .Strip("M0.4,0.32 C1,0.42 0.96,-0.42 0.4,-0.36", Ink.PostBlue, 0.13f)
        .Sheet("M-0.72,0.56 H0.46 V-0.5 Q0.46,-0.7 0.26,-0.7 H-0.52 Q-0.72,-0.7 -0.72,-0.5Z", Enamel)
        .Fill("M-0.72,0.56 H-0.5 V-0.7 Q-0.72,-0.7 -0.72,-0.5Z", Shade)
        .Fill(Box(-0.72f, -0.2f, 1.18f, 0.07f) + Box(-0.72f, -0.07f, 1.18f, 0.03f), Ink.SealRed)
        .Fill(Lump(new Random(2), 0.22f, -0.5f, 0.1f, 0.07f) + Lump(new Random(3), -0.3f, 0.36f, 0.07f, 0.05f), Ink.Iron)
        .Strip("M-0.74,0.56 H0.48", Ink.PostBlue, 0.1f);

    /// <summary>
    /// The cord starts at 0.5, below the disc's top edge at -0.12 + 0.76 = 0.64, and is drawn
    /// first, so it seems to come from behind. In the lower wave each "t" mirrors the bend before
    /// it: four steps of 0.21 lead from -0.42 to 0.42.
    /// </summary>
    public static void FerryToken(Cutout paper, Palette _) => paper
        .Strip("M0,0.5 C-0.5,1 0.5,1 0,0.5", Ink.Rope.Darker(), 0.04f)
        .Sheet(Oval(0f, -0.12f, 0.76f), Brass).Line(Oval(0f, -0.12f, 0.66f), Brass.Darker(0.25f), 0.025f)
        .Fill(Oval(0f, 0.42f, 0.07f), Ink.Iron)
        .Sheet("M-0.46,-0.1 H0.46 L0.3,-0.32 H-0.3Z M-0.18,-0.07 h0.32 v0.2 h-0.32Z", Brass.Darker(0.35f))
        .Line("M-0.42,-0.44 q0.105,0.08 0.21,0 t0.21,0 t0.21,0 t0.21,0 M-0.21,-0.58 q0.105,-0.08 0.21,0 t0.21,0",
            Brass.Darker(0.35f), 0.04f);

    /// <summary>
    /// The lid, from 0.48 to 0.72, is drawn after the knob and the body, and covers both the knob's
    /// foot at 0.7 and the body's top edge at 0.52.
    /// </summary>
    public static void TeaCaddy(Cutout paper, Palette _) => paper
        .Sheet(Oval(0f, 0.8f, 0.1f), Brass)
        .Sheet("M-0.52,-0.82 H0.52 L0.6,0.24 Q0.56,0.46 0.28,0.52 H-0.28 Q-0.56,0.46 -0.6,0.24Z", Color.Hex("#8c3f3a"))
        .Sheet(Box(-0.34f, 0.48f, 0.68f, 0.24f, 0.06f), Brass).Line("M-0.57,0.2 H0.57 M-0.51,-0.7 H0.51", Brass, 0.04f)
        .Sheet("M0,0.1 L0.38,-0.25 L0,-0.6 L-0.38,-0.25Z", Ink.Paper)
        .Fill("M-0.14,-0.38 Q-0.16,-0.1 0.15,-0.1 Q0.16,-0.38 -0.14,-0.38Z", Green);

    /// <summary>
    /// Strap, nose piece and leather go down first, because the lenses have to lie on top of them.
    /// </summary>
    public static void Goggles(Cutout paper, Palette _)
    {
        paper.Strip("M-0.84,-0.1 C-1.1,0.75 1.1,0.75 0.84,-0.1", Ink.Leather.Darker(0.3f), 0.15f)
            .Sheet(Box(-0.1f, 0.42f, 0.2f, 0.23f, 0.03f), Brass)
            .Sheet("M0,0.1 C0.6,0.4 0.95,0.2 0.95,-0.15 C0.9,-0.7 0.2,-0.7 0,-0.3 C-0.2,-0.7 -0.9,-0.7 -0.95,-0.15 C-0.95,0.2 -0.6,0.4 0,0.1Z", Ink.Leather);
        // Each rim has a radius of 0.35, so at 0.47 from the middle they leave a gap of 0.24
        // between them and stay within the leather, which ends at 0.95.
        foreach (var x in (float[])[-0.47f, 0.47f])
        {
            // The glints are offset from x in the same direction for both lenses instead of being
            // mirrored, so the light seems to come from one side.
            paper.Sheet(Oval(x, -0.16f, 0.35f), Brass).Fill(Oval(x, -0.16f, 0.27f), Glass)
                .Line($"M{x - 0.14f},-0.16 l0.15,0.16 M{x - 0.04f},-0.24 l0.16,0.17", Shine, 0.04f);
        }
    }

    /// <summary>
    /// The dial is placed at the centre of the case, so that marks and needle are measured from
    /// there. The slanting marks start at (0.33, 0.33), about 0.47 from the centre, and so lie in
    /// the same ring as the straight ones, from 0.42 to 0.53. The needle has a placement of its
    /// own, as its turn must not carry the marks along; the brass pin then covers the joint of its
    /// halves.
    /// </summary>
    public static void Compass(Cutout paper, Palette _) => paper
        .Strip(Oval(0f, 0.76f, 0.15f), Brass.Darker(0.15f), 0.06f).Sheet(Box(-0.1f, 0.5f, 0.2f, 0.16f, 0.03f), Brass)
        .Sheet(Oval(0f, -0.16f, 0.72f), Brass).Sheet(Oval(0f, -0.16f, 0.59f), Enamel)
        .At((0f, -0.16f), dial => dial
            .Line("M0,0.42 V0.53 M0,-0.42 V-0.53 M0.42,0 H0.53 M-0.42,0 H-0.53", Ink.Iron, 0.04f)
            .Line("M0.33,0.33 l0.04,0.04 M-0.33,0.33 l-0.04,0.04 M0.33,-0.33 l0.04,-0.04 M-0.33,-0.33 l-0.04,-0.04", Ink.Iron, 0.025f)
            .At(default, needle => needle.Sheet("M-0.1,0 L0,0.47 L0.1,0Z", Ink.SealRed).Sheet("M-0.1,0 L0,-0.47 L0.1,0Z", Ink.PostBlue),
                degrees: -24f)
            .Fill(Oval(0f, 0f, 0.05f), Brass));

    /// <summary>
    /// The red limbs start at -0.5, just above the bell's mouth at -0.52, and are drawn before the
    /// brass, which hides where they begin. The outer placement tilts everything as one piece.
    /// </summary>
    public static void Handbell(Cutout paper, Palette _) => paper.At(default, bell => bell
        .Sheet(Limb((0f, -0.5f), (0.04f, -0.74f), 0.11f, 0.11f) + Limb((0.04f, -0.76f), (0.24f, -0.8f), 0.1f, 0.08f), Ink.SealRed)
        .Line("M-0.08,-0.66 h0.21", Enamel, 0.04f)
        .Sheet(Limb((0f, 0.3f), (0f, 0.78f), 0.06f, 0.13f), Ink.Leather.Darker(0.2f))
        .Sheet("M-0.6,-0.52 Q-0.38,-0.34 -0.34,0 Q-0.3,0.32 0,0.33 Q0.3,0.32 0.34,0 Q0.38,-0.34 0.6,-0.52Z", Brass)
        .Strip("M-0.58,-0.52 H0.58", Brass.Lighter(0.3f), 0.09f).Line("M0.14,0.18 Q0.22,0 0.26,-0.26", Shine, 0.045f), degrees: -16f);

    /// <summary>
    /// The iron bars retrace the sloping sides of the lit pane, from 0.36 out at the bottom to 0.48
    /// at the top. Roof and base come last and cover the bars' ends.
    /// </summary>
    public static void Lantern(Cutout paper, Palette _) => paper
        .Strip(Oval(0f, 0.76f, 0.17f), Ink.Iron, 0.05f)
        .Sheet("M-0.36,-0.7 H0.36 L0.48,0.3 H-0.48Z", Ink.Lamplight).Glow(0f, -0.14f, 0.4f, Color.White)
        .Fill(Box(-0.08f, -0.7f, 0.16f, 0.4f), Enamel).Fill("M0,0.04 Q0.16,-0.24 0,-0.28 Q-0.16,-0.24 0,0.04Z", Ink.SealRed.Lighter(0.25f))
        .Strip("M-0.36,-0.7 L-0.48,0.3 M0.36,-0.7 L0.48,0.3", Ink.Iron, 0.07f)
        .Sheet("M-0.62,0.26 H0.62 L0.14,0.64 H-0.14Z", Ink.PostBlue).Sheet(Box(-0.5f, -0.88f, 1f, 0.2f, 0.05f), Ink.PostBlue);

    /// <summary>
    /// Drawn about its own centre, so that Waybill can turn it in place. The ink is translucent, so
    /// where the two stamps overlap both can be read, and the print shows through.
    /// </summary>
    static void Delayed(Cutout bill) =>
        bill.Line(Box(-0.28f, -0.11f, 0.56f, 0.22f, 0.03f) + "M-0.18,0 H0.18", Ink.SealRed.WithAlpha(0.7f), 0.035f);
}
