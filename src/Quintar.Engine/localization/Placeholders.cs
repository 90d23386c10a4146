using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quintar.Engine.Localization;

/// <summary>
/// Fills "{0}" with an argument and "{name}" with the field, property or dictionary entry of the first argument that has one; a
/// format may follow a colon. What no argument answers is left as it is, for the caller to fill.
/// </summary>
public static partial class Placeholders
{
    public static string Fill(string text, object?[] arguments) => arguments.Length == 0 ? text : Pattern().Replace(text, match =>
        Find(match.Groups["name"].Value, arguments) switch
        {
            null => match.Value,
            IFormattable value => value.ToString(match.Groups["format"].Value, CultureInfo.InvariantCulture),
            var value => value.ToString() ?? "",
        });

    static object? Find(string name, object?[] arguments) => int.TryParse(name, CultureInfo.InvariantCulture, out var index)
        ? arguments.ElementAtOrDefault(index)
        : arguments.Select(argument => Member(argument, name)).FirstOrDefault(value => value is not null);

    static object? Member(object? owner, string name)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (owner is IDictionary entries) return entries[name];
        return owner?.GetType().GetField(name, Any)?.GetValue(owner) ?? owner?.GetType().GetProperty(name, Any)?.GetValue(owner);
    }

    [GeneratedRegex(@"\{(?<name>\w+)(:(?<format>[^{}]*))?\}")]
    private static partial Regex Pattern();
}
