namespace Quintar.Engine;

/// <summary>The names of the 32 layers, as content stores them.</summary>
public sealed class LayerSettings : Asset
{
    [Authored] internal List<string> names = ["Default"];
}

/// <summary>Layers by name.</summary>
public static class Layers
{
    public const int Count = 32;

    static LayerSettings? settings;

    static Layers() => ProcessState.OnReset(() => settings = null);

    public static LayerSettings Settings => settings ??= Assets.Settings<LayerSettings>() ?? new();

    /// <summary>-1 when no layer has that name.</summary>
    public static int IndexOf(string name) => Settings.names.IndexOf(name);

    public static string NameOf(int layer) => Settings.names.ElementAtOrDefault(layer) ?? "";

    /// <summary>The layer of that name; the next free one takes the name if none has it.</summary>
    public static int Define(string name)
    {
        if (IndexOf(name) is var known and >= 0) return known;
        if (Settings.names.Count == Count) throw new InvalidOperationException($"No layer is free for \"{name}\".");
        Settings.names.Add(name);
        return Settings.names.Count - 1;
    }
}
