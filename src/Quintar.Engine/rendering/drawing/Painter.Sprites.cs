namespace Quintar.Engine.Rendering;

public sealed partial class Painter
{
    const int MostTiles = 4096;

    /// <summary>Draws a sprite at its own size, its pivot at the origin.</summary>
    public void Sprite(Sprite sprite, Color color) => Sprite(sprite, sprite.Box, color);

    /// <summary>Stretches a sprite's box over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color) => AddRect(sprite.Texture, sprite.DrawnIn(area), sprite.Uv, color, sprite.IsOpaque);

    /// <summary>Stretches a sprite's middle over an area, while each pixel of its border keeps the given size (or shrinks to fit).</summary>
    public void Sliced(Sprite sprite, Rect area, Color color, float unitsPerPixel)
    {
        var (border, drawn) = (sprite.Border, sprite.Drawn);
        var across = new Slices(border.x, border.z, sprite.Size.x, area.x, area.width, unitsPerPixel);
        var up = new Slices(border.y, border.w, sprite.Size.y, area.y, area.height, unitsPerPixel);
        for (var cell = 0; cell < 9; cell++)
        {
            var (column, row) = (cell % 3, cell / 3);
            Vector2 from = (across.Cut(column, drawn.XMin, drawn.XMax), up.Cut(row, drawn.YMin, drawn.YMax));
            Vector2 to = (across.Cut(column + 1, drawn.XMin, drawn.XMax), up.Cut(row + 1, drawn.YMin, drawn.YMax));
            if (to.x <= from.x || to.y <= from.y) continue;
            var place = Rect.FromMinMax((across.Place(from.x), up.Place(from.y)), (across.Place(to.x), up.Place(to.y)));
            AddRect(sprite.Texture, place, Rect.FromMinMax(sprite.UvAt(from), sprite.UvAt(to)), color, solid: false);
        }
    }

    /// <summary>Repeats a sprite over an area from its bottom left, each pixel at the given size.</summary>
    public void Tiled(Sprite sprite, Rect area, Color color, float unitsPerPixel)
    {
        var tile = sprite.Size * unitsPerPixel;
        if (!(tile.x > 0f && tile.y > 0f && area.width * area.height <= MostTiles * tile.x * tile.y)) return;
        var slide = finish.Scroll * clock;
        var left = area.x + (slide - MathF.Ceiling(slide)) * tile.x;
        var (columns, rows) = (MathF.Ceiling((area.XMax - left) / tile.x), MathF.Ceiling(area.height / tile.y));
        for (var row = 0; row < rows && row < MostTiles; row++)
        {
            for (var column = 0; column < columns && column < MostTiles; column++)
            {
                var corner = new Vector2(left + column * tile.x, area.y + row * tile.y);
                var shown = sprite.DrawnIn(new(corner, tile)).Intersect(area);
                if (shown.width <= 0f || shown.height <= 0f || !Sees(new(shown.Center, shown.Size))) continue;
                var uv = Rect.FromMinMax(sprite.UvAt((shown.Min - corner) / unitsPerPixel), sprite.UvAt((shown.Max - corner) / unitsPerPixel));
                AddRect(sprite.Texture, shown, uv, color, sprite.IsOpaque);
            }
        }
    }

    /// <summary>One axis of a sliced sprite: two margins of fixed size around a middle that stretches.</summary>
    readonly struct Slices(float low, float high, float size, float start, float length, float unitsPerPixel)
    {
        readonly float scale = low + high > 0f ? MathF.Min(unitsPerPixel, length / (low + high)) : unitsPerPixel;

        public float Cut(int index, float min, float max) => index switch
        {
            0 => min,
            1 => Math.Clamp(low, min, max),
            2 => Math.Clamp(size - high, min, max),
            _ => max,
        };

        public float Place(float pixel)
        {
            if (pixel <= low) return start + pixel * scale;
            if (pixel >= size - high) return start + length - (size - pixel) * scale;
            return start + low * scale + (pixel - low) / (size - low - high) * (length - (low + high) * scale);
        }
    }
}
