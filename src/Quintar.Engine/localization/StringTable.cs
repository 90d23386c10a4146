namespace Quintar.Engine.Localization;

/// <summary>Texts by key and locale code. Its name is what localised strings call it by.</summary>
public sealed class StringTable : Asset
{
    [Authored] List<Entry> entries = [];
    Dictionary<(string Key, string Locale), string>? index;

    /// <summary>Every key once, in the order in which they were added.</summary>
    public IEnumerable<string> Keys => entries.Select(entry => entry.Key).Distinct();

    Dictionary<(string Key, string Locale), string> Index =>
        index ??= entries.ToDictionary(entry => (entry.Key, entry.Locale), entry => entry.Text);

    public StringTable Add(string key, string localeCode, string text)
    {
        if (!Index.TryAdd((key, localeCode), text)) throw new ArgumentException($"The table '{Name}' has '{key}' twice in '{localeCode}'.");
        entries.Add(new Entry { Key = key, Locale = localeCode, Text = text });
        return this;
    }

    public string? Find(string key, string localeCode) => Index.GetValueOrDefault((key, localeCode));

    sealed class Entry
    {
        [Authored] public string Key = "";
        [Authored] public string Locale = "";
        [Authored] public string Text = "";
    }
}
