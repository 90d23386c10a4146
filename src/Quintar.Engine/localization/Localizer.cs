namespace Quintar.Engine.Localization;

/// <summary>The selected locale, and the game's texts in it.</summary>
public static class Localizer
{
    static readonly Locale English = new("en");
    static readonly HashSet<(string Table, string Key, string Locale)> Reported = [];
    static LocalizationSettings? settings;
    static Locale? selected;

    static Localizer() => ProcessState.OnReset(() =>
    {
        (settings, selected, SelectedLocaleChanged) = (null, null, null);
        Reported.Clear();
    });

    /// <summary>Raised at the start of the next frame, so that whoever selects a locale may subscribe afterwards.</summary>
    public static event Action<Locale>? SelectedLocaleChanged;

    /// <summary>Taken from the settings store on first use, unless set before that.</summary>
    public static LocalizationSettings Settings
    {
        get => settings ??= Assets.Settings<LocalizationSettings>(nameof(LocalizationSettings)) ?? new LocalizationSettings();
        set => settings = value;
    }

    public static IReadOnlyList<Locale> Locales => Settings.Locales;

    public static Locale SelectedLocale
    {
        get => selected ?? FirstLocale;
        set
        {
            if (value == SelectedLocale) return;
            selected = value;
            MainThread.Post(() => SelectedLocaleChanged?.Invoke(value));
        }
    }

    static Locale FirstLocale => Locales.Count > 0 ? Locales[0] : English;

    /// <summary>Loads the tables now rather than at the first look-up.</summary>
    public static void Initialize() => _ = Settings;

    public static StringTable? FindTable(string name)
    {
        foreach (var table in Settings.Tables)
        {
            if (table.Name == name) return table;
        }
        return null;
    }

    /// <summary>
    /// The text in the selected locale or, for a regional one, in its language. A missing text is reported once, and that of the
    /// first locale or the key itself stands in.
    /// </summary>
    public static string Get(string table, string key)
    {
        var (texts, locale) = (FindTable(table), SelectedLocale);
        if ((texts?.Find(key, locale.Code) ?? texts?.Find(key, locale.Language)) is { } text) return text;
        if (Reported.Add((table, key, locale.Code))) Log.Error($"The string '{table}/{key}' is missing in '{locale}'.");
        return texts?.Find(key, FirstLocale.Code) ?? key;
    }
}
