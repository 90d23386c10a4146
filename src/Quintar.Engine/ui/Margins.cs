/*
 * Turns four edge distances into a smaller rectangle, for masks, pointer padding and culling.
 */
namespace Quintar.Engine.UI;

/// <summary>Distances inward from the four edges of a rectangle.</summary>
public struct Margins(float left, float bottom, float right, float top)
{
    [Authored] public float Left = left, Bottom = bottom, Right = right, Top = top;

    public Margins(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public readonly Vector2 Total => new(Left + Right, Bottom + Top);

    public static implicit operator Margins(float all) => new(all, all);

    /// <summary>
    /// Negative margins grow the rectangle: -200 on each edge makes a width of 100 into 500.
    /// </summary>
    public readonly Rect Shrink(Rect rect) => new(rect.Position + new Vector2(Left, Bottom), rect.Size - Total);
}
