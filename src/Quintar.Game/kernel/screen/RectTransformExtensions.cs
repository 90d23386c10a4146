using Quintar.Engine.Rendering;
using Quintar.Engine.Text;
using Quintar.Engine.UI;

namespace Quintar.Kernel;

/// <summary>The rectangles of interface elements in other spaces. For an overlay, the world is the screen in pixels.</summary>
public static class RectTransformExtensions
{
    public static Rect ConvertFromScreenUIOverlayToScreenCoordinates(this UIRect uiElement) =>
        Rect.FromMinMax(uiElement.Transform.TransformPoint(uiElement.Rect.Min), uiElement.Transform.TransformPoint(uiElement.Rect.Max));

    public static Vector2 GetCenterFromScreenUIOverlayToScreenCoordinates(this UIRect uiElement) =>
        uiElement.ConvertFromScreenUIOverlayToScreenCoordinates().Center;

    /// <summary>The rectangle between two opposite corners, in the world or in a frame's space.</summary>
    public static Rect TransformRect(this UIRect myTransform, Transform? frame = null)
    {
        Vector2 Map(Vector2 corner) =>
            myTransform.Transform.TransformPoint(corner) is var world && frame.Exists() ? frame.InverseTransformPoint(world) : world;
        var (a, b) = (Map(myTransform.Rect.Min), Map(myTransform.Rect.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Debug lines for the outline and both diagonals.</summary>
    public static void Draw(this Rect rect, Color color, Transform? frame = null, float duration = 0f)
    {
        Vector3 At(float x, float y) => frame.OrNull()?.TransformPoint((x, y)) ?? new(x, y);
        var (a, b, c, d) = (At(rect.x, rect.y), At(rect.XMax, rect.y), At(rect.x, rect.YMax), At(rect.XMax, rect.YMax));
        foreach (var (from, to) in new[] { (a, b), (b, d), (d, c), (c, a), (a, d), (c, b) }) DebugLines.Draw(from, to, color, duration);
    }
}

public static partial class RectExtensions
{
    /// <param name="zeroOnBottom">Swaps the upper and lower anchors.</param>
    public static Vector2 AnchorPos(this Rect rect, Alignment anchor, bool zeroOnBottom = false)
    {
        var place = Enum.IsDefined(anchor) ? anchor.ToAnchor() : throw new ArgumentOutOfRangeException(nameof(anchor));
        return rect.Position + rect.Size * (zeroOnBottom ? place.YValue(1f - place.y) : place);
    }
}
