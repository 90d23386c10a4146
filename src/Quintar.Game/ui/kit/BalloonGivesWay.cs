using Quintar.Engine.Rendering;
using Quintar.Interaction;

namespace Quintar.UI;

/// <summary>
/// Moves a balloon's paper, never its anchor, just far enough that it covers neither the hero, Fenk, a guard, what threatens them nor
/// what can be used, save the one it speaks for and what is his, and that no button in a corner of the screen covers it; and back when the way is
/// clear.
/// </summary>
public sealed class BalloonGivesWay : Behaviour
{
    const float Glide = 12f;

    [Authored] internal Transform paper = null!;

    Vector3 shift;

    protected override void OnDisabled() => (shift, paper.LocalPosition) = (Vector3.Zero, Vector3.Zero);

    protected override void OnLateFrame()
    {
        paper.LocalPosition = Vector3.Zero;
        // While the game stands still under the pause, the picture is only a backdrop to the menu: a balloon held at the edge of
        // the screen, or beside a corner button hidden under the menu, would read as a piece of the menu, so it goes back over its
        // speaker and lies under the menu's veil with the rest of the world.
        if (Time.Scale == 0f)
        {
            shift = Vector3.Zero;
            return;
        }
        if (Camera.Main is not { } camera || Get<Balloon>() is not { } balloon || PlayOnScreen.Extent(balloon) is not { } extent ||
            PlayOnScreen.OnScreen(camera, extent) is not { } seen)
        {
            shift = Vector3.Lerp(shift, Vector3.Zero, Maths.Clamp01(Glide * Time.UnscaledDelta));
            paper.Position = Transform.Position + shift;
            return;
        }
        var pixel = camera.PixelSizeAt(extent.Center);
        shift = Vector3.Lerp(shift, (Vector3)(AwayFromPlay(seen, balloon.Speaker) * pixel), Maths.Clamp01(Glide * Time.UnscaledDelta));
        // The glide only eases it round play. Wherever it has got to, it is drawn whole inside the margin and clear of the corners,
        // also while the camera pans past a speaker beyond the edge, which it would otherwise trail by a glide's length, cut.
        var glided = seen;
        glided.Position += new Vector2(shift.x, shift.y) / pixel;
        shift += (Vector3)(IntoTheClear(glided) * pixel);
        paper.Position = Transform.Position + shift;
    }

    /// <summary>
    /// The least move, in pixels, that brings a rectangle within the screen's margin, then takes it off those whom play must not lose
    /// sight of and then off every corner piece, staying on the screen where it can. The corners come last, as nothing may lie under
    /// them.
    /// </summary>
    /// <param name="speaker">Whose balloon it is, or something of theirs: a balloon stays over its own speaker.</param>
    public static Vector2 AwayFromPlay(Rect seen, Transform? speaker)
    {
        var (moved, character) = (seen, CharacterOf(speaker));
        moved.Position += IntoMargin(moved);
        // By index: a loop over the lists' interface would box its enumerator, for every balloon in every frame.
        var guarded = PlayOnScreen.Guarded;
        for (var i = 0; i < guarded.Count; i++)
        {
            var (area, owner) = guarded[i];
            if (!IsPartOf(speaker, owner) && (character is null || !IsPartOf(owner, character)) && area.Overlaps(moved)) moved.Position += LeastWayOff(moved, area);
        }
        moved.Position += OffTheCorners(moved);
        return moved.Position - seen.Position;
    }

    /// <summary>The least move, in pixels, that brings a rectangle within the margin and then off every corner piece.</summary>
    public static Vector2 IntoTheClear(Rect seen)
    {
        var moved = seen;
        moved.Position += IntoMargin(moved);
        moved.Position += OffTheCorners(moved);
        return moved.Position - seen.Position;
    }

    static Vector2 OffTheCorners(Rect seen)
    {
        var moved = seen;
        var pieces = KeepsClearOfPlay.Shown;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (!pieces[i].InCorner) continue;
            var area = pieces[i].Area;
            if (area.Overlaps(moved)) moved.Position += LeastWayOff(moved, area);
        }
        return moved.Position - seen.Position;
    }

    // What a speaker's figure offers, such as the head by which Fenk is petted, is his own as much as his body is.
    static Transform? CharacterOf(Transform? speaker)
    {
        for (; speaker is not null; speaker = speaker.Parent)
        {
            if (speaker.Get<CharacterPresetListener>() is not null) return speaker;
        }
        return null;
    }

    static bool IsPartOf(Transform? part, Transform whole)
    {
        for (; part is not null; part = part.Parent)
        {
            if (part == whole) return true;
        }
        return false;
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

    /// <summary>How far in from the screen's edges a balloon is drawn whole, as the pages of the menus are: at the edge it reads as cut.</summary>
    public static float Margin => 0.015f * Screen.Height;

    // A speaker at the edge of the screen, or beyond it, has his balloon drawn just inside, where it still points his way.
    static Vector2 IntoMargin(Rect rect)
    {
        var (low, high) = (Vector2.One * Margin, Screen.Size - Vector2.One * Margin);
        return new(Shift(rect.XMin, rect.XMax, low.x, high.x), Shift(rect.YMin, rect.YMax, low.y, high.y));

        static float Shift(float min, float max, float from, float to) =>
            max - min > to - from ? 0f : min < from ? from - min : max > to ? to - max : 0f;
    }

    static bool OnScreen(Rect rect) =>
        rect.XMin >= Margin && rect.YMin >= Margin && rect.XMax <= Screen.Width - Margin && rect.YMax <= Screen.Height - Margin;
}
