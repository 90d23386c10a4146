namespace Quintar.Authoring;

/// <summary>The soft shadow that a sheet of paper casts on the one behind. Lengths are in SVG units, y downwards.</summary>
public readonly record struct PaperShadow(float X, float Y, float Blur, float Opacity)
{
    internal const string Ink = "#1b2530";

    /// <summary>For scenery and props.</summary>
    public static PaperShadow Soft => new(-3.5f, 2f, 4.5f, 0.3f);

    /// <summary>For sheets that lie close together: limbs, small items, details within a picture.</summary>
    public static PaperShadow Close => new(-1.2f, 1f, 1.6f, 0.3f);

    public static PaperShadow None => default;

    internal float Reach => Opacity > 0f ? 3f * Blur + MathF.Max(MathF.Abs(X), MathF.Abs(Y)) : 0f;
}

/// <summary>How a drawing becomes a sprite.</summary>
public sealed record SpriteStyle
{
    /// <summary>Stands on its origin.</summary>
    public static SpriteStyle Standing { get; } = new() { Pivot = (0.5f, 0f) };

    /// <summary>Casts no shadow: glows, particles, marks.</summary>
    public static SpriteStyle Flat { get; } = new() { Shadow = PaperShadow.None };

    /// <summary>Meets its own edges without a seam: skies, tiles, the edges of shapes.</summary>
    public static SpriteStyle Tile { get; } = Flat with { Bleeds = true };

    /// <summary>The SVG units that make one unit of the world.</summary>
    public float UnitLength { get; init; } = 100f;

    /// <summary>Pixels for each SVG unit. Lower it for what is far or soft; raise it for what the camera comes close to.</summary>
    public float Sharpness { get; init; } = 1.5f;

    /// <summary>In 0..1 from the bottom left. Unset, it is the drawing's (0, 0) when the view box starts elsewhere, or else the centre.</summary>
    public Vector2? Pivot { get; init; }

    /// <summary>The margins that slicing does not stretch, in SVG units: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public PaperShadow Shadow { get; init; } = PaperShadow.Soft;

    /// <summary>The picture runs on past its box, so its edges stay hard and nothing spills out.</summary>
    public bool Bleeds { get; init; }
}
