using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A language that the player can choose, and its name in the settings.</summary>
public struct LanguageEntry
{
    [Authored] public Locale local;
    [Authored] public string localDisplayName;
}

/// <summary>The game's languages. Any index or code that is not in the list means the first.</summary>
public sealed class LanguageEntries : ScriptableObjectSingleton<LanguageEntries>
{
    public const string RightToLeftCode = "ar";

    [Authored] public List<LanguageEntry> Languages = [];

    int _currentLanguageIndex;
    Locale? _currentLocale;

    public static LanguageEntry CurrentLanguageEntry => Shared.Languages[Shared._currentLanguageIndex];

    /// <summary>The locale last reported to <see cref="OnUpdateLocale"/>; before any, the selected one.</summary>
    public static Locale CurrentLocale => Shared._currentLocale ?? Localizer.SelectedLocale;

    static LanguageEntries Shared => Instance ?? throw new InvalidOperationException("The list of languages is missing from the settings.");

    public static int GetCount() => Shared.Languages.Count;
    public static int CheckIndex(int index) => index >= 0 && index < GetCount() ? index : 0;

    /// <summary>-1 when no language has exactly this code.</summary>
    public static int GetIndex(string? localeCode) => Shared.Languages.FindIndex(entry => entry.local.Code == localeCode);
    public static int GetCurrentIndex() => GetIndex(Localizer.SelectedLocale.Code);

    public static Locale GetLocale(int index) => Shared.Languages[CheckIndex(index)].local;
    public static Locale GetLocale(string? localeCode) => GetLocale(GetIndex(localeCode));
    public static string GetLocaleName(int index) => Shared.Languages[CheckIndex(index)].localDisplayName;
    public static string GetLocaleCode(int index) => GetLocale(index).Code;

    public static Locale SetLocale(string? localeCode) => SetLocale(GetIndex(localeCode));

    public static Locale SetLocale(int index)
    {
        var (fixedIndex, locale) = (CheckIndex(index), GetLocale(index));
        Log.Info($"[Quorvel] SetLocale called - index : {index}, fixedIndex : {fixedIndex}. SelectedLocale : {locale.Code}");
        (Localizer.SelectedLocale, Shared._currentLanguageIndex) = (locale, fixedIndex);
        return locale;
    }

    public static void NextLanguage() => SetLocale((GetCurrentIndex() + 1) % GetCount());
    public static void PreviousLanguage() => SetLocale((GetCurrentIndex() is > 0 and var index ? index : GetCount()) - 1);

    public static void OnUpdateLocale(Locale newLocale)
    {
        Log.Info("[Localizaton] newLocaleCode");
        if (CurrentLocale.Code == RightToLeftCode || newLocale.Code == RightToLeftCode) SetAllTextsToRTL(newLocale.Code == RightToLeftCode);
        Shared._currentLocale = newLocale;
    }

    /// <summary>
    /// Sets the direction of every text, active or not, and moves all that are aligned to a side to the side where lines start.
    /// </summary>
    public static void SetAllTextsToRTL(bool isRTL)
    {
        foreach (var label in Scenes.FindAll<Label>(includeInactive: true))
        {
            if (label.Transform.Parent?.Name == "CreditsContent") continue;
            label.RightToLeft = isRTL;
            label.Alignment = label.Alignment switch
            {
                Alignment.TopLeft or Alignment.TopRight => isRTL ? Alignment.TopRight : Alignment.TopLeft,
                Alignment.Left or Alignment.Right => isRTL ? Alignment.Right : Alignment.Left,
                Alignment.BottomLeft or Alignment.BottomRight => isRTL ? Alignment.BottomRight : Alignment.BottomLeft,
                var centered => centered,
            };
        }
    }
}
