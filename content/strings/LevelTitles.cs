/*
 * Gives a level's package its title as a declared text, and throws for a package that has none.
 */
using Quintar.Engine.Localization;

namespace Quintar.Content;

/// <summary>What the levels of the story are called, by their packages.</summary>
static class LevelTitles
{
    public static LocalizedString TitleOf(this ContentLibrary library, string package)
    {
        var (en, es, pt, ar) = package switch
        {
            "SP_Level11_Intro" => ("The Post Road", "El camino del correo", "A estrada do correio", "طريق البريد"),
            "SP_Level00_BoardA" => ("The Depot", "El depósito", "O depósito", "المستودع"),
            "SP_Level01_BoardA" => ("The Lines", "Las líneas", "As linhas", "خطوط الجبهة"),
            "SP_Level02_Ferry" => ("The Ferry", "La barca", "A balsa", "العبّارة"),
            "SP_Level03_Storm" => ("The Storm", "La tormenta", "A tempestade", "العاصفة"),
            "SP_Level04_Bells" => ("The Bells", "Las campanas", "Os sinos", "الأجراس"),
            _ => throw new ContentException($"the level {package} has no title: add one to content/strings/{nameof(LevelTitles)}.cs"),
        };
        // AsEs has Text store the Spanish title for es-US as well. Asking twice for
        // SP_Level02_Ferry declares Levels/SP_Level02_Ferry again with the same words, which Text
        // accepts.
        return library.Text($"Levels/{package}", en, es, AsEs, pt, ar);
    }
}
