namespace Quintar.Engine.Localization;

/// <summary>Names an entry of a string table, and tells its subscribers the text whenever the language changes.</summary>
public sealed class LocalizedString
{
    Action<string>? subscribers;

    public LocalizedString() { }
    public LocalizedString(string table, string key) => (Table, Key) = (table, key);

    /// <summary>Also fires, for the new subscriber alone, on subscription.</summary>
    public event Action<string> Changed
    {
        add
        {
            if (subscribers is null) Localizer.SelectedLocaleChanged += OnLocaleChanged;
            subscribers += value;
            if (!IsEmpty) value(Text);
        }
        remove
        {
            subscribers -= value;
            if (subscribers is null) Localizer.SelectedLocaleChanged -= OnLocaleChanged;
        }
    }

    [Authored] public string Table { get; set; } = "";
    [Authored] public string Key { get; set; } = "";

    /// <summary>What fills the text's placeholders; see <see cref="Placeholders"/>.</summary>
    public object?[] Arguments { get; set; } = [];

    public bool IsEmpty => Key.Length == 0;

    /// <summary>The text in the selected locale; empty when no entry is named.</summary>
    public string Text => Format(Arguments);

    public string Format(params object?[] arguments) => IsEmpty ? "" : Placeholders.Fill(Localizer.Get(Table, Key), arguments);

    /// <summary>Tells the subscribers again, as is needed after the entry or an argument has changed.</summary>
    public void Refresh()
    {
        if (!IsEmpty) subscribers?.Invoke(Text);
    }

    public override string ToString() => $"{Table}/{Key}";

    void OnLocaleChanged(Locale _) => Refresh();
}
