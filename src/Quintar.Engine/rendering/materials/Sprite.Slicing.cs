/*
 * Slice treats the two axes alike: Cut finds the cell edges in sprite pixels, and Place maps them
 * into the area. UvAt maps the same pixels to the texture, so both rectangles of a cell agree.
 * Cells run from the bottom left, row by row, into the caller's buffer, which needs room for up to
 * nine.
 */
namespace Quintar.Engine.Rendering;

public sealed partial class Sprite
{
    /// <summary>Cuts the sprite along its border into at most nine cells that cover an area, and gives those that show anything.</summary>
    public Span<(Rect Place, Rect Uv)> Slice(Rect area, float unitsPerPixel, Span<(Rect Place, Rect Uv)> cells)
    {
        var (count, drawn) = (0, Drawn);
        var across = new Slices(Border.x, Border.z, Size.x, area.x, area.width, unitsPerPixel);
        var up = new Slices(Border.y, Border.w, Size.y, area.y, area.height, unitsPerPixel);
        for (var cell = 0; cell < 9; cell++)
        {
            var (column, row) = (cell % 3, cell / 3);
            Vector2 from = (across.Cut(column, drawn.XMin, drawn.XMax), up.Cut(row, drawn.YMin, drawn.YMax));
            Vector2 to = (across.Cut(column + 1, drawn.XMin, drawn.XMax), up.Cut(row + 1, drawn.YMin, drawn.YMax));
            // Empty where a margin is zero or the kept pixels do not reach this cell.
            if (to.x <= from.x || to.y <= from.y) continue;
            var place = Rect.FromMinMax((across.Place(from.x), up.Place(from.y)), (across.Place(to.x), up.Place(to.y)));
            cells[count++] = (place, Rect.FromMinMax(UvAt(from), UvAt(to)));
        }
        return cells[..count];
    }

    /// <summary>One axis of a sliced sprite: two margins of fixed size around a middle that stretches.</summary>
    readonly struct Slices(float low, float high, float size, float start, float length, float unitsPerPixel)
    {
        /// <summary>
        /// Margins shrink together when the area is too short: 20 + 20 pixels at 0.01 need 0.4, so
        /// a length of 0.2 gives a scale of 0.005 and no middle.
        /// </summary>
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
            // Pixels below zero, such as a shadow's, land before the start at the margin's scale.
            if (pixel <= low) return start + pixel * scale;
            if (pixel >= size - high) return start + length - (size - pixel) * scale;
            // Here the pixel lies strictly between the margins, so the divisor is above zero.
            return start + low * scale + (pixel - low) / (size - low - high) * (length - (low + high) * scale);
        }
    }
}
