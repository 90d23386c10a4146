namespace Quintar.Engine.Text;

/// <summary>How the digits of a text are shown: in the script of its language, and the right way round.</summary>
static class Numbers
{
    /// <summary>The text with each run of the digits 0 to 9 written as the style asks. Its length stays, so clusters still match.</summary>
    public static string Spell(string text, in TextStyle style)
    {
        if (style is { Zero: '0', NumbersReversed: false } || !text.AsSpan().ContainsAnyInRange('0', '9')) return text;
        var letters = text.ToCharArray();
        for (var start = 0; start < letters.Length;)
        {
            var end = start;
            while (end < letters.Length && char.IsAsciiDigit(letters[end])) end++;
            if (end == start)
            {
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
