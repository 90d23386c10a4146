/*
 * Draws the planes, the balloon, the airship, the goose, the shell and the hearts as layers of cut
 * paper, with x to the right and y up. The methods that are handed a Cutout add their part to it
 * round the part's own origin, and the caller decides where that origin goes; Whole, Balloon and
 * Airship start a new Cutout and return it. Whole joins a plane at Nose and Tail and hands one
 * Livery to its painted parts, so that they match. Later layers lie over earlier ones, so the
 * order of the calls matters.
 */
namespace Quintar.Content;

/// <summary>What flies over the valley. Planes face right, and are about 2.6 long with their origin in the middle.</summary>
static class Aircraft
{
    /// <summary>
    /// The origins of Motor and Rudder on the plane, not its outermost points: Whole sets the
    /// propeller 0.31 ahead of Nose, at x = 1.26, and the fin reaches back behind Tail.
    /// </summary>
    public static readonly Vector2 Nose = (0.95f, 0f), Tail = (-0.95f, 0.08f);

    /// <summary>Where the string of hearts is tied to the rudder, from the tail.</summary>
    public static readonly Vector2 HeartsBone = (-0.38f, 0.1f);

    // Big enough to be counted at a glance while the plane dodges.
    const float HeartSpacing = 0.46f, HeartScale = 0.5f;
    public static readonly Livery Post = new(Ink.PostBlue.Lighter(0.1f), Ink.Paper, Ink.SealRed);
    /// <summary>
    /// Balloon takes its stripes and its band from this livery, so a new colour here changes the
    /// balloon as well.
    /// </summary>
    public static readonly Livery Patrol = new(Color.Hex("#8f88a8"), Color.Hex("#d3cde0"), Color.Hex("#6fae9a"));

    /// <summary>
    /// The two dips along the top are the cockpits. Fuselage traces the same two curves again for
    /// their wooden rims, so a dip that is moved here must be moved there too.
    /// </summary>
    const string Hull =
        "M1,0.27 H0.42 Q0.3,0.1 0.14,0.26 H-0.24 Q-0.38,0.08 -0.54,0.24 L-1.2,0.16 L-1.2,0.02 L-0.2,-0.27 Q0.6,-0.36 1,-0.25Z";

    static readonly Color Wood = Color.Hex("#6b4630");

    /// <summary>
    /// The legs and wheels come first, so that the hull covers the upper ends of the legs. The
    /// shade and the stripe run past the hull, from -1.3 to 1.1, and Inside trims them to its
    /// outline.
    /// </summary>
    public static void Fuselage(Cutout paper, Livery livery) => paper
        .Strip("M0.62,-0.25 L0.52,-0.62 L0.25,-0.28 M-1.05,0.02 L-1.16,-0.14", Wood, 0.04f)
        .Sheet(Oval(0.52f, -0.62f, 0.16f), Ink.Night).Fill(Oval(0.52f, -0.62f, 0.085f), livery.Canvas)
        .Fill(Oval(0.52f, -0.62f, 0.03f), livery.Trim)
        .Sheet(Hull, livery.Body)
        .Inside(Hull, hull => hull.Fill("M-1.3,0.06 L-0.2,-0.14 H1.1 V-0.5 H-1.3Z", livery.Body.Darker(0.2f))
            .Line("M-1.3,0.1 L1.1,0.04", livery.Canvas, 0.035f))
        .Line("M0.42,0.27 Q0.3,0.1 0.14,0.26 M-0.24,0.26 Q-0.38,0.08 -0.54,0.24", Wood, 0.04f)
        .Sheet(Oval(-0.66f, 0.04f, 0.115f), livery.Canvas).Fill(Oval(-0.66f, 0.04f, 0.06f), livery.Trim);

    /// <param name="tears">How many patches of canvas are gone.</param>
    public static void Wings(Cutout paper, Livery livery, int tears = 0)
    {
        // Wires and struts end inside the outlines of the two wings and are drawn before them, so
        // that the wings hide the ends.
        paper.Line("M0.02,0.74 L0.6,-0.2 M0.74,0.76 L-0.06,-0.2", livery.Canvas.WithAlpha(0.5f), 0.01f)
            .Strip("M0.02,0.74 L-0.06,-0.2 M0.74,0.76 L0.62,-0.2", Wood, 0.04f);
        foreach (var at in (Vector2[])[(0.36f, 0.78f), (0.22f, -0.22f)])
        {
            const string wing = "M-0.68,-0.07 Q-0.5,0.1 0.2,0.12 Q0.62,0.12 0.62,0 Q0.6,-0.1 0.3,-0.09Z";
            paper.At(at, part => part.Sheet(wing, livery.Canvas).Inside(wing, canvas =>
            {
                canvas.Fill(Box(-0.7f, -0.2f, 0.26f, 0.4f), livery.Trim)
                    .Line("M-0.25,-0.1 v0.3 M0,-0.1 v0.3 M0.25,-0.1 v0.3", livery.Canvas.Darker(0.18f), 0.012f);
                // Each wing gets this many holes, so two tears show as four. They step back by
                // 0.42, to x = 0.3, -0.12 and -0.54; a fourth, at -0.96, would fall beyond the
                // wing's end at -0.68 and be trimmed away. Place and shape depend on the index
                // alone, so earlier holes stay as they were when another is added.
                for (var i = 0; i < tears; i++) canvas.Fill(Lump(new(i), 0.3f - 0.42f * i, 0.03f, 0.11f, 0.08f, 6, 0.4f), Ink.Night);
            }));
        }
    }

    public static void Rudder(Cutout paper, Livery livery) => paper
        .Sheet("M0.12,0.08 Q-0.02,0.56 -0.28,0.54 Q-0.5,0.5 -0.42,-0.04 L-0.2,-0.08Z", livery.Trim)
        .Fill("M-0.16,0.5 L-0.25,0.54 V-0.07 H-0.16Z", livery.Canvas)
        .Sheet(Oval(-0.14f, 0.04f, 0.32f, 0.045f), livery.Canvas);

    /// <summary>
    /// Hands back the paper, unlike the other parts, so that Whole can go on to set the propeller
    /// in the motor's own measure, just ahead of the cowling, which ends at 0.27.
    /// </summary>
    public static Cutout Motor(Cutout paper, Livery livery) => paper
        .Strip("M-0.05,-0.1 h-0.22 l-0.08,-0.05", Ink.Iron, 0.06f)
        .Sheet("M-0.1,0.29 H0.12 Q0.27,0.27 0.27,0 Q0.27,-0.27 0.12,-0.28 H-0.1Z", livery.Trim)
        .Fill(Oval(0.06f, 0.14f, 0.025f) + Oval(0.06f, 0f, 0.025f) + Oval(0.06f, -0.14f, 0.025f), livery.Trim.Darker(0.4f));

    /// <summary>
    /// The blades meet at the origin and reach 0.6 up and down, so the hub is the point to turn it
    /// about.
    /// </summary>
    public static void Propeller(Cutout paper) => paper
        .Sheet(Oval(0f, 0.3f, 0.05f, 0.3f) + Oval(0f, -0.3f, 0.05f, 0.3f), Ink.Rope).Sheet("M-0.05,0.08 Q0.2,0 -0.05,-0.08Z", Ink.Iron);

    /// <summary>A line of paper hearts that streams back from its origin.</summary>
    public static void Hearts(Cutout paper, int count)
    {
        // The string runs 0.2 past the last heart: for three hearts it ends at -1.58 and the last
        // hangs at -1.38. With a count of zero the bare 0.2 is still drawn.
        paper.Line($"M0,0 L{-0.2f - HeartSpacing * count},0", Ink.Paper, 0.016f);
        // HeartOnString repeats this spacing and drop from HeartsBone, so the two must change
        // together. At half size a heart is about 0.35 wide, which leaves a gap of about 0.1
        // between neighbours.
        for (var i = 0; i < count; i++) paper.At((-HeartSpacing * (i + 1), -0.02f), Heart, HeartScale, -8f * i);
    }

    /// <summary>Where a heart of <see cref="Hearts"/> hangs from the tail, the first nearest.</summary>
    public static Vector2 HeartOnString(int i) => HeartsBone + new Vector2(-HeartSpacing * (i + 1), -0.02f);

    /// <summary>A whole plane in one piece.</summary>
    public static Cutout Whole(Livery livery, int tears = 0, bool crewed = false) => new Cutout(0.014f)
        .Sheet(crewed ? Oval(0.27f, 0.34f, 0.13f) : "", Cast.Guard.Skin)
        .Sheet(crewed ? "M0.12,0.36 L0.2,0.62 H0.33 L0.42,0.4Z" : "", livery.Body)
        .At(Tail, part => Rudder(part, livery)).At(default, part => Fuselage(part, livery)).At(default, part => Wings(part, livery, tears))
        .At(Nose, part => Motor(part, livery).At((0.31f, 0f), Propeller));

    /// <summary>An observer's balloon that has slipped its rope. It is 3.2 tall.</summary>
    public static Cutout Balloon()
    {
        // The curve over the top rises to 1.6, not to its control points at 1.9; with the basket's
        // foot at -1.56 that gives the height.
        const string envelope = "M-0.24,-0.75 C-0.5,-0.3 -1.08,0.1 -1.05,0.7 C-1,1.9 1,1.9 1.05,0.7 C1.08,0.1 0.5,-0.3 0.24,-0.75Z";
        return new Cutout(0.025f)
            .Line("M-0.24,-0.75 L-0.2,-1.25 M0.24,-0.75 L0.2,-1.25 M0,-1.5 q0.05,-0.3 0.3,-0.3 t0.3,-0.15", Ink.Rope, 0.022f)
            .Sheet(envelope, Ink.Paper.Darker(0.06f))
            .Inside(envelope, silk => silk
                .Fill(Oval(0f, 0.42f, 0.78f, 1.2f), Patrol.Trim).Fill(Oval(0f, 0.42f, 0.48f, 1.2f), Ink.Paper)
                .Fill(Oval(0f, 0.42f, 0.17f, 1.2f), Patrol.Trim)
                .Line("M-1.1,0.42 Q0,0.1 1.1,0.42", Patrol.Body, 0.09f)
                .Fill("M-1.2,2 Q-0.5,0.6 -0.1,-0.8 H-1.2Z", Ink.Night.WithAlpha(0.16f)))
            .Sheet("M-0.27,-1.2 H0.27 L0.21,-1.56 H-0.21Z", Ink.Leather)
            .Line("M-0.27,-1.2 H0.27 M-0.24,-1.38 H0.24", Ink.Leather.Darker(0.3f), 0.04f);
    }

    public static Cutout Airship(Palette palette)
    {
        const string hull = "M-2.2,0 Q-1.4,0.66 0.6,0.62 Q2.1,0.56 2.1,0 Q2.1,-0.56 0.6,-0.62 Q-1.4,-0.66 -2.2,0Z";
        var (skin, dark) = (palette.Ridges[0].Lighter(0.15f), palette.Ridges[1]);
        // Fins and cabin go under the hull, which covers their joins. The colours come from the
        // two first ridges of the level's palette, so it needs at least two.
        return new Cutout(0.02f).Sheet("M-1.3,0.3 L-2.1,0.85 L-2.25,0 L-2.1,-0.85 L-1.3,-0.3Z", dark)
            .Sheet(Box(-0.1f, -0.86f, 1.1f, 0.3f, 0.1f), dark)
            .Fill(Oval(0.2f, -0.73f, 0.045f) + Oval(0.45f, -0.73f, 0.045f) + Oval(0.7f, -0.73f, 0.045f), palette.Window)
            .Sheet(hull, skin).Inside(hull, silk => silk.Line(Oval(0f, 0f, 2.2f, 0.32f) + "M-2.2,0 H2.2", dark.WithAlpha(0.5f), 0.025f));
    }

    /// <summary>A goose that flies left, without its wing.</summary>
    public static void Goose(Cutout paper) => paper
        .Fill(Polygon((-0.56f, 0.13f), (-0.7f, 0.08f), (-0.56f, 0.05f)), Ink.SealRed)
        .Sheet("M0.46,0.06 Q0.1,0.16 -0.14,0.07 L-0.42,0.1 Q-0.52,0.2 -0.59,0.12 Q-0.6,0.03 -0.44,0.02 L-0.18,-0.06 Q0.1,-0.24 0.46,0.06Z",
            Ink.Paper.Lighter(0.4f))
        .Fill(Oval(-0.52f, 0.11f, 0.015f), Ink.Night);

    /// <summary>
    /// Kept apart from the body so that it can move by itself. Its root lies along y = 0, and it
    /// fits the goose when both are drawn at the same origin.
    /// </summary>
    public static void GooseWing(Cutout paper) => paper
        .Sheet("M-0.12,0 Q-0.16,0.34 0.24,0.56 L0.2,0.42 L0.26,0.38 L0.2,0.28 L0.25,0.22 L0.18,0Z", Ink.Paper.Darker(0.12f));

    /// <summary>It points down, with its nose at the origin.</summary>
    public static void Shell(Cutout paper) => paper
        .Sheet("M0,0.6 L-0.24,0.86 V1.04 L0,0.92 L0.24,1.04 V0.86Z", Ink.SealRed)
        .Sheet("M0,0 C-0.3,0.04 -0.26,0.5 -0.06,0.86 H0.06 C0.26,0.5 0.3,0.04 0,0Z", Ink.Iron)
        .Line("M-0.19,0.36 H0.19", Ink.Paper, 0.05f);

    public static void Heart(Cutout paper) =>
        paper.Sheet("M0,-0.34 C-0.6,0.05 -0.32,0.52 0,0.2 C0.32,0.52 0.6,0.05 0,-0.34Z", Ink.SealRed.Lighter(0.1f));

    public sealed record Livery(Color Body, Color Canvas, Color Trim)
    {
        /// <summary>The same, washed nearly to white, as it flashes after a hit.</summary>
        public Livery Paled() => new(Body.Lighter(0.6f), Canvas.Lighter(0.6f), Trim.Lighter(0.6f));
    }
}
