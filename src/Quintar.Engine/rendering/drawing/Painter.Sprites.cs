namespace Quintar.Engine.Rendering;

public sealed partial class Painter
{
    const int MostTiles = 4096;

    /// <summary>Draws a sprite at its own size, its pivot at the origin.</summary>
    public void Sprite(Sprite sprite, Color color) => Sprite(sprite, sprite.Box, color);

    /// <summary>Stretches a sprite's box over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color) =>
        AddRect(sprite.Texture, sprite.DrawnIn(area), sprite.Uv, color, sprite.IsOpaque);

    /// <summary>
    /// Stretches a sprite's middle over an area, while each pixel of its border keeps the given size (or shrinks to fit).
    /// </summary>
    public void Sliced(Sprite sprite, Rect area, Color color, float unitsPerPixel)
    {
        foreach (var (place, uv) in sprite.Slice(area, unitsPerPixel, stackalloc (Rect, Rect)[9]))
            AddRect(sprite.Texture, place, uv, color, solid: false);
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
                var uv =
                    Rect.FromMinMax(sprite.UvAt((shown.Min - corner) / unitsPerPixel), sprite.UvAt((shown.Max - corner) / unitsPerPixel));
                AddRect(sprite.Texture, shown, uv, color, sprite.IsOpaque);
            }
        }
    }
}
