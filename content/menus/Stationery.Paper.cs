/*
 * Draws the shared sprites of the stationery into one atlas. Each is looked up by name with a
 * function that draws it, so whatever varies the picture, such as size or colour, has to be in the
 * name. Pieces of free size carry borders, which keep corners and details unstretched, while
 * stamps and envelopes are drawn for each size, divided by 100 from screen units.
 */
namespace Quintar.Content;

// A unit of these drawings is a hundred units of a screen.
sealed partial class Stationery
{
    public const float StampMargin = 20f;

    /// <summary>For a screen's own pictures, so that they are drawn in one batch with the shared ones.</summary>
    public Atlas Atlas => library.Atlas("stationery", pixelsPerUnit: 100f);

    /// <summary>The rings and waves of a cancelled stamp, in white, to be tinted.</summary>
    public Sprite Postmark => Atlas.Sprite("postmark", () =>
    {
        var mark = new Cutout(0f).Line(Oval(0, 0, 0.72f), Color.White, 0.04f).Line(Oval(0, 0, 0.6f), Color.White, 0.018f);
        // Four waves, at -0.33, -0.11, 0.11 and 0.33; the limit of 0.4 leaves room for rounding.
        for (var y = -0.33f; y < 0.4f; y += 0.22f) mark.Line($"M0.86,{y} q0.2,0.12 0.4,0 t0.4,0 t0.4,0 t0.4,0", Color.White, 0.035f);
        return mark.At(Vector2.Zero, horn => DrawGlyph(horn, Glyph.Horn), scale: 0.85f);
    });

    /// <summary>Draws a blank stamp with its lower left corner on the origin.</summary>
    public static Cutout DrawStamp(Cutout paper, Vector2 size, Color face, float margin) => paper
        .Sheet($"M0,0 {Perforated((size.x, 0f))}{Perforated((0f, size.y))}{Perforated((-size.x, 0f))}{Perforated((0f, -size.y))}Z",
            Ink.Paper.Lighter(0.8f))
        .Fill(Box(margin, margin, size.x - 2 * margin, size.y - 2 * margin), face);

    Sprite SheetSprite =>
        Atlas.Sprite("sheet", () => new Cutout(0.07f).Sheet(Box(0, 0, 1.6f, 1.6f, 0.07f), Ink.Paper), border: Vector4.One * 0.4f);

    Sprite BarSprite =>
        Atlas.Sprite("bar", () => new Cutout(0f).Fill(Box(0, 0, 0.4f, 0.14f, 0.07f), Color.White), border: new(0.08f, 0f, 0.08f, 0f));

    /// <summary>
    /// One tile is 24 units wide, so a rule of 600 holds 25 whole dashes and one of 408 holds 17.
    /// </summary>
    Sprite DashSprite => Atlas.Sprite("dash", () =>
        new Cutout(0f) { Box = new(0, 0, 0.24f, 0.06f), Cropped = true }.Line("M0.05,0.03 H0.17", Faint.WithAlpha(0.55f), 0.025f));

    Sprite BoxSprite => Atlas.Sprite("box", () =>
        new Cutout(0.02f).Sheet(Box(0, 0, 0.6f, 0.6f, 0.08f), Ink.PostBlue)
            .Fill(Box(0.045f, 0.045f, 0.51f, 0.51f, 0.05f), Ink.Paper.Lighter(0.8f)));

    /// <summary>
    /// The left border of 0.76 takes in the hole and the line at 0.66, so a wider tag stretches
    /// only the blank part.
    /// </summary>
    Sprite TagSprite => Atlas.Sprite("tag", () => new Cutout(0.04f) { Box = new(0, 0, 1.6f, 0.96f) }
        .Sheet("M0.28,0 H1.53 Q1.6,0 1.6,0.07 V0.89 Q1.6,0.96 1.53,0.96 H0.28 L0,0.7 V0.26Z", Color.White)
        .Line("M0.66,0.13 V0.83", Ink.Leather.WithAlpha(0.35f), 0.018f)
        .Sheet(Oval(0.33f, 0.48f, 0.17f), Ink.Leather.Lighter(0.15f))
        .Fill(Oval(0.33f, 0.48f, 0.085f), Ink.Night.Lighter(0.12f)), border: new(0.76f, 0.3f, 0.2f, 0.3f));

    /// <summary>
    /// The seed is fixed, so seals of every colour share one outline. The lighter disc is off
    /// centre and shows as a thin rim at the lower right of the darker one.
    /// </summary>
    Sprite SealSprite(Color wax) => Atlas.Sprite($"seal {wax.ToHex()}", () => new Cutout(0.035f) { Box = new(-0.56f, -0.56f, 1.12f, 1.12f) }
        .Sheet(Lump(new Random(4), 0, 0, 0.53f, 0.53f, corners: 14, roughness: 0.07f), wax)
        .Fill(Oval(0.01f, -0.015f, 0.41f), wax.Lighter(0.22f))
        .Fill(Oval(0, 0, 0.4f), wax.Darker(0.16f)), sharpness: 1.3f);

    Sprite StampSprite(Vector2 size, Color face) =>
        Atlas.Sprite($"stamp {size} {face.ToHex()}", () => DrawStamp(new(0.03f), size / 100f, face, StampMargin / 100f));

    Sprite EnvelopeSprite(Vector2 size) => Atlas.Sprite($"envelope {size}", () =>
    {
        const float Edge = 0.17f;
        var (width, height) = (size.x / 100f, size.y / 100f);
        var outline = Box(0, 0, width, height, 0.08f);
        return new Cutout(0.08f).Sheet(outline, Ink.Paper).Inside(outline, paper =>
        {
            // Stripes lean right by the full height, so the first starts at -height; starting at 0
            // would leave the upper left corner bare.
            for (var (i, x) = (0, -height); x < width; i++, x += 0.72f)
            {
                paper.Fill(Polygon((x, 0), (x + 0.42f, 0), (x + 0.42f + height, height), (x + height, height)), i % 2 == 0 ? Ink.SealRed
                    : Ink.PostBlue);
            }
        }).Wash(Box(Edge, Edge, width - 2 * Edge, height - 2 * Edge, 0.03f), Ink.Paper.Towards(Manila, 0.3f), Ink.Paper);
    }, sharpness: MathF.Min(1f, 1200f / MathF.Max(size.x, size.y)));

    /// <summary>One side of a stamp, going anticlockwise, as relative path data.</summary>
    static string Perforated(Vector2 side)
    {
        // A side of 3.8 gets 20 holes; one under about 0.095 rounds to none and gives an empty
        // path.
        var holes = (int)MathF.Round(side.Length / 0.19f);
        // Tooth, hole and tooth take 0.22 + 0.56 + 0.22 = 1 of a step, so the steps end on the
        // corner.
        var (tooth, hole) = (side / holes * 0.22f, side / holes * 0.56f);
        // The arc's sweep of 0 bends it into the stamp only while the sides run anticlockwise.
        var step = $"l{tooth.x},{tooth.y} a{hole.Length / 2f},{hole.Length / 2f} 0 0 0 {hole.x},{hole.y} l{tooth.x},{tooth.y} ";
        return string.Concat(Enumerable.Repeat(step, holes));
    }
}
