namespace Quintar.Engine.Text;

[Flags]
public enum FontStyle { Regular = 0, Bold = 1, Italic = 2 }

/// <summary>Nine places in a box, row by row from the top left.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AlignmentExtensions
{
    /// <summary>The place as fractions of the box, from its bottom left.</summary>
    public static Vector2 ToAnchor(this Alignment alignment) => new((int)alignment % 3 / 2f, 1f - (int)alignment / 3 / 2f);
}

/// <summary>Everything besides the text and the width that decides where glyphs go.</summary>
/// <param name="Size">The height of an em.</param>
/// <param name="Font">A font family of the system; empty for the default serif.</param>
/// <param name="LineSpacing">The distance between baselines, in ems.</param>
/// <param name="RightToLeft">When false, the first letter of the text decides its direction.</param>
/// <param name="Markup">Whether tags are obeyed or shown.</param>
/// <param name="Zero">The zero of the digits in which numbers are shown; the text itself holds 0 to 9.</param>
/// <param name="NumbersReversed">
/// Each number of the text is spelt backwards, by a writer who expected even digits to be placed from the right; it is turned back.
/// </param>
public readonly record struct TextStyle(
    float Size, FontStyle Style = FontStyle.Regular, string Font = "", float LineSpacing = 1.25f,
    bool RightToLeft = false, bool Markup = true, char Zero = '0', bool NumbersReversed = false);
