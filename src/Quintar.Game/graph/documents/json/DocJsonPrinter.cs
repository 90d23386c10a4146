/*
 * Renders a DocData tree as JSON text in one StringBuilder. Print picks the method for the value's
 * type, and PrintBlock calls back into Print for elements or PrintMember for members, so the
 * recursion follows the nesting. The methods that print values return that same builder, and depth
 * drives the indentation of the pretty form.
 */
using System.Globalization;
using System.Text;

namespace Quintar.Graphs;

/// <summary>Prints JSON values, compactly or one member to a line.</summary>
public sealed class DocJsonPrinter
{
    /// <summary>
    /// Paired by position and read by DocJsonParser as well, so a change to one string needs the
    /// matching change at the same index in the other.
    /// </summary>
    internal const string EscapedCharacters = "\"\\\0\a\b\f\n\r\t", EscapeLetters = "\"\\0abfnrt";

    readonly StringBuilder output = new();
    readonly bool pretty;
    int depth;

    DocJsonPrinter(bool pretty) => this.pretty = pretty;

    public static string CompressedJson(DocData data) => new DocJsonPrinter(pretty: false).Print(data).ToString();
    public static string PrettyJson(DocData data) => new DocJsonPrinter(pretty: true).Print(data).ToString();

    StringBuilder Print(DocData data) => data.Type switch
    {
        DocDataType.Array => PrintBlock('[', data.AsList, Print, ']'),
        DocDataType.Object => PrintBlock('{', data.AsDictionary, PrintMember, '}'),
        DocDataType.Double => PrintReal(data.AsDouble),
        DocDataType.Int64 => output.Append(CultureInfo.InvariantCulture, $"{data.AsInt64}"),
        DocDataType.Boolean => output.Append(data.AsBool ? "true" : "false"),
        DocDataType.String => PrintText(data.AsString),
        _ => output.Append("null"),
    };

    StringBuilder PrintMember(KeyValuePair<string, DocData> member)
    {
        PrintText(member.Key).Append(pretty ? ": " : ":");
        return Print(member.Value);
    }

    StringBuilder PrintBlock<T>(char opener, IReadOnlyList<T> items, Func<T, StringBuilder> print, char closer)
    {
        output.Append(opener);
        depth++;
        for (var i = 0; i < items.Count; i++)
        {
            if (i > 0) output.Append(',');
            BreakLine();
            print(items[i]);
        }
        // Lowered before the last break so that the closer lines up with the line that opened the
        // block. Empty blocks get no break and print as [] or {}.
        depth--;
        if (items.Count > 0) BreakLine();
        return output.Append(closer);
    }

    void BreakLine()
    {
        if (pretty) output.Append('\n').Append(' ', 4 * depth);
    }

    // The reader tells reals from integers by their spelling, so a whole real keeps its ".0".
    StringBuilder PrintReal(double number)
    {
        // 2 prints as 2.0, while 0.5 and 1E+20 already look like reals and stay as they are.
        var digits = number.ToString(CultureInfo.InvariantCulture);
        return output.Append(digits).Append(double.IsFinite(number) && !digits.AsSpan().ContainsAny(".eE") ? ".0" : "");
    }

    StringBuilder PrintText(string text)
    {
        output.Append('"');
        foreach (var character in text)
        {
            if (EscapedCharacters.IndexOf(character) is >= 0 and var index) output.Append('\\').Append(EscapeLetters[index]);
            else if (character >= 128) output.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else output.Append(character);
        }
        return output.Append('"');
    }
}
