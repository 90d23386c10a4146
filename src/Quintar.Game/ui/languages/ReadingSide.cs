using Quintar.Engine.Localization;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// Puts a piece of a screen that is pinned to one side of its parent, or off its middle, at the other side while the language is
/// read from the right, as the words and rows are turned. Only its place changes: what it shows is drawn as it is. A piece inside one
/// that is drawn turned round, or inside one that keeps its sides, keeps its place, since that is turned, or not turned, with it.
/// </summary>
public sealed class ReadingSide : Behaviour
{
    // Whether its rectangle stands at the mirror of where it was authored. It was authored for reading from the left.
    [Authored] bool turned;

    protected override void OnEnabled()
    {
        Localizer.SelectedLocaleChanged += Face;
        Face(Localizer.SelectedLocale);
    }

    protected override void OnDisabled() => Localizer.SelectedLocaleChanged -= Face;

    /// <summary>Whether it stands where a language read from the right wants it.</summary>
    public bool Turned => turned;

    void Face(Locale locale)
    {
        var wanted = locale.IsRightToLeft && !TurnedWithSurroundings();
        if (wanted == turned || !TryGet<UIRect>(out var rect)) return;
        turned = wanted;
        Mirror(rect);
    }

    /// <summary>
    /// Moves a rectangle to the mirror of its place across the middle of its parent, turned the other way if it is turned a little.
    /// One turned a quarter or more, such as an arrow made to point up, keeps its turn: it points where it did. Done twice, it is
    /// where it was.
    /// </summary>
    public static void Mirror(UIRect rect)
    {
        var turn = rect.Transform.LocalRotation;
        if (IsTilt(turn)) rect.Transform.LocalRotation = new(turn.x, -turn.y, -turn.z, turn.w);
        var (min, max, pivot, at) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
        (rect.AnchorMin, rect.AnchorMax) = (min with { x = 1f - max.x }, max with { x = 1f - min.x });
        rect.Pivot = pivot with { x = 1f - pivot.x };
        rect.AnchoredPosition = at with { x = -at.x };
    }

    /// <summary>Whether it is turned less than an eighth of a round either way: a slant, which a mirror turns the other way.</summary>
    static bool IsTilt(Quaternion turn) =>
        MathF.Abs(2f * MathF.Atan2(MathF.Sqrt(turn.x * turn.x + turn.y * turn.y + turn.z * turn.z), MathF.Abs(turn.w))) < MathF.PI / 4f;

    bool TurnedWithSurroundings()
    {
        for (var above = Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<KeepsSides>() is not null || above.Get<MirroredInRtl>() is { Enabled: true }) return true;
        }
        return false;
    }
}

/// <summary>
/// Marks a part of a screen whose pieces keep their sides in every language: one that shows the world, or a picture of it, such as a
/// patient under care, whose gestures go as the world does; or a strip of cards that puts them in reading order by itself.
/// </summary>
public sealed class KeepsSides : Component;
