using Quintar.Engine.Localization;
using Quintar.UI;

namespace Quintar.Content;

/// <summary>The game's languages. Texts are not listed here: each is declared where it is used, in all of them at once.</summary>
static class Languages
{
    /// <summary>Given in place of a text for the United States, to say that the Spanish one serves there too.</summary>
    public const string AsEs = "(as es)";

    static readonly (string Code, string Name)[] All =
        [("en", "English"), ("es", "Español"), ("es-US", "Español (EE. UU.)"), ("pt-BR", "Português (Brasil)"), ("ar", "العربية")];

    public static void Describe(ContentLibrary library) => library.Settings(new LanguageEntries
    {
        Languages = [.. All.Select(each => new LanguageEntry { local = new(each.Code), localDisplayName = each.Name })],
    });

    /// <summary>A text that is each language's name for itself.</summary>
    public static LocalizedString OwnName(ContentLibrary library) =>
        library.Text("Settings/Language", All[0].Name, All[1].Name, All[2].Name, All[3].Name, All[4].Name);

    /// <summary>Declares a text. Declaring it again with the same words is harmless.</summary>
    /// <param name="name">Its table and its key, as in "Menu/Continue".</param>
    public static LocalizedString Text(this ContentLibrary library, string name, string en, string es, string esUS, string pt, string ar)
    {
        if (name.Split('/', 2) is not [var tableName, var key])
            throw new ContentException($"the text \"{name}\" is not named as Table/Key");
        var table = Table(library, tableName);
        foreach (var (language, words) in All.Zip([en, es, esUS == AsEs ? es : esUS, pt, ar]))
        {
            if (table.Find(key, language.Code) is not { } before) table.Add(key, language.Code, words);
            else if (before != words) throw new ContentException($"two different texts are named \"{name}\"");
        }
        return new(tableName, key);
    }

    /// <summary>Declares a text that reads the same everywhere, such as a pattern of digits.</summary>
    public static LocalizedString Text(this ContentLibrary library, string name, string everywhere) =>
        library.Text(name, everywhere, everywhere, everywhere, everywhere, everywhere);

    static StringTable Table(ContentLibrary library, string name) => library.Once($"strings {name}", () =>
    {
        var settings = library.Once(nameof(LocalizationSettings), () =>
            library.Settings(new LocalizationSettings { Locales = [.. All.Select(each => new Locale(each.Code))] }));
        settings.Tables.Add(new StringTable { Name = name });
        return settings.Tables[^1];
    });
}
