using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// A card or a button over the picture that gets out of the way: while a character, something that can hurt one, or a balloon lies
/// under it on the screen, it fades nearly away, and it comes back once they have gone. Balloons go round those in the corners.
/// </summary>
public sealed class KeepsClearOfPlay : Behaviour
{
    /// <summary>What is left of it over the play: enough to see that it is there, too little to hide anything.</summary>
    public const float Faded = 0.15f;

    const float FadesPerSecond = 6f, ReferenceHeight = 1080f;

    static readonly List<KeepsClearOfPlay> shown = [];

    [Authored] internal CanvasGroup group = null!;

    /// <summary>Room kept round it, in pixels of a screen 1080 high.</summary>
    [Authored] internal float margin = 12f;

    /// <summary>Whether balloons move round it, as they do round the buttons in the corners.</summary>
    [Authored] internal bool inCorner;

    /// <summary>The pieces in the corners that are on screen now.</summary>
    public static IEnumerable<KeepsClearOfPlay> Corners
    {
        get
        {
            foreach (var piece in shown)
            {
                if (piece.inCorner) yield return piece;
            }
        }
    }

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
        (IsGivingWay, group.Alpha) = (false, 1f);
    }

    protected override void OnLateFrame()
    {
        IsGivingWay = PlayOnScreen.Overlaps(Area);
        group.Alpha = Maths.MoveTowards(group.Alpha, IsGivingWay ? Faded : 1f, FadesPerSecond * Time.UnscaledDelta);
    }
}
