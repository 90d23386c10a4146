/*
 * Draws the logo on one cutout. Draw walks the letters from left to right and gives each a place,
 * scale and tilt, and Stamp paints the stamp, its inner frame and the letter's two strokes.
 * Letters and Faces are paired by index, so both arrays must keep the same length.
 */
namespace Quintar.Content;

/// <summary>The game's name: seven stamps, a letter on each.</summary>
static class Logotype
{
    /// <summary>
    /// Pitch is less than Width, so neighbouring stamps overlap by about 0.06.
    /// </summary>
    const float Pitch = 1.2f, Width = 1.26f, Height = 1.62f;

    // Each letter is drawn with a broad pen and a fine one, in a box 0.76 high.
    static readonly (string Broad, string Fine)[] Letters =
    [
        ("M-0.19,0.25 Q-0.33,0 -0.19,-0.25 M0.19,0.25 Q0.33,0 0.19,-0.25",
            Oval(0, 0, 0.28f, 0.38f) + "M-0.04,-0.2 C0.12,-0.2 0.12,-0.52 0.34,-0.47"),
        ("M-0.19,0.34 V-0.17", "M-0.22,-0.14 C-0.22,-0.46 0.21,-0.46 0.21,-0.14 V0.38 M-0.32,0.38 H-0.06 M0.11,0.38 H0.31"),
        ("M0,0.34 V-0.34", "M-0.17,0.38 H0.17 M-0.17,-0.38 H0.17"),
        ("M-0.19,0.33 L0.19,-0.33", "M-0.22,0.38 V-0.38 M0.22,0.38 V-0.38 M-0.32,0.38 H-0.2 M-0.32,-0.38 H-0.12 M0.12,0.38 H0.32"),
        ("M0,0.34 V-0.34", "M-0.29,0.22 V0.38 H0.29 V0.22 M-0.16,-0.38 H0.16"),
        ("M0.01,0.33 L0.21,-0.33", "M-0.02,0.38 L-0.24,-0.38 M-0.16,-0.12 H0.13 M-0.33,-0.38 H-0.14 M0.09,-0.38 H0.34"),
        ("M-0.17,0.34 V-0.34 M0.14,0.29 Q0.21,0.19 0.14,0.09 M0.04,-0.05 L0.2,-0.33",
            "M-0.3,0.38 H0 C0.29,0.38 0.29,0 0,0 H-0.15 M-0.3,-0.38 H-0.04 M0.2,-0.38 H0.32"),
    ];

    static readonly Color[] Faces = [Ink.SealRed, Ink.PostBlue, Color.Hex("#4f7470"), Ink.PostBlue, Ink.Leather, Color.Hex("#4f7470"),
        Ink.PostBlue];

    public static Cutout Draw()
    {
        // The fixed seed repeats the same layout, and each letter takes two numbers in turn, so
        // another draw would shift all that follow.
        var (logo, random) = (new Cutout(0.045f), new Random(7));
        foreach (var (i, letter) in Letters.Index())
        {
            // The first stamp is 1.22 times as large, about 0.14 more on each side, and moves 0.12
            // left to make up for it.
            var (place, scale) = (new Vector2(i * Pitch - (i == 0 ? 0.12f : 0f), random.Within(0.05f)), i == 0 ? 1.22f : 1f);
            logo.At(place, paper => Stamp(paper, letter, Faces[i]), scale, degrees: (i % 2 == 0 ? 1f : -1f) * random.Between(1.5f, 4f));
        }
        return logo;
    }

    /// <summary>
    /// DrawStamp starts from a corner; half the size is taken off so that scaling and tilting act
    /// about the stamp's middle.
    /// </summary>
    static void Stamp(Cutout paper, (string Broad, string Fine) letter, Color face) => paper
        .At((-Width / 2f, -Height / 2f), stamp => Stationery.DrawStamp(stamp, (Width, Height), face, margin: 0.13f))
        .Line(Box(-0.44f, -0.62f, 0.88f, 1.24f), Ink.Paper.WithAlpha(0.45f), 0.012f)
        .Line(letter.Broad, Ink.Paper, 0.125f).Line(letter.Fine, Ink.Paper, 0.052f);
}
