/*
 * Draws the small scenes that illustrate the album's facts. The album passes a level's scenes one
 * at a time to the square postcard and all together to the wide one, so each must keep to its own
 * space. A scene builds from back to front, either pasting finished scenery from elsewhere at a
 * reduced scale or calling the private helpers below, which draw about their own origin so that
 * they can be placed, scaled and mirrored. Unlike the keepsakes, scenes take colours from the
 * level's palette.
 */
namespace Quintar.Content;

/// <summary>What illustrates each fact: standing on the origin, at most a unit to either side and 1.7 high.</summary>
static class Motifs
{
    static readonly Color Leaf = Color.Hex("#4f8573"), FarBank = Color.Hex("#77708f");

    /// <summary>
    /// Tree and fence each get a new generator, so a change to one does not alter the random shape
    /// of the other.
    /// </summary>
    public static void Signpost(Cutout view, Palette palette) => view
        .At((-0.62f, 0f), place => place.Paste(Flora.Poplar(palette, new(1))), 0.4f)
        .At((-0.5f, 0f), place => place.Paste(Wayside.Fence(palette, new(1), posts: 3)), 0.3f)
        .At((0.3f, 0f), place => place.Paste(Wayside.Signpost(palette)), 0.48f);

    /// <summary>
    /// The sails are placed within the mill's own measure, before its scale applies: the hub at
    /// 1.35 ends up at 0.1 across and 1.35 × 0.68 = 0.918 high. They turn about that hub, so it
    /// must stay at the top of the pasted mill.
    /// </summary>
    public static void Mill(Cutout view, Palette palette) => view
        .At((0.1f, 0f), mill =>
            mill.Paste(Buildings.Windmill(palette)).At((0f, 1.35f), hub => hub.Paste(Buildings.Sails(palette)), degrees: 32f), 0.68f)
        .At((-0.66f, 0.7f), Dove).At((-0.72f, 1.08f), Dove, 0.7f).At((0.74f, 0.4f), Dove, 0.8f);

    /// <summary>
    /// Rope, slings and load share x = 0.5: the rope drops to 0.72, and the slings spread to 0.34
    /// and 0.66 at a height of 0.56, where the crate hangs. Shift them together.
    /// </summary>
    public static void Crane(Cutout view, Palette palette) => view
        .Strip("M-0.62,-0.1 L-0.52,1.15 M-0.28,-0.1 L-0.38,1.15 M-0.61,0.05 L-0.31,0.3 L-0.57,0.55 L-0.35,0.8 L-0.53,1", Ink.Iron, 0.035f)
        .Line("M-0.82,1.15 L-0.45,1.52 L0.66,1.17 M-0.45,1.52 V1.15 M0.5,1.15 V0.72 L0.34,0.56 M0.5,0.72 L0.66,0.56", Ink.Iron, 0.018f)
        .Strip("M-0.85,1.15 H0.75", Ink.SealRed, 0.07f).Sheet(Box(-0.88f, 0.96f, 0.2f, 0.17f), palette.Stone)
        .Sheet(Box(-0.42f, 0.86f, 0.28f, 0.26f, 0.03f), Ink.SealRed).Fill(Box(-0.3f, 0.97f, 0.12f, 0.1f), palette.Window)
        .At((0.5f, 0.26f), load => load.Paste(Wayside.Crate(Ink.Leather)), 0.36f);

    /// <summary>
    /// The upper crate's height of 0.54 depends on the lower one's scale of 0.6; a change to that
    /// scale leaves it floating or sunk.
    /// </summary>
    public static void Stores(Cutout view, Palette palette) => view
        .At((0.42f, 0f), place => place.Paste(Wayside.Crate(Ink.Leather)), 0.6f)
        .At((0.48f, 0.54f), place => place.Paste(Wayside.Crate(Ink.Leather.Lighter())), 0.42f)
        .At((-0.56f, 0f), Sack).At((-0.1f, 0f), Sack, 0.8f);

    /// <summary>
    /// The changed palette is a copy, so only the oak turns grass-coloured. The red dots are placed
    /// by hand for this seed and scale, and do not follow the tree if either changes.
    /// </summary>
    public static void Front(Cutout view, Palette palette) => view
        .At((0f, 0f), place => place.Paste(Flora.Oak(palette with { Leaves = palette.Grass }, new(2))), 0.28f)
        .Fill(Oval(-0.3f, 0.8f, 0.04f) + Oval(0.1f, 1.08f, 0.04f) + Oval(0.32f, 0.82f, 0.04f) + Oval(-0.14f, 1f, 0.04f), Ink.SealRed)
        .At((-0.68f, 0f), side => Sandbags(side, palette)).At((0.68f, 0f), side => Sandbags(side, palette));

    /// <summary>
    /// The mound's curve peaks at 0.31, half way between its ends at 0.1 and its control point at
    /// 0.52, so poles at 0.26 have their feet in it. The scale of -1 makes the left flag fly
    /// outwards, away from the right one.
    /// </summary>
    public static void Island(Cutout view, Palette palette) => River(view, palette)
        .Sheet("M-0.55,0.1 Q0,0.52 0.55,0.1Z", palette.Stone)
        .At((-0.12f, 0.26f), pole => Flag(pole, Ink.PostBlue.Lighter(0.2f)), -1f, 12f)
        .At((0.12f, 0.26f), pole => Flag(pole, FarBank.Lighter(0.3f)), 1f, -12f);

    public static void Bridge(Cutout view, Palette palette)
    {
        // The result can be dropped, because River draws into the view that it is given.
        River(view, palette);
        foreach (var side in (float[])[-1f, 1f])
        {
            // One half is described, on the right, and the side serves as its scale, so -1 mirrors
            // it to the left. The stone reaches in to 0.22, which leaves a gap of 0.44 between the
            // halves. The rubble's generator is made anew with the same seed on each pass, so the
            // heaps mirror each other too.
            view.At(default, half => half
                .Sheet("M0.95,-0.1 V0.6 L0.26,0.8 L0.32,0.7 L0.22,0.64 L0.3,0.55 Q0.52,0.42 0.54,0.06 H0.66 Q0.68,0.36 0.77,0.36 Q0.86,0.36 0.87,-0.1Z", palette.Stone.Darker(0.15f))
                .Strip("M0.95,0.62 L0.3,0.81", palette.Wall, 0.05f).Sheet(Lump(new(2), 0.2f, 0.14f, 0.1f, 0.06f), palette.Stone), side);
        }
    }

    /// <summary>
    /// The darker fill reuses the points of the canvas's left edge; change both outlines together.
    /// The pole reaches 1.16 and so stands out above the canvas, which ends at 1.02.
    /// </summary>
    public static void Tent(Cutout view, Palette palette) => view
        .Line("M0,1 L-0.92,0 M0,1 L0.92,0 M0,1 V1.16", palette.Timber, 0.02f)
        .Sheet("M-0.72,-0.1 L-0.62,0.42 L0,1.02 L0.62,0.42 L0.72,-0.1Z", Ink.Paper)
        .Fill("M-0.72,-0.1 L-0.62,0.42 L0,1.02 L-0.42,0.38 L-0.46,-0.1Z", Ink.Paper.Darker(0.12f))
        .Fill("M-0.2,-0.1 Q-0.04,0.16 0,0.42 Q0.04,0.16 0.2,-0.1Z", palette.Timber)
        .Fill("M-0.13,0.52 Q-0.14,0.78 0.14,0.78 Q0.15,0.52 -0.13,0.52Z", Leaf);

    /// <summary>
    /// Measured from the middle of the fuselage, then raised and tilted as a whole. The leather
    /// head precedes the fuselage, which hides its lower part, and the wings follow the struts to
    /// cover their ends. The propeller is a translucent oval, as if spinning.
    /// </summary>
    public static void Plane(Cutout view, Palette palette) => view.At((0f, 0.82f), plane => plane
        .Strip("M0.3,-0.1 L0.36,-0.32 L0.46,-0.1", Ink.Iron, 0.025f).Sheet(Oval(0.36f, -0.33f, 0.08f), Ink.Night)
        .Sheet("M-0.78,0.06 L-0.8,0.34 Q-0.62,0.36 -0.5,0.06Z", Ink.SealRed).Sheet(Oval(-0.04f, 0.17f, 0.065f), Ink.Leather)
        .Sheet("M-0.8,0.08 L0.5,0.13 Q0.7,0.1 0.7,0 Q0.7,-0.14 0.4,-0.15 Q-0.2,-0.14 -0.8,0Z", Ink.PostBlue)
        .Line("M0.14,-0.08 L0.2,0.32 M0.42,-0.08 L0.48,0.32", palette.Timber, 0.022f)
        .Sheet(Oval(0.32f, 0.33f, 0.32f, 0.04f) + Oval(0.26f, -0.09f, 0.3f, 0.04f), Ink.Paper)
        .Fill(Oval(0.74f, 0f, 0.025f, 0.27f), Ink.Paper.WithAlpha(0.7f)), degrees: 10f);

    /// <summary>
    /// The cloud covers the top of the bolt, so it is drawn after it. Its colour needs a palette
    /// with at least four ridges. The right gun is mirrored, so that both barrels point to the
    /// middle.
    /// </summary>
    public static void Thunder(Cutout view, Palette palette) => view
        .Sheet("M0.1,1.16 L-0.2,0.66 H0 L-0.16,0.16 L0.26,0.8 H0.06 L0.3,1.16Z", Ink.Lamplight)
        .At((0.08f, 1.1f), sky => Heavens.Cloud(sky, palette.Ridges[3]), 0.5f)
        .At((-0.64f, 0f), gun => Cannon(gun, palette)).At((0.64f, 0f), gun => Cannon(gun, palette), -1f);

    /// <summary>
    /// The glow lies outside the tilted placement. In the letter the flap hides where the lower
    /// folds meet, at 0.08, and the seal then hides the flap's tip at -0.1.
    /// </summary>
    public static void Armistice(Cutout view, Palette palette) => view.Glow(0f, 0.76f, 0.95f, Ink.Lamplight.WithAlpha(0.7f))
        .At((0f, 0.76f), letter => letter
        .Sheet(Box(-0.56f, -0.36f, 1.12f, 0.72f, 0.03f), Ink.Paper).Line("M-0.54,-0.34 L0,0.08 L0.54,-0.34", Ink.Rope, 0.015f)
        .Sheet("M-0.55,0.35 L0,-0.1 L0.55,0.35Z", Ink.Paper.Lighter(0.6f)).Sheet(Lump(new(4), 0f, -0.07f, 0.12f, 0.12f), Ink.SealRed),
        degrees: 8f);

    /// <summary>
    /// The far tower is the same building at half the scale, raised a little and in hazed colours,
    /// and is drawn first so that it stays behind.
    /// </summary>
    public static void Belfry(Cutout view, Palette palette) => view
        .At((0.56f, 0.1f), far => far.Paste(Buildings.BellTower(palette.Hazed(2, 0.45f))), 0.34f)
        .At((-0.5f, 0f), near => near.Paste(Buildings.BellTower(palette)), 0.68f)
        .Line("M-0.24,0.98 q0.07,-0.14 0,-0.28 M-0.12,1.06 q0.11,-0.22 0,-0.44 M0.4,0.6 q-0.04,-0.08 0,-0.16", Ink.Lamplight, 0.025f);

    /// <summary>
    /// Returns the view, so that a scene can go on drawing over the water in the same chain.
    /// </summary>
    static Cutout River(Cutout view, Palette palette) => view
        .Sheet("M-1.05,-0.1 Q-1,0.3 -0.7,0.3 H0.7 Q1,0.3 1.05,-0.1Z", palette.Water)
        .Line("M-0.75,0.2 h0.16 M-0.2,0.06 h0.3 M0.6,0.1 h0.2", palette.Water.Lighter(0.35f), 0.015f);

    static void Dove(Cutout sky) =>
        sky.Sheet("M-0.16,-0.02 L-0.04,0.01 L-0.08,0.16 Q0.04,0.12 0.05,0.03 Q0.12,0.08 0.16,0.02 Q0.04,-0.1 -0.15,-0.07Z", Color.White);

    /// <summary>
    /// The tie at 0.62 sits where the outline is narrowest, 0.08 to either side.
    /// </summary>
    static void Sack(Cutout ground) => ground
        .Sheet("M-0.26,-0.05 Q-0.36,0.44 -0.08,0.62 L-0.15,0.76 H0.15 L0.08,0.62 Q0.36,0.44 0.26,-0.05Z", Ink.Paper)
        .Line("M-0.09,0.62 H0.09 M0,0.12 V0.42 M0,0.22 l0.07,0.07 M0,0.22 l-0.07,0.07 M0,0.31 l0.06,0.07 M0,0.31 l-0.06,0.07",
            Ink.Leather, 0.025f);

    /// <summary>
    /// The cloth flies to the right from a pole on the origin, and the pole is drawn over its edge.
    /// </summary>
    static void Flag(Cutout ground, Color color) => ground.Sheet("M0,0.9 Q0.2,0.96 0.48,0.78 Q0.2,0.7 0,0.58Z", color)
        .Strip("M0,0 V0.92", Ink.Rope, 0.03f);

    static void Sandbags(Cutout ground, Palette palette)
    {
        // Listed from the bottom row up, since each bag overlaps those beneath it.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.12f, 0f), (0.12f, 0f), (-0.1f, 0.1f), (0.13f, 0.1f), (0f, 0.2f)])
        {
            // Bags are 0.12 high but their rows only 0.1 apart, so no gap shows between them. The
            // corner radius is just under half the height, which makes the ends nearly round.
            ground.Sheet(Box(x - 0.12f, y - 0.02f, 0.24f, 0.12f, 0.055f), palette.Wall);
        }
    }

    /// <summary>
    /// The barrel points up to the right, and its lower end shares the wheel's height of 0.1, so
    /// that the wheel, drawn after it, covers that end.
    /// </summary>
    static void Cannon(Cutout ground, Palette palette) => ground
        .Sheet(Limb((-0.08f, 0.1f), (0.2f, 0.46f), 0.075f, 0.045f), Ink.Night).Sheet(Oval(0f, 0.1f, 0.13f), palette.Wall)
        .Fill(Oval(0f, 0.1f, 0.04f), Ink.Night);
}
