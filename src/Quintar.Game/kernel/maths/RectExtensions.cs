/*
 * Builds moved, resized, combined and split copies of rectangles; the rectangle passed in is left
 * unchanged. The offset methods go through the setters, so a change to a setter reaches them as
 * well.
 */
namespace Quintar.Kernel;

/// <summary>Layout arithmetic on rectangles.</summary>
public static partial class RectExtensions
{
    public static Rect SetX(this Rect rect, float x) => rect with { x = x };
    public static Rect SetY(this Rect rect, float y) => rect with { y = y };
    public static Rect SetWidth(this Rect rect, float width) => rect with { width = width };
    public static Rect SetHeight(this Rect rect, float height) => rect with { height = height };
    public static Rect XOffset(this Rect rect, float offset) => rect.SetX(rect.x + offset);
    public static Rect YOffset(this Rect rect, float offset) => rect.SetY(rect.y + offset);
    public static Rect WidthOffset(this Rect rect, float offset) => rect.SetWidth(rect.width + offset);
    public static Rect HeightOffset(this Rect rect, float offset) => rect.SetHeight(rect.height + offset);
    /// <summary>
    /// Sums positions and sizes separately; this is not the union of the two rectangles.
    /// </summary>
    public static Rect Add(this Rect rect, Rect otherRect) => new(rect.Position + otherRect.Position, rect.Size + otherRect.Size);

    /// <summary>Grows the rectangle by the margin, half on each side.</summary>
    public static Rect AddMargin(this Rect rect, Vector2 margin) => new(rect.Position - margin / 2f, rect.Size + margin);

    public static Rect AddMargin(this Rect rect, float margin) => rect.AddMargin(new Vector2(margin, margin));

    /// <summary>Pieces side by side, with widths in proportion to the ratios.</summary>
    public static Rect[] HorizontalSplit(this Rect rect, params float[] ratios)
    {
        // The ratios need not add up to 1: 1, 1 and 2 on a width of 200 give 50, 50 and 100. At
        // least one is required, since Aggregate without a seed throws on an empty sequence.
        var sum = ratios.Aggregate((total, ratio) => total + ratio);
        var pieces = new Rect[ratios.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Starting at the right edge of the previous piece keeps neighbours touching.
            pieces[i] = rect.SetX(i == 0 ? rect.x : pieces[i - 1].XMax).SetWidth(rect.width * (ratios[i] / sum));
        }
        return pieces;
    }
}
