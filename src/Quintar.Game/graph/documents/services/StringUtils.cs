/*
 * Turns identifiers and runtime values into text for display. Split names are cached per input,
 * while values are described by kind, with flag enums summed up in a word or two.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quintar.Graphs;

/// <summary>Display texts for names and values.</summary>
public static partial class StringUtils
{
    static readonly ConcurrentDictionary<string, string> splitCaseCache = new();

    /// <summary>"ActionNode" gives "Action Node"; a prefix such as "_" or "m_" is dropped.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? SplitCamelCase(this string? text) =>
        string.IsNullOrEmpty(text) ? text : splitCaseCache.GetOrAdd(text, static name =>
    {
        // "m_speed" becomes "speed", but "max_speed" keeps its underscore, as only index 0 or 1
        // counts.
        if (name.IndexOf('_') is 0 or 1) name = name[(name.IndexOf('_') + 1)..];
        // A space goes only between a lower-case letter and a capital, so "HTTPServer" stays
        // whole.
        return WordStart().Replace(name, " $1").CapitalizeFirst().Trim();
    });

    [return: NotNullIfNotNull(nameof(text))]
    public static string? CapitalizeFirst(this string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    public static string ToStringAdvanced(object? value) => value switch
    {
        null or EngineObject { IsDestroyed: true } => "NULL",
        string text => $"\"{text}\"",
        EngineObject engineObject => engineObject.Name,
        Enum flags when flags.GetType().RTIsDefined<FlagsAttribute>() => DescribeFlags(flags),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    static string DescribeFlags(Enum flags)
    {
        // Values come sorted by magnitude, so the skipped first one is expected to be the zero
        // member. With A, B and C after it, A alone gives its name, A with B gives "Mixed..." and
        // all three give "Everything".
        var all = Enum.GetValues(flags.GetType()).Cast<Enum>().Skip(1).ToList();
        var set = all.FindAll(flags.HasFlag);
        return set.Count == 0 ? "Nothing" : set.Count == all.Count ? "Everything" : set.Count == 1 ? set[0].ToString() : "Mixed...";
    }

    [GeneratedRegex("(?<=[a-z])([A-Z])")]
    private static partial Regex WordStart();
}
