/*
 * Wraps text in rich-text tags and turns identifiers into readable labels. The named colours all
 * end in the InColor overload that takes a string, which writes the tag. The two label makers
 * differ: BeautifyName keeps the case of letters and also splits before digits, while NiceName
 * capitalises words and splits only at underscores and capitals.
 */
using System.Text;

namespace Quintar.Kernel;

/// <summary>Rich-text tags, and labels made from identifiers.</summary>
public static class StringExtensions
{
    public static string InColor(this string text, Color color) => text.InColor("#" + color.ToHex(alpha: true));
    public static string InColor(this string text, string color) => $"<color={color}>{text}</color>";
    public static string InRed(this string text) => text.InColor(Color.Red);
    public static string InGreen(this string text) => text.InColor(Color.Green);
    public static string InBlue(this string text) => text.InColor(Color.Blue);
    public static string InCyan(this string text) => text.InColor(Color.Cyan);
    public static string InMagenta(this string text) => text.InColor(Color.Magenta);
    public static string InOrange(this string text) => text.InColor(new Color(1f, 0.5f, 0f));
    public static string InYellow(this string text) => text.InColor(Color.FromBytes(255, 235, 4));
    public static string InSize(this string text, int size) => $"<size={size}>{text}</size>";
    /// <summary>
    /// The ratio becomes a whole percentage, cut off and not rounded: 1.5 gives 150%, and 0.129
    /// gives 12%.
    /// </summary>
    public static string InSizeRatio(this string text, float ratio) => $"<size={(int)(ratio * 100f)}%>{text}</size>";
    /// <summary>
    /// Unlike the other tags, this one is left open.
    /// </summary>
    public static string AtPos(this string text, float ratio) => $"<pos={(int)(ratio * 100f)}%>{text}";
    public static string InBold(this string text) => $"<b>{text}</b>";
    public static string InItalic(this string text) => $"<i>{text}</i>";

    /// <summary>
    /// Does nothing when no clipboard handler is set.
    /// </summary>
    public static void CopyToClipboard(this string str) => App.CopyToClipboard?.Invoke(str);

    public static string Capitalize(this string? text) => string.IsNullOrEmpty(text) ? "" : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>Turns everything but letters, digits and the given characters into underscores.</summary>
    public static string CleanName(this string text, params char[] keepCharacters) =>
        string.Concat(text.Select(letter => char.IsLetterOrDigit(letter) || keepCharacters.Contains(letter) ? letter : '_'));

    /// <summary>"_myVar2D" gives "my Var 2 D".</summary>
    public static string BeautifyName(this string label)
    {
        var result = new StringBuilder();
        // Both start as true so that a leading capital or digit gets no space before it.
        var (previousUpper, previousDigit) = (true, true);
        foreach (var letter in label.TrimStart('_'))
        {
            var (upper, digit) = (char.IsAsciiLetterUpper(letter), char.IsAsciiDigit(letter));
            // Only the first of a run is split off, so "HTTP" and "12" stay whole. In "myVar2D"
            // the V, the 2 and the D each follow a character of another kind.
            if ((upper && !previousUpper) || (digit && !previousDigit)) result.Append(' ');
            result.Append(letter == '_' ? ' ' : letter);
            (previousUpper, previousDigit) = (upper, digit);
        }
        return result.ToString();
    }

    /// <summary>"myVariableName" gives "My Variable Name", and "first_name" gives "First Name".</summary>
    public static string NiceName(this string? text)
    {
        // Whatever precedes the first letter is dropped, so "_2myVar" starts as "MyVar"; null
        // gives an empty label.
        var name =
            new StringBuilder(string.Concat((text ?? "").SkipWhile(letter => !char.IsLetter(letter))).Replace('_', ' ').Capitalize());
        // The end stays two short of the starting length because the body reads two characters
        // ahead.
        for (int i = 0, end = name.Length - 2; i < end; i++)
        {
            var letter = name[i + 1];
            // The variable keeps the old lower-case letter, so in "first_name" the next test fails
            // and no second space is added.
            if (name[i] == ' ') name[i + 1] = char.ToUpperInvariant(letter);
            // A capital starts a word only when a lower-case letter follows, so "HTTPServer" gives
            // "HTTP Server". The increment steps onto the new space; without it the same capital
            // would be split off again.
            if (char.IsUpper(letter) && char.IsLower(name[i + 2])) name.Insert(++i, ' ');
        }
        return name.ToString();
    }
}
