/*
 * Draws a rifle, a field gun in parts, and the effects and obstacles that go with them, each as a
 * new Cutout around its own origin. Shapes are painted in the order of the calls, so what lies at
 * the back has to come first. The gun is split into barrel and carriage to let the barrel turn
 * alone. Barricade and Wreckage show a standing and a broken fence of planks with the same round
 * sign. Colours fixed for all levels come from Ink and the rest from the palette.
 */
namespace Quintar.Content;

static partial class WarArt
{
    /// <summary>Held at its origin.</summary>
    public static Cutout Rifle() => new Cutout(0.012f)
        .Strip("M-0.2,0.05 H0.85", Ink.Night, 0.04f)
        .Sheet(Polygon((-0.62f, -0.12f), (-0.62f, 0.06f), (0.4f, 0.05f), (0.4f, -0.02f), (-0.3f, -0.03f)), Ink.Leather.Darker(0.3f));

    /// <summary>
    /// The long tongue runs to -0.6 and the blunt end to 0.2, so the burst points towards negative
    /// x and has to be turned or mirrored to face the other way. The shape is the same above and
    /// below its axis.
    /// </summary>
    public static Cutout Flash() => new Cutout(0f)
        .Glow(0f, 0f, 1.3f, Color.Hex("#ff9a4a").WithAlpha(0.6f))
        .Fill("M0.2,0 L0,0.08 L-0.1,0.34 L-0.18,0.1 L-0.6,0 L-0.18,-0.1 L-0.1,-0.34 L0,-0.08Z", Ink.Lamplight);

    /// <summary>Red light on the ground, four units wide, that thins upwards.</summary>
    public static Cutout Glare() => new Cutout(0f)
        .Wash(Box(-2f, 0f, 4f, 2.6f), Color.Hex("#ff4a30").WithAlpha(0.55f), Color.Hex("#ff4a30").WithAlpha(0f));

    /// <summary>It turns on its origin.</summary>
    public static Cutout GunBarrel() => new Cutout(0.03f).At(default, gun => gun
        .Sheet(Limb((-0.65f, 0f), (1.6f, 0f), 0.25f, 0.15f) + Oval(-0.98f, 0f, 0.1f), Ink.Ochre.Darker(0.08f))
        .Line("M-0.6,0.14 L1.4,0.08", Ink.Ochre.Lighter(0.35f), 0.04f)
        .Sheet(Box(1.52f, -0.21f, 0.24f, 0.42f, 0.05f) + Box(0.5f, -0.23f, 0.1f, 0.46f, 0.03f) + Box(-0.5f, -0.27f, 0.1f, 0.54f, 0.03f),
            Ink.Ochre.Darker(0.28f)), degrees: 6f);

    /// <summary>
    /// The wheel is centred on (0.1, 0.6), and spokes, rim, tyre and hub all repeat that point, so
    /// they must be moved together. The tyre's radius of 0.62 brings it down to -0.02, level with
    /// the foot of the trail. Each of the five lines is a full diameter, and steps of a fifth of
    /// half a turn therefore give ten spokes, 36 degrees apart.
    /// </summary>
    public static Cutout GunCarriage(Palette palette, Random random) => new Cutout(0.03f)
        .Sheet(Polygon((-1.3f, -0.02f), (-0.95f, -0.02f), (0.35f, 0.62f), (0.25f, 0.98f), (-0.2f, 0.9f)), Ink.Iron.Lighter(0.15f))
        .Strip(string.Concat(Enumerable.Range(0, 5).Select(i => MathF.SinCos(i * MathF.PI / 5f))
            .Select(spoke => Polyline((0.1f - 0.55f * spoke.Cos, 0.6f - 0.55f * spoke.Sin),
                (0.1f + 0.55f * spoke.Cos, 0.6f + 0.55f * spoke.Sin)))), palette.Timber.Lighter(0.3f), 0.06f)
        .Strip(Oval(0.1f, 0.6f, 0.56f), palette.Timber.Lighter(0.22f), 0.12f)
        .Line(Oval(0.1f, 0.6f, 0.62f), Ink.Night, 0.035f)
        .Sheet(Oval(0.1f, 0.6f, 0.12f), Ink.Iron);

    /// <summary>
    /// Drawn about its own axis and then lifted by 0.2, so that its lower edge lies just above the
    /// origin.
    /// </summary>
    public static Cutout Shell() => new Cutout(0.015f).At((0f, 0.2f), shell => shell
        .Sheet("M-0.26,-0.11 H0.08 Q0.26,-0.09 0.33,0 Q0.26,0.09 0.08,0.11 H-0.26Z", Ink.Ochre)
        .Fill(Box(0.02f, -0.11f, 0.05f, 0.22f), Ink.SealRed).Fill(Box(-0.29f, -0.125f, 0.06f, 0.25f, 0.02f), Ink.Ochre.Darker(0.3f)));

    public static Cutout Barricade(Palette palette, Random random)
    {
        var heap = new Cutout(0.04f);
        // Planks are 0.32 wide and 0.31 apart, so their feet overlap slightly and leave no gap.
        // The loop makes seven, from -0.95 to 0.91.
        for (var x = -0.95f; x < 1f; x += 0.31f)
        {
            // The lean moves only the top, so the feet stay in an even row while the points stand
            // unevenly.
            var (top, lean) = (random.Between(3.5f, 4.3f), random.Within(0.12f));
            heap.Sheet(Polygon((x - 0.16f, -0.3f), (x + 0.16f, -0.3f), (x + lean + 0.15f, top - 0.35f), (x + lean, top),
                (x + lean - 0.15f, top - 0.35f)),
                palette.Timber.Lighter(random.Between(0.1f, 0.3f)));
        }
        // Rails, wire, sign and bags follow from back to front. The upper bags start at 0.3 and
        // the lower ones end at 0.35, so the rows overlap, and the two above cover the joints of
        // the three below.
        return heap.Strip("M-1.2,0.9 L1.2,2.9 M-1.2,3.05 L1.2,1.1", palette.Timber.Lighter(0.38f), 0.2f)
            .Line("M-1.1,2.3 Q0,2.5 1.1,2.2 M-1.1,2.42 Q0,2.2 1.1,2.45 M-1.1,1.5 Q0,1.35 1.1,1.6", palette.Stone.Lighter(0.3f), 0.025f)
            .Sheet(Oval(0f, 2f, 0.36f), Ink.Paper).Fill(Oval(0f, 2f, 0.3f), Ink.SealRed).Fill(Box(-0.21f, 1.94f, 0.42f, 0.12f), Ink.Paper)
            .Sheet(Box(-1.15f, -0.1f, 0.8f, 0.45f, 0.18f) + Box(-0.35f, -0.1f, 0.75f, 0.45f, 0.18f) + Box(0.4f, -0.1f, 0.75f, 0.45f, 0.18f),
                palette.Wall.Darker(0.25f))
            .Sheet(Box(-0.8f, 0.3f, 0.78f, 0.42f, 0.18f) + Box(0f, 0.3f, 0.78f, 0.42f, 0.18f), palette.Wall.Darker(0.15f));
    }

    public static Cutout Wreckage(Palette palette, Random random)
    {
        var wreck = new Cutout(0.03f);
        // The stumps leave the middle open, between about -0.35 and 0.45, and end at 1.1 or lower,
        // against 3.5 and more for the planks of the barricade.
        foreach (var x in (float[])[-0.9f, -0.5f, 0.6f, 0.95f])
        {
            // The outline adds and subtracts from this height by different amounts, which gives
            // the splintered edge. The lowest notch is 0.2 below it, so a stump stays at least 0.2
            // high.
            var top = random.Between(0.4f, 1f);
            wreck.Sheet(Polygon((x - 0.15f, -0.3f), (x + 0.15f, -0.3f), (x + 0.17f, top), (x + 0.03f, top - 0.2f), (x - 0.05f, top + 0.1f),
                (x - 0.14f, top - 0.15f)),
                palette.Timber.Lighter(random.Between(0.05f, 0.2f)));
        }
        // The loose planks and the sign lie mostly to the right, as far as 3.2, so the drawing is
        // not centred on its origin. The sign's circles are flattened to make it lie on the
        // ground.
        return wreck.Strip("M-0.2,0.05 L1.9,0.3 M1.6,0.05 L3.2,0.12 M-1.7,0.06 L-0.4,0.22", palette.Timber.Lighter(0.3f), 0.16f)
            .Sheet(Oval(2.3f, 0.22f, 0.34f, 0.2f), Ink.Paper).Fill(Oval(2.3f, 0.22f, 0.28f, 0.16f), Ink.SealRed)
            .Fill(Box(2.1f, 0.19f, 0.4f, 0.07f), Ink.Paper);
    }
}
