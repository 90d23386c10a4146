namespace Quintar.Engine.Text;

/// <summary>
/// How the digits of a text are shown: in the script of its language, and the right way round. Arabic also has a question mark
/// of its own, turned the other way.
/// </summary>
static class Numbers
{
    const char ArabicZero = '\u0660', ArabicQuestionMark = '\u061f';

    /// <summary>
    /// The text with each run of the digits 0 to 9 written as the style asks, and with Arabic's own question mark in text with
    /// Arabic digits. Its length stays, so clusters still match.
    /// </summary>
    public static string Spell(string text, in TextStyle style)
    {
        var asks = style.Zero == ArabicZero && text.Contains('?');
        if (!asks && (style is { Zero: '0', NumbersReversed: false } || !text.AsSpan().ContainsAnyInRange('0', '9'))) return text;
        var letters = text.ToCharArray();
        for (var start = 0; start < letters.Length;)
        {
            var end = start;
            while (end < letters.Length && char.IsAsciiDigit(letters[end])) end++;
            if (end == start)
            {
                if (asks && letters[start] == '?') letters[start] = ArabicQuestionMark;
                start++;
                continue;
            }
            if (style.NumbersReversed) Array.Reverse(letters, start, end - start);
            for (var i = start; i < end; i++) letters[i] = (char)(style.Zero + (letters[i] - '0'));
            start = end;
        }
        return new string(letters);
    }
}
