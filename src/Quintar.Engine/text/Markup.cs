/*
 * Turns tagged text into a flat list of spans, each carrying its complete look. Parse walks the
 * tag matches in order, emits the text before each under the state in force, then lets Obey change
 * that state or refuse the tag. The state belongs to an instance made for one Parse call. Tags of
 * different kinds need not nest, and an unclosed one lasts to the end of the text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quintar.Engine.Text;

/// <summary>A place along a line: a share of the box's width plus a distance.</summary>
readonly record struct TabStop(float Share, float Distance);

/// <summary>A stretch of text in one look, which may begin at a tab stop.</summary>
readonly record struct StyledSpan(string Text, float Size, FontStyle Style, Color? Color, TabStop? Tab);

/// <summary>Reads the tags b, i, color, size, pos and br. Anything else in angle brackets is text.</summary>
sealed partial class Markup(TextStyle style)
{
    static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black, ["white"] = Color.White, ["grey"] = Color.Gray, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["cyan"] = Color.Cyan, ["magenta"] = Color.Magenta,
        ["orange"] = new(1f, 0.5f, 0f),
    };

    readonly List<StyledSpan> spans = [];
    readonly Stack<float> sizes = [];
    readonly Stack<Color> colors = [];
    int bold, italic;
    TabStop? tab;

    public static List<StyledSpan> Parse(string text, TextStyle style)
    {
        var markup = new Markup(style);
        var read = 0;
        // With markup off the search runs over an empty string, so the whole text becomes one
        // span.
        for (var tag = Tag().Match(style.Markup ? text : ""); tag.Success; tag = tag.NextMatch())
        {
            markup.Add(text[read..tag.Index]);
            // Reading resumes at the tag itself and skips it only if obeyed: "a<foo>b" yields "a"
            // and "<foo>b".
            read = tag.Index;
            if (markup.Obey(tag.Groups["name"].Value, tag.Groups["value"].Value)) read += tag.Length;
        }
        markup.Add(text[read..]);
        return markup.spans;
    }

    void Add(string text)
    {
        if (text.Length == 0) return;
        var look = style.Style | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
        spans.Add(new(text, sizes.TryPeek(out var size) ? size : style.Size, look, colors.TryPeek(out var color) ? color : null, tab));
        // A tab serves one span. Empty text returns earlier, so the tab waits for the next real
        // text or line break.
        tab = null;
    }

    bool Obey(string name, string value)
    {
        var isShare = value.EndsWith('%');
        // A tag without a value gives an empty string, which fails to parse, so a bare size or pos
        // tag stays text.
        var isNumber = float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number);
        switch (name.ToLowerInvariant())
        {
            case "b": bold++; break;
            // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
            case "/b": bold = Math.Max(bold - 1, 0); break;
            case "i": italic++; break;
            case "/i": italic = Math.Max(italic - 1, 0); break;
            case "br": Add("\n"); break;
            case "color" when Color.TryParse(value, out var color) || NamedColors.TryGetValue(value, out color): colors.Push(color); break;
            case "/color": colors.TryPop(out _); break;
            case "size" when isNumber:
                // Relative sizes start from the style's size, not the enclosing tag's. At 20,
                // "150%" gives 30, "+4" gives 24 and "12" gives 12.
                sizes.Push(MathF.Max(1f, isShare ? style.Size * number / 100f : value[0] is '+' or '-' ? style.Size + number : number));
                break;
            case "/size": sizes.TryPop(out _); break;
            case "pos" when isNumber: tab = isShare ? new(number / 100f, 0f) : new(0f, number); break;
            case "/pos": break;
            default: return false;
        }
        return true;
    }

    [GeneratedRegex("""<(?<name>/?[a-zA-Z]+)(="?(?<value>[^<>"]+)"?)?>""")]
    private static partial Regex Tag();
}
