/*
 * Draws the parts of the chime and its notes, and holds the measures that the Chime class places
 * them by. XOf, SizeOf and Knot turn a bell's number, 0 to 7 from the lowest, into its place, and
 * both the drawn cords and the flying notes use them, so a change here moves picture and game
 * together. Frame is one still picture, with Gable as its last layer; bells and rope are drawn
 * apart, each round its own hanging point, because Chime swings or stretches them.
 */
namespace Quintar.Content;

/// <summary>The chime, measured from the middle of its foot, and the notes that are played on it.</summary>
static class ChimeArt
{
    /// <summary>
    /// The posts stand at HalfWidth to either side, the bells hang from Beam, and the rope from
    /// BlockHeight, which also sets how far Chime's pull stretches it.
    /// </summary>
    public const float HalfWidth = 5.3f, Beam = 5.25f, BlockHeight = 2.45f;

    /// <summary>
    /// Bells are 1.22 apart, from -4.21 for bell 0 to 4.33 for bell 7. None falls on 0, so the sign
    /// of x tells on which side of the rope a bell hangs: 0 to 3 left, 4 to 7 right.
    /// </summary>
    public static float XOf(int bell) => (bell - 3.5f) * 1.22f + 0.06f;

    /// <summary>
    /// Shrinks evenly from 1.62 for the lowest bell to 1.025 for the highest.
    /// </summary>
    public static float SizeOf(int bell) => 1.62f - 0.085f * bell;

    /// <summary>Where a bell's cord is knotted under it, and its notes fall due.</summary>
    public static Vector2 Knot(int bell) => (XOf(bell), 3.3f + 0.04f * bell);

    /// <summary>
    /// Later shapes cover earlier ones, so the order matters: cords, posts, beam, roof, gable.
    /// </summary>
    public static Cutout Frame(Palette palette, Random random)
    {
        var (frame, wood) = (new Cutout(0.05f), palette.Timber.Lighter(0.16f));
        for (var bell = 0; bell < Chime.Ribbons.Length; bell++)
        {
            var (x, y) = Knot(bell);
            // Each cord drops straight to its knot, then curves in to the middle just above the
            // block. For bell 0 that is down to (-4.21, 3.3), then in to (0, 2.53).
            frame.Line($"M{x},{Beam - 0.4f} V{y} Q{x * 0.7f},{BlockHeight + 0.1f} 0,{BlockHeight + 0.08f}", Ink.Rope.Darker(0.2f), 0.025f)
                .Sheet(Oval(x, y, 0.12f), Chime.Ribbons[bell]);
        }
        foreach (var side in (float[])[-1f, 1f])
        {
            // The post is drawn for the right, and `side` mirrors it for the left.
            frame.At(default, post =>
            {
                // The red stripes start 0.23 above the white, half of the 0.46 step, so the
                // colours alternate evenly up the post.
                post.Strip($"M{HalfWidth},4.1 Q{HalfWidth - 0.1f},5.2 {HalfWidth - 0.75f},5.4", wood.Darker(0.15f), 0.13f)
                    .Sheet(SnippedBox(random, HalfWidth - 0.17f, 0f, 0.34f, Beam + 0.5f), wood)
                    .Line(string.Concat(Enumerable.Range(0, 7).Select(i => $"M{HalfWidth - 0.14f},{1.2f + i * 0.46f} l0.28,0.2 ")),
                        Ink.Paper, 0.07f)
                    .Line(string.Concat(Enumerable.Range(0, 7).Select(i => $"M{HalfWidth - 0.14f},{1.43f + i * 0.46f} l0.28,0.2 ")),
                        Ink.SealRed, 0.07f);
                // Comes after the post to hide its foot, and reaches 0.3 below the ground line.
                Buildings.Masonry(post, palette, random, new(HalfWidth - 0.42f, -0.3f, 0.84f, 1.15f), 0.29f)
                    .Sheet(Box(HalfWidth - 0.5f, 0.82f, 1f, 0.15f, 0.04f), palette.Stone.Lighter(0.15f));
            }, side);
        }
        // Range takes a start and a count, so 19 diamonds run from -9 to 9, the outermost at 5.22,
        // still within the posts' middles.
        frame.Sheet(SnippedBox(random, -HalfWidth - 0.45f, Beam - 0.05f, 2f * HalfWidth + 0.9f, 0.42f), wood)
            .Fill(string.Concat(Enumerable.Range(-9, 19).Select(i => Diamond(i * 0.58f, Beam + 0.16f, 0.09f))), palette.Wall);
        // Starts 0.06 below the beam's top edge, so no gap shows between them.
        Buildings.Roof(frame, palette, -HalfWidth - 0.85f, Beam + 0.36f, 2f * HalfWidth + 1.7f, 0.95f);
        return Gable(frame, palette, wood);
    }

    /// <summary>It hangs from its origin.</summary>
    public static Cutout Bell(float size, Color ribbon) => new Cutout(0.03f)
        .At((0f, -0.36f * size), StoryArt.Bell, size)
        .Sheet("M0,-0.12 l-0.24,0.12 v-0.24Z M0,-0.12 l0.24,0.12 v-0.24Z", ribbon).Fill(Oval(0f, -0.12f, 0.055f), ribbon.Darker(0.2f));

    /// <summary>It hangs from its origin, down to where a person's hands go.</summary>
    public static Cutout Rope()
    {
        // Negative, as the hands are below the block. With the origin at the top, scaling the
        // rope's height moves the grip down and leaves the upper end in place.
        const float grip = Motions.RopeGrip - BlockHeight;
        var sally = Limb((0f, grip + 0.28f), (0f, grip - 0.22f), 0.075f, 0.075f);
        return new Cutout(0.02f).Strip($"M0,0 V{grip - 0.4f}", Ink.Rope, 0.05f).Sheet(sally, Ink.Ochre).Inside(sally, stripes => stripes
            .Line(string.Concat(Enumerable.Range(0, 4).Select(i => $"M-0.1,{grip - 0.26f + i * 0.15f} l0.2,0.1 ")), Ink.Paper, 0.035f));
    }

    /// <summary>
    /// Unlike the rope, it is measured from the ground, since Chime shows it at the foot of the
    /// rope's stand.
    /// </summary>
    public static Cutout Block(Palette palette, Random random) => new Cutout(0.02f)
        .Sheet(Oval(0f, BlockHeight + 0.05f, 0.17f), palette.Timber.Lighter(0.3f)).Fill(Oval(0f, BlockHeight + 0.05f, 0.06f), Ink.Iron);

    /// <summary>
    /// The rim shows as a band 0.12 wide round the face. Without a face colour it is ochre; the hit
    /// and missed notes pass their own.
    /// </summary>
    public static Cutout Note(Color rim, Color? face = null) => new Cutout(0.03f)
        .Sheet(Oval(0f, 0f, 0.56f), rim).Sheet(Oval(0f, 0f, 0.44f), face ?? Ink.Ochre)
        .Fill("M-0.27,-0.17 Q-0.16,-0.08 -0.15,0.09 C-0.14,0.32 0.14,0.32 0.15,0.09 Q0.16,-0.08 0.27,-0.17Z" + Oval(0f, -0.24f, 0.055f),
            Ink.Paper.Lighter(0.5f));

    /// <summary>
    /// The dark line is wider than the white one over it, and leaves a thin edge that keeps the
    /// ring visible on pale ground.
    /// </summary>
    public static Cutout Ring() =>
        new Cutout(0f).Line(Oval(0f, 0f, 0.6f), Ink.Night.WithAlpha(0.3f), 0.06f).Line(Oval(0f, 0f, 0.6f), Color.White, 0.036f);

    /// <summary>Rays round the note's rim, bold enough to be seen over its face as they close in on it.</summary>
    public static Cutout Flash()
    {
        var rays = new Cutout(0f);
        // Twelve rays, 30 degrees apart, close the full circle.
        for (var i = 0; i < 12; i++) rays.At(default, ray => ray.Line("M0,0.46 V0.8", Ink.Paper, 0.09f), degrees: 30f * i);
        return rays;
    }

    /// <summary>
    /// White, so that the emitter's start colours can tint it for each bell.
    /// </summary>
    public static Cutout Spark() =>
        new Cutout(0f).Fill("M0,0.2 Q0.03,0.03 0.2,0 Q0.03,-0.03 0,-0.2 Q-0.03,-0.03 -0.2,0 Q-0.03,0.03 0,0.2Z", Color.White);

    /// <summary>With the town's clock, and a weathercock that is a dove.</summary>
    static Cutout Gable(Cutout frame, Palette palette, Color wood) => frame.At((0f, Beam + 0.36f), gable => gable
        .Line("M0,1.5 V2.6", Ink.Night, 0.05f)
        .Sheet("M-0.36,2.2 L-0.1,2.26 Q-0.16,2.5 -0.02,2.62 Q0.1,2.46 0.1,2.32 Q0.26,2.42 0.36,2.28 Q0.2,2.06 -0.04,2.1 L-0.32,2.08Z",
            palette.Wall)
        .Sheet(Polygon((-1.35f, 0f), (1.35f, 0f), (0f, 1.6f)), palette.Wall)
        .Strip("M-1.5,-0.04 L0,1.68 L1.5,-0.04", wood, 0.17f)
        .Sheet(Oval(0f, 0.6f, 0.44f), Ink.PostBlue).Fill(Oval(0f, 0.6f, 0.37f), Ink.Paper)
        .Line("M0,0.88 V0.6 L-0.13,0.76", Ink.Night, 0.04f));

    /// <summary>
    /// `size` is the distance from the middle to a corner, so 0.09 gives a diamond 0.18 across.
    /// </summary>
    static string Diamond(float x, float y, float size) => Polygon((x - size, y), (x, y - size), (x + size, y), (x, y + size));
}
