using Quintar.Engine.Rendering;

namespace Quintar.Engine.UI;

public enum ImageMode { Stretched, Sliced, Tiled, Filled }

/// <summary>Where a filled image starts and which way it grows. The round ones start at the top.</summary>
public enum FillDirection { Rightward, Leftward, Upward, Downward, Clockwise, Anticlockwise }

/// <summary>Shows a sprite, or a flat colour without one. A sprite of 100 pixels per unit has one pixel to each canvas unit.</summary>
public partial class Image : Graphic, ILayoutItem
{
    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public ImageMode Mode { get; set; }

    /// <summary>A stretched or filled sprite keeps its shape, as large as fits.</summary>
    [Authored] public bool KeepsAspect { get; set; }

    /// <summary>Enlarges the border of a sliced sprite, or the tiles of a tiled one.</summary>
    [Authored] public float DetailScale { get; set; } = 1f;
    [Authored] public FillDirection FillDirection { get; set; }
    [Authored] public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The shown sprite's own size in canvas units.</summary>
    public Vector2 NativeSize => Shown is { } sprite ? sprite.Size * UnitsPerPixel(sprite) : Vector2.Zero;

    Sprite? Shown => OverrideSprite.OrNull() ?? Sprite.OrNull();

    public void SetNativeSize() => Rect.Size = NativeSize;

    public Extent Measure(Axis axis) => new(0f, Mode is ImageMode.Sliced or ImageMode.Tiled ? 0f : NativeSize[(int)axis]);

    protected override void BuildMesh(GraphicMesh mesh)
    {
        var (sprite, box) = (Shown, Rect.Rect);
        if (box.width <= 0f || box.height <= 0f) return;
        mesh.Texture = sprite?.Texture;
        if (sprite is not null && Mode == ImageMode.Sliced) AddSliced(mesh, sprite, box);
        else if (sprite is not null && Mode == ImageMode.Tiled) AddTiled(mesh, sprite, box);
        else AddWhole(mesh, sprite, KeepsAspect && sprite is not null ? Fitted(box, sprite.Size) : box);
    }

    static float UnitsPerPixel(Sprite sprite) => 100f / sprite.PixelsPerUnit;

    Rect Fitted(Rect box, Vector2 shape)
    {
        var size = shape * MathF.Min(box.width / shape.x, box.height / shape.y);
        return new(box.Position + (box.Size - size) * Rect.Pivot, size);
    }

    void AddWhole(GraphicMesh mesh, Sprite? sprite, Rect box)
    {
        var (area, uv) = sprite is null ? (box, default) : (sprite.DrawnIn(box), sprite.Uv);
        if (Mode != ImageMode.Filled || FillAmount == 1f) mesh.AddQuad(area, uv);
        else if (FillAmount > 0f) AddFilled(mesh, box, area, uv);
    }

    void AddSliced(GraphicMesh mesh, Sprite sprite, Rect box)
    {
        foreach (var (place, uv) in sprite.Slice(box, UnitsPerPixel(sprite) * DetailScale, stackalloc (Rect, Rect)[9]))
        {
            mesh.AddQuad(place, uv);
        }
    }

    void AddTiled(GraphicMesh mesh, Sprite sprite, Rect box)
    {
        const float MostAcross = 64f;
        var tile = Vector2.Max(NativeSize * DetailScale, box.Size / MostAcross);
        for (var y = box.YMin; y < box.YMax; y += tile.y)
        {
            for (var x = box.XMin; x < box.XMax; x += tile.x)
            {
                var area = sprite.DrawnIn(new(new(x, y), tile));
                var shown = area.Intersect(box);
                var uvPerUnit = sprite.Uv.Size / area.Size;
                mesh.AddQuad(shown, new(sprite.Uv.Position + (shown.Position - area.Position) * uvPerUnit, shown.Size * uvPerUnit));
            }
        }
    }
}
