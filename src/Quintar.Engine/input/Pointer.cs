/*
 * Merges mouse and touch input into one list of finger events and a set of button states to poll.
 * Mouse moves, button changes and touches all pass through Report, which tracks the fingers that
 * are down and drops events that do not fit. Among the touches, only the one in firstFinger also
 * drives Position and the left button.
 */
namespace Quintar.Engine.Input;

/// <summary>The mouse and the fingers as of this frame. To polling, the first finger down is the left button.</summary>
public static class Pointer
{
    // Negative, so that they never clash with the ids of a touch screen.
    public const int LeftButtonId = -1;
    public const int RightButtonId = -2;

    static readonly List<PointerEvent> events = [];
    static readonly List<PointerEvent> fingers = [];
    static ButtonStates<MouseButton> buttons = new();
    static int? firstFinger;

    static Pointer() => ProcessState.OnReset(Reset);

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 Position { get; private set; }

    public static float ScrollDelta { get; internal set; }

    /// <summary>What the fingers did since the last frame, in order.</summary>
    public static IReadOnlyList<PointerEvent> Events => events;

    public static int FingerCount => fingers.Count;

    public static bool IsHeld(MouseButton button) => buttons.IsHeld(button);

    public static bool WentDown(MouseButton button) => buttons.WentDown(button);

    public static bool WentUp(MouseButton button) => buttons.WentUp(button);

    internal static void MoveMouse(Vector2 position)
    {
        Position = position;
        Report(new PointerEvent(LeftButtonId, PointerPhase.Move, position));
        // Both buttons report every move; Report drops the move of a button that is up, since its
        // id is not among the fingers.
        Report(new PointerEvent(RightButtonId, PointerPhase.Move, position, MouseButton.Right));
    }

    internal static void SetMouseButton(MouseButton button, bool down)
    {
        if (!buttons.Set(button, down)) return;
        Controls.Of(button).Write(down ? 1 : 0);
        // The middle button has a state and a control but no finger id, so it raises no event.
        if (button == MouseButton.Middle) return;
        var id = button == MouseButton.Left ? LeftButtonId : RightButtonId;
        Report(new PointerEvent(id, down ? PointerPhase.Down : PointerPhase.Up, Position, button));
    }

    internal static void Touch(PointerEvent touch)
    {
        if (!Report(touch)) return;
        // A finger becomes the first only on its own Down, while the left button is up. When the
        // first one lifts, another that is still down does not take over: firstFinger is null, so
        // its moves stop at the next check.
        if (touch.Phase == PointerPhase.Down && !IsHeld(MouseButton.Left)) firstFinger ??= touch.TouchId;
        if (touch.TouchId != firstFinger) return;
        Position = touch.Position;
        buttons.Set(MouseButton.Left, touch.Phase != PointerPhase.Up);
        if (touch.Phase == PointerPhase.Up) firstFinger = null;
    }

    internal static void ReleaseAll()
    {
        // FindAll makes a copy, which the loop needs because each Up removes its finger from the
        // list. Negative ids are mouse buttons and are left to the second loop, where
        // SetMouseButton also writes their controls.
        foreach (var finger in fingers.FindAll(finger => finger.TouchId >= 0)) Touch(finger with { Phase = PointerPhase.Up });
        foreach (var button in buttons.Held()) SetMouseButton(button, down: false);
    }

    internal static void ForgetChanges()
    {
        buttons.ForgetChanges();
        events.Clear();
        ScrollDelta = 0;
    }

    /// <summary>Lets through only what keeps each finger's story in order: down, real moves, up.</summary>
    static bool Report(PointerEvent next)
    {
        var index = IndexOfFinger(next.TouchId);
        switch (next.Phase)
        {
            case PointerPhase.Down when index < 0:
                fingers.Add(next);
                break;
            // A move to the same position is dropped, as are a second Down of one finger and an Up
            // without a Down.
            case PointerPhase.Move when index >= 0 && fingers[index].Position != next.Position:
                fingers[index] = next;
                // Keeps the latest position for the next comparison and for the Up that ReleaseAll
                // builds from this entry.
                break;
            case PointerPhase.Up when index >= 0:
                fingers.RemoveAt(index);
                break;
            default:
                return false;
        }
        events.Add(next);
        return true;
    }

    static int IndexOfFinger(int touchId)
    {
        var index = fingers.Count - 1;
        while (index >= 0 && fingers[index].TouchId != touchId) index--;
        return index;
    }

    static void Reset()
    {
        ForgetChanges();
        fingers.Clear();
        (buttons, firstFinger, Position) = (new(), null, Vector2.Zero);
    }
}
