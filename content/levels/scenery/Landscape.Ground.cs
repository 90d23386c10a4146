namespace Quintar.Content;

sealed partial class Landscape
{
    /// <summary>The depth of what stands just behind the people, and of the earth that they walk on.</summary>
    public const float Behind = 0.4f, Earth = 0.1f;

    /// <summary>Turf over soil, with stones in it and grass on it, along a way.</summary>
    /// <param name="cliffs">Which ends break off, instead of running on into the next piece.</param>
    public ShapeRenderer Ground(Profile way, float depth = 0f, (bool Left, bool Right) cliffs = default, float floor = -9f,
        SceneMember? parent = null)
    {
        var ground = (parent ?? Root).Child("Ground", (0f, 0f, depth + Earth));
        var soil = ground.Add(new ShapeRenderer
        {
            Points = way.Points, Smooth = false, Floor = floor, FillColor = Palette.Soil, DeepColor = Palette.Soil.Darker(0.55f),
            ShadowWidth = 0.16f,
            Bands = [new(-0.3f, -0.1f, Palette.Soil.Darker(0.25f)), new(-0.18f, 0.02f, Palette.Grass),
                new(-0.02f, 0.035f, Palette.Grass.Lighter(0.14f))],
        });
        if (cliffs.Left) Cliff(ground, way.Points[0], floor, -1f);
        if (cliffs.Right) Cliff(ground, way.Points[^1], floor, 1f);

        foreach (var x in random.Scatter(way.Left + 0.3f, way.Right - 1.4f, 0.8f, 2.2f))
        {
            for (var down = random.Between(0.7f, 1.3f); down < 4.5f
                && way.HeightAt(x) - down > floor + 0.5f; down += random.Between(1f, 2.2f))
            {
                ground.Show(Art("pebbles", Wayside.Pebbles, random.Next(6)), way.At(x, -0.01f) + Vector3.Down * down);
            }
            if (random.OneIn(4))
                ground.Show(Art("root", Wayside.Root, random.Next(3)), way.At(x + 0.4f, -0.01f) + Vector3.Down * 0.28f, Flipped(1f));
        }
        Grass(ground, way);
        return soil;
    }

    /// <summary>Clears the grass from a stretch of the ground that has been laid so far.</summary>
    public void Mow(float from, float to)
    {
        foreach (var plant in Root.GetAllInChildren<SpriteRenderer>()
            .Where(each => each.Material == Dressing.Breeze && each.Transform.Parent!.Name == "Ground"))
        {
            if (plant.Transform.Position.x > from && plant.Transform.Position.x < to) plant.Object.DestroyNow();
        }
    }

    /// <summary>A grassy bank behind the playing layer. It shows no soil, so that a gap in the road before it still reads as one.</summary>
    public void Bank(Profile way, float depth)
    {
        var (bank, green) = (Root.Child("Bank", (0f, 0f, depth + Earth)), Palette.Grass.Towards(Palette.Ridges[^1], 0.55f));
        bank.Add(new ShapeRenderer
        {
            Points = way.Points, Smooth = false, Floor = way.Points.Min(point => point.y) - 2f, FillColor = green,
            DeepColor = green.Darker(0.5f),
            ShadowWidth = 0.16f,
            Bands = [new(-0.3f, -0.1f, green.Darker(0.12f)), new(-0.16f, 0.03f, Palette.Grass.Towards(Palette.Wall, 0.25f))],
        });
        Grass(bank, way);
        foreach (var x in random.Scatter(way.Left, way.Right, 0.5f, 1.6f))
        {
            var tuft = bank.Show(Art("tuft", Flora.Tuft, random.Next(Variants)),
                way.At(x, -0.02f) + Vector3.Down * random.Between(0.6f, 2.2f), Flipped(0.9f));
            tuft.Color = Color.White.WithAlpha(0.55f);
        }
    }

    /// <summary>Stands a drawing on a way, behind the people.</summary>
    public SpriteRenderer Put(Profile way, float x, string name, Func<Palette, Random, Cutout> draw, float scale = 1f, float depth = Behind,
        int variant = 0) =>
        Root.Show(Art(name, draw, variant), way.At(x, depth), scale);

    /// <summary>Bushes, boulders and oaks along a stretch of a way.</summary>
    public Landscape Hedgerow(Profile way, float from, float to, float depth = Behind)
    {
        foreach (var x in random.Scatter(from, to, 1.6f, 4.5f))
        {
            if (random.OneIn(4)) Put(way, x, "boulder", Wayside.Boulder, Flipped(random.Between(0.6f, 1.1f)), depth + 0.1f, random.Next(2));
            else Put(way, x, "bush", Flora.Bush, Flipped(random.Between(0.7f, 1.2f)), depth + 0.2f, random.Next(3)).Material =
                Dressing.Rustle;
        }
        return this;
    }

    public SpriteRenderer Oak(Profile way, float x, float scale = 1f, float depth = Behind + 0.4f) =>
        Root.Show(Art("oak", Flora.Oak, random.Next(2)), way.At(x, depth), scale, Dressing.Rustle);

    /// <summary>A pool of light, as round a lamp or a window.</summary>
    public SpriteRenderer Glow(Vector3 at, float radius, float strength = 0.4f)
    {
        var glow = Root.Show(Atlas.Sprite("glow", () => Heavens.Halo(Palette.Window, 1f), 0.75f), at, radius, Dressing.Light);
        glow.Color = Color.White.WithAlpha(strength);
        return glow;
    }

    void Grass(SceneObject ground, Profile way)
    {
        foreach (var x in random.Scatter(way.Left + 0.2f, way.Right - 0.2f, 0.25f, 1.5f))
        {
            var sprite = random.OneIn(6) ? Art("flowers", Flora.Flowers, random.Next(Variants))
                : Art("tuft", Flora.Tuft, random.Next(Variants));
            ground.Show(sprite, way.At(x, 0.02f), Flipped(random.Between(0.7f, 1.2f)), Dressing.Breeze);
        }
    }

    /// <summary>Breaks the straight end of a piece of ground with stones, and lets its turf hang over.</summary>
    void Cliff(SceneObject ground, Vector2 edge, float floor, float outwards)
    {
        for (var top = edge.y; top > floor + 1f; top -= 3f) ground.Show(CliffFace, (edge.x, top, -0.02f), outwards);
        // Over the ground it is printed flat in the ground's own bands, which it covers where the stones reach up, so that it ends
        // without a seam; only where it folds over does it cast a shadow.
        var lip = Art("turf", (palette, _) => new Cutout()
            .Fill("M-0.5,0.035 H-0.04 V-0.18 H-0.5Z", palette.Grass)
            .Fill("M-0.5,0.035 H-0.04 V-0.02 H-0.5Z", palette.Grass.Lighter(0.14f))
            .Sheet("M-0.05,0.035 H0.05 Q0.24,0.02 0.2,-0.3 l-0.08,0.1 l-0.05,-0.16 l-0.09,0.14 l-0.08,-0.08 l-0.08,0.12 H-0.05Z",
                palette.Grass)
            .Fill("M-0.05,0.035 H0.05 Q0.145,0.03 0.17,-0.02 H-0.05Z", palette.Grass.Lighter(0.14f)));
        ground.Show(lip, (edge.x, edge.y, -0.03f), outwards);
    }

    /// <summary>Three units of the stones of a cliff that faces right, hanging from the edge at its origin.</summary>
    public Sprite CliffFace => Art("cliff", (palette, chance) =>
    {
        var rocks = new Cutout();
        for (var y = -0.35f; y > -3f; y -= 0.5f)
        {
            rocks.Sheet(Lump(chance, -0.17f + chance.Within(0.06f), y, chance.Between(0.26f, 0.36f), 0.33f, 6),
                palette.Soil.Lighter(chance.Between(0.04f, 0.16f)));
        }
        return rocks;
    });
}
