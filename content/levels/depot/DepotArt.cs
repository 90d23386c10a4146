/*
 * Draws the depot's scenery as layered vector cutouts, from the warehouse and goods vans down to
 * the stone faces of quay and canal. Depot hands these methods to the landscape as delegates,
 * which are given a palette and a Random; each builds a new Cutout and stacks shapes on it, back
 * to front, so the order of the chained calls decides what covers what. Nothing is kept between
 * calls, so variety comes from the arguments alone. Sizes are in level units, and Depot's spacing
 * relies on some of them: bays are set 4.8 apart and quay tiles 3.6 down, so a change here needs
 * one there.
 */
namespace Quintar.Content;

/// <summary>The depot's buildings and clutter, each standing on its origin.</summary>
static class DepotArt
{
    /// <summary>
    /// Fixed rather than taken from the palette, so the warehouse doors keep this colour whatever
    /// the level's light.
    /// </summary>
    static readonly Color Paint = Color.Hex("#4d5f80");

    /// <summary>A brick shed with a gable, a round window and sliding doors.</summary>
    public static Cutout Warehouse(Palette palette, Random random)
    {
        // The rectangle given to Bricks has to bound this outline, gable included: x from -4 to 4,
        // y from -0.5 to 6.
        var front = Polygon((-4f, -0.5f), (4f, -0.5f), (4f, 4.1f), (0f, 6f), (-4f, 4.1f));
        var shed = Bricks(new Cutout(0.05f), palette, random, front, new(-4f, -0.5f, 8f, 6.5f))
            .Strip("M-4.3,4 L0,6.05 L4.3,4", palette.Roof, 0.3f)
            .Sheet(Oval(0f, 4.55f, 0.62f), palette.Stone.Lighter(0.3f)).Fill(Oval(0f, 4.55f, 0.5f), Ink.Paper)
            .Line("M0,4.55 V4.92 M0,4.55 L0.05,4.82", Ink.Night, 0.05f)
            .Sheet(Box(-1.5f, -0.1f, 3f, 3f), Paint)
            .Line("M0,0 V2.9 M-1.4,0.1 L-0.1,2.8 M-1.4,2.8 L-0.1,0.1 M1.4,0.1 L0.1,2.8 M1.4,2.8 L0.1,0.1", Paint.Darker(0.25f), 0.07f)
            .Sheet(Box(-1.9f, 2.85f, 3.8f, 0.16f), Ink.Iron);
        // x is a window's left edge, not its middle: with a width of 1.1 the two span -3.35 to
        // -2.25 and 2.25 to 3.35, mirrored about the doors. Their frames reach in to 2.15, clear
        // of the door rail's end at 1.9.
        foreach (var x in (float[])[-3.35f, 2.25f]) Glazing(shed, palette, x, 1.2f, 1.1f, 2f);
        return shed;
    }

    /// <summary>The inside of a boiler-house wall, to stand behind a stretch of pipework.</summary>
    public static Cutout Bay(Palette palette, Random random)
    {
        // Only the wall and stone are dimmed, on a copy; the roof keeps the level's own colour.
        var dim = palette with { Wall = palette.Wall.Darker(0.38f), Stone = palette.Stone.Darker(0.35f) };
        return Bricks(new Cutout(0.05f), dim, random, Box(-2.4f, -0.4f, 4.8f, 5.9f), new(-2.4f, -0.4f, 4.8f, 5.9f))
            .Sheet(Box(-2.4f, -0.4f, 4.8f, 0.9f), dim.Stone)
            .Sheet(Box(-2.55f, -0.4f, 0.3f, 5.9f), dim.Wall.Darker(0.2f))
            .Sheet(Polygon((-2.6f, 5.4f), (2.45f, 5.4f), (2.45f, 5.65f), (-2.6f, 6.5f)), palette.Roof);
    }

    /// <summary>
    /// The feet go 0.3 below the origin, and the tank is drawn after the legs to hide their tops.
    /// </summary>
    public static Cutout WaterTower(Palette palette, Random random) => new Cutout(0.045f)
        .Strip("M-0.95,-0.3 L-0.7,3 M0.95,-0.3 L0.7,3", palette.Timber, 0.14f)
        .Line("M-0.9,0.2 L0.8,1.5 L-0.7,2.9 M0.9,0.2 L-0.8,1.5 L0.7,2.9", palette.Timber.Lighter(0.1f), 0.06f)
        .Sheet(SnippedBox(random, -1.1f, 2.9f, 2.2f, 1.6f), palette.Timber.Lighter(0.25f))
        .Line("M-0.66,2.95 v1.5 M-0.22,2.95 v1.5 M0.22,2.95 v1.5 M0.66,2.95 v1.5", palette.Timber, 0.02f)
        .Fill(Box(-1.12f, 3.2f, 2.24f, 0.07f) + Box(-1.12f, 4.1f, 2.24f, 0.07f), Ink.Iron)
        .Sheet(Polygon((-1.3f, 4.45f), (1.3f, 4.45f), (0f, 5.2f)), palette.Roof);

    /// <summary>A goods van on the siding behind.</summary>
    public static Cutout Van(Palette palette, Random random)
    {
        // The fifth part of ridge colour mixed in makes the van recede behind the track the player
        // walks.
        var paint = random.Pick([palette.Wall.Darker(0.15f), Paint.Lighter(0.1f), Ink.PostBlue.Lighter(0.15f)])
            .Towards(palette.Ridges[3], 0.2f);
        return new Cutout(0.04f)
            .Sheet(Box(-2.3f, 0.42f, 4.6f, 0.16f), Ink.Iron)
            .Sheet(Box(-2f, 0.55f, 4f, 1.9f), paint)
            .Line(string.Concat(Enumerable.Range(1, 6).Select(i => $"M-1.95,{0.55f + i * 0.27f} h3.9 ")), paint.Darker(0.14f), 0.02f)
            .Sheet(Box(-0.6f, 0.62f, 1.2f, 1.7f), paint.Darker(0.14f)).Line("M-0.52,0.7 L0.52,2.24", paint.Darker(0.3f), 0.06f)
            .Sheet("M-2.15,2.4 Q0,2.85 2.15,2.4 V2.32 H-2.15Z", palette.Roof)
            .At((-1.25f, 0.3f), wheel => Wheel(wheel, 0.34f, Ink.Iron)).At((1.25f, 0.3f), wheel => Wheel(wheel, 0.34f, Ink.Iron));
    }

    /// <summary>A works with a saw-tooth roof and a chimney, as seen across the valley.</summary>
    public static Cutout FarWorks(Palette palette, Random random) => new Cutout(0.025f)
        .Sheet(Polygon((0.62f, 0f), (0.84f, 0f), (0.79f, random.Between(1.4f, 1.8f)), (0.67f, 1.6f)), palette.Wall.Darker(0.08f))
        .Sheet("M-0.9,-0.4 V0.75 L-0.4,0.5 V0.75 L0.1,0.5 V0.75 L0.6,0.5 V-0.4Z", palette.Wall)
        .Fill(string.Concat(Enumerable.Range(0, 5).Select(i => Box(-0.78f + i * 0.27f, 0.14f, 0.13f, 0.2f))), palette.Roof);

    public static Cutout Sacks(Palette palette, Random random)
    {
        var pile = new Cutout();
        // The upper sack comes last, so that it lies over the two that carry it.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.42f, 0.15f), (0.42f, 0.15f), (0f, 0.48f)])
        {
            pile.Sheet(Lump(random, x, y, 0.47f, 0.22f, 8, 0.05f), Ink.Rope.Darker(random.Between(0f, 0.15f)))
                .Line($"M{x + 0.26f},{y - 0.12f} v0.24", palette.Wall, 0.04f);
        }
        return pile;
    }

    /// <summary>
    /// The dressed stones at a canal's mouth, the water's side at the origin and the quay's to the left, hanging from the coping.
    /// </summary>
    public static Cutout Pier(Palette palette, Random random)
    {
        var pier = new Cutout(0.04f);
        for (var row = 0; row < 12; row++)
        {
            // Rows alternate in length at the quay's end only; all of them end at 0.3 on the
            // water's side. Even the short ones reach back to -0.8, which covers the end of the
            // water, 0.5 behind the bank.
            var width = row % 2 == 0 ? 1.1f : 0.8f;
            pier.Sheet(Box(-width, -0.6f * (row + 1), width + 0.3f, 0.56f, 0.07f),
                palette.Stone.Darker(random.Between(0.08f, 0.18f) + 0.04f * row));
        }
        return pier;
    }

    public static Cutout Bollard() => new Cutout()
        .Sheet("M-0.2,-0.1 H0.2 L0.13,0.4 Q0.3,0.45 0.26,0.56 Q0,0.68 -0.26,0.56 Q-0.3,0.45 -0.13,0.4Z", Ink.Iron)
        .Line("M-0.17,0.16 H0.17 M-0.16,0.24 H0.16", Ink.Rope, 0.06f);

    /// <summary>A tile of the stone face of a quay, hanging from its top edge.</summary>
    public static Cutout Quay(Palette palette, Random random)
    {
        // The crop is one repeat, 3.6 wide, while the shapes run past it on both sides, so no edge
        // shows where tiles meet.
        var quay = new Cutout(0.03f) { Box = new(0f, -3.6f, 3.6f, 3.65f), Cropped = true }.Fill(Box(-1f, -4f, 6f, 4f),
            palette.Stone.Darker(0.5f));
        for (var row = 0; row < 6; row++)
        {
            // Three shades serve four stones: i = -1 and i = 2 both take shades[2]. They lie 3.6
            // apart, one tile, so in odd rows the stone cut at the right edge goes on in the same
            // shade in the next tile.
            var shades = Enumerable.Range(0, 3).Select(_ => random.Between(0.2f, 0.3f) + row * 0.05f).ToArray();
            for (var i = -1; i < 3; i++) quay.Fill(Box(i * 1.2f + row % 2 * 0.6f + 0.025f, -0.78f - row * 0.58f, 1.15f, 0.53f, 0.08f),
                palette.Stone.Darker(shades[(i + 3) % 3]));
        }
        return quay.Sheet(Box(-1f, -0.22f, 6f, 0.26f), palette.Stone.Lighter(0.15f))
            .Line("M0.9,-0.2 v0.22 M2.7,-0.2 v0.22", palette.Stone.Darker(0.15f), 0.025f);
    }

    /// <summary>
    /// The rim's middle line is at 0.86 of the radius and its stroke 0.28 wide, so its outer edge
    /// comes to the full radius. Spokes end near 0.8, within the rim. MachineArt draws its wheels
    /// and pulleys with this too.
    /// </summary>
    public static void Wheel(Cutout drawing, float radius, Color color) => drawing
        .Strip(Oval(0f, 0f, radius * 0.86f), color, radius * 0.28f)
        .Line($"M{-radius * 0.8f},0 H{radius * 0.8f} M{-radius * 0.4f},{-radius * 0.7f} L{radius * 0.4f},{radius * 0.7f} " +
            $"M{-radius * 0.4f},{radius * 0.7f} L{radius * 0.4f},{-radius * 0.7f}", color, radius * 0.16f)
        .Fill(Oval(0f, 0f, radius * 0.24f), color.Darker(0.25f));

    static Cutout Bricks(Cutout wall, Palette palette, Random random, string shape, Rect area) =>
        wall.Sheet(shape, palette.Wall).Inside(shape, face =>
    {
        // Bricks are scattered over a plain wall, not laid solid: the warehouse's 8 by 6.5 gives
        // 115 tries for 576 places, and a place drawn twice is just painted over.
        for (var i = 0; i < area.width * area.height * 2.2f; i++)
        {
            // Places are on a grid of 0.44 by 0.2, odd rows shifted by half a brick, so neighbours
            // never overlap and a 0.04 joint stays between them.
            var row = random.Next((int)(area.height / 0.2f));
            var x = area.x + random.Next((int)(area.width / 0.44f)) * 0.44f + row % 2 * 0.22f;
            face.Fill(Box(x, area.y + row * 0.2f, 0.4f, 0.16f, 0.03f), random.OneIn(3) ? palette.Wall.Lighter(0.09f)
                : palette.Wall.Darker(0.1f));
        }
    });

    /// <summary>
    /// x and y are the lower left corner of the glass; the stone frame goes 0.1 beyond it all
    /// round, and must be drawn first or it would hide the pane.
    /// </summary>
    static void Glazing(Cutout wall, Palette palette, float x, float y, float width, float height) => wall
        .Sheet(Arch(x - 0.1f, y - 0.1f, width + 0.2f, height + 0.2f), palette.Stone.Lighter(0.3f))
        .Fill(Arch(x, y, width, height), palette.Window)
        .Line($"M{x + width / 2f},{y} v{height} M{x},{y + height * 0.36f} h{width} M{x},{y + height * 0.72f} h{width}", Ink.Iron, 0.04f);
}
