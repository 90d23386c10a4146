namespace Quintar.Engine.Rendering;

/// <summary>
/// A picture in an atlas. Layout goes by its box (<see cref="Size"/>); the pixels kept (<see cref="Drawn"/>) may cover less of it,
/// where it was trimmed, or spill out of it, where it casts a shadow.
/// </summary>
public sealed partial class Sprite : Asset
{
    [Authored] public Texture? Texture { get; set; }

    /// <summary>Where the kept pixels lie in the texture.</summary>
    [Authored] public Rect Uv { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The box, in pixels.</summary>
    [Authored] public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Where the kept pixels lie, in pixels from the box's bottom left.</summary>
    [Authored] public Rect Drawn { get; set; } = new(0f, 0f, 100f, 100f);

    /// <summary>The point of the box, in 0..1 from its bottom left, that stands at the object's origin.</summary>
    [Authored] public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The margins that do not stretch when sliced, in pixels: left, bottom, right, top.</summary>
    [Authored] public Vector4 Border { get; set; }

    [Authored] public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Every pixel is solid, so nothing need be blended while it is drawn at full opacity.</summary>
    [Authored] public bool IsOpaque { get; set; }

    /// <summary>The box in world units, around the pivot.</summary>
    public Rect Box => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    public Bounds Bounds => new(Box.Center, Box.Size);

    /// <summary>A sprite that shows a whole texture.</summary>
    public static Sprite Of(Texture texture, float pixelsPerUnit = 100f)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return new(
            )
        { Name = texture.Name, Texture = texture, Size = size, Drawn = new(Vector2.Zero, size), PixelsPerUnit = pixelsPerUnit };
    }

    /// <summary>Where the kept pixels land when the box is stretched over an area.</summary>
    public Rect DrawnIn(Rect area) => new(area.Position + Drawn.Position / Size * area.Size, Drawn.Size / Size * area.Size);

    /// <summary>The texture coordinates of a point given in pixels from the box's bottom left.</summary>
    public Vector2 UvAt(Vector2 pixel) => Uv.Position + (pixel - Drawn.Position) / Drawn.Size * Uv.Size;
}
