/*
 * Draws the pieces of a town street as cutouts: paving, gate, gallery, stall, pole and some small
 * ornaments. The methods don't depend on one another and the class keeps no state; each builds and
 * returns a new cutout. What is added later lies over what came before, so the order of the calls
 * is part of the picture. Heights count upward from the origin, and posts and walls start a little
 * below it, in the ground.
 */
namespace Quintar.Content;

/// <summary>What stands in the far bank's streets, each on its origin.</summary>
static class TownArt
{
    /// <summary>
    /// Measured from the gallery's origin at its left post; the height is where its floor beam lies
    /// and its railing begins.
    /// </summary>
    public const float GalleryWidth = 5f, GalleryHeight = 3.9f;

    /// <summary>A tile whose top is the road.</summary>
    public static Cutout Cobbles(Palette palette, Random random)
    {
        // The crop at 4 wide is what makes the tile repeat: eight stones of 0.5 fill it exactly,
        // and stones cut by one edge go on at the other.
        var paving = new Cutout(0.015f) { Box = new(0f, -0.62f, 4f, 0.68f), Cropped = true };
        paving.Fill(Box(-1f, -0.44f, 6f, 0.47f), palette.Stone.Darker(0.5f));
        for (var row = 1; row >= 0; row--)
        {
            // Drawn once for the row and kept in a list, so that the two halves of a cut stone get
            // the same shade.
            var shades = Enumerable.Range(0, 8)
                .Select(_ => palette.Stone.Towards(palette.Wall, 0.25f).Darker(0.22f * row + random.Between(0f, 0.16f))).ToList();
            // Runs one stone past both ends. In the lower row, shifted by 0.25, stone -1 straddles
            // the left edge and stone 7 the right; both take shade 7, since (-1 + 8) % 8 = 7 = (7
            // + 8) % 8.
            for (var i = -1; i <= 8; i++)
            {
                paving.Sheet(Box(0.5f * i + 0.25f * row + 0.015f, -0.21f - 0.28f * row, 0.47f, 0.26f, 0.09f), shades[(i + 8) % 8]);
            }
        }
        return paving;
    }

    /// <summary>An open arch, with room for a lantern at a height of 3.75.</summary>
    public static Cutout Gate(Palette palette, Random random)
    {
        // The opening is 2.4 wide and its arc springs at 2.6 with a radius of 1.2, so the crown is
        // at 3.8. The same outline then clips the masonry, whose box is slightly larger than the
        // wall.
        const string wall = "M-2.1,-0.5 H-1.2 V2.6 A1.2,1.2 0 0 0 1.2,2.6 V-0.5 H2.1 V4.9 H-2.1Z";
        var gate = new Cutout(0.05f).Sheet(wall, palette.Stone)
            .Inside(wall, stones => Buildings.Masonry(stones, palette, random, new(-2.2f, -0.6f, 4.4f, 5.6f), 0.4f))
            .Strip("M-1.3,-0.3 V2.6 A1.3,1.3 0 0 0 1.3,2.6 V-0.3", palette.Stone.Lighter(0.14f), 0.22f)
            .At((0f, 4.45f), badge => badge.Sheet(Oval(0f, 0f, 0.34f), Ink.PostBlue).At(default, StoryArt.Bell, 0.62f));
        return Buildings.Roof(gate, palette, -2.45f, 4.85f, 4.9f, 1.3f);
    }

    /// <summary>From its left post.</summary>
    public static Cutout Gallery(Palette palette, Random random)
    {
        var wood = palette.Timber.Lighter(0.14f);
        // The balusters stand from x = 0.76 to 4.94 and the handrail starts at 0.7, which leaves
        // the left end open. The floor beam goes on last, to cover the tops of the posts at 3.8.
        return new Cutout(0.04f)
            .Line(string.Concat(Enumerable.Range(2, 12).Select(i => $"M{i * 0.38f},{GalleryHeight} v0.8 ")), wood.Darker(0.1f), 0.06f)
            .Strip($"M0.7,{GalleryHeight + 0.82f} H{GalleryWidth}", wood, 0.1f)
            .Line($"M0.2,{GalleryHeight - 1f} l0.8,0.8 M{GalleryWidth - 0.2f},{GalleryHeight - 1f} l-0.8,0.8", wood.Darker(0.1f), 0.12f)
            .Sheet(SnippedBox(random, 0.08f, -0.4f, 0.22f, GalleryHeight + 0.3f), wood)
            .Sheet(SnippedBox(random, GalleryWidth - 0.3f, -0.4f, 0.22f, GalleryHeight + 0.3f), wood)
            .Sheet(SnippedBox(random, -0.08f, GalleryHeight - 0.24f, GalleryWidth + 0.16f, 0.27f), wood.Lighter(0.12f));
    }

    public static Cutout Stall(Palette palette, Random random)
    {
        var stall = new Cutout().Strip("M-1.05,-0.3 V2.3 M1.05,-0.3 V2.3", palette.Timber.Lighter(0.1f), 0.09f);
        // Nine fruits, alternately 1.02 and 1.11 high. The counter, added afterwards with its top
        // at 0.98, hides the feet of the lower ones.
        for (var i = 0; i < 9; i++)
        {
            stall.Sheet(Oval(-0.8f + 0.2f * i, 1.02f + 0.09f * (i % 2), 0.12f), i < 5 ? Ink.SealRed : Color.Hex("#8fa35c"));
        }
        stall.At((0f, -0.1f), counter => counter.Sheet(Box(-1.15f, 0f, 2.3f, 1.08f, 0.03f), palette.Timber.Lighter(0.22f))
            .Line("M-1.1,0.4 H1.1 M-1.1,0.75 H1.1", palette.Timber, 0.025f));
        // Six strips of awning, each 0.36 wide above and 0.45 below, so it flares from 1.08 to
        // 1.35 on either side.
        for (var i = -3; i < 3; i++)
        {
            stall.Sheet($"M{i * 0.36f},2.75 L{i * 0.45f},2.2 a0.225,0.2 0 0 1 0.45,0 L{(i + 1) * 0.36f},2.75Z",
                i % 2 == 0 ? palette.Roof : palette.Wall);
        }
        return stall;
    }

    /// <summary>To tie strings to.</summary>
    public static Cutout Pole(Palette palette, Random random) => new Cutout(0.03f)
        .Sheet("M0,6.2 Q0.5,6.2 0.95,5.95 Q0.5,5.95 0,5.8Z", Ink.SealRed)
        .Sheet(Limb((0f, -0.3f), (0f, 6.25f), 0.1f, 0.055f), palette.Timber.Lighter(0.16f)).Sheet(Oval(0f, 6.32f, 0.1f), palette.Wall);

    public static Cutout Knocker() =>
        new Cutout(0.02f).Strip(Oval(0f, -0.1f, 0.13f), Ink.Ochre, 0.055f).Sheet(Oval(0f, 0.05f, 0.08f), Ink.Ochre.Darker(0.12f));

    /// <summary>
    /// Two arcs between the same two points make the crescent. The points are about 0.51 apart, so
    /// neither radius can go below half of that.
    /// </summary>
    public static Cutout Snore() => new Cutout(0f)
        .Fill("M-0.12,0.26 A0.27,0.27 0 1 1 0.1,-0.2 A0.26,0.26 0 0 0 -0.12,0.26Z", Ink.PostBlue)
        .Line("M0.04,0.1 h0.13 l-0.13,-0.14 h0.13 M0.22,0.33 h0.16 l-0.16,-0.18 h0.16", Ink.Iron, 0.035f);

    public static Cutout SkyLantern() => new Cutout(0f).Glow(0f, 0f, 0.5f, Ink.Lamplight.WithAlpha(0.55f))
        .Wash("M-0.1,-0.18 Q-0.24,0.2 0,0.21 Q0.24,0.2 0.1,-0.18Z", Color.Hex("#fff0c8"), Color.Hex("#f59a5c"));
}
