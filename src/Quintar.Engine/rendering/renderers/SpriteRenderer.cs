/*
 * Places a sprite in a rectangle around the object's origin and hands it to the painter with the
 * call that its fit asks for. The bounds and the drawing both take the rectangle from AreaOf and
 * the flip from Mirror, so they stay in step. Setters that change the shape go through Reshape,
 * which also invalidates the bounds; the colour has no part in them.
 */
namespace Quintar.Engine.Rendering;

public enum SpriteFit { Natural, Stretched, Sliced, Tiled }

/// <summary>Draws a sprite, from both sides.</summary>
public class SpriteRenderer : Renderer
{
    [Authored] public Sprite? Sprite { get; set => Reshape(out field, value); }

    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public bool FlipX { get; set => Reshape(out field, value); }

    [Authored] public bool FlipY { get; set => Reshape(out field, value); }

    /// <summary>How the sprite fills <see cref="Size"/>. A natural one ignores it.</summary>
    [Authored] public SpriteFit Fit { get; set => Reshape(out field, value); }

    [Authored] public Vector2 Size { get; set => Reshape(out field, value); } = Vector2.One;

    /// <summary>The sprite's box together with whatever spills out of it.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            if (Sprite is not { } sprite) return default;
            var (area, natural) = (AreaOf(sprite), sprite.Box);
            var drawn = sprite.DrawnIn(natural);
            // Spill is added unscaled: a sprite drawn 0.2 past the left of its box moves min.x by
            // -0.2, whatever Size is.
            var min = area.Min + Vector2.Min(drawn.Min - natural.Min, Vector2.Zero);
            var max = area.Max + Vector2.Max(drawn.Max - natural.Max, Vector2.Zero);
            // A flip reflects the box about the origin, so only the centre changes sign and the
            // size stays positive.
            return new((min + max) / 2f * (Vector2)Mirror, max - min);
        }
    }

    Vector3 Mirror => new(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite || Color.a <= 0f) return;
        if (FlipX || FlipY) painter.Matrix *= Matrix4.Scale(Mirror);
        if (Fit == SpriteFit.Sliced) painter.Sliced(sprite, AreaOf(sprite), Color, 1f / sprite.PixelsPerUnit);
        else if (Fit == SpriteFit.Tiled) painter.Tiled(sprite, AreaOf(sprite), Color, 1f / sprite.PixelsPerUnit);
        else painter.Sprite(sprite, AreaOf(sprite), Color);
    }

    /// <summary>
    /// A pivot of (0.5, 0) with a Size of (4, 2) gives a rectangle from (-2, 0) to (2, 2).
    /// </summary>
    Rect AreaOf(Sprite sprite) => Fit == SpriteFit.Natural ? sprite.Box : new(-sprite.Pivot * Size, Size);

    void Reshape<T>(out T setting, T value)
    {
        setting = value;
        InvalidateBounds();
    }
}
