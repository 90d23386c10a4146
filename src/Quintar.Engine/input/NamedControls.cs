/*
 * Answers polls by name from the present state of Keyboard and Pointer, and keeps no state of its
 * own. A button name is first tried as a mouse button; the others go to KeyOf, which throws for a
 * name it does not list.
 */
namespace Quintar.Engine.Input;

/// <summary>A few fixed axes and buttons that can be polled by name, without an action asset.</summary>
public static class NamedControls
{
    /// <summary>
    /// Opposite directions cancel out: Right and A together give 1 - 1 = 0, while Right and D
    /// together still give 1. Scroll is passed on as it is, not limited to -1..1.
    /// </summary>
    public static float Axis(string name) => name switch
    {
        "Horizontal" => Either(Key.Right, Key.D) - Either(Key.Left, Key.A),
        "Vertical" => Either(Key.Up, Key.W) - Either(Key.Down, Key.S),
        "Scroll" => Pointer.ScrollDelta,
        _ => throw new ArgumentException($"There is no input axis named '{name}'.", nameof(name)),
    };

    public static bool IsHeld(string button) => IsOnMouse(button, out var mouse) ? Pointer.IsHeld(mouse) : Keyboard.IsHeld(KeyOf(button));

    public static bool WentDown(string button) =>
        IsOnMouse(button, out var mouse) ? Pointer.WentDown(mouse) : Keyboard.WentDown(KeyOf(button));

    public static bool WentUp(string button) => IsOnMouse(button, out var mouse) ? Pointer.WentUp(mouse) : Keyboard.WentUp(KeyOf(button));

    static float Either(Key one, Key other) => Keyboard.IsHeld(one) || Keyboard.IsHeld(other) ? 1 : 0;

    static bool IsOnMouse(string button, out MouseButton mouse)
    {
        // Every name but "Primary" yields Right here, so the out value means something only when
        // the method returns true.
        mouse = button == "Primary" ? MouseButton.Left : MouseButton.Right;
        return button is "Primary" or "Secondary";
    }

    static Key KeyOf(string button) => button switch
    {
        "Jump" => Key.Space,
        "Submit" => Key.Enter,
        "Cancel" => Key.Escape,
        _ => throw new ArgumentException($"There is no input button named '{button}'.", nameof(button)),
    };
}
