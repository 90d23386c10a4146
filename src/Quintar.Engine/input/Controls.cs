namespace Quintar.Engine.Input;

public enum InputUpdateMode { Manual, PerFrame }

/// <summary>
/// Every control that an action can be bound to, by path: "keyboard/space", "mouse/left", or "gamepad/" and any name. The gamepad
/// is virtual: on-screen controls write to it.
/// </summary>
public static class Controls
{
    static readonly Dictionary<string, Control> byPath = new(StringComparer.OrdinalIgnoreCase);

    static Controls() => ProcessState.OnReset(() =>
    {
        // The controls themselves stay: bindings in shared assets hold on to them.
        foreach (var control in byPath.Values) control.Reset();
        UpdateMode = InputUpdateMode.Manual;
    });

    /// <summary>The game updates by hand once a tick; while no ticks run, it can ask for an update every frame.</summary>
    public static InputUpdateMode UpdateMode { get; set; }

    internal static long Updates { get; private set; }

    /// <summary>Makes what the devices did since the last update visible to the actions.</summary>
    public static void Update()
    {
        Updates++;
        foreach (var control in byPath.Values) control.Update();
    }

    public static string PathOf(Key key) => $"keyboard/{key}";

    public static string PathOf(MouseButton button) => $"mouse/{button}";

    public static Control At(string path)
    {
        if (byPath.TryGetValue(path, out var control)) return control;
        if (!Exists(path)) throw new ArgumentException($"There is no input control at '{path}'.", nameof(path));
        return byPath[path] = new Control();
    }

    internal static Control Of(Key key) => At(PathOf(key));

    internal static Control Of(MouseButton button) => At(PathOf(button));

    static bool Exists(string path) => path.ToLowerInvariant().Split('/') switch
    {
        ["keyboard", var key] => Enum.TryParse<Key>(key, ignoreCase: true, out _),
        ["mouse", var button] => Enum.TryParse<MouseButton>(button, ignoreCase: true, out _),
        ["gamepad", { Length: > 0 }] => true,
        _ => false,
    };
}
