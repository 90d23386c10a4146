/*
 * Draws the graphics under a canvas and finds the one under a pointer. Both walks start at the
 * canvas's transform. Drawing takes a parent first and carries the matrix, the faded colour and
 * the clip down in its arguments; picking tries the last child first and the node's own graphic at
 * the end, so that it meets the topmost one first.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Engine.UI;

// Drawing and picking walk the same tree, one forward and one backward.
public sealed partial class Canvas
{
    void IOverlay.Draw(Painter painter)
    {
        // The root's walk already covers a nested canvas, which would otherwise be drawn twice.
        if (!IsOverlay || !IsRoot) return;
        painter.Matrix = Transform.LocalToWorld;
        Draw(painter);
    }

    protected internal override void Draw(Painter painter)
    {
        var pixelCorner = Mode == CanvasMode.World ? (Vector2?)null : Rect.Rect.Min;
        var pixelsPerUnit = Mode == CanvasMode.World ? 1f / painter.PixelSize : Scale;
        Draw(Transform, new GraphicBrush(painter, Matrix4.Identity, Color.White, pixelsPerUnit, pixelCorner), clip: null);
    }

    /// <summary>The topmost graphic that catches a pointer at this pixel.</summary>
    internal PointerHit Pick(Vector2 pixel)
    {
        var camera = ViewCamera;
        // Without a camera a pixel is taken as a point on an overlay, so a canvas that needs a
        // camera and has none is not picked at all.
        if ((camera is null && !IsOverlay) || Pick(Transform, pixel, camera) is not { } graphic) return default;
        graphic.Rect.TryScreenToWorld(pixel, camera, out var world);
        return new(graphic, world, camera);
    }

    static void Draw(Transform node, GraphicBrush brush, Rect? clip)
    {
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            brush = brush with { Color = brush.Color.WithAlpha(brush.Color.a * group.Alpha) };
        }
        // Hides the whole branch. Pick does not look at alpha, so a branch faded to nothing can
        // still catch pointers.
        if (brush.Color.a <= 0f || node.Get<Canvas>() is { Enabled: false }) return;
        // Comes before the mask, which cuts the children but not the graphic on its own object.
        if (node.Get<Graphic>() is { Enabled: true } graphic) Draw(graphic, brush, clip);
        if (node.Get<RectMask>() is { Enabled: true } mask)
        {
            // The clip is upright in canvas space, so a turned mask cuts to its enclosing box;
            // Pick tests the turned rectangle itself.
            var window = UIRect.Enclose(mask.Padding.Shrink(mask.Rect.Rect), brush.ToCanvas);
            clip = clip?.Intersect(window) ?? window;
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Object.ActiveSelf) Draw(child, brush with { ToCanvas = brush.ToCanvas * child.LocalToParent }, clip);
        }
    }

    static void Draw(Graphic graphic, in GraphicBrush brush, Rect? clip)
    {
        var color = graphic.Color * graphic.Tint * brush.Color;
        if (color.a <= 0f || (clip is { } window && IsFarOutside(UIRect.Enclose(graphic.Rect.Rect, brush.ToCanvas), window))) return;
        brush.Painter.Clip = clip;
        brush.Painter.Use(graphic.Material);
        graphic.Draw(brush with { Color = color });
    }

    // Shadows and overflowing text reach beyond their rectangles.
    static bool IsFarOutside(Rect area, Rect window) => !area.Overlaps(((Margins)(-200f)).Shrink(window));

    static Graphic? Pick(Transform node, Vector2 pixel, Camera? camera)
    {
        if (!node.Object.ActiveSelf || node.Get<CanvasGroup>() is { Enabled: true, BlocksPointer: false }) return null;
        if (node.Get<Canvas>() is { Enabled: false } or { TakesPointers: false }) return null;
        // A pointer outside the mask skips the children only; the node's own graphic is still
        // tried.
        if (node.Get<RectMask>() is not { Enabled: true } mask || mask.Rect.Contains(pixel, camera, mask.Padding))
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (Pick(node.Children[i], pixel, camera) is { } above) return above;
            }
        }
        var own = node.Get<Graphic>();
        return own is { Enabled: true, CatchesPointer: true } && own.Rect.Contains(pixel, camera, own.PointerPadding) ? own : null;
    }
}
