/*
 * Builds the cut-outs of roadside things, from pebbles and fences to a well and a washing line.
 * Each method starts a cut-out and adds its parts in a chain, what lies behind before what covers
 * it, in units where y runs upwards from the ground at 0. Nothing is kept between calls: colours
 * come from the palette, Ink or an argument, and irregularities from the Random passed in, so a
 * seed gives the same shape only while the order of the draws stays as it is.
 */
namespace Quintar.Content;

/// <summary>What stands beside a road and is only looked at, each on its origin.</summary>
static class Wayside
{
    public static Cutout Pebbles(Palette palette, Random random)
    {
        var pebbles = new Cutout(0f);
        for (var i = 0; i < 3; i++)
        {
            var size = random.Between(0.06f, 0.2f);
            // The pebbles lie near x 0, 0.45 and 0.9, so they run to the right of the origin. The
            // second measure is 0.45 to 0.7 of the first, which keeps them flat: 0.2 goes with
            // 0.09 to 0.14.
            pebbles.Fill(Lump(random, i * 0.45f + random.Within(0.1f), random.Within(0.28f), size, size * random.Between(0.45f, 0.7f), 6),
                palette.Soil.Lighter(random.Between(0.05f, 0.13f)));
        }
        return pebbles;
    }

    public static Cutout Root(Palette palette, Random random) => new Cutout(0f).Line(
        $"M0,0 q{random.Within(0.2f)},-0.25 0.05,-0.45 t{random.Within(0.25f)},-0.4 M0.04,-0.3 q0.2,-0.05 0.3,-0.28 M0.02,-0.18 q-0.2,-0.04 -0.24,-0.22",
        palette.Soil.Lighter(0.1f), 0.025f);

    public static Cutout Boulder(Palette palette, Random random)
    {
        // The random outline is made once and used twice, because the shade must end at the same
        // edge as the sheet; its own polygon runs well past the rock.
        var rock = Snipped(random, 0.05f, (-0.6f, -0.2f), (0.62f, -0.2f), (0.5f, 0.3f), (0.15f, 0.58f), (-0.35f, 0.48f));
        return new Cutout().Sheet(rock, palette.Stone)
            .Inside(rock, face => face.Fill(Polygon((-1, -1), (0.1f, -1), (-0.05f, 0.25f), (-0.5f, 0.7f)), palette.Stone.Darker()));
    }

    /// <param name="height">A tall one, with a third rail, is a paddock's, which nobody steps over.</param>
    public static Cutout Fence(Palette palette, Random random, int posts = 5, float height = 1f)
    {
        var fence = new Cutout(0.025f);
        // Above 1.3 there are three rails, the upper two in proportion: a height of 2 puts them at
        // 0.35, 1.24 and 1.84. Otherwise two lie at fixed levels, whatever the height. The cast
        // gives the list in the other branch its type too.
        foreach (var y in height > 1.3f ? [0.35f, 0.62f * height, 0.92f * height] : (float[])[0.35f, 0.72f])
        {
            fence.Strip(Polyline(
                [.. Enumerable.Range(0, posts).Select(i => new Vector2(i * 0.75f + (i == 0 ? -0.2f : 0.15f), y + random.Within(0.035f)))]),
                palette.Timber.Lighter(0.14f), 0.075f);
        }
        for (var i = 0; i < posts; i++)
        {
            // Only the top is shifted, while the foot keeps its place, so that a post leans a
            // little.
            var (x, top) = (i * 0.75f + random.Within(0.04f), height * random.Between(0.92f, 1.05f));
            fence.Sheet(Polygon((i * 0.75f - 0.06f, -0.4f), (i * 0.75f + 0.06f, -0.4f), (x + 0.06f, top - 0.07f), (x, top),
                (x - 0.06f, top - 0.07f)), palette.Timber.Lighter(0.05f));
        }
        return fence;
    }

    /// <summary>
    /// The coping starts at 0.72 and the masonry ends at -0.4 + 1.15 = 0.75, so they overlap
    /// without a gap.
    /// </summary>
    public static Cutout Wall(Palette palette, Random random, float width = 3.2f) =>
        Buildings.Masonry(new Cutout(), palette, random, new(-width / 2f, -0.4f, width, 1.15f), 0.26f)
            .Sheet(SnippedBox(random, -width / 2f - 0.07f, 0.72f, width + 0.14f, 0.14f), palette.Stone.Lighter(0.12f));

    public static Cutout Haystack(Palette palette, Random random)
    {
        var (stack, straw) = ("M-0.95,-0.3 C-1.1,0.9 -0.5,1.55 0,1.7 C0.5,1.55 1.1,0.9 0.95,-0.3Z",
            palette.Grass.Towards(palette.Wall, 0.6f));
        // The pole goes in first, so that the stack hides it up to about 1.7 and only the tip, to
        // 2.1, sticks out.
        return new Cutout().Strip("M0,1 L0.03,2.1", palette.Timber, 0.06f).Sheet(stack, straw).Inside(stack, hay =>
        {
            hay.Fill("M-1.2,-0.4 H-0.3 Q-0.55,0.9 0,1.8 H-1.2Z", straw.Darker(0.12f));
            for (var i = 0; i < 22; i++)
            {
                var x = random.Within(0.8f);
                hay.Line($"M{x},{random.Between(0.2f, 1.4f)} l{x * 0.1f},-0.22", straw.Darker(0.2f), 0.018f);
            }
        });
    }

    public static Cutout Signpost(Palette palette) => new Cutout()
        .Sheet(Box(-0.06f, -0.3f, 0.12f, 2.35f, 0.04f), palette.Timber)
        .At((0, 1.72f), board =>
            board.Sheet(Polygon((-0.3f, -0.15f), (0.7f, -0.15f), (0.9f, 0), (0.7f, 0.15f), (-0.3f, 0.15f)), palette.Wall)
            .Line("M-0.12,0 q0.06,0.1 0.12,0 t0.12,0 t0.12,0 M0.36,0 q0.06,0.1 0.12,0 t0.12,0", palette.Timber, 0.03f), degrees: 4)
        .At((0, 1.32f), board =>
            board.Sheet(Polygon((0.28f, -0.13f), (-0.55f, -0.13f), (-0.72f, 0), (-0.55f, 0.13f), (0.28f, 0.13f)), palette.Wall.Darker(0.1f))
            .Line("M-0.42,0 q0.06,0.09 0.12,0 t0.12,0 t0.12,0 t0.12,0", palette.Timber, 0.03f), degrees: 3);

    /// <summary>Its lamp hangs at (0.45, 2.55).</summary>
    public static Cutout LampPost(Palette palette) => new Cutout()
        .Strip("M0,-0.3 V2.8 Q0,3.12 0.26,3.1 Q0.45,3.08 0.45,2.85", Ink.Iron, 0.07f)
        .Sheet(Polygon((-0.13f, -0.3f), (0.13f, -0.3f), (0.07f, 0.55f), (-0.07f, 0.55f)), Ink.Iron)
        .Sheet(Polygon((0.35f, 2.36f), (0.55f, 2.36f), (0.61f, 2.72f), (0.29f, 2.72f)), palette.Window)
        .Fill(Polygon((0.24f, 2.7f), (0.66f, 2.7f), (0.45f, 2.9f)) + Box(0.33f, 2.32f, 0.24f, 0.05f) + Box(0.44f, 2.35f, 0.02f, 0.4f),
            Ink.Iron);

    /// <summary>
    /// The frame, rope, bucket and roof are in the cut-out before the masonry joins it, so that the
    /// stones, which reach up to 0.75, cover the feet of the posts, which begin at 0.5.
    /// </summary>
    public static Cutout Well(Palette palette, Random random) => Buildings.Masonry(
        new Cutout()
            .Sheet(Box(-0.62f, 0.5f, 0.1f, 1.5f) + Box(0.52f, 0.5f, 0.1f, 1.5f) + Box(-0.7f, 1.45f, 1.4f, 0.1f), palette.Timber)
            .Line("M0,1.45 V1.15", Ink.Rope, 0.025f)
            .Sheet(Polygon((-0.11f, 0.92f), (0.11f, 0.92f), (0.15f, 1.17f), (-0.15f, 1.17f)), Ink.Iron)
            .Sheet(Polygon((-0.95f, 1.85f), (0.95f, 1.85f), (0.5f, 2.35f), (-0.5f, 2.35f)), palette.Roof),
        palette, random, new(-0.75f, -0.3f, 1.5f, 1.05f), 0.26f);

    public static Cutout Barrel(Palette palette)
    {
        const string staves = "M-0.3,-0.05 Q-0.46,0.45 -0.3,0.92 H0.3 Q0.46,0.45 0.3,-0.05Z";
        return new Cutout().Sheet(staves, palette.Timber.Lighter(0.18f)).Inside(staves, barrel => barrel
            .Line("M-0.12,0 Q-0.19,0.45 -0.12,0.92 M0.12,0 Q0.19,0.45 0.12,0.92", palette.Timber, 0.02f)
            .Fill(Box(-0.5f, 0.14f, 1, 0.07f) + Box(-0.5f, 0.68f, 1, 0.07f), Ink.Iron));
    }

    /// <summary>
    /// The frame comes last, over the ends of the grain and the brace. Its path is inset by 0.055,
    /// half its breadth of 0.11, so that its outer edge meets the crate's.
    /// </summary>
    public static Cutout Crate(Color wood, float width = 0.9f, float height = 0.9f) => new Cutout()
        .Sheet(Box(-width / 2f, 0, width, height, 0.03f), wood.Darker(0.2f))
        .Line(string.Concat(Enumerable.Range(1, 3).Select(i => $"M{-width / 2f + 0.05f},{height * i / 4f} h{width - 0.1f} ")),
            wood.Darker(0.35f), 0.018f)
        .Strip($"M{-width / 2f + 0.1f},0.1 L{width / 2f - 0.1f},{height - 0.1f}", wood.Darker(0.05f), 0.11f)
        .Strip(Box(-width / 2f + 0.055f, 0.055f, width - 0.11f, height - 0.11f), wood, 0.11f);

    /// <summary>A washing line between two poles.</summary>
    public static Cutout Washing(Palette palette) => new Cutout(0.025f)
        .Strip("M-1.7,-0.3 L-1.75,2 M1.7,-0.3 L1.76,2", palette.Timber, 0.07f)
        .Line("M-1.75,1.9 Q0,1.55 1.76,1.9", Ink.Rope, 0.02f)
        .Sheet("M-1.35,1.84 L-0.45,1.75 Q-0.4,1.2 -0.5,0.8 Q-0.95,0.72 -1.38,0.84 Q-1.3,1.3 -1.35,1.84Z", Ink.Paper)
        .Sheet("M-0.2,1.74 H0.55 L0.68,1.42 L0.52,1.38 L0.46,1.5 V1.05 H-0.1 V1.5 L-0.17,1.38 L-0.33,1.43Z", palette.Sky[^1])
        .Sheet("M0.9,1.78 h0.14 v-0.34 l0.12,-0.06 l-0.05,-0.1 l-0.21,0.07Z M1.22,1.82 h0.14 v-0.34 l0.12,-0.06 l-0.05,-0.1 l-0.21,0.07Z",
            palette.Roof);
}
