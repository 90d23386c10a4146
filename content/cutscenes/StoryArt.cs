/*
 * Draws pictures as chains of Cutout calls in which a later piece lies over the earlier ones, so
 * the order of the calls is the stacking order. Letter and OpenLetter come as atlas sprites, drawn
 * around the hand that holds them. Small drawings such as Envelope and Bell work on a Cutout
 * passed in, so that larger ones can place them through At at their own scale. The buildings, the
 * bunting and the lantern return a new Cutout, measured from the origin where they stand or hang.
 */
namespace Quintar.Content;

/// <summary>The drawings that only cutscenes have.</summary>
static class StoryArt
{
    /// <summary>Where the bells hang in the <see cref="Belfry"/>.</summary>
    public static readonly Vector2[] BellPivots = [(-0.72f, 6.75f), (0.72f, 6.75f)];

    static readonly Color Bronze = Color.Hex("#c9a45c"), Laurel = Color.Hex("#6fae9a");

    /// <summary>The letter, as a hand at the origin holds it.</summary>
    public static Sprite Letter(Atlas atlas) =>
        atlas.Sprite("letter", () => new Cutout(0.012f).At((0.11f, 0.07f), Envelope, 0.48f, 10f), 2f);

    /// <summary>
    /// The page is shifted so that the origin, where the hand is, falls near its lower left corner.
    /// The last line of writing stops short to leave room for the seal.
    /// </summary>
    public static Sprite OpenLetter(Atlas atlas) => atlas.Sprite("open letter", () => new Cutout(0.012f).At((0.1f, 0.15f), page => page
        .Sheet(Box(-0.14f, -0.2f, 0.28f, 0.4f), Ink.Paper.Lighter(0.5f))
        .Line("M-0.09,0.13 H0.09 M-0.09,0.07 H0.09 M-0.09,0.01 H0.09 M-0.09,-0.05 H0.02", Ink.Iron, 0.012f)
        .Fill(Oval(0.06f, -0.13f, 0.04f), Ink.SealRed), degrees: -14f), 2f);

    /// <summary>
    /// Centred on the origin and 0.8 wide before scaling; Letter, Crane and the prologue's film all
    /// reuse it, so a change here shows in each. The seal goes on last, to cover the tip of the
    /// flap.
    /// </summary>
    public static void Envelope(Cutout paper) => paper
        .Sheet(Box(-0.4f, -0.27f, 0.8f, 0.54f, 0.03f), Ink.Paper.Darker(0.1f))
        .Sheet("M-0.4,0.27 H0.4 L0,-0.07Z", Ink.Paper.Lighter(0.4f))
        .Sheet(Oval(0f, -0.04f, 0.1f), Ink.SealRed);

    /// <summary>About 0.7 across, centred on the origin.</summary>
    public static void Bell(Cutout paper) => paper
        .Fill(Oval(0f, -0.29f, 0.07f), Bronze.Darker(0.5f))
        .Sheet("M-0.34,-0.26 Q-0.2,-0.14 -0.19,0.1 C-0.18,0.36 0.18,0.36 0.19,0.1 Q0.2,-0.14 0.34,-0.26Z", Bronze)
        .Fill("M-0.34,-0.26 Q-0.2,-0.14 -0.19,0.1 Q-0.18,0.27 -0.05,0.29 Q-0.12,0.1 -0.17,-0.26Z", Bronze.Darker(0.22f))
        .Line("M-0.26,-0.17 H0.26 M-0.17,0.12 H0.17", Bronze.Lighter(0.45f), 0.018f)
        .Fill(Box(-0.05f, 0.28f, 0.1f, 0.08f), Bronze.Darker(0.5f));

    /// <summary>
    /// The bell is tilted as if in mid-swing. The lowercase q curves are relative to the points
    /// where they start, so moving an M moves its whole stroke.
    /// </summary>
    public static void Peal(Cutout paper) => paper.At(default, Bell, 0.9f, 14f)
        .Line("M-0.4,0.22 q-0.1,-0.14 -0.06,-0.3 M0.36,0.28 q0.12,-0.12 0.12,-0.28", Ink.SealRed, 0.035f);

    public static void Question(Cutout paper) => paper
        .Line("M-0.15,0.16 C-0.15,0.38 0.18,0.38 0.17,0.16 C0.16,0.04 0,0.04 0,-0.1", Ink.Iron, 0.085f)
        .Fill(Oval(0f, -0.27f, 0.055f), Ink.Iron);

    public static void Halt(Cutout paper) =>
        paper.Fill(Oval(0f, 0f, 0.33f), Ink.SealRed).Fill(Box(-0.22f, -0.06f, 0.44f, 0.12f, 0.02f), Ink.Paper);

    /// <summary>
    /// At 0.4 the envelope's top edge comes to -0.1 + 0.27 * 0.4, about 0.01, which is where the
    /// cable ends. Change the scale or the place and the cable must follow.
    /// </summary>
    public static void Crane(Cutout paper) => paper
        .Line("M-0.2,-0.32 V0.3 M-0.34,0.2 H0.36 L-0.2,0.32 M-0.32,-0.32 H-0.08", Ink.Iron, 0.05f)
        .Line("M0.25,0.2 V0", Ink.Iron, 0.02f).At((0.25f, -0.1f), Envelope, 0.4f);

    /// <summary>With its door open, over the origin.</summary>
    public static Cutout TownHall(Palette palette, Random random)
    {
        // The turret comes first, so that the main roof can overlap its foot. SnippedBox and then
        // Masonry draw from the same random, so swapping them changes the look for a given seed.
        var hall = new Cutout()
            .Sheet(Box(-0.55f, 5.4f, 1.1f, 1.5f), palette.Wall.Darker(0.08f)).Fill(Arch(-0.3f, 6f, 0.6f, 0.75f), palette.Timber)
            .At((0f, 6.33f), Bell, 0.7f)
            .Sheet("M-0.75,6.85 Q-0.2,7.1 0,7.9 Q0.2,7.1 0.75,6.85Z", palette.Roof)
            .Sheet(SnippedBox(random, -3.6f, -0.2f, 7.2f, 4.5f), palette.Wall.Towards(palette.Roof, 0.3f));
        // The stone base juts 0.05 beyond the wall on either side. Masonry draws into the hall it
        // is given, so its result can be ignored here.
        Buildings.Masonry(hall, palette, random, new(-3.65f, -0.2f, 7.3f, 0.9f));
        Buildings.Roof(hall, palette, -4f, 4.2f, 8f, 1.6f);
        foreach (var x in (float[])[-2.7f, -1.55f, 1.55f, 2.7f])
        {
            hall.At((x, 3.3f), wall => Buildings.Window(wall, palette, lit: x > 0f), 0.85f);
        }
        foreach (var x in (float[])[-2.2f, 2.2f]) hall.At((x, 1.55f), wall => Buildings.Window(wall, palette, lit: true));
        // The doorway is centred on x = 0, so whoever is placed at the hall's own x stands in it.
        // The stone arch shows as a rim 0.17 wide around the dark opening.
        hall.Sheet(Arch(-0.85f, -0.2f, 1.7f, 2.75f), palette.Stone)
            .Wash(Arch(-0.68f, -0.2f, 1.36f, 2.56f), palette.Timber.Darker(0.3f), Ink.Night)
            .Sheet(Oval(0f, 3.35f, 0.48f), palette.Timber).Fill(Oval(0f, 3.35f, 0.4f), Ink.Paper)
            .Line("M0,3.66 V3.35 L0.02,3.13", Ink.Night, 0.045f);
        return hall;
    }

    /// <summary>A string of pennants that sags between the origin and a point so far to the right.</summary>
    public static Cutout Bunting(float length)
    {
        // A parabola that is 0 at both ends and lowest in the middle, by a tenth of the length:
        // 0.34 for a string of 3.4.
        Vector2 Along(float t) => new(length * t, -0.4f * length * t * (1f - t));
        // The cast rounds down: 3.4 / 0.45 gives 7 pennants. Below 0.45 there are none, the loop
        // is skipped, and only the string is drawn.
        var (bunting, count) = (new Cutout(0.02f), (int)(length / 0.45f));
        Color[] colors = [Ink.SealRed, Ink.Paper, Laurel, Ink.PostBlue.Lighter(0.2f)];
        for (var i = 0; i < count; i++)
        {
            // Each pennant fills the middle 76% of its share of the string, which leaves gaps
            // between neighbours. Its top corners lie on the sagging curve.
            var (left, right) = (Along((i + 0.12f) / count), Along((i + 0.88f) / count));
            bunting.Sheet(Polygon(left, right, (left + right) / 2f + Vector2.Down * 0.4f), colors[i % colors.Length]);
        }
        return bunting.Line(Polyline([.. Enumerable.Range(0, 25).Select(i => Along(i / 24f))]), Ink.Rope, 0.025f);
    }

    /// <summary>The far bank's tower. Its bells are drawn apart, and its rope hangs in the arch at its foot.</summary>
    public static Cutout Belfry(Palette palette, Random random)
    {
        var tower = Buildings.Masonry(
            new Cutout().Sheet(Box(-1.6f, -0.2f, 3.2f, 7.7f), palette.Wall), palette, random, new(-1.65f, -0.2f, 3.3f, 5.1f));
        foreach (var pivot in BellPivots)
        {
            // The openings are placed from BellPivots, so they move with the bells. At 0.72 either
            // side they leave a pillar 0.2 wide between them; pivots closer than 0.62 to the
            // middle would make them overlap.
            tower.Fill(Arch(pivot.x - 0.62f, 5.3f, 1.24f, 1.9f), palette.Foreground)
                .Glow(pivot.x, 5.9f, 0.6f, palette.Window.WithAlpha(0.5f));
        }
        // The ledge at 4.85 hides the top of the masonry at 4.9, and the roof hides the top of the
        // wall. The rope must follow the arch's wash, or it would be painted over.
        return tower
            .Sheet(Box(-1.85f, 4.85f, 3.7f, 0.28f, 0.04f), palette.Stone.Lighter(0.25f))
            .Sheet("M-2,7.4 Q-0.6,7.9 0,9.8 Q0.6,7.9 2,7.4Z", palette.Roof)
            .Fill("M-2,7.4 Q-0.6,7.9 0,9.8 Q-0.2,8.2 -0.7,7.4Z", palette.Roof.Darker())
            .Sheet(Arch(-1.15f, -0.2f, 2.3f, 3.3f), palette.Stone.Lighter(0.25f))
            .Wash(Arch(-0.98f, -0.2f, 1.96f, 3.12f), palette.Window.Darker(0.3f), palette.Timber)
            .Line("M0,2.9 V0.7 q0.02,-0.2 0.14,-0.24", Ink.Rope.Lighter(), 0.045f).Line("M0,1.3 V1.75", Ink.SealRed, 0.08f);
    }

    /// <summary>White, to be lit by its colour. It hangs from the origin.</summary>
    public static Cutout Lantern() => new Cutout(0.015f)
        .Line("M0,0 V-0.14", Ink.Night, 0.02f).Sheet(Oval(0f, -0.36f, 0.21f, 0.24f), Color.White)
        .Line(Oval(0f, -0.36f, 0.1f, 0.235f), Color.White.Darker(0.14f), 0.014f)
        .Fill(Box(-0.08f, -0.15f, 0.16f, 0.045f) + Box(-0.08f, -0.62f, 0.16f, 0.045f), Ink.Night);
}
