/*
 * Builds the scenery of the river: water, jetty, quay, wreck, trees and what lies about the camp.
 * The public methods each return a new Cutout, painted in the order of the calls with y rising, so
 * a later shape covers an earlier one. Variation comes from the Random passed in, which is used up
 * in call order: adding or moving a random call changes what is drawn from it afterwards. Where
 * detail must stay within a shape, the shape's path string is used again for Inside. Ripples and
 * Jetty are measured to be laid end to end, so their left and right edges must keep matching.
 */
namespace Quintar.Content;

/// <summary>What stands in and beside the river, each on its origin.</summary>
static partial class Riverside
{
    /// <summary>The length of one piece of the jetty.</summary>
    public const float Bay = 4f;

    /// <summary>A tile of the river's surface, with its waves along y = 0.</summary>
    public static Cutout Ripples(Color water, Random random, float size)
    {
        const float width = 12f;
        // A whole number of waves must fit the tile, or the crest would jump where two tiles meet.
        // At size 1, 12 / 1.3 = 9.23 gives 9 waves of 1.333 each. The size must be above zero and
        // below about 18, since a count of 0 would make the wave length infinite.
        var count = Maths.RoundToInt(width / (1.3f * size));
        // Starts one wave before the tile and, with count + 2 waves, ends one wave after it: from
        // -1.333 to 13.333 at size 1. The crop to 0..12 then cuts a running crest at both sides,
        // and the closing edges of the water shape stay out of sight.
        var crest = $"M{-width / count},0"
            + string.Concat(Enumerable.Repeat($" q{width / count / 2f},{-0.16f * size} {width / count},0", count + 2));
        var tile = new Cutout(0.04f * size) { Box = new(0f, -0.7f, width, 0.9f), Cropped = true }
            .Sheet($"{crest} V-1 H-2Z", water).Line(crest, water.Lighter(0.45f), 0.035f * size);
        // The range ends 1.2 short of the tile to leave room for a dash of up to 0.7 * size. At
        // size 1 a dash begun at 10.8 ends by 11.5, so the seam doesn't cut it.
        foreach (var x in random.Scatter(0.2f, width - 1.2f, 0.5f * size, 1.6f * size))
        {
            tile.Line($"M{x},{-random.Between(0.25f, 0.55f) * size} h{random.Between(0.2f, 0.7f) * size}", water.Lighter(0.3f),
                0.03f * size);
        }
        return tile;
    }

    public static Cutout Jetty(Palette palette, Random random)
    {
        // Bay is matched by fixed numbers here. The piles stand at 0.6 and 2.6, so the next
        // piece's first pile, at 4.6, keeps the spacing of 2, and the second brace runs on to 4.55
        // to meet it. A new Bay needs new piles, braces and plank step.
        var (wood, bay) = (palette.Timber.Towards(palette.Stone, 0.2f), new Cutout(0.035f));
        bay.Strip("M0.6,-0.3 L2.6,-1.3 M2.6,-0.3 L4.55,-1.3", wood.Darker(0.3f), 0.1f);
        foreach (var x in (float[])[0.6f, 2.6f])
        {
            bay.Sheet(SnippedBox(random, x - 0.14f, -2f, 0.28f, 1.9f), wood.Darker(0.12f))
                .Fill(Snipped(random, 0.02f, (x - 0.14f, -2f), (x + 0.14f, -2f), (x + 0.14f, -0.85f), (x, -0.74f), (x - 0.14f, -0.8f)),
                    palette.Leaves.Darker(0.25f));
        }
        // The beam is 0.02 longer than the bay, so that neighbouring pieces overlap and no gap
        // shows between them.
        bay.Sheet(Box(0f, -0.34f, Bay + 0.02f, 0.2f), wood)
            .Line("M0.48,-0.42 h0.24 M0.48,-0.48 h0.24 M2.48,-0.42 h0.24 M2.48,-0.48 h0.24", Ink.Rope, 0.04f);
        // Ten planks, from x = 0 to 3.6. Each is 0.37 wide and set in by 0.015, which leaves gaps
        // of 0.03, also between the last plank, ending at 3.985, and the next piece's first,
        // starting at 4.015. Their tops lie at y = 0, give or take the jitter.
        for (var x = 0f; x < Bay; x += 0.4f)
        {
            bay.Sheet(Box(x + 0.015f, -0.14f + random.Within(0.01f), 0.37f, 0.14f, 0.025f), wood.Lighter(random.Between(0.2f, 0.36f)));
        }
        return bay;
    }

    /// <summary>Its top right corner is on the origin.</summary>
    public static Cutout QuayWall(Palette palette, Random random) =>
        Buildings.Masonry(new Cutout(0.05f), palette with { Stone = palette.Stone.Darker(0.15f) }, random,
            new(-3.4f, -5.6f, 3.65f, 5.5f), 0.46f)
            .Sheet(SnippedBox(random, -3.5f, -0.22f, 3.85f, 0.24f), palette.Stone.Lighter(0.1f))
            .Strip(Oval(-0.8f, -1.9f, 0.2f), Ink.Iron, 0.06f).Fill(Oval(-0.8f, -1.68f, 0.07f), Ink.Iron);

    /// <summary>The ferry, down by the bow, with its cable trailing.</summary>
    public static Cutout Wreck(Palette palette, Random random) => new Cutout(0.045f)
        .Line("M-0.3,3.1 Q-2.4,0.9 -5.2,-0.2 M-0.3,3.1 Q1.4,1.9 2.2,1.3", palette.Timber, 0.025f)
        .At(default, boat =>
        {
            // Serves as both the hull's outline and the mask for its planks, so the stripes and
            // the hole can't spill over the edge if the hull is reshaped.
            const string hull = "M-3.2,0.55 Q0,0.35 2.7,0.7 Q2.6,-0.5 1.8,-0.9 H-2.8Z";
            // The whole boat is turned by 15 degrees, but the cable is drawn outside this block
            // and is not. The mast's top at (0.55, 3.05) turns to about (-0.26, 3.09), which is
            // where the cable's (-0.3, 3.1) meets it. Change the angle or the mast and the cable
            // must be moved by hand.
            boat.Strip("M0.55,0.4 V3.05", palette.Timber, 0.08f)
                .Sheet("M0.58,3.02 l0.7,-0.2 l-0.25,-0.1 l0.15,-0.2 l-0.6,0.02Z", palette.Roof)
                .Sheet(Box(-1.1f, 0.3f, 0.36f, 2f), palette.Timber).Fill(Box(-1.1f, 1.9f, 0.36f, 0.2f), palette.Wall)
                .Sheet(Box(-1.5f, 0.3f, 2.7f, 1.15f), palette.Wall).Sheet(Box(-1.7f, 1.4f, 3.1f, 0.16f, 0.06f), palette.Roof)
                .Fill(Oval(-0.95f, 0.98f, 0.17f) + Oval(-0.15f, 0.98f, 0.17f), palette.Water.Darker(0.2f))
                .Fill(Oval(0.65f, 0.98f, 0.17f), palette.Window)
                .Line("M1.3,0.98 L2.6,1.1 M1.6,0.6 v0.4 M2.05,0.6 v0.45 M2.5,0.65 v0.44 M-1.6,0.88 H-3 M-2,0.5 v0.38 M-2.5,0.5 v0.38",
                    palette.Timber, 0.04f)
                .Sheet(hull, palette.Roof).Inside(hull, planks => planks
                    .Line("M-3.2,0.42 Q0,0.22 2.8,0.58", palette.Wall, 0.1f)
                    .Line("M-3,0.05 Q0,-0.12 2.8,0.2 M-3,-0.25 Q0,-0.42 2.8,-0.1", palette.Roof.Darker(0.2f), 0.025f)
                    .Fill(Snipped(random, 0.1f, (0.9f, -0.7f), (1.8f, -0.6f), (1.65f, 0.05f), (1.3f, -0.12f), (1.05f, 0.1f)),
                        palette.Timber.Darker(0.3f)));
        }, degrees: 15f);

    /// <summary>
    /// All parts are drawn inside one At, so that the random tilt leans the beacon as a whole.
    /// </summary>
    public static Cutout Beacon(Palette palette, Random random) => new Cutout(0.03f).At(default, mark => mark
        .Line("M-0.3,-0.4 L-0.08,1.2 M0.3,-0.4 L0.08,1.2 M-0.24,0.1 L0.17,0.6 L-0.11,0.95", palette.Timber, 0.045f)
        .Sheet(Box(-0.11f, 1.2f, 0.22f, 0.24f), palette.Window)
        .Sheet(Polygon((-0.2f, 1.42f), (0.2f, 1.42f), (0f, 1.64f)) + Box(-0.2f, 1.15f, 0.4f, 0.06f), palette.Roof),
        degrees: random.Within(4f));

    public static Cutout Willow(Palette palette, Random random)
    {
        var green = palette.Leaves.Towards(palette.Grass, 0.45f);
        // The widest and darkest crown goes in before the trunk and so hangs behind it.
        var tree = Fronds(new(0.05f), green.Darker(0.24f), 0f, 3.6f, 1.9f, 2.5f)
            .Sheet("M-0.4,-0.3 Q0,0.6 -0.15,1.6 Q-0.3,2.4 -0.9,3.2 L-0.75,3.3 Q-0.2,2.8 0.02,2.2 Q0.3,2.9 0.8,3.4 L0.92,3.3 "
                + "Q0.4,2.5 0.26,1.6 Q0.3,0.5 0.45,-0.3Z", palette.Timber);
        // Nested calls run from the inside out: left crown, right crown, then the lightest one on
        // top. They come after the trunk and so hang in front of it.
        return Fronds(Fronds(Fronds(tree, green.Darker(0.08f), -1.05f, 3.5f, 0.95f, 1.9f), green, 1.1f, 3.55f, 0.95f, 1.8f),
            green.Lighter(0.1f), 0f, 4.1f, 1.1f, 1.2f);

        // Adds one crown to the cutout and returns it. The path arches from left to right, then
        // comes back leftwards in hanging tips. The number of tips is cut down to a whole number:
        // a reach of 1.9 gives 13, and 0.95 gives 6. A reach below 1/7 gives none and leaves the
        // bare arch.
        Cutout Fronds(Cutout crown, Color color, float x, float y, float reach, float drop)
        {
            var (path, tips) =
                ($"M{x - reach},{y - 0.5f} C{x - reach},{y + 0.9f} {x + reach},{y + 0.9f} {x + reach},{y - 0.5f}", (int)(reach * 7f));
            for (var i = 0; i < tips; i++)
            {
                // Each tip starts where the last one ended, one step further left, so the final
                // one ends at x - reach, under the start of the arch, and Z has only a short edge
                // to close.
                var (from, step, tip) = (x + reach - 2f * reach * i / tips, 2f * reach / tips, y - drop * random.Between(0.7f, 1.1f));
                path += $" Q{from + 0.04f},{tip + 0.4f} {from - step / 2f},{tip}"
                    + $" Q{from - step - 0.02f},{tip + 0.4f} {from - step},{y - 0.4f}";
            }
            return crown.Sheet(path + "Z", color);
        }
    }

    public static Cutout Nets(Palette palette, Random random)
    {
        const string net = "M-1.5,2.2 Q0,1.7 1.5,2.3 Q1.4,1.2 1.2,0.7 Q0,0.2 -1.3,0.8 Q-1.5,1.4 -1.5,2.2Z";
        var rack = new Cutout(0.025f).Strip("M-1.45,-0.3 L-1.55,2.5 M1.45,-0.3 L1.56,2.6", palette.Timber, 0.07f).Inside(net, mesh =>
        {
            // Each pass draws one slanting cord and its mirror image. The cords move 2.4 sideways
            // as they rise, so they must start as far out as 4 to reach the net's upper corners;
            // Inside trims the rest.
            for (var x = -4f; x < 2f; x += 0.24f) mesh.Line($"M{x},0 l2.4,2.4 M{-x},0 l-2.4,2.4", palette.Timber.WithAlpha(0.5f), 0.014f);
        }).Line(net, Ink.Rope.Darker(0.2f), 0.025f);
        // These places follow the net's lower edge by hand, so they must be moved if that curve
        // changes. Only the colour is left to chance.
        foreach (var at in (Vector2[])[(-1f, 0.68f), (-0.35f, 0.5f), (0.3f, 0.48f), (0.9f, 0.6f)]) rack.Sheet(Oval(at.x, at.y, 0.09f,
            0.06f), random.OneIn(2) ? palette.Roof : palette.Wall);
        return rack;
    }

    /// <summary>
    /// The pile's top is at -1.6 + 2.35 = 0.75, the height at which the gull is placed. Its legs
    /// and beak come before the body, which covers where they join.
    /// </summary>
    public static Cutout GullOnAPile(Palette palette) => new Cutout(0.025f)
        .Sheet(Box(-0.13f, -1.6f, 0.26f, 2.35f, 0.04f), palette.Timber).Line("M-0.12,0.5 h0.24 M-0.12,0.44 h0.24", Ink.Rope, 0.04f)
        .At((0f, 0.75f), gull => gull.Line("M-0.02,0.12 V0 M0.05,0.12 V0", palette.Roof, 0.02f)
            .Fill(Polygon((0.22f, 0.42f), (0.36f, 0.37f), (0.22f, 0.35f)), palette.Roof)
            .Sheet("M-0.36,0.24 Q-0.05,0.3 0.07,0.32 Q0.1,0.5 0.2,0.46 Q0.28,0.42 0.23,0.3 Q0.2,0.08 0,0.1 Q-0.15,0.1 -0.36,0.24Z",
                Color.White)
            .Sheet("M0.1,0.28 Q-0.1,0.34 -0.42,0.24 Q-0.1,0.1 0.08,0.2Z", palette.Stone).Fill(Oval(0.19f, 0.41f, 0.014f), Ink.Night));

    public static Cutout Hearth(Palette palette, Random random) => new Cutout(0.025f)
        .Strip("M-0.6,-0.1 L0.06,1.45 M0.6,-0.1 L-0.06,1.45", palette.Timber, 0.045f).Line("M0,1.3 V0.98", Ink.Iron, 0.02f)
        .Sheet("M-0.17,0.68 H0.17 Q0.24,0.88 0.34,0.92 L0.3,0.95 L0.17,0.86 Q0.1,0.98 0,0.98 Q-0.22,0.96 -0.17,0.68Z", Ink.Iron)
        .Sheet(Limb((-0.32f, 0.04f), (0.24f, 0.16f), 0.05f, 0.05f) + Limb((0.32f, 0.04f), (-0.24f, 0.16f), 0.05f, 0.05f),
            palette.Timber.Darker(0.2f))
        .Sheet(Lump(random, -0.42f, 0.04f, 0.13f, 0.1f) + Lump(random, 0.42f, 0.04f, 0.14f, 0.1f), palette.Stone);

    /// <summary>
    /// On the same origin as Hearth, the tip at 0.72 just passes the bottom of the pot at 0.68.
    /// </summary>
    public static Cutout Flames() => new Cutout(0.015f)
        .Sheet("M-0.26,0.08 Q-0.36,0.3 -0.18,0.5 L-0.12,0.36 Q-0.08,0.6 0.04,0.72 Q0.08,0.5 0.16,0.42 L0.2,0.52 Q0.36,0.28 0.26,0.08Z",
            Ink.SealRed.Lighter(0.15f))
        .Sheet("M-0.14,0.08 Q-0.18,0.28 0,0.46 Q0.2,0.26 0.14,0.08Z", Ink.Lamplight);

    public static Cutout Rug(Palette palette, Random random)
    {
        const string cloth = "M-0.78,0.06 Q0,0.1 0.86,0.05 L0.94,-0.13 Q0.6,-0.2 0.3,-0.14 T-0.3,-0.16 T-0.88,-0.14Z";
        // The bars lean outwards as they come down, by 0.03 for each place from the middle, which
        // makes the rug seem to lie flat. They are longer than the cloth is deep and are trimmed
        // by Inside.
        var rug = new Cutout(0.02f).Sheet(cloth, Ink.Ochre.Darker(0.12f)).Inside(cloth, weave => weave
            .Line("M-1,-0.07 Q0,-0.03 1,-0.08", Ink.Paper.WithAlpha(0.6f), 0.02f)
            .Line(string.Concat(Enumerable.Range(-2, 5).Select(i => $"M{i * 0.31f + 0.03f},0.1 l{i * 0.03f},-0.3 ")),
                palette.Roof.WithAlpha(0.7f), 0.08f));
        // The fringe is drawn outside the mask, because it has to stick out past the cloth's lower
        // edge.
        for (var x = -0.84f; x < 0.92f; x += 0.09f) rug.Line($"M{x},-0.16 l{random.Within(0.015f)},-0.06", Ink.Rope, 0.018f);
        return rug;
    }

    /// <summary>
    /// The hook ends at 2.5 and the disc reaches 2.1 + 0.42 = 2.52, so the two overlap and the sign
    /// doesn't float. The leaf shares the disc's centre; move both together.
    /// </summary>
    public static Cutout MedicsSign(Palette palette) => new Cutout(0.03f).Strip("M0,-0.3 V2.7 H-0.95", palette.Timber, 0.09f)
        .Line("M-0.55,2.7 v-0.2", Ink.Iron, 0.025f).Sheet(Oval(-0.55f, 2.1f, 0.42f), Ink.Paper).At((-0.55f, 2.1f), DrawLeaf, 0.9f);

    public static Cutout Skiff(Palette palette, Random random)
    {
        const string hull = "M-2,0.95 Q0,0.55 2.2,1.1 Q1.9,0.1 1.2,-0.2 H-1.6Z";
        return new Cutout(0.04f).Line("M0.15,4.1 L2.1,1.1", Ink.Rope, 0.02f).Strip("M0.15,0.5 V4.2 M0.15,0.98 H-1.9", palette.Timber, 0.07f)
            .Sheet("M0.18,4.2 l0.5,-0.12 l-0.5,-0.14Z", Ink.SealRed)
            .Sheet(hull, Ink.PostBlue.Towards(palette.Water, 0.3f)).Inside(hull, planks => planks
                .Line("M-2,0.88 Q0,0.48 2.2,1.03", palette.Wall, 0.12f)
                .Line("M-2,0.55 Q0,0.2 2.2,0.7 M-2,0.28 Q0,-0.04 2.2,0.42", Ink.Night.WithAlpha(0.25f), 0.025f));
    }

    /// <summary>It rises from the foot of the mast.</summary>
    public static Cutout Sail(Palette palette, Random random)
    {
        // Measured to fit Skiff: placed at (0.15, 0.98), where mast and boom cross, it reaches up
        // to 4.03 under a masthead at 4.2, and out to -1.85 on a boom that ends at -1.9.
        const string cloth = "M-0.04,0.05 V3.05 Q-1.3,1.7 -2,0.05Z";
        return new Cutout(0.04f).Sheet(cloth, Ink.Paper)
            .Inside(cloth, seams => seams.Fill(Box(-2f, 0.7f, 2f, 0.35f) + Box(-2f, 1.6f, 2f, 0.35f), palette.Roof));
    }
}
