/*
 * Splits a text into named sections in one pass from top to bottom, and makes a Piece of each. The
 * constructor does all the work: Sections strips comments, replaces phrases as it meets them and
 * gathers the lines, so a fault in any of these surfaces there and not at lookup. Afterwards the
 * pieces are served by name or in the order of their headings.
 */
using System.Text.RegularExpressions;

namespace Quintar.Authoring;

/// <summary>
/// A text of scores and recipes. "[Name] settings" opens a piece and each line below is one of its voices;
/// "$name = words" defines a phrase for the lines after it, and "//" begins a comment.
/// </summary>
public sealed partial class SoundBook
{
    readonly string title;
    readonly OrderedDictionary<string, Piece> pieces = [];

    /// <param name="title">What faults are reported under.</param>
    public SoundBook(string title, string text)
    {
        this.title = title;
        foreach (var (name, lines) in Sections(text)) pieces.Add(name, new Piece(title, name, lines));
    }

    public IEnumerable<Piece> Pieces => pieces.Values;

    public Piece this[string name] => pieces.GetValueOrDefault(name) ?? throw new ContentException($"{title}: there is no [{name}]");

    /// <summary>
    /// Needs white space before the equals sign: "$riff = 1 3" defines riff, but "$riff=1 3" is not
    /// taken as a definition.
    /// </summary>
    [GeneratedRegex(@"^\$(\w+)\s+=(.*)")]
    private static partial Regex Definition();

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Mention();

    [GeneratedRegex(@"^\[([^\]]+)\](.*)")]
    private static partial Regex Heading();

    OrderedDictionary<string, List<string>> Sections(string text)
    {
        var (sections, phrases) = (new OrderedDictionary<string, List<string>>(), new Dictionary<string, string>());
        string Expand(string line) => Mention().Replace(line, use => phrases.GetValueOrDefault(use.Groups[1].Value)
            ?? throw new ContentException($"{title}: there is no phrase {use.Value}"));

        foreach (var line in text.Split('\n').Select(line => line.Split("//")[0].Trim()).Where(line => line.Length > 0))
        {
            if (Definition().Match(line) is { Success: true } phrase)
            {
                // Expanded before it is stored, so a phrase may build on its own earlier value:
                // after "$a = 1", "$a = $a 2" makes it "1 2".
                phrases[phrase.Groups[1].Value] = Expand(phrase.Groups[2].Value.Trim());
            }
            else if (Heading().Match(line) is { Success: true } heading)
            {
                // The heading's settings become the section's first line, empty if there are none,
                // and the voices follow it.
                if (sections.TryAdd(heading.Groups[1].Value, [Expand(heading.Groups[2].Value)])) continue;
                throw new ContentException($"{title}: [{heading.Groups[1].Value}] is there twice");
            }
            else if (sections.Count > 0) sections.GetAt(sections.Count - 1).Value.Add(Expand(line));
            else throw new ContentException($"{title}: \"{line}\" comes before any heading");
        }
        return sections;
    }
}
