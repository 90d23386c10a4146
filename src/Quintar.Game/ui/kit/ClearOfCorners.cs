using Quintar.Engine.Rendering;
using Quintar.Interaction;

namespace Quintar.UI;

/// <summary>
/// Moves a balloon's paper, never its anchor, just far enough that no button in a corner of the screen covers it, and back when
/// the way is clear.
/// </summary>
public sealed class ClearOfCorners : Behaviour
{
    const float Glide = 12f;

    [Authored] internal Transform paper = null!;

    Vector3 shift;

    protected override void OnDisabled() => (shift, paper.LocalPosition) = (Vector3.Zero, Vector3.Zero);

    protected override void OnLateFrame()
    {
        paper.LocalPosition = Vector3.Zero;
        var wanted = Vector3.Zero;
        if (Camera.Main is { } camera && PlayOnScreen.Extent(Get<Balloon>()!) is { } extent && PlayOnScreen.OnScreen(camera, extent) is { } seen)
            wanted = (Vector3)(AwayFromCorners(seen) * camera.PixelSizeAt(extent.Center));
        shift = Vector3.Lerp(shift, wanted, Maths.Clamp01(Glide * Time.UnscaledDelta));
        paper.Position = Transform.Position + shift;
    }

    /// <summary>The least move, in pixels, that takes a rectangle off every corner piece, staying on the screen where it can.</summary>
    public static Vector2 AwayFromCorners(Rect seen)
    {
        var moved = seen;
        foreach (var piece in KeepsClearOfPlay.Corners)
        {
            var area = piece.Area;
            if (area.Overlaps(moved)) moved.Position += LeastWayOff(moved, area);
        }
        return moved.Position - seen.Position;
    }

    static Vector2 LeastWayOff(Rect rect, Rect area)
    {
        // A pixel beyond the edge, so that the piece itself need not give way.
        Span<Vector2> ways =
        [
            (0f, area.YMin - rect.YMax - 1f), (area.XMin - rect.XMax - 1f, 0f), (area.XMax - rect.XMin + 1f, 0f),
            (0f, area.YMax - rect.YMin + 1f),
        ];
        var (best, bestFits) = (ways[0], false);
        foreach (var way in ways)
        {
            var fits = OnScreen(new Rect(rect.Position + way, rect.Size));
            if ((fits && !bestFits) || (fits == bestFits && way.Length < best.Length)) (best, bestFits) = (way, fits);
        }
        return best;
    }

    static bool OnScreen(Rect rect) => rect.XMin >= 0f && rect.YMin >= 0f && rect.XMax <= Screen.Width && rect.YMax <= Screen.Height;
}
