/*
 * Draws the village post office as layers of cut sheets, lines and fills, and a paper boat
 * besides. Each public builder takes a palette and a random source, the shape that land.Art is
 * handed, even where it draws no chance from it. PostOffice stacks the four layers of the building
 * in one room, and Ford floats the boat. The layers share their coordinates: x = 0 is the middle
 * of the floor, y = 0 about its level, and y grows upward, in path strings too. Later shapes cover
 * earlier ones, so the order of the calls matters.
 */
namespace Quintar.Content;

/// <summary>The village post office, in sheets that each stand on the middle of its floor.</summary>
static class PostOfficeArt
{
    /// <summary>
    /// PostOffice sizes the room by these as well. Windows, furniture and path strings have plain
    /// numbers, so they do not follow a change here.
    /// </summary>
    public const float Width = 10f, Height = 4f;

    const float Left = -Width / 2f;

    /// <summary>
    /// Lamp draws its cord up to 1 above this point, so y has to be Height - 1 for the cord to meet
    /// the ceiling. PostOffice hangs a glow at the same points.
    /// </summary>
    public static readonly Vector2[] Lamps = [(-2f, 3f), (2.4f, 3f)];

    public static Cutout Front(Palette palette, Random random)
    {
        var wall = new Cutout(0.05f).Sheet(SnippedBox(random, Left, -0.05f, Width, Height), palette.Wall);
        Buildings.Masonry(wall, palette, random, new(Left - 0.05f, -0.1f, Width + 0.1f, 0.8f));
        // Each x is a post's left edge, so the last is drawn in by its own width of 0.15 and ends
        // at 5, flush with the wall. The posts start at 0.65, just over the stonework's top at
        // 0.7, and end with the wall at 3.95.
        var posts = string.Concat(((float[])[Left, -1.55f, 1.4f, -Left - 0.15f]).Select(x => Box(x, 0.65f, 0.15f, Height - 0.7f)));
        wall.Sheet(posts + Box(Left, 2.6f, Width, 0.15f), palette.Timber)
            .Line("M-4.9,2.7 l1.2,1.25 M-1.5,2.7 l-1.2,1.25 M4.9,2.7 l-1.2,1.25 M1.5,2.7 l1.2,1.25", palette.Timber, 0.1f);
        foreach (var x in (float[])[-3.95f, -2.45f, 2.45f, 3.95f]) wall.At((x, 1.25f), at => Buildings.Window(at, palette, lit: true));
        return wall.At(default, at => Buildings.Door(at, Ink.PostBlue, palette))
            .Sheet(Box(-0.95f, 2.9f, 1.9f, 0.85f, 0.12f), Ink.PostBlue)
            .At((0f, 3.32f), Letter, 2.6f);
    }

    /// <summary>What stays when the front is gone: the roof, and the two end walls with their doorways.</summary>
    public static Cutout Frame(Palette palette, Random random)
    {
        // The chimney comes before the roof, which then covers its foot.
        var frame = new Cutout(0.05f).Sheet(Box(2.6f, Height, 0.6f, 2.05f), palette.Roof.Darker(0.22f))
            .Sheet(Box(2.53f, Height + 1.95f, 0.74f, 0.17f, 0.03f), palette.Stone);
        // The end walls are drawn only from 2.45 up to the beam; the open space below them is the
        // doorways.
        frame.Sheet(Box(Left - 0.06f, 2.45f, 0.3f, Height - 2.4f) + Box(-Left - 0.24f, 2.45f, 0.3f, Height - 2.4f), palette.Timber)
            .Sheet(Box(Left - 0.2f, Height - 0.2f, Width + 0.4f, 0.25f), palette.Timber);
        return Buildings.Roof(frame, palette, Left - 0.5f, Height, Width + 1f, 1.5f);
    }

    public static Cutout Floor(Palette palette, Random random) =>
        Buildings.Masonry(new Cutout(0.05f), palette, random, new(Left - 0.15f, -0.64f, Width + 0.3f, 0.46f), 0.23f)
            .Sheet(Box(Left - 0.25f, -0.2f, Width + 0.5f, 0.25f, 0.04f), palette.Timber.Lighter(0.35f))
            .Line(string.Concat(Enumerable.Range(0, 15).Select(i => $"M{Left + 0.1f + i * 0.7f},-0.19 v0.23 ")), palette.Timber, 0.02f);

    public static Cutout Inside(Palette palette, Random random)
    {
        var (plaster, wood) = (palette.Wall.Towards(palette.Roof, 0.22f), palette.Timber.Lighter(0.2f));
        // The wall goes 0.3 below the floor line so that the Floor sheet, which stands nearer the
        // viewer, hides its lower edge. The window gets its own copy of the palette with a sky
        // colour, which leaves palette.Window as it was for the lamps.
        var room = new Cutout()
            .Wash(Box(Left - 0.15f, -0.3f, Width + 0.3f, Height + 0.3f), plaster, plaster.Darker(0.3f))
            .Sheet(Box(Left - 0.15f, -0.3f, Width + 0.3f, 1.3f), palette.Leaves)
            .Line(string.Concat(Enumerable.Range(1, 24).Select(i => $"M{Left + i * 0.4f},0 v0.95 ")), palette.Leaves.Darker(0.2f), 0.02f)
            .Sheet(Box(Left - 0.15f, 0.95f, Width + 0.3f, 0.09f) + Box(Left - 0.15f, -0.3f, 0.22f, Height + 0.3f)
                + Box(-Left - 0.07f, -0.3f, 0.22f, Height + 0.3f), palette.Timber)
            .At((-4.3f, 1.35f), at => Pigeonholes(at, random, wood))
            .At((3.7f, 1.6f), at => Buildings.Window(at, palette with { Window = palette.Sky[0] }, lit: true))
            .At((0.9f, 2.55f), at => Clock(at, palette))
            .At((0.9f, 0f), at => Counter(at, wood));
        foreach (var (x, size) in ((float, float)[])[(-3.9f, 1f), (-3.25f, 0.8f), (3.5f, 0.9f), (4.15f, 1.05f)])
        {
            room.At((x, -0.05f), MailSack, size);
        }
        foreach (var lamp in Lamps) room.At(lamp, at => Lamp(at, palette));
        return room;
    }

    /// <summary>
    /// The hull comes second and hides the sail's base: that lies at 0.08, and the hull's rim is
    /// nowhere lower than 0.11.
    /// </summary>
    public static Cutout PaperBoat(Palette palette, Random random) => new Cutout(0.015f)
        .Sheet(Polygon((-0.16f, 0.08f), (0.16f, 0.08f), (0f, 0.36f)), Ink.Paper.Darker(0.1f))
        .Sheet(Polygon((-0.2f, -0.1f), (0.2f, -0.1f), (0.36f, 0.17f), (0f, 0.11f), (-0.36f, 0.17f)), Ink.Paper);

    /// <summary>
    /// Centred on the origin, so that it can be scaled and tilted about its middle, for the sign as
    /// for the pigeonholes.
    /// </summary>
    static void Letter(Cutout on) => on.Sheet(Box(-0.17f, -0.11f, 0.34f, 0.22f, 0.015f), Ink.Paper)
        .Line("M-0.16,0.1 L0,-0.02 L0.16,0.1", Ink.Paper.Darker(0.3f), 0.012f)
        .Fill(Oval(0f, -0.02f, 0.032f), Ink.SealRed);

    static void Pigeonholes(Cutout wall, Random random, Color wood)
    {
        const int columns = 7, rows = 4;
        const float width = 0.46f, height = 0.38f;
        wall.Sheet(Box(-0.08f, -0.08f, columns * width + 0.1f, rows * height + 0.1f, 0.03f), wood);
        for (var i = 0; i < columns * rows; i++)
        {
            // Counts along each row from the bottom left: i = 9 is column 2, row 1, with its
            // corner at (0.92, 0.38).
            var corner = new Vector2(i % columns * width, i / columns * height);
            wall.Fill(Box(corner.x, corner.y, width - 0.06f, height - 0.06f), wood.Darker(0.6f));
            if (!random.OneIn(3)) wall.At(corner + new Vector2(0.2f, 0.12f), Letter, 0.9f, random.Within(9f));
        }
    }

    /// <summary>
    /// The top board comes last, to cover the feet of the parcel and the scales. The scales' beam
    /// drops 0.08 to the left, so the left pan hangs at 1.4 and the right at 1.48; beam, cords and
    /// pans must be moved together.
    /// </summary>
    static void Counter(Cutout floor, Color wood) => floor
        .Sheet(Box(0.35f, 1.1f, 0.6f, 0.4f, 0.03f), Ink.Rope).Line("M0.65,1.1 v0.4 M0.35,1.3 h0.6", Ink.SealRed, 0.02f)
        .Line("M-0.6,1.1 v0.62 M-0.92,1.66 l0.64,0.08 M-0.92,1.66 v-0.26 M-0.28,1.74 v-0.26", Ink.Iron, 0.035f)
        .Sheet("M-1.08,1.4 q0.16,-0.16 0.32,0Z M-0.44,1.48 q0.16,-0.16 0.32,0Z" + Box(-0.75f, 1.1f, 0.3f, 0.07f), Ink.Iron)
        .Sheet(Box(-1.3f, -0.2f, 2.6f, 1.22f), wood)
        .Fill(Box(-1.15f, 0.15f, 0.68f, 0.68f) + Box(-0.34f, 0.15f, 0.68f, 0.68f) + Box(0.47f, 0.15f, 0.68f, 0.68f), wood.Darker(0.15f))
        .Sheet(Box(-1.42f, 1f, 2.84f, 0.12f, 0.04f), wood.Lighter(0.15f));

    /// <summary>
    /// The long hand points straight up and the short one down and a little to the right: about
    /// five o'clock.
    /// </summary>
    static void Clock(Cutout wall, Palette palette) => wall.Sheet(Oval(0f, 0f, 0.38f), palette.Timber)
        .Fill(Oval(0f, 0f, 0.31f), Ink.Paper)
        .Line("M0,0 v0.24 M0,0 l0.06,-0.16", Ink.Night, 0.03f);

    static void MailSack(Cutout floor) => floor
        .Sheet("M-0.38,-0.1 C-0.55,0.4 -0.3,0.66 -0.1,0.76 L-0.2,0.98 Q0,0.9 0.2,0.98 L0.1,0.76 C0.3,0.66 0.55,0.4 0.38,-0.1Z", Ink.Rope)
        .Line("M-0.11,0.76 h0.22", Ink.Leather, 0.05f)
        .Line("M-0.38,0.32 q0.38,-0.08 0.76,0", Ink.PostBlue, 0.07f);

    /// <summary>
    /// The shade's curve peaks at 0.22, halfway to its control point, and so covers the cord's
    /// lower end at 0.2.
    /// </summary>
    static void Lamp(Cutout ceiling, Palette palette) => ceiling.Line("M0,0.2 V1", Ink.Iron, 0.025f)
        .Fill(Oval(0f, 0f, 0.12f), palette.Window.Lighter(0.5f))
        .Sheet("M-0.34,0.02 Q0,0.42 0.34,0.02Z", palette.Leaves.Darker(0.2f));
}
