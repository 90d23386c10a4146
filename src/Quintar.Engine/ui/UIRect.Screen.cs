using Quintar.Engine.Rendering;

namespace Quintar.Engine.UI;

// The camera in these conversions is the one through which the canvas is seen: none for an overlay, whose world is the screen.
public sealed partial class UIRect
{
    /// <summary>The rectangle's extent in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var camera = Canvas.RootOf(this)?.ViewCamera;
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            foreach (ref var corner in corners) corner = camera is null ? corner : camera.WorldToScreen(corner);
            return Enclose(corners);
        }
    }

    /// <summary>Clockwise from the bottom left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        GetCorners(rect, Transform.LocalToWorld, corners);
    }

    /// <summary>Where a pixel meets the rectangle's plane, in the rectangle's own space.</summary>
    public bool TryScreenToLocal(Vector2 pixel, Camera? camera, out Vector2 local)
    {
        Settle();
        var ray = camera?.ScreenRay(pixel) ?? new Ray(pixel, Vector3.Forward);
        var toWorld = Transform.LocalToWorld;

        // Solved in the plane's two axes, since a flat object may have no depth scale to invert.
        var (across, up, fromPivot) = (toWorld.AxisX, toWorld.AxisY, ray.Origin - toWorld.Translation);
        var volume = Vector3.Dot(Vector3.Cross(across, up), ray.Direction);
        local = volume == 0f ? default : new Vector2(
            Vector3.Dot(Vector3.Cross(fromPivot, up), ray.Direction),
            Vector3.Dot(Vector3.Cross(across, fromPivot), ray.Direction)) / volume;
        return volume != 0f;
    }

    /// <inheritdoc cref="TryScreenToLocal"/>
    public Vector2 ScreenToLocal(Vector2 pixel, Camera? camera) => TryScreenToLocal(pixel, camera, out var local) ? local : default;

    public bool TryScreenToWorld(Vector2 pixel, Camera? camera, out Vector3 world)
    {
        var met = TryScreenToLocal(pixel, camera, out var local);
        world = Transform.TransformPoint(local);
        return met;
    }

    public bool Contains(Vector2 pixel, Camera? camera, Margins inset = default) =>
        TryScreenToLocal(pixel, camera, out var local) && inset.Shrink(area).Contains(local);

    /// <summary>The extent of a local rectangle after a transformation.</summary>
    internal static Rect Enclose(Rect rect, in Matrix4 matrix)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetCorners(rect, matrix, corners);
        return Enclose(corners);
    }

    static void GetCorners(Rect rect, in Matrix4 matrix, Span<Vector3> corners)
    {
        corners[0] = matrix.TransformPoint(rect.Min);
        corners[1] = matrix.TransformPoint(new(rect.XMin, rect.YMax));
        corners[2] = matrix.TransformPoint(rect.Max);
        corners[3] = matrix.TransformPoint(new(rect.XMax, rect.YMin));
    }

    static Rect Enclose(ReadOnlySpan<Vector3> points)
    {
        Vector2 min = points[0], max = min;
        foreach (var point in points) (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return Rect.FromMinMax(min, max);
    }
}
