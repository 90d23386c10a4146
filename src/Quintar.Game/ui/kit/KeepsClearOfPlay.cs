using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// A card or a button over the picture that gets out of the way: while a character, something that can hurt one, or a balloon lies
/// under it on the screen, it fades nearly away, and it comes back once they have gone; a button in a corner fades only by half,
/// since it is often the only way to the pause and must stay easy to find. A card that may move goes instead to the
/// other end of the screen, where it mirrors its own place, while that is clear; there it is a guest, and while a piece at home
/// there shows something, it keeps out of sight, as two writings over each other could be read as neither. At home, it gives way
/// only to pieces that showed something before it did: one that comes up where another is being read goes to the other end, or
/// keeps out of sight until the first has gone. Balloons go round those in the corners.
/// </summary>
public sealed class KeepsClearOfPlay : Behaviour
{
    /// <summary>What is left of it over the play: enough to see that it is there, too little to hide anything.</summary>
    public const float Faded = 0.15f;

    /// <summary>What is left of a button in a corner: plainly there to be clicked, yet the play under it shows through.</summary>
    public const float FadedControl = 0.5f;

    const float FadesPerSecond = 6f, ReferenceHeight = 1080f;

    // Play that comes and goes at the edge of its own place would have it flit to and fro; it comes back only once that is clear.
    const float SecondsBeforeReturning = 1f;

    // A card that has just moved away from its place is being read where it now is: for this long it only fades, whatever comes
    // under it, before it may go back. Play that crosses the screen would otherwise toss it from the top to the foot and back within
    // a sentence. It always leaves its own place at once, as a new lesson must be read clear of what it is about.
    const float SecondsToRead = 2.5f;

    static readonly List<KeepsClearOfPlay> shown = [];

    [Authored] internal CanvasGroup group = null!;

    /// <summary>Room kept round it, in pixels of a screen 1080 high.</summary>
    [Authored] internal float margin = 12f;

    /// <summary>Whether balloons move round it, as they do round the buttons in the corners.</summary>
    [Authored] internal bool inCorner;

    /// <summary>Whether it may move to the mirror of its place across the middle of the screen, as from the top to the foot.</summary>
    [Authored] internal bool mayMove;

    bool moved, moving, showed;
    float clearAtHome, sinceMoved = SecondsToRead;
    // The frame from which it has shown something; a piece still unknown to show counts as the newest.
    int showingSince = int.MaxValue;

    /// <summary>The pieces on screen now; those in the corners say so.</summary>
    public static IReadOnlyList<KeepsClearOfPlay> Shown => shown;

    /// <summary>Whether balloons move round it.</summary>
    public bool InCorner => inCorner;

    /// <summary>Its rectangle in pixels, with the room round it.</summary>
    public Rect Area
    {
        get
        {
            var (rect, room) = (UIRect.Of(Object).ScreenRect, margin * Screen.Height / ReferenceHeight);
            return new(rect.x - room, rect.y - room, rect.width + 2f * room, rect.height + 2f * room);
        }
    }

    public bool IsGivingWay { get; private set; }

    protected override void OnEnabled() => shown.Add(this);

    protected override void OnDisabled()
    {
        shown.Remove(this);
        if (moved) Mirror();
        (IsGivingWay, group.Alpha, moving, clearAtHome, sinceMoved) = (false, 1f, false, 0f, SecondsToRead);
        (showed, showingSince) = (false, int.MaxValue);
    }

    protected override void OnLateFrame()
    {
        var shows = ShowsAnything();
        if (shows != showed) showingSince = shows ? Time.FrameCount : int.MaxValue;
        showed = shows;
        var (here, there) = (Area, Mirrored(Area));
        IsGivingWay = IsTaken(here, here: true);
        // A guest at home there goes out of sight once this is back, so it does not keep this away: two pieces that had each gone to
        // the other's place would otherwise keep each other out for good.
        var homeIsClear = moved && !PlayOnScreen.Overlaps(there) && !IsCrowded(there, byGuests: false);
        clearAtHome = homeIsClear ? clearAtHome + Time.UnscaledDelta : 0f;
        sinceMoved += Time.UnscaledDelta;
        if (mayMove && !moving && (!moved || sinceMoved >= SecondsToRead))
            moving = IsGivingWay ? (moved ? homeIsClear : !IsTaken(there)) : moved && clearAtHome >= SecondsBeforeReturning;

        // It fades out where it is and comes back in at the other place.
        if (moving && group.Alpha == 0f)
        {
            Mirror();
            (moving, clearAtHome, IsGivingWay, sinceMoved) = (false, 0f, false, 0f);
        }
        var alpha = moving || mayMove && IsCrowdedWhereItIs(here) ? 0f : IsGivingWay ? inCorner ? FadedControl : Faded : 1f;
        group.Alpha = Maths.MoveTowards(group.Alpha, alpha, FadesPerSecond * Time.UnscaledDelta);
    }

    /// <summary>
    /// Taken by play; for a piece that may move, also by another piece that shows something there, or where it stands, by one that
    /// it must give way to.
    /// </summary>
    bool IsTaken(Rect area, bool here = false) =>
        PlayOnScreen.Overlaps(area) || mayMove && (here ? IsCrowdedWhereItIs(area) : IsCrowded(area));

    // A guest gives way to everyone that shows something; at home, a piece gives way only to one at home that showed before it.
    bool IsCrowdedWhereItIs(Rect here) => moved ? IsCrowded(here) : IsCrowded(here, byGuests: false, byYounger: false);

    bool IsCrowded(Rect area, bool byGuests = true, bool byYounger = true)
    {
        foreach (var piece in shown)
        {
            if (piece != this && (byGuests || !piece.moved) && (byYounger || ShowedBefore(piece)) && piece.group.Alpha > 0f
                && piece.ShowsAnything() && piece.Area.Overlaps(area))
                return true;
        }
        return false;
    }

    // Of two that came up in one frame, the one on screen longer comes first.
    bool ShowedBefore(KeepsClearOfPlay piece) =>
        piece.showingSince < showingSince || piece.showingSince == showingSince && shown.IndexOf(piece) < shown.IndexOf(this);

    // The notes at the foot keep their place while none of them is up, and a card while the panel that holds it is faded out.
    bool ShowsAnything()
    {
        if (Transform.Parent is { } holder && IsFadedOut(holder)) return false;
        // By index: a loop over the interface would box its enumerator, for every piece in every frame.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Object.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>Whether a group on the piece or above it has faded it all the way out.</summary>
    public static bool IsFadedOut(Transform piece)
    {
        for (Transform? up = piece; up is not null; up = up.Parent)
        {
            if (up.Object.Get<CanvasGroup>() is { Alpha: <= 0f }) return true;
        }
        return false;
    }

    static Rect Mirrored(Rect area) => area with { y = Screen.Height - area.y - area.height };

    /// <summary>Moves it to the mirror of where it is.</summary>
    void Mirror()
    {
        var rect = UIRect.Of(Object);
        var (min, max, pivot, at) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
        (rect.AnchorMin, rect.AnchorMax) = (min with { y = 1f - max.y }, max with { y = 1f - min.y });
        (rect.Pivot, rect.AnchoredPosition, moved) = (pivot with { y = 1f - pivot.y }, at with { y = -at.y }, !moved);
    }
}
