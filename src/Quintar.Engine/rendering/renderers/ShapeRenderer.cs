namespace Quintar.Engine.Rendering;

public enum ShapeFill
{
    /// <summary>An open curve, drawn from left to right and filled down to the floor: a hill, a road, water.</summary>
    Ground,

    /// <summary>A closed curve, filled inside.</summary>
    Closed,

    /// <summary>An open curve with its edges alone.</summary>
    None,
}

/// <summary>A band of flat colour along a shape's curve, from one offset to another. Offsets are positive outwards.</summary>
public struct ShapeBand(float from, float to, Color color)
{
    [Authored] public float From = from, To = to;
    [Authored] public Color Color = color;
}

/// <summary>
/// A sheet cut along a curve: filled, edged with bands or a sprite, and casting a soft shadow. Rebuild it after a change.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    ShapeGeometry? geometry;

    [Authored] public List<Vector2> Points { get; set; } = [];

    /// <summary>Whether the curve bends through the points or joins them straight.</summary>
    [Authored] public bool Smooth { get; set; } = true;

    /// <summary>When set, the longest piece that the curve is cut into. Waves need short ones.</summary>
    [Authored] public float LongestSegment { get; set; }

    [Authored] public ShapeFill Fill { get; set; }

    /// <summary>The height that a ground shape is filled down to.</summary>
    [Authored] public float Floor { get; set; } = -10f;

    [Authored] public Color FillColor { get; set; } = Color.White;

    /// <summary>When set, the fill shades to this colour at its bottom.</summary>
    [Authored] public Color? DeepColor { get; set; }

    /// <summary>The units over which the material's texture repeats in the fill.</summary>
    [Authored] public float TileSize { get; set; } = 4f;

    [Authored] public List<ShapeBand> Bands { get; set; } = [];

    /// <summary>Repeated along the curve at its own size, its pivot's height on the curve.</summary>
    [Authored] public Sprite? EdgeSprite { get; set; }

    [Authored] public float ShadowWidth { get; set; }
    [Authored] public Color ShadowColor { get; set; } = new(0.1f, 0.14f, 0.19f, 0.2f);

    /// <summary>Multiplies everything, and needs no rebuild.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    public override Bounds LocalBounds => Geometry.Bounds;

    ShapeGeometry Geometry => geometry ??= new(this);

    public void Rebuild()
    {
        geometry = null;
        InvalidateBounds();
    }

    protected internal override void Draw(Painter painter)
    {
        if (Color.a > 0f) Geometry.Draw(painter, Material.MainTexture, EdgeSprite?.Texture, Color);
    }
}
