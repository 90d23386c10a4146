/*
 * Parses graph documents by recursive descent over one string, with a new parser object for each
 * call of Parse. ReadValue looks at the next significant character and picks the reader for it;
 * objects and arrays call back into ReadValue for their contents. The readers share position,
 * which moves only forward, and depth, which counts the open brackets. Peek skips white space and
 * comments but does not consume the character it returns. Any error ends the parse with a
 * FormatException.
 */
using System.Globalization;
using System.Text;

namespace Quintar.Graphs;

/// <summary>Reads the JSON dialect of graph documents: comments, bare NaN and infinities, and a few extra escapes.</summary>
public sealed class DocJsonParser
{
    // Far beyond any real document; it keeps a damaged one from overflowing the stack.
    const int MaxDepth = 200;

    readonly string text;
    int position, depth;

    DocJsonParser(string text) => this.text = text;

    bool AtEnd => position >= text.Length;

    /// <summary>Reads the first value of the text and ignores what follows it.</summary>
    /// <exception cref="FormatException">The text is not JSON.</exception>
    public static DocData Parse(string? text) =>
        string.IsNullOrEmpty(text) ? throw new FormatException("No input") : new DocJsonParser(text).ReadValue();

    DocData ReadValue() => Peek() switch
    {
        '{' => ReadObject(),
        '[' => ReadArray(),
        '"' => new(ReadText()),
        't' => ReadWord("true", DocData.True),
        'f' => ReadWord("false", DocData.False),
        'n' => ReadWord("null", DocData.Null),
        (>= '0' and <= '9') or '-' or '+' or '.' or 'I' or 'N' => ReadNumber(),
        var other => throw Failure($"unable to parse; invalid token \"{other}\""),
    };

    DocData ReadObject()
    {
        var data = DocData.CreateDictionary();
        for (var more = Open('}'); more; more = Continue('}'))
        {
            var key = ReadText();
            Expect(':');
            // Keys are compared without regard to case, so "a" and "A" in one object count as
            // duplicates.
            if (!data.AsDictionary.TryAdd(key, ReadValue())) throw Failure($"duplicate member \"{key}\"");
        }
        return data;
    }

    DocData ReadArray()
    {
        var elements = new List<DocData>();
        for (var more = Open(']'); more; more = Continue(']')) elements.Add(ReadValue());
        return new(elements);
    }

    /// <summary>
    /// Expects position to stand on the opening bracket, where ReadValue's Peek left it. Returns
    /// false for an empty block, whose closer has then already been consumed. Depth 200 is still
    /// accepted and 201 is not.
    /// </summary>
    bool Open(char closer)
    {
        if (++depth > MaxDepth) throw Failure("values are nested too deeply");
        position++;
        return !Close(closer);
    }

    /// <summary>
    /// True means that a comma was read and another item must follow, so "[1,]" fails when
    /// ReadValue meets the bracket.
    /// </summary>
    bool Continue(char closer)
    {
        if (Close(closer)) return false;
        Expect(',');
        return true;
    }

    bool Close(char closer)
    {
        if (Peek() != closer) return false;
        position++;
        depth--;
        return true;
    }

    DocData ReadWord(string word, DocData value)
    {
        if (!Sees(word)) throw Failure("Expected " + word);
        position += word.Length;
        return value;
    }

    DocData ReadNumber()
    {
        var start = position;
        while (!AtEnd && !char.IsWhiteSpace(text[position]) && text[position] is not (',' or ']' or '}' or '/')) position++;
        var token = text[start..position];
        // The spelling decides the type: 12 becomes an Int64, but 12.0 and 1e3 become doubles.
        if (token.AsSpan().ContainsAny(".eE") || token is "Infinity" or "-Infinity" or "NaN")
        {
            return double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
                ? new(real)
                : throw Failure("Bad double format with " + token);
        }
        // A whole number outside the range of long is an error and does not turn into a double.
        return long.TryParse(token, CultureInfo.InvariantCulture, out var whole)
            ? new(whole)
            : throw Failure("Bad Int64 format with " + token);
    }

    string ReadText()
    {
        // Expect may skip white space and comments before the quotation mark. After it characters
        // are taken one by one without Peek, so slashes inside a string are plain text.
        Expect('"');
        var result = new StringBuilder();
        while (!AtEnd)
        {
            var next = text[position++];
            if (next == '"') return result.ToString();
            result.Append(next == '\\' ? ReadEscape() : next);
        }
        throw Failure("No closing quotation mark");
    }

    char ReadEscape()
    {
        if (AtEnd) throw Failure("Unexpected end of input after \\");
        var letter = text[position++];
        if (letter == 'u') return ReadCodeUnit();
        if (letter == '/') return letter;
        // The two constants pair up by index: n is at 6 among the letters, and at 6 among the
        // characters is the line feed.
        var index = DocJsonPrinter.EscapeLetters.IndexOf(letter);
        return index >= 0 ? DocJsonPrinter.EscapedCharacters[index] : throw Failure($"Invalid escape sequence {letter}");
    }

    char ReadCodeUnit()
    {
        // Near the end of the text the slice is cut short, and the length test then reports a bad
        // escape where a fixed length of four would be out of range.
        var digits = text.AsSpan(position, Math.Min(4, text.Length - position));
        if (digits.Length < 4 || !ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
            throw Failure($"invalid escape sequence \\u{digits}");
        position += 4;
        return (char)unit;
    }

    void Expect(char wanted)
    {
        if (Peek() != wanted) throw Failure($"Expected {wanted}");
        position++;
    }

    /// <summary>The next character that is neither white space nor part of a comment.</summary>
    char Peek()
    {
        while (!AtEnd)
        {
            if (char.IsWhiteSpace(text[position])) position++;
            else if (Sees("//")) SkipComment(until: "\n");
            else if (Sees("/*")) SkipComment(until: "*/");
            else return text[position];
        }
        throw Failure("Unexpected end of input");
    }

    void SkipComment(string until)
    {
        // The search starts after the two opening characters, so the star that opens a block
        // comment cannot also close it. An unclosed comment runs to the end of the text.
        var end = text.IndexOf(until, position + 2, StringComparison.Ordinal);
        position = end < 0 ? text.Length : end + until.Length;
    }

    bool Sees(string expected) => text.AsSpan(position).StartsWith(expected);

    FormatException Failure(string message)
    {
        var start = Math.Max(0, position - 20);
        return new($"Error while parsing: {message}; context = <{text.AsSpan(start, Math.Min(50, text.Length - start))}>");
    }
}
