using System.Globalization;

namespace Quintar.Authoring;

/// <summary>One line of a score or recipe: plain words, and settings written as name=value.</summary>
sealed class SoundLine
{
    readonly Dictionary<string, string> settings = [];
    readonly HashSet<string> asked = [];

    public SoundLine(string text)
    {
        Text = text;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.Split('=') is [var name, var value]) settings[name] = value;
            else Words.Add(word);
        }
    }

    public string Text { get; }
    public List<string> Words { get; } = [];

    public string? Setting(string name)
    {
        asked.Add(name);
        return settings.GetValueOrDefault(name);
    }

    public float Number(string name, float otherwise) => Setting(name) is { } value ? Parse(value) : otherwise;

    public float Parse(string number) =>
        float.TryParse(number, CultureInfo.InvariantCulture, out var value) ? value : throw Fault($"\"{number}\" is not a number");

    /// <summary>Once it has been read: a setting that nobody asked for is a misspelt one.</summary>
    public void RejectUnknownSettings()
    {
        if (settings.Keys.Except(asked).FirstOrDefault() is { } unknown) throw Fault($"there is no setting \"{unknown}\"");
    }

    public ContentException Fault(string what) => new($"{what}, in \"{Text}\"");
}
