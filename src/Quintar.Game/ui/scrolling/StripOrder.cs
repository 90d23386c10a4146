using Quintar.Engine.Localization;

namespace Quintar.UI;

/// <summary>
/// Where the frames of a snapping strip lie: the first at the left, or at the right while the language is read from the right, so
/// that the strip runs the way its words do. Places count from the left; indexes in the order of the frames.
/// </summary>
public readonly record struct StripOrder(int Count)
{
    public static bool FromRight => Localizer.SelectedLocale.IsRightToLeft;

    /// <summary>How far a frame's place is from the left one, in frames. The same sum turns a place back into an index.</summary>
    public int Place(int index) => FromRight ? Count - 1 - index : index;

    /// <summary>The strip's horizontal scroll position at which a frame is in the middle.</summary>
    public float Position(int index) => (float)Place(index) / Math.Max(Count - 1, 1);

    /// <summary>The frame whose middle is nearest a scroll position.</summary>
    public int Nearest(float position) => Place(Maths.RoundToInt(position * (Count - 1)));

    /// <summary>The change of index that a step to the left makes.</summary>
    public int Leftward => FromRight ? 1 : -1;

    /// <summary>The change of index that going along with the view's movement makes: a strip pulled to the right shows the frames at the left.</summary>
    public int With(float velocityX) => velocityX == 0f ? 0 : MathF.Sign(velocityX) * Leftward;
}
