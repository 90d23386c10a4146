using Quintar.Movement;
using Quintar.Visuals;

namespace Quintar.Content;

/// <summary>A stretch of water, cut from sheets that wave out of step with each other. Footsteps in it splash.</summary>
sealed class Water
{
    const float WaveLength = 0.32f, Swell = 0.028f;

    readonly Level level;
    readonly Landscape land;
    readonly float left, right, surface, depth;
    readonly Color color;
    readonly MeshRenderer farSheet;

    /// <summary>The sheets behind the people. Their ends are square: hide them behind the ground, or off the screen.</summary>
    Water(Level level, Landscape land, float left, float right, float surface, float depth)
    {
        (this.level, this.land, this.left, this.right, this.surface, this.depth, color) =
            (level, land, left, right, surface, depth, land.Palette.Water);
        Root = land.Root.Child("Water");
        farSheet = FarSheet(depth);
        Sheet(Landscape.Behind - 0.15f, lift: 0f, depth, color, speed: 0.7f);
        Root.Child("Splashes", ((left + right) / 2f, surface - depth / 2f - 0.15f))
            .StepsPlay(level, Effects.Splash(level.Library), (right - left, depth));
    }

    public SceneObject Root { get; }

    /// <summary>Open water, with sheets before the people as well as behind.</summary>
    public static Water Open(Level level, float left, float right, float surface, float depth = 6f, Landscape? land = null)
    {
        var water = new Water(level, land ?? level.Land, left, right, surface, depth);
        water.Sheet(-0.25f, lift: -0.1f, depth, water.color.Darker(0.12f), speed: -0.5f);
        water.Sheet(-0.5f, lift: -0.6f, depth, water.color.Darker(0.28f), speed: 0.9f);
        return water;
    }

    /// <summary>
    /// Stones before its nearest sheets where cliffs hold it, from its surface down. Those sheets are before the people, and the
    /// cliffs behind them, so the sheets' square ends would show over the cliffs.
    /// </summary>
    /// <param name="leftCliff">The edge of the ground that ends on its left, which it reaches a little into.</param>
    public Water Walled(float? leftCliff = null, float? rightCliff = null)
    {
        foreach (var (edge, outwards) in (ReadOnlySpan<(float?, float)>)[(leftCliff, 1f), (rightCliff, -1f)])
        {
            if (edge is not { } x) continue;
            for (var top = surface + 0.2f; top > surface - depth; top -= 3f) Root.Show(Stones, (x, top, -0.55f), outwards);
        }
        return this;
    }

    /// <summary>
    /// Three units of stones that line the bank of a cliff that faces right, from its origin down: smaller than the cliff's own,
    /// which they cover below the waterline, and close enough to hide the sheets' ends, which reach a tenth of a unit into the bank.
    /// </summary>
    Sprite Stones => land.Art("waterline stones", (palette, chance) =>
    {
        var stones = new Cutout();
        foreach (var (x, drop) in (ReadOnlySpan<(float, float)>)[(-0.52f, 0f), (-0.3f, 0.1f), (-0.1f, 0f)])
        {
            for (var y = -0.13f - drop; y > -3f; y -= 0.19f)
            {
                stones.Sheet(Lump(chance, x + chance.Within(0.03f), y, chance.Between(0.13f, 0.17f), chance.Between(0.11f, 0.13f), 7),
                    palette.Soil.Lighter(chance.Between(0.05f, 0.18f)));
            }
        }
        return stones;
    });

    /// <summary>Shallows to wade through: they fill a dip of a terrain up to a height.</summary>
    public static Water Ford(Level level, SplineTerrain terrain, float surface)
    {
        var bed = Level.ProfileOf(terrain).Points.SkipWhile(point => point.y > surface).TakeWhile(point => point.y <= surface).ToList();
        if (bed.Count < 2) throw new ContentException($"no ground of '{terrain.Object.Name}' lies below {surface}");
        var water = new Water(level, level.Land, bed[0].x - 0.8f, bed[^1].x + 0.8f, surface, surface - bed.Min(point => point.y) + 0.3f);
        water.Shallows(bed);
        level.Surface(Sfx.StepWater, terrain, bed[0].x, bed[^1].x);
        level.Land.Mow(bed[0].x, bed[^1].x);
        return water;
    }

    /// <summary>Something that bobs on the farthest sheet, behind the people.</summary>
    public Water Floats(Sprite sprite, float x, float scale = 1f)
    {
        Root.Show(sprite, (x, surface, Landscape.Behind - 0.1f), scale)
            .Object.Add(new WaterDebris { waterSplineRenderer = farSheet, sinkOffset = -0.04f });
        return this;
    }

    static Material Waves(Color color, float pace) => new Material { Name = "Waves" }
        .With("_Color", color).With(WaterDebris.sp_amplitude, Swell).With(WaterDebris.sp_frequency, pace)
        .With(WaterDebris.sp_wavesLength, WaveLength);

    int Columns => Maths.CeilToInt((right - left) / (WaveLength * 0.6f)) + 1;

    /// <summary>The sheet that waves with its material.</summary>
    MeshRenderer FarSheet(float depth)
    {
        const float half = WaterDebris.waterSplineHeight / 2f;
        var (columns, scale) = (Columns, depth / WaterDebris.waterSplineHeight);
        var xs = Enumerable.Range(0, columns).Select(i => (right - left) * i / (columns - 1)).ToList();
        var mesh = new Mesh
        {
            Positions = [.. xs.SelectMany(x => (Vector3[])[(x, half), (x, -half)])],
            Triangles = [.. Enumerable.Range(0, columns - 1).SelectMany(i => (int[])[
                2 * i, 2 * i + 2, 2 * i + 1, 2 * i + 2, 2 * i + 3, 2 * i + 1])],
        };
        return Root.Child("Far sheet", (left, surface + 0.1f - depth / 2f, Landscape.Behind))
            .Scaled(1f, scale)
            .Add(new WaterRenderer { Mesh = mesh, Material = Waves(color.Lighter(0.3f), -1.7f) });
    }

    /// <summary>A rippling strip, with a paler one just behind it for its crest.</summary>
    void Sheet(float z, float lift, float depth, Color body, float speed)
    {
        Strip((left, surface + lift + 0.03f, z + 0.01f), 0.2f, body.Lighter(0.45f));
        Strip((left, surface + lift, z), depth, body);

        void Strip(Vector3 at, float height, Color paint)
        {
            var strip = Root.Child("Sheet", at);
            strip.Add(new WaterSplineAnimation
            {
                _meshFilter = strip.Add(new WaterRenderer { Material = new Material { Name = "Water" }.With("_Color", paint) }),
                _length = right - left, _height = height, _vertexDensity = Columns,
                _frequency = WaveLength * (1f + MathF.Abs(z)), _moveSpeed = speed, _amplitude = 0.01f,
                _amplitudeLow = Swell * (1f + MathF.Abs(z)),
            });
        }
    }

    /// <summary>The water before the legs of whoever wades, which is clear enough to show them and the bed.</summary>
    void Shallows(List<Vector2> bed)
    {
        var (from, to) = (bed[0].x - 0.3f, bed[^1].x + 0.3f);
        var outline = Profile.Of(from, to, _ => surface - 0.04f, 0.2f)
            .Points.Concat(bed.Select(point => point + Vector2.Down * 0.3f).Reverse());
        Root.Child("Shallows", (0f, 0f, -0.15f)).Add(new ShapeRenderer
        {
            Points = [.. outline], Fill = ShapeFill.Closed, Smooth = false, FillColor = color.Darker(0.08f).WithAlpha(0.8f),
            Material = Waves(Color.White, 2.2f),
        });
    }
}
