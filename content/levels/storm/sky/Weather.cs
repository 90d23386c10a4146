using Quintar.Engine.Particles;

namespace Quintar.Content;

/// <summary>The storm, and the valley as it looks from within it.</summary>
static class Weather
{
    public const float TileWidth = 16f;

    public static readonly Color Spark = Color.Hex("#fff7d8"), Charge = Color.Hex("#bfd8ff");

    public static Gradient Vanishing => new(Color.White, Color.White, Color.White.WithAlpha(0f));

    /// <summary>A tile of hills whose foot is at y 0, dressed by whatever is stood along their crest.</summary>
    public static Cutout Hills(Color color, Random random, float height, float gap, Action<Cutout, Random>? stand = null)
    {
        var (slow, quick) = (random.Between(0f, 6f), random.Between(0f, 6f));
        float Crest(float x) => height * (0.55f + 0.26f * MathF.Sin(x / TileWidth * 2f * MathF.Tau + slow)
            + 0.13f * MathF.Sin(x / TileWidth * 5f * MathF.Tau + quick));

        var tile = new Cutout(0.03f) { Box = new(0, 0, TileWidth, height + 0.9f), Cropped = true };
        foreach (var x in random.Scatter(0.6f, TileWidth - 0.6f, gap * 0.3f, gap * 1.6f))
        {
            tile.At((x, Crest(x) - 0.04f), place => stand?.Invoke(place, random));
        }

        var crest = Profile.Of(-1f, TileWidth + 1f, Crest).Points;
        return tile.Sheet(Polygon([.. crest, (TileWidth + 1f, -1f), (-1f, -1f)]), color)
            .Line(Polyline([.. crest]), color.Lighter(0.08f), 0.03f);
    }

    /// <summary>A tile of billows whose foot is at y 0.</summary>
    public static Cutout CloudBank(Color color, Color rim, Random random, float height)
    {
        var tile = new Cutout(0.06f) { Box = new(0, 0, TileWidth, height * 1.25f), Cropped = true };
        foreach (var (share, shade) in (ReadOnlySpan<(float, Color)>)[(1f, color.Towards(rim, 0.3f)), (0.62f, color)])
        {
            var billows = random.Scatter(0f, TileWidth, 0.7f, 1.3f)
                .Select(x => (X: x, Top: height * share * random.Between(0.6f, 1f), R: random.Between(0.7f, 1.1f))).ToList();
            var outline = string.Concat(
                from billow in billows
                from shift in (float[])[-TileWidth, 0f, TileWidth]
                where billow.X + shift is > -2f and < TileWidth + 2f
                select Oval(billow.X + shift, billow.Top - billow.R * 0.8f, billow.R, billow.R * 0.8f));
            tile.Sheet(outline, shade.Towards(rim, 0.3f)).At((0f, -0.05f), under => under.Fill(outline, shade))
                .Fill(Box(-1f, -1f, TileWidth + 2f, 1f + height * share * 0.25f), shade);
        }

        return tile;
    }

    /// <summary>It hangs from its origin.</summary>
    public static Cutout Bolt(Random random, float length, float width)
    {
        var spine = Enumerable.Range(0, 10).Select(i => new Vector2((i % 2 * 2 - 1) * width * random.Between(0.5f, 1.6f), -length * i / 9f))
            .ToArray();
        var fork = Polyline(spine[3], spine[3] + new Vector2(2f * width, -0.08f * length),
            spine[3] + new Vector2(1.2f * width, -0.17f * length));
        return new Cutout(0f).Line(Polyline(spine), Charge.WithAlpha(0.3f), width * 2f).Line(fork, Spark, width * 0.25f)
            .Line(Polyline(spine), Spark, width * 0.7f);
    }

    /// <summary>A column of light, 1 by 1 about its origin, to be stretched over where a bolt will fall.</summary>
    public static Cutout Column()
    {
        // Sheets of vellum, each narrower than the last, so that the light gathers to the middle and has no hard sides; the
        // edges are still drawn, for the bolt strikes the whole width.
        var column = new Cutout(0f) { Box = new(-0.5f, -0.5f, 1f, 1f), Cropped = true };
        for (var i = 0; i < 5; i++) column.Fill(Box(-0.48f + 0.09f * i, -1f, 0.96f - 0.18f * i, 2f), Charge.WithAlpha(0.09f));
        return column.Fill(Box(-0.06f, -1f, 0.12f, 2f), Spark.WithAlpha(0.35f))
            .Line("M-0.47,-1 V1 M0.47,-1 V1", Spark.WithAlpha(0.6f), 0.02f);
    }

    /// <summary>A ring round a place that is about to be hit, of radius 1.</summary>
    public static Cutout Target() => new Cutout(0.015f)
        .Fill(Oval(0f, 0f, 1f), Ink.SealRed.WithAlpha(0.22f)).Strip(Oval(0f, 0f, 1f), Ink.Paper, 0.11f)
        .Line(Oval(0f, 0f, 1f), Ink.SealRed, 0.06f)
        .Strip("M0,0.7 V1.2 M0,-0.7 V-1.2 M0.7,0 H1.2 M-0.7,0 H-1.2", Ink.Paper, 0.06f);

    /// <summary>A knot of cloud, of radius 1.2, to be spun.</summary>
    public static void Squall(Cutout paper)
    {
        var slate = Color.Hex("#38385a");
        for (var arm = 0; arm < 6; arm++)
        {
            paper.At(default, curl => curl.Sheet("M0,0 C0.2,0.9 1,1 1.42,0.3 C1.1,0.5 0.9,0.4 0.9,-0.2Z", slate.Lighter(arm % 2 * 0.14f))
                .Line("M0.4,0.62 Q0.9,0.92 1.3,0.44", Charge, 0.035f), degrees: 60f * arm);
        }

        paper.Sheet(Oval(0f, 0f, 0.55f), slate.Darker(0.3f))
            .Sheet(Polygon((0.12f, 0.42f), (-0.22f, -0.05f), (0f, -0.05f), (-0.12f, -0.42f), (0.22f, 0.08f), (0.02f, 0.08f)), Spark);
    }

    /// <summary>One turn of a whirlwind, 2 wide.</summary>
    public static Cutout Coil(Palette palette, Random random) => new Cutout(0.03f)
        .Sheet(Lump(random, 0f, 0f, 1f, 0.27f, 10, 0.1f), palette.Cloud.Darker(random.Between(0.25f, 0.5f)))
        .Line("M-0.9,0 Q-0.3,-0.24 0.5,-0.14 M0.1,0.04 Q0.6,0 0.92,0.08", palette.Ridges[0].Lighter(0.2f), 0.028f);

    /// <summary>Rain over an area whose top edge has its middle at the owner.</summary>
    public static ParticleEmitter Rain(ContentLibrary library, float width, float heading, float rate) => new()
    {
        Sprite = Effects.Puff(library), Loops = true, Prewarms = true, Rate = rate, Shape = EmitterShape.Fan(heading, 2f, (width, 0.5f)),
        Lifetime = 0.9f, Speed = (19f, 26f), Size = (0.018f, 0.035f), Streak = 0.03f, StartColor = Charge.WithAlpha(0.42f),
    };

    /// <summary>A pooled burst of paper flame, smoke and scraps, about 2 across.</summary>
    public static SceneObject Burst(Level level) => level.Pooled("P_Burst", 6, burst =>
    {
        var puff = level.Land.Art("billow", (_, chance) => new Cutout(0.03f).Sheet(Lump(chance, 0f, 0f, 0.5f, 0.5f, 9, 0.2f), Color.White),
            sharpness: 0.8f);
        ParticleEmitter Cloud(int count, Color from, Color to, float life, float speed) => new()
        {
            Sprite = puff, Duration = 0.1f, Bursts = [new(0f, count)], Shape = EmitterShape.Fan(90f, 85f, (0.5f, 0.2f)),
            Lifetime = (life * 0.6f, life),
            Speed = (speed * 0.3f, speed), Drag = 5f, Acceleration = (0f, 3f), Size = (0.8f, 1.5f), Rotation = (0f, 360f),
            Spin = (-90f, 90f),
            StartColor = new(from, to), SizeOverLife = Curve.Through((0f, 0.5f), (0.25f, 1f), (1f, 0f)),
        };

        burst.Add(Cloud(11, Color.Hex("#4a3c52"), Color.Hex("#8a7482"), 1.1f, 11f));
        burst.Child("Flame", (0f, 0f, -0.1f)).Add(Cloud(8, Color.Hex("#f08a45"), Spark, 0.5f, 9f));
        burst.Child("Scraps", (0f, 0f, -0.2f)).Add(Scraps(level.Library, Ink.Night, level.Land.Palette.Grass));
    });

    /// <summary>A pooled shower of scraps, for something that breaks.</summary>
    public static SceneObject Splinters(Level level) =>
        level.Pooled("P_Splinters", 5, shower => shower.Add(Scraps(level.Library, Ink.Paper, Ink.Leather)));

    static ParticleEmitter Scraps(ContentLibrary library, Color one, Color other) => new()
    {
        Sprite = Effects.Puff(library), Duration = 0.1f, Bursts = [new(0f, 18)], Shape = EmitterShape.Fan(90f, 60f, (0.6f, 0.1f)),
        Lifetime = (0.5f, 0.85f),
        Speed = (3f, 8f), Acceleration = (0f, -16f), Size = (0.08f, 0.2f), Streak = 0.015f, StartColor = new(one, other),
        ColorOverLife = Vanishing,
    };
}
