/*
 * Places things at the pointer, tests whether points fall inside interface rectangles, and edits
 * the edges and sizes of those rectangles. What follows the pointer goes through PointerOrigin,
 * which needs a camera to turn screen pixels into a world position. ContainsMouse combines that
 * position with ContainsWorldPosition, which compares in the rectangle's own space.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Kernel;

public static partial class TransformExtensions
{
    /// <summary>
    /// Only x and y follow the pointer; the depth is put back from the old position.
    /// </summary>
    public static void PutAtMousePosition(this Transform t, Camera cam) => t.Position = PointerOrigin(cam).ZValue(t.Position.z);

    /// <summary>
    /// A vector is a value type, so it is taken by reference for the caller's variable to change.
    /// </summary>
    public static void PutAtMousePosition(this ref Vector3 v, Camera cam) => v = PointerOrigin(cam).ZValue(v.z);

    /// <summary>The highest canvas within an unbroken line of rectangles above.</summary>
    public static Canvas? GetMainCanvas(this Transform transform) =>
        transform.Parent?.Get<UIRect>()?.Transform.GetMainCanvas() ?? transform.Get<Canvas>();

    public static bool ContainsWorldPosition(this UIRect rT, Vector3 worldPosition) =>
        rT.Rect.Contains(rT.Transform.InverseTransformPoint(worldPosition));

    /// <summary>
    /// Without a camera the main one is used, so one must exist in that case.
    /// </summary>
    public static bool ContainsMouse(this UIRect rT, Camera? cam = null) => rT.ContainsWorldPosition(PointerOrigin(cam ?? Camera.Main!));

    /// <summary>Only right for a rectangle anchored at the bottom left of an unscaled overlay, since nothing is converted.</summary>
    public static bool ScreenPositionIsInsideRectTransform(this UIRect rectTransform, Vector2 screenPosition)
    {
        // Only the local scale counts, not that of parents. Position (100, 50), scaled size (40,
        // 20) and pivot (0.5, 0.5) put the lower corner at (80, 40).
        var size = rectTransform.Size * rectTransform.Transform.LocalScale.FromXY();
        return new Rect(rectTransform.AnchoredPosition - size * rectTransform.Pivot, size).Contains(screenPosition);
    }

    public static void SetLeft(this UIRect rt, float left) => rt.OffsetMin = rt.OffsetMin.XValue(left);
    /// <summary>
    /// The sign is turned so that the caller gives an inset: 10 is stored as -10. SetTop does the
    /// same.
    /// </summary>
    public static void SetRight(this UIRect rt, float right) => rt.OffsetMax = rt.OffsetMax.XValue(-right);
    public static void SetTop(this UIRect rt, float top) => rt.OffsetMax = rt.OffsetMax.YValue(-top);
    public static void SetBottom(this UIRect rt, float bottom) => rt.OffsetMin = rt.OffsetMin.YValue(bottom);
    public static float GetWidth(this UIRect rt) => rt.Size.x;
    public static float GetHeight(this UIRect rt) => rt.Size.y;
    public static void SetWidth(this UIRect rt, float width) => rt.SizeDelta = rt.SizeDelta.XValue(width);
    public static void SetHeight(this UIRect rt, float height) => rt.SizeDelta = rt.SizeDelta.YValue(height);

    /// <summary>
    /// The ray's direction is dropped; only its starting point is used.
    /// </summary>
    static Vector3 PointerOrigin(Camera camera) => camera.ScreenRay(Pointer.Position).Origin;
}
