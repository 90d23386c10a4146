/*
 * Tracks which keys are down and what was typed. Set records a change and passes it to the key's
 * control, while the queries read the same states without touching the controls.
 */
namespace Quintar.Engine.Input;

/// <summary>The keyboard as of this frame.</summary>
public static class Keyboard
{
    static ButtonStates<Key> keys = new();

    static Keyboard() => ProcessState.OnReset(() => (keys, Typed) = (new(), ""));

    /// <summary>The text typed since the last frame.</summary>
    public static string Typed { get; internal set; } = "";

    public static bool IsHeld(Key key) => keys.IsHeld(key);

    public static bool WentDown(Key key) => keys.WentDown(key);

    public static bool WentUp(Key key) => keys.WentUp(key);

    internal static void Set(Key key, bool down)
    {
        if (keys.Set(key, down)) Controls.Of(key).Write(down ? 1 : 0);
    }

    internal static void ReleaseAll()
    {
        // Goes through Set instead of replacing the states, so that each key's control is written
        // with 0 too.
        foreach (var key in keys.Held()) Set(key, down: false);
    }

    internal static void ForgetChanges()
    {
        keys.ForgetChanges();
        Typed = "";
    }
}
