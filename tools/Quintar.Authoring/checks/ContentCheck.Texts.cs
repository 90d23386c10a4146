/*
 * Checks that each non-empty LocalizedString names a key of a known table, and that each key has
 * words in every locale with the same placeholders. Missing texts are blamed on the address that
 * uses them, translations on the address of the settings.
 */
using System.Text.RegularExpressions;
using Quintar.Engine.Localization;

namespace Quintar.Authoring;

public sealed partial class ContentCheck
{
    void CheckTexts()
    {
        var (home, settings) = All<LocalizationSettings>().FirstOrDefault(("", new()));
        foreach (var (address, text) in All<LocalizedString>().Where(each => !each.Value.IsEmpty))
        {
            var table = settings.Tables.Find(each => each.Name == text.Table);
            if (table is null || !table.Keys.Contains(text.Key)) Fault(address, $"there is no text \"{text}\"");
        }
        foreach (var table in settings.Tables)
        {
            foreach (var key in table.Keys) CheckTranslations(home, table, key, settings.Locales);
        }
    }

    void CheckTranslations(string address, StringTable table, string key, List<Locale> locales)
    {
        // The first locale sets the placeholders that the others must have, so there must be at
        // least one locale once a table has a key.
        var wanted = PlaceholdersIn(table.Find(key, locales[0].Code) ?? "");
        foreach (var locale in locales)
        {
            var words = table.Find(key, locale.Code);
            if (string.IsNullOrWhiteSpace(words)) Fault(address, $"the text \"{table.Name}/{key}\" is missing in {locale}");
            else if (!wanted.SetEquals(PlaceholdersIn(words)))
                Fault(address, $"the text \"{table.Name}/{key}\" has other placeholders in {locale}");
        }
    }

    static HashSet<string> PlaceholdersIn(string words) => [.. Placeholder().Matches(words).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// Takes the name after an opening brace: "{count:0} of {total}" gives count and total. As sets
    /// are compared, order and repeats do not matter.
    /// </summary>
    [GeneratedRegex(@"\{(\w+)")]
    private static partial Regex Placeholder();
}
