/*
 * Builds houses, towers and a windmill out of flat shapes, where a later shape covers an earlier
 * one. Cottage is the detailed case: it paints chimney and wall, then passes the same Cutout
 * through Masonry, Window, Door and Roof, which add to it and can serve other buildings too. The
 * distant buildings are drawn whole in one method with far fewer shapes. Variation comes from the
 * caller's Random, so adding or moving a draw changes whatever is drawn from it afterwards.
 */
namespace Quintar.Content;

/// <summary>Houses and landmarks, each standing on its origin and reaching a little below it.</summary>
static class Buildings
{
    /// <summary>A half-timbered house of the playing layer, with a door for a person.</summary>
    public static Cutout Cottage(Palette palette, Random random, float width = 5f, float height = 4.1f)
    {
        // The wall is centred on the origin and split into three bays. At the default width of 5,
        // left is -2.5 and a bay is about 1.67.
        var (left, bay) = (-width / 2f, width / 3f);
        // The chimney goes in before the roof, which hides its foot. At the default height it ends
        // at 6.2 and the roof at 5.65, so about half a unit stays in sight.
        var house = new Cutout(0.05f)
            .Sheet(Box(bay * 0.55f, height, 0.55f, 2.1f), palette.Roof.Darker(0.22f))
            .Sheet(Box(bay * 0.55f - 0.07f, height + 2f, 0.69f, 0.17f, 0.03f), palette.Stone)
            .Sheet(SnippedBox(random, left, -0.5f, width, height + 0.5f), palette.Wall);
        Masonry(house, palette, random, new(left - 0.05f, -0.5f, width + 0.1f, 1.05f));

        // Four posts need three gaps, and 0.15 is taken off the width so that the last post ends
        // flush with the wall. For a width of 5 they start at -2.5, -0.88, 0.73 and 2.35.
        var frame = Box(left, 2.45f, width, 0.16f) + string.Concat(Enumerable.Range(0, 4)
            .Select(i => Box(left + i * (width - 0.15f) / 3f, 0.5f, 0.15f, height - 0.5f)));
        // The slanting braces are painted before the frame, so that the posts and the beam cover
        // their ends.
        house.Line($"M{left + 0.1f},0.7 l0.5,1.8 M{-left - 0.1f},0.7 l-0.5,1.8", palette.Timber, 0.1f).Sheet(frame, palette.Timber);
        // The lambda reads i while it runs, and a for loop shares one i between its rounds, so
        // this relies on At calling it at once. The outer windows are lit; the middle one is left
        // to chance, and only there is a number drawn.
        for (var i = -1; i <= 1; i++) house.At((i * bay, 2.85f), wall => Window(wall, palette, lit: i != 0 || random.OneIn(2)));
        house.At((bay * 0.92f, 1.15f), wall => Window(wall, palette, lit: true), 0.85f)
            .At(default, wall => Door(wall, palette.Leaves.Darker(0.25f), palette));
        return Roof(house, palette, left - 0.4f, height - 0.05f, width + 0.8f, 1.6f);
    }

    /// <summary>A house as it is seen across a valley.</summary>
    public static Cutout FarHouse(Palette palette, Random random)
    {
        // The roof rises 0.26 above the wall and the chimney 0.36, so 0.1 of the chimney shows at
        // whichever height is drawn.
        var (half, height) = (random.Between(0.3f, 0.44f), random.Between(0.42f, 0.68f));
        var house = new Cutout(0.025f)
            .Sheet(Box(-half, -0.4f, 2 * half, height + 0.4f), palette.Wall)
            .Fill(Box(half * 0.35f, height, 0.08f, 0.36f), palette.Roof)
            .Sheet(Polygon((-half - 0.06f, height), (half + 0.06f, height), (half * 0.55f, height + 0.26f),
                (-half * 0.55f, height + 0.26f)), palette.Roof);
        // About one window in three takes the roof colour and so looks unlit.
        for (var i = -1; i <= 1; i++)
            house.Fill(Box(i * half * 0.56f - 0.04f, height - 0.26f, 0.08f, 0.16f), random.OneIn(3) ? palette.Roof : palette.Window);
        return house;
    }

    /// <summary>
    /// The nave comes first and the tower later, because their walls overlap between 0.1 and 0.22.
    /// The bell is painted over the dark opening, in the colour of the roof.
    /// </summary>
    public static Cutout BellTower(Palette palette) => new Cutout(0.025f)
        .Sheet(Box(0.1f, -0.4f, 0.95f, 1f), palette.Wall)
        .Sheet(Polygon((0.1f, 0.6f), (1.12f, 0.6f), (0.92f, 0.92f), (0.1f, 0.92f)), palette.Roof)
        .Fill(Arch(0.4f, 0.16f, 0.1f, 0.28f) + Arch(0.7f, 0.16f, 0.1f, 0.28f), palette.Window)
        .Sheet(Box(-0.22f, -0.4f, 0.44f, 1.9f), palette.Wall.Darker(0.06f))
        .Sheet("M-0.28,1.48 Q-0.08,1.7 0,2.3 Q0.08,1.7 0.28,1.48Z", palette.Roof)
        .Fill(Arch(-0.11f, 1.05f, 0.22f, 0.34f), palette.Window)
        .Fill("M-0.075,1.13 Q-0.05,1.16 -0.045,1.24 Q0,1.31 0.045,1.24 Q0.05,1.16 0.075,1.13Z", palette.Roof);

    /// <summary>The sails turn about (0, 1.35).</summary>
    public static Cutout Windmill(Palette palette) => new Cutout(0.025f)
        .Sheet(Polygon((-0.42f, -0.4f), (0.42f, -0.4f), (0.22f, 1.25f), (-0.22f, 1.25f)), palette.Wall)
        .Sheet("M-0.29,1.22 Q-0.2,1.6 0,1.66 Q0.2,1.6 0.29,1.22Z", palette.Roof)
        .Fill(Arch(-0.09f, 0f, 0.18f, 0.32f), palette.Roof)
        .Fill(Arch(-0.05f, 0.65f, 0.1f, 0.17f), palette.Window);

    /// <summary>
    /// The sails are a drawing of their own, centred on the hub, so that they can turn while the
    /// mill stands still. With the hub at a height of 1.35 and a spar of length 1, the lowest tip
    /// passes 0.35 above the mill's origin.
    /// </summary>
    public static Cutout Sails(Palette palette)
    {
        var sails = new Cutout(0.02f);
        for (var i = 0; i < 4; i++)
        {
            // One sail is drawn upright and turned by 0, 90, 180 and 270 degrees about the hub.
            // The hub disc is added after the loop to cover the point where the spars meet.
            sails.At(default, sail => sail.Sheet(Box(0.01f, 0.22f, 0.19f, 0.74f), palette.Wall.Lighter(0.2f))
                .Line("M0,0 V1 M0,0.4 h0.19 M0,0.58 h0.19 M0,0.76 h0.19", palette.Roof, 0.025f), degrees: i * 90);
        }
        return sails.Fill(Oval(0, 0, 0.06f), palette.Roof);
    }

    /// <summary>A shuttered window with its sill on the origin.</summary>
    public static void Window(Cutout wall, Palette palette, bool lit) => wall
        .Sheet(Box(-0.56f, 0.02f, 0.22f, 0.86f, 0.02f) + Box(0.34f, 0.02f, 0.22f, 0.86f, 0.02f), palette.Leaves)
        .Fill(Box(-0.34f, 0f, 0.68f, 0.9f), palette.Timber)
        .Fill(Box(-0.29f, 0.05f, 0.265f, 0.375f) + Box(0.025f, 0.05f, 0.265f, 0.375f) + Box(-0.29f, 0.475f, 0.265f, 0.375f) +
            Box(0.025f, 0.475f, 0.265f, 0.375f), lit ? palette.Window : palette.Ridges[2].Darker(0.25f))
        .Sheet(Box(-0.42f, -0.08f, 0.84f, 0.1f, 0.02f), palette.Timber.Lighter(0.1f));

    /// <summary>A plank door with its threshold on the origin.</summary>
    public static void Door(Cutout wall, Color color, Palette palette) => wall
        .Sheet(Arch(-0.64f, -0.1f, 1.28f, 2.38f), palette.Timber)
        .Fill(Arch(-0.54f, -0.1f, 1.08f, 2.28f), color)
        .Line("M-0.27,0 V2.06 M0,0 V2.15 M0.27,0 V2.06", color.Darker(0.2f), 0.02f)
        .Fill(Box(-0.54f, 0.45f, 0.5f, 0.06f) + Box(-0.54f, 1.5f, 0.5f, 0.06f) + Oval(0.38f, 1.02f, 0.05f), Ink.Night);

    /// <summary>A hipped roof of tiles over a span.</summary>
    public static Cutout Roof(Cutout house, Palette palette, float left, float eaves, float width, float rise)
    {
        // The slopes take 0.75 of the rise from either end, so the width must exceed 1.5 times the
        // rise or the upper corners change places. The cottage has 5.8 against 2.4.
        var roof = Polygon((left, eaves), (left + width, eaves), (left + width - rise * 0.75f, eaves + rise),
            (left + rise * 0.75f, eaves + rise));
        return house.Sheet(roof, palette.Roof).Inside(roof, tiles =>
        {
            for (var (row, y) = (0, eaves + 0.3f); y < eaves + rise; row++, y += 0.3f)
            {
                // Two extra scallops let a row reach the right edge even when it starts half a
                // tile to the left. A width of 5.8 gives 17 of them, 6.46 long, and the clip to
                // the roof cuts off the rest.
                var scallops = string.Concat(Enumerable.Repeat(" q0.19,-0.2 0.38,0", (int)(width / 0.38f) + 2));
                // Odd rows shift by 0.19, half a scallop, so that the joints are staggered.
                tiles.Line($"M{left - row % 2 * 0.19f},{y + 0.08f}{scallops}", palette.Roof.Darker(0.17f), 0.028f);
            }
        }).Sheet(Box(left + rise * 0.7f, eaves + rise - 0.06f, width - rise * 1.4f, 0.15f, 0.07f), palette.Roof.Darker(0.2f));
    }

    /// <summary>Courses of stone over an area.</summary>
    public static Cutout Masonry(Cutout wall, Palette palette, Random random, Rect area, float course = 0.35f)
    {
        // The outline is snipped at random, so it is made once and used both for the backing and
        // for the clip. A second call would give a different edge.
        var face = SnippedBox(random, area.x, area.y, area.width, area.height);
        return wall.Sheet(face, palette.Stone.Darker(0.22f)).Inside(face, stones =>
        {
            // Courses are laid from the top down until one would lie wholly below the area; the
            // clip trims the last. The course height must be above zero, or the loop would not
            // end.
            for (var y = area.YMax - course; y > area.y - course; y -= course)
            {
                // A row starts up to one course left of the area, which keeps the joints of
                // neighbouring rows apart. The body sets width before the step adds it to x.
                // Stones are inset by 0.02 on each side, so the darker backing shows as mortar.
                for (float x = area.x - random.Between(0f, course), width; x < area.XMax; x += width)
                {
                    width = course * random.Between(1.2f, 2.3f);
                    stones.Fill(Box(x + 0.02f, y + 0.02f, width - 0.04f, course - 0.04f, 0.07f),
                        palette.Stone.Darker(random.Between(0f, 0.13f)));
                }
            }
        });
    }
}
