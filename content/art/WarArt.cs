/*
 * Draws the cover, defences and camp gear of a battlefield in side view, each method returning a
 * new Cutout. Bodies are built from the back forwards, with random shades and small shifts to keep
 * repeated parts from looking alike. Wire and Revetment are panels four units long whose contents
 * run slightly past their ends, so that neighbours join without a gap. Sandbags and Staging take
 * their size from the caller and work out how many parts fit.
 */
namespace Quintar.Content;

/// <summary>What the war has left in the fields, each on its origin.</summary>
static partial class WarArt
{
    public static Cutout Gorse(Palette palette, Random random)
    {
        var (bush, green) = (new Cutout(0.03f), palette.Grass.Darker(0.25f).Towards(Color.Hex("#2f6a55"), 0.4f));
        // The layers go from the tallest and darkest at the back to the lowest and lightest in
        // front. A negative shade means lighter, so -0.08 lightens by 0.08.
        foreach (var (height, shade) in (ReadOnlySpan<(float, float)>)[(0.98f, 0.25f), (0.8f, 0.08f), (0.55f, -0.08f)])
        {
            // Fifteen sprays divide -1 to 1 evenly in steps of a seventh. Tips spread wider than
            // feet, and the square rounds the top: at the rim a spray has 62 percent of the height
            // it has in the middle.
            var sprays = Enumerable.Range(0, 15).Select(i => i / 7f - 1f).Select(x => Blade(
                (x * 0.75f, -0.12f), (x * 1.15f + random.Within(0.08f), height * (1f - 0.38f * x * x) * random.Between(0.88f, 1.05f)),
                0.36f));
            bush.Sheet(string.Concat(sprays), shade > 0f ? green.Darker(shade) : green.Lighter(-shade));
        }
        for (var i = 0; i < 34; i++)
        {
            var x = random.Within(0.95f);
            // The upper limit falls with the square of x, as the sprays do, so the blossoms stay
            // on the bush: 0.8 in the middle and about 0.48 at 0.95.
            bush.Fill(Oval(x, random.Between(0.2f, 0.8f - 0.35f * x * x), 0.035f, 0.05f), Ink.Ochre.Lighter(random.Between(0f, 0.25f)));
        }
        return bush;
    }

    public static Cutout Sandbags(Color cloth, Random random, int columns, int rows, bool tapers = true)
    {
        const float width = 0.54f, height = 0.34f;
        var wall = new Cutout(0.025f);
        for (var row = 0; row < rows; row++)
        {
            // Odd rows have one bag fewer, which sets them half a bag aside. When the wall tapers,
            // a top row with an even index loses two, so that it is not wider than the row below:
            // 5 columns and 3 rows give 5, 4, 3, but 5, 4, 5 without the taper. A single row
            // counts as such a top and gets 3 of 5. A count of zero or less draws nothing.
            var count = tapers ? columns - row % 2 - (row == rows - 1 && row % 2 == 0 ? 2 : 0) : columns - row % 2;
            for (var i = 0; i < count; i++)
            {
                var color = cloth.Darker(random.Between(0.08f, 0.3f));
                // Subtracting half of count - 1 centres the row: four bags stand at -0.81, -0.27,
                // 0.27 and 0.81. Bags are 0.58 by 0.38 on a grid of 0.54 by 0.34, so they overlap
                // and leave no holes.
                wall.At(((i - (count - 1) / 2f) * width, row * height + 0.1f), bag => bag
                    .Sheet(Box(-0.29f, -0.19f, 0.58f, 0.38f, 0.16f), color)
                    .Line("M-0.17,0.09 Q0,0.13 0.15,0.09", color.Lighter(0.18f), 0.025f)
                    .Line("M0.22,-0.07 v0.12", color.Darker(0.25f), 0.02f), degrees: random.Within(4f));
            }
        }
        return wall;
    }

    /// <summary>Stakes and a coil of wire, four units long.</summary>
    public static Cutout Wire(Palette palette, Random random)
    {
        var wire = new Cutout(0.02f);
        foreach (var x in (float[])[-1.8f, 0f, 1.8f])
        {
            wire.Strip($"M{x - 0.4f},-0.2 L{x + 0.35f + random.Within(0.1f)},1.25 M{x + 0.4f},-0.2 L{x - 0.35f},{random.Between(1f, 1.3f)}",
                palette.Timber.Lighter(0.1f), 0.09f);
        }
        // Twelve rings, 0.33 apart and 0.6 wide, overlap into a coil. It runs from -2.1 to 2.13, a
        // little beyond the four units, and so meets the coil of the next panel.
        var coils = Enumerable.Range(0, 12)
            .Select(i => Oval(i * 0.33f - 1.8f, 0.5f + random.Within(0.07f), 0.3f, random.Between(0.36f, 0.46f)));
        return wire.Line(string.Concat(coils), palette.Stone.Lighter(0.12f), 0.016f);
    }

    /// <summary>The back wall of a trench, four units long: wattle between posts, under a row of bags.</summary>
    public static Cutout Revetment(Palette palette, Random random)
    {
        const float height = 2.7f;
        var wood = palette.Timber.Lighter(0.06f);
        var wall = new Cutout(0.03f).Fill(Box(-2f, -0.4f, 4f, height + 0.4f), wood.Darker(0.45f));
        // Ten rows, 0.26 high and 0.3 apart, let the dark backing show through in thin gaps.
        for (var y = -0.2f; y < height - 0.1f; y += 0.3f)
        {
            wall.Sheet(SnippedBox(random, -2.03f, y, 4.06f, 0.26f, 0.02f), wood.Darker(random.Between(0f, 0.25f)));
        }
        // The posts stand two units apart, and so does the last one from the first post of the
        // next panel, which keeps the rhythm unbroken along a trench.
        foreach (var x in (float[])[-1.9f, 0.1f]) wall.Sheet(SnippedBox(random, x, -0.4f, 0.2f, height + 0.55f), wood.Lighter(0.14f));
        // Eight bags, 0.5 apart, carry on at the same distance in the next panel. They come after
        // the posts to cover their tops.
        for (var x = -1.75f; x < 2f; x += 0.5f)
        {
            wall.Sheet(Box(x - 0.28f, height - 0.06f + random.Within(0.03f), 0.56f, 0.33f, 0.14f),
                palette.Wall.Darker(random.Between(0.15f, 0.35f)));
        }
        return wall;
    }

    /// <summary>A plank floor whose top is level with the origin, on posts that reach down so far.</summary>
    public static Cutout Staging(Palette palette, Random random, float length, float drop)
    {
        // One bay for every full three units, but at least one, because the post positions are
        // divided by this number. A length of 7 gives two bays and posts at 0.15, 3.425 and 6.7.
        var (wood, floor, bays) = (palette.Timber.Lighter(0.2f), new Cutout(0.03f), Math.Max(1, (int)(length / 3f)));
        for (var i = 0; i <= bays; i++)
        {
            var x = 0.15f + i * (length - 0.45f) / bays;
            // The braces lean to the right, except on the last post, where a brace to the right
            // would stick out past the end. Posts stop at -0.2, behind the beam that is laid over
            // them next, and go 0.2 deeper than the drop.
            floor.Line($"M{x + 0.08f},{-MathF.Min(drop, 0.85f)} l{(i < bays ? 0.6f : -0.6f)},0.62", wood.Darker(0.2f), 0.09f)
                .Sheet(SnippedBox(random, x, -drop - 0.2f, 0.17f, drop), wood.Darker(0.1f));
        }
        floor.Sheet(SnippedBox(random, 0f, -0.34f, length, 0.22f), wood.Darker(0.05f));
        // Boards are 0.43 wide and set every 0.46, which leaves narrow gaps between them.
        for (var x = -0.05f; x < length - 0.2f; x += 0.46f)
            floor.Sheet(Box(x, -0.13f, 0.43f, 0.15f, 0.02f), wood.Lighter(random.Between(0.05f, 0.2f)));
        return floor;
    }

    /// <summary>
    /// The ends of the cross braces are worked out to meet the slanting legs, which are 0.58 from
    /// the middle at a height of 1.5 and 0.47 at 2.8. If the legs change, these points must follow.
    /// The lit cabin comes before its posts, parapet and roof, which frame it.
    /// </summary>
    public static Cutout Watchtower(Palette palette, Random random) => new Cutout(0.03f)
        .Strip("M-0.75,-0.5 L-0.45,3 M0.75,-0.5 L0.45,3", palette.Timber, 0.12f)
        .Line("M-0.7,0.1 L0.58,1.5 L-0.47,2.8 M0.7,0.1 L-0.58,1.5 L0.47,2.8", palette.Timber, 0.06f)
        .Fill(Box(-0.55f, 3.3f, 1.1f, 0.6f), palette.Window)
        .Line("M-0.58,3.2 V4 M0.58,3.2 V4 M0,3.2 V4", palette.Timber, 0.09f)
        .Sheet(SnippedBox(random, -0.75f, 2.85f, 1.5f, 0.6f), palette.Timber.Lighter(0.08f))
        .Sheet(Polygon((-1f, 3.85f), (1f, 3.85f), (0f, 4.55f)), palette.Roof);

    /// <summary>A ray that rises from its origin, and thins.</summary>
    public static Cutout Searchlight() => new Cutout(0f)
        .Wash(Polygon((-0.03f, 0f), (0.03f, 0f), (0.6f, 7f), (-0.6f, 7f)), Ink.Paper.WithAlpha(0.3f), Ink.Paper.WithAlpha(0f));

    /// <summary>
    /// Ropes and pole go in first, so that the canvas hides their inner ends. The left side is then
    /// shaded, the lit opening laid over it, and the turned-back flap last, sharing the opening's
    /// right edge so that no gap appears between them.
    /// </summary>
    public static Cutout Tent(Palette palette, Random random) => new Cutout(0.04f)
        .Line("M-1.2,1.2 L-2.3,-0.1 M1.2,1.2 L2.3,-0.1 M0,2 V2.9", Ink.Rope.Darker(0.4f), 0.03f)
        .Sheet("M0,2.88 l0.55,-0.14 l-0.55,-0.16Z", Color.Hex("#6fae9a"))
        .Sheet("M-1.9,-0.3 Q-0.9,1 0,2.4 Q0.9,1 1.9,-0.3Z", palette.Wall.Darker(0.12f))
        .Fill("M-1.9,-0.3 Q-0.9,1 0,2.4 L-0.7,-0.3Z", palette.Wall.Darker(0.3f))
        .Wash("M-0.35,-0.3 Q0,0.7 0.05,1.7 Q0.3,0.6 0.85,-0.3Z", palette.Window, palette.Window.Darker(0.35f))
        .Sheet("M0.05,1.7 Q0.3,0.6 0.85,-0.3 Q1,0.3 0.95,0.5Z", palette.Wall.Lighter(0.1f));

    /// <summary>An iron basket whose fire is at (0, 0.75).</summary>
    public static Cutout Brazier() => new Cutout(0.02f)
        .Strip("M-0.3,-0.1 L0.12,0.5 M0.3,-0.1 L-0.12,0.5", Ink.Iron, 0.05f)
        .Fill(Blob((-0.3f, 0.45f), (0.3f, 0.45f), (0.34f, 0.9f), (-0.34f, 0.9f)), Color.Hex("#f0793c"))
        .Strip("M-0.33,0.8 L-0.22,0.45 H0.22 L0.33,0.8 M-0.28,0.63 H0.28 M-0.1,0.45 L-0.12,0.8 M0.1,0.45 L0.12,0.8", Ink.Night, 0.04f);

    /// <summary>A board with a warning that needs no words.</summary>
    public static Cutout Warning(Palette palette, Random random) => new Cutout(0.025f)
        .Sheet(SnippedBox(random, -0.05f, -0.3f, 0.1f, 1.9f), palette.Timber.Lighter(0.1f))
        .At((0f, 1.6f), board => board.Sheet(Polygon((-0.45f, -0.3f), (0.45f, -0.3f), (0f, 0.48f)), Ink.SealRed)
            .Fill(Polygon((-0.3f, -0.21f), (0.3f, -0.21f), (0f, 0.31f)), Ink.Paper)
            .Fill(Limb((0f, 0.14f), (0f, -0.04f), 0.035f, 0.022f) + Oval(0f, -0.14f, 0.03f), Ink.Night), degrees: -6f);
}
