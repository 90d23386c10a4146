namespace Quintar.Debugging;

/// <summary>Ready-made top levels of the debug menu.</summary>
public enum CheatCategory { TimeZZ, Global, InGame, Perf, Data }

/// <summary>Puts a static method into the debug menu, under a path of categories joined by '/'.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class CheatFunctionAttribute(string? path = "") : Attribute
{
    public CheatFunctionAttribute(CheatCategory category, bool autoClose = true) : this(category.ToString()) => this.autoClose = autoClose;

    public string FullPath { get; } = string.IsNullOrWhiteSpace(path) ? "" : path;
    public IEnumerable<string> nodes => FullPath.Split('/').Where(node => !string.IsNullOrWhiteSpace(node));

    /// <summary>Running it closes the menu.</summary>
    public bool autoClose { get; set; } = true;

    /// <summary>The name of a static member that gives its label, or else the label itself.</summary>
    public string? CustomMenuDisplay { get; set; }

    /// <summary>The name of a static member whose value says whether it shows.</summary>
    public string? ConditionalDisplay { get; set; }

    /// <summary>Once run it is the last cheat, which can be repeated, pinned and made a favourite.</summary>
    public bool Repeatable { get; set; } = true;
}
