namespace Quintar.Debugging;

/// <summary>Puts a static method into the debug menu, at a path of names joined by '/'.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheatFunctionAttribute(string path = "") : Attribute
{
    /// <summary>Empty for an entry at the menu's root.</summary>
    public List<string> nodes { get; } = [.. path.Split('/', StringSplitOptions.RemoveEmptyEntries)];

    public string FullPath { get; } = path;

    /// <summary>Running it closes the menu.</summary>
    public bool autoClose { get; set; } = true;
}
