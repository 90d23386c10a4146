/*
 * Describes tall gabled houses by a few measures and draws them as cutouts. The heights all follow
 * from the number of floors through Eaves, which places the gable, the roof and the upper windows.
 * Both public drawing methods only choose colours and pass them to the private Draw. Windows
 * serves that drawing and also whoever lays a LitWindow over a dark one; Panes draws the glass for
 * both, so the two match when placed on the same sill.
 */
namespace Quintar.Content;

/// <summary>A tall gabled house of the far bank, with its door on its origin and every window dark.</summary>
sealed record TownHouse(float Width, int Floors, string Plaster, bool Stepped)
{
    const float Ground = 2.75f, Storey = 1.5f;

    public static readonly TownHouse[] All =
    [
        new(3.9f, 1, "#c99a78", Stepped: true), new(4.1f, 2, "#a8787c", Stepped: false), new(3.7f, 1, "#8c9490", Stepped: false),
        new(4.2f, 2, "#c4a27a", Stepped: true), new(3.8f, 1, "#b9806a", Stepped: false),
    ];

    /// <summary>The middle of each sill.</summary>
    public IEnumerable<Vector2> Windows =>
    [
        (-Width * 0.32f, 1.05f), (Width * 0.32f, 1.05f), (0f, Eaves + 0.2f),
        .. Enumerable.Range(0, Floors * 3).Select(i => new Vector2((i % 3 - 1) * Width * 0.3f, Ground + 0.25f + i / 3 * Storey)),
    ];

    /// <summary>
    /// 4.25 for a house of one floor, 5.75 for one of two.
    /// </summary>
    float Eaves => Ground + Floors * Storey;

    /// <summary>To lay over one of the <see cref="Windows"/>.</summary>
    public static Cutout LitWindow(Palette palette) =>
        Panes(new Cutout(0f).Glow(0f, 0.45f, 0.95f, palette.Window.WithAlpha(0.5f)), palette.Window, palette.Timber);

    /// <summary>
    /// The plaster is only slightly tinted towards a ridge colour here; DrawFar tints it by 0.68
    /// and hazes the palette as well.
    /// </summary>
    public Cutout Draw(Palette palette, Random random) => Draw(palette, random, Color.Hex(Plaster).Towards(palette.Ridges[2], 0.2f));

    public Cutout DrawFar(Palette palette, Random random) =>
        Draw(palette.Hazed(3, 0.55f), random, Color.Hex(Plaster).Towards(palette.Ridges[2], 0.68f));

    /// <summary>
    /// Adds to the cutout it is given and returns it, so the caller's glow or frame stays beneath
    /// the glass.
    /// </summary>
    static Cutout Panes(Cutout wall, Color glass, Color bars) =>
        wall.Fill(Arch(-0.26f, 0.04f, 0.52f, 0.88f), glass).Line("M0,0.05 V0.9 M-0.25,0.52 H0.25", bars, 0.04f);

    Cutout Draw(Palette palette, Random random, Color plaster)
    {
        var half = Width / 2f;
        // Both fronts peak 2 above the eaves. The plain one is also snipped unevenly by the random
        // source, which the stepped one doesn't draw on.
        var front = Stepped ? SteppedFront(half)
            : Snipped(random, 0.015f, (-half, -0.5f), (half, -0.5f), (half, Eaves), (0f, Eaves + 2f), (-half, Eaves));
        // The chimney goes on before the front, which hides its foot. The shaded strip down the
        // left is taller than the gable and relies on being clipped to the front.
        var house = new Cutout(0.05f).Sheet(Box(half * 0.5f, Eaves, 0.42f, 1.75f), palette.Roof.Darker(0.25f)).Sheet(front, plaster)
            .Inside(front, wall => wall.Fill(Box(-half, -0.5f, 0.3f, Eaves + 3f), plaster.Darker(0.1f)));
        Buildings.Masonry(house, palette, random, new(-half - 0.04f, -0.5f, Width + 0.08f, 1.1f));
        house.Sheet(Box(-half - 0.08f, Ground - 0.2f, Width + 0.16f, 0.16f, 0.03f), palette.Timber);
        if (Stepped) house.Sheet(Box(-half - 0.06f, Eaves - 0.1f, Width + 0.12f, 0.11f, 0.03f), palette.Stone);
        else house.Strip($"M{-half - 0.15f},{Eaves - 0.12f} L0,{Eaves + 2.05f} L{half + 0.15f},{Eaves - 0.12f}", palette.Roof, 0.3f);
        foreach (var sill in Windows)
        {
            house.At(sill, wall => Panes(wall.Sheet(Arch(-0.33f, 0f, 0.66f, 0.99f), palette.Timber), palette.Ridges[3], palette.Timber)
                .Sheet(Box(-0.42f, -0.08f, 0.84f, 0.1f, 0.02f), plaster.Lighter(0.15f)));
        }
        return house.At(default, wall => Buildings.Door(wall, palette.Leaves.Lighter(0.08f), palette));
    }

    /// <summary>
    /// Four steps narrow by 0.27 of the half width and rise by 0.5 each: with a half width of 2.1
    /// the corners stand at 2.1, 1.53, 0.97 and 0.4.
    /// </summary>
    string SteppedFront(float half)
    {
        // Listed from the bottom up. The mirrored corners are reversed so that the outline goes
        // down the left side; unreversed, it would cross itself.
        var right = Enumerable.Range(0, 4).SelectMany(step => (Vector2[])
            [(half * (1f - 0.27f * step), Eaves + 0.5f * step), (half * (1f - 0.27f * step), Eaves + 0.5f * (step + 1))]).ToList();
        return Polygon([(half, -0.5f), .. right, .. right.Select(corner => corner with { x = -corner.x }).Reverse(), (-half, -0.5f)]);
    }
}
