/*
 * Paints a level's scenery as sheets at fixed depths under one root, each scaled by Backdrop to
 * undo the perspective. The constructor paints the sky, and the chained methods then add what a
 * level wants; Village needs the ridges from Valley, while the others can come in any order.
 * Positions come from one seeded random stream, so the order of the calls decides where things
 * stand. Drawings are made through the atlas, with colours from the palette.
 */
namespace Quintar.Content;

/// <summary>The sky, four ridges and the foreground of a level, and the means to dress its ground, all in one palette.</summary>
sealed partial class Landscape
{
    const int Variants = 4;

    /// <summary>
    /// Adding or removing a single draw moves everything scattered after it. The drawings
    /// themselves are unaffected, as Art seeds a generator of its own for each.
    /// </summary>
    readonly Random random;
    readonly int seed;
    readonly float left, right, groundHeight;

    /// <param name="left">With <paramref name="right"/>, how far the camera travels.</param>
    public Landscape(Scene scene, Atlas atlas, Palette palette, float left, float right, int seed, float groundHeight = 0f)
    {
        (Atlas, Palette, this.left, this.right, this.seed, this.groundHeight) = (atlas, palette, left, right, seed, groundHeight);
        (random, Root) = (new(seed), scene.Place("Landscape"));
        Root.AsScenery();
        // The greatest depth of the sheets made here, so it is drawn first and lies behind them.
        // PaintSky reads its ends, and so must follow.
        Sky = Sheet("Sky", 600f);
        PaintSky();
    }

    public Atlas Atlas { get; }
    public Palette Palette { get; }
    public SceneObject Root { get; }
    public Backdrop Sky { get; }

    /// <summary>From the farthest to the nearest, once <see cref="Valley"/> has made them.</summary>
    public List<Backdrop> Ridges { get; } = [];

    public Backdrop Sheet(string name, float depth) => new(Root, name, depth, left, right, groundHeight);

    /// <summary>A drawing in this level's colours, made once for each variant.</summary>
    public Sprite Art(string name, Func<Palette, Random, Cutout> draw, int variant = 0, float sharpness = 1f) =>
        Atlas.Sprite($"{name} {variant}", () => draw(Palette, new(seed + 31 * variant + name.Length)), sharpness);

    /// <summary>The same, as it looks on a ridge.</summary>
    public Sprite FarArt(int ridge, string name, Func<Palette, Random, Cutout> draw, int variant = 0, float sharpness = 1f) =>
        Art($"{name} on ridge {ridge}", (palette, chance) => draw(palette.Hazed(ridge, 0.9f - 0.17f * ridge), chance), variant, sharpness);

    public Landscape Sun(float x, float y, bool moon = false)
    {
        Sky.Root.Show(Atlas.Sprite("halo", () => Heavens.Halo(Palette.Sun.WithAlpha(1f), 3.4f), 0.25f), (x, y, -1f), moon ? 0.55f : 1f)
            .Color = Color.White.WithAlpha(moon ? 0.45f : 1f);
        Sky.Root.Show(Atlas.Sprite("sun", () => moon ? Heavens.Moon(Palette) : Heavens.Sun(Palette)), (x, y, -2f));
        return this;
    }

    public Landscape Stars()
    {
        Sky.Root.Drift(Art("stars", Heavens.Stars), Sky.Left, Sky.Right, 3.3f, 0.01f, z: -0.5f);
        return this;
    }

    public Landscape Clouds(float speed = 0.08f)
    {
        // The farther row goes at half the speed, is fainter and uses another variant, so that the
        // two do not look alike.
        var (far, near) = (Sheet("Far clouds", 420f), Sheet("Clouds", 300f));
        far.Root.Drift(Art("clouds", (palette, chance) => Heavens.Clouds(palette, chance, 0.45f), 1, 0.75f), far.Left - 3f, far.Right,
            3.75f, speed * 0.5f)
            .Color = Color.White.WithAlpha(0.75f);
        near.Root.Drift(Art("clouds", (palette, chance) => Heavens.Clouds(palette, chance, 0.85f), 0, 0.75f), near.Left, near.Right,
            4.7f, speed);
        return this;
    }

    public Landscape Birds(float y = 5f)
    {
        var sheet = Sheet("Birds", 200f);
        // The colour comes from the palette and not from the list of ridges, so this also works
        // before Valley.
        sheet.Root.Drift(Atlas.Sprite("birds", () => Heavens.Birds(Palette.Ridges[2]), 0.6f), sheet.Left + 6f, sheet.Right, y, 0.35f);
        return this;
    }

    /// <summary>A band of mist before a ridge.</summary>
    public Landscape Mist(float depth, float y, float opacity)
    {
        // The depth decides what the mist veils: at 60 it would cover the far hills at 90 but not
        // the hills at 42.
        var sheet = Sheet("Mist", depth);
        sheet.Root.Drift(Art("mist", (palette, chance) => Heavens.Mist(palette.Sky[0].Lighter(0.3f), chance), 0, 0.2f), sheet.Left,
            sheet.Right, y, 0.1f)
            .Color = Color.White.WithAlpha(opacity);
        return this;
    }

    /// <summary>Four ridges, wooded with the given kind of tree.</summary>
    /// <param name="rise">How far above the ground the camera climbs; the sheets reach low enough for that.</param>
    public Landscape Valley(Func<Palette, Random, Cutout>? tree = null, float rise = 5f)
    {
        var colors = Palette.Ridges;
        // The order of adding fixes the indices that the trees and Village use. The nearer a
        // ridge, the more its floor drops with the rise: at a rise of 8 the first three floors are
        // 0.4, -1 and -2.2. The meadow's is fixed at -6.
        Ridges.Add(Sheet("Mountains", 190f)
            .Hills(colors[0], 2.95f, 0.75f, 5.5f, seed, 1.2f - 0.1f * rise, colors[0].Towards(Palette.Sky[0], 0.4f)));
        Ridges.Add(Sheet("Far hills", 90f)
            .Hills(colors[1], 2.35f, 0.42f, 6f, seed + 1, 0.6f - 0.2f * rise, colors[1].Towards(colors[0], 0.4f)));
        Ridges.Add(Sheet("Hills", 42f).Hills(colors[2], 1.65f, 0.3f, 7f, seed + 2, 0.2f - 0.3f * rise));
        Ridges.Add(Sheet("Meadow", 17f).Hills(colors[3], 0.85f, 0.2f, 8f, seed + 3, -6f, colors[3].Darker(0.5f)));
        foreach (var (ridge, scale, gap) in (ReadOnlySpan<(int, float, float)>)[(1, 0.13f, 2.4f), (2, 0.3f, 5f), (3, 0.66f, 7.5f)])
        {
            foreach (var x in random.Scatter(Ridges[ridge].Left, Ridges[ridge].Right, gap * 0.5f, gap * 1.4f))
            {
                // Counts down to 0 inclusive, so a clump has one to three trees, the others
                // standing to the right of the one at x.
                for (var i = random.Next(3); i >= 0; i--)
                {
                    // Trees on far ridges are small, so they are drawn less sharply, but never
                    // below 0.3: ridge 1 gets 0.3 and ridge 3 about 0.73.
                    var sprite = FarArt(ridge, "tree", tree ?? Flora.Poplar, random.Next(2), MathF.Max(0.3f, scale * 1.1f));
                    Ridges[ridge].Stand(sprite, x + i * scale * random.Between(1f, 1.5f), scale * random.Between(0.75f, 1.1f),
                        Dressing.Rustle);
                }
            }
        }
        return this;
    }

    /// <summary>Houses round a bell tower, on the third ridge behind a place of the level.</summary>
    public Landscape Village(float levelX, int houses = 7, bool tower = true)
    {
        var (ridge, centre) = (Ridges[2], Ridges[2].Behind(levelX));
        for (var i = 0; i < houses; i++)
        {
            // Houses from step 0 on are moved 1.5 to the right, which leaves room for the tower.
            // Seven houses have steps -3 to 3, so the two nearest the centre stand at about -0.82
            // and 1.5. The room stays when there is no tower.
            var step = i - houses / 2;
            ridge.Stand(FarArt(2, "house", Buildings.FarHouse, i % 5),
                centre + step * 0.82f + (step < 0 ? 0f : 1.5f) + random.Within(0.08f));
        }
        if (tower) ridge.Stand(FarArt(2, "tower", (palette, _) => Buildings.BellTower(palette)), centre);
        return this;
    }

    /// <summary>Dark weeds that pass quickly along the bottom of the screen, following the height of the way.</summary>
    public Landscape Foreground(Profile way)
    {
        const float depth = -5f;
        var (sheet, shrink) = (Sheet("Foreground", depth), View.Shrink(depth));
        // Here x is in the sheet's own units, so it is multiplied by the shrink to find the place
        // on the way, and the height is divided by it to look right. Where the way is at ground
        // height and the noise is 0.5, the bank lies at -1.82.
        var bank = Profile.Of(sheet.Left, sheet.Right, x =>
            (way.HeightAt(x * shrink) - groundHeight) / shrink - 1.82f + 0.5f * (Noise.At(x / 3f, seed) - 0.5f));
        sheet.Root.Child("Bank").Add(new ShapeRenderer
        {
            Points = bank.Points, Smooth = false, Floor = bank.Points.Min(point => point.y) - 8f, FillColor = Palette.Foreground,
        });
        foreach (var x in random.Scatter(sheet.Left, sheet.Right, 0.5f, 2.6f))
        {
            var weeds = Art("weeds", (palette, chance) => Flora.Weeds(palette.Foreground, chance), random.Next(6));
            sheet.Root.Show(weeds, bank.At(x, -0.01f) + Vector3.Down * 0.12f, Flipped(random.OneIn(2) ? random.Between(0.7f, 1f) : 0.42f),
                Dressing.Breeze);
        }
        return this;
    }

    /// <summary>
    /// Mirrors about half of what it is given, through a negative scale. It takes one draw from the
    /// shared stream.
    /// </summary>
    float Flipped(float scale) => random.OneIn(2) ? scale : -scale;

    void PaintSky()
    {
        var colors = Palette.Sky;
        // Needs at least two colours, as it divides by their number less one. Three give heights
        // of -4, 2.3, 4.65, 7 and 14; the stops below must match them one for one.
        float[] heights = [-4f, .. colors.Select((_, i) => 2.3f + 4.7f * i / (colors.Length - 1)), 14f];
        Color[] stops = [colors[0], .. colors, colors[^1].Darker(0.15f)];
        // Each height has a left and a right vertex, 2i and 2i + 1, and each band between two
        // heights is two triangles. Five heights make ten vertices and eight triangles.
        var mesh = new Mesh
        {
            Positions = [.. heights.SelectMany(y => (Vector3[])[(Sky.Left - 10f, y), (Sky.Right + 10f, y)])],
            Colors = [.. stops.SelectMany(color => (Color[])[color, color])],
            Triangles = [.. Enumerable.Range(0, heights.Length - 1)
                .SelectMany(i => (int[])[2 * i, 2 * i + 1, 2 * i + 3, 2 * i, 2 * i + 3, 2 * i + 2])],
        };
        Sky.Root.Child("Air").Add(new MeshRenderer { Mesh = mesh });
    }
}
