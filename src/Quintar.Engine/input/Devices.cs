namespace Quintar.Engine.Input;

/// <summary>
/// Where the window, or a script standing in for a player, reports what the devices did. The game sees it from the start of
/// the next frame. Positions are pixels from the bottom left.
/// </summary>
public static class Devices
{
    static readonly Queue<Report> reports = new();

    static Devices() => ProcessState.OnReset(() =>
    {
        reports.Clear();
        Tilt = Vector3.Zero;
    });

    enum Kind { Key, Text, MouseMove, MouseButton, Scroll, Touch, ReleaseAll }

    /// <summary>The pull of gravity on the device, in g; zero where there is no sensor.</summary>
    public static Vector3 Tilt { get; set; }

    public static void SetKey(Key key, bool down) => reports.Enqueue(new Report(Kind.Key, (int)key, down));

    public static void Type(string text) => reports.Enqueue(new Report(Kind.Text, Text: text));

    public static void MoveMouse(Vector2 position) => reports.Enqueue(new Report(Kind.MouseMove, Value: position));

    public static void SetMouseButton(MouseButton button, bool down) => reports.Enqueue(new Report(Kind.MouseButton, (int)button, down));

    public static void Scroll(float notches) => reports.Enqueue(new Report(Kind.Scroll, Value: new Vector2(0, notches)));

    /// <summary>Reports a finger. Its id is not negative and stays the same from down to up.</summary>
    public static void Touch(int id, PointerPhase phase, Vector2 position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        reports.Enqueue(new Report(Kind.Touch, id, Value: position, Phase: phase));
    }

    /// <summary>Lifts every key, button and finger: a window that lost the focus will not hear of their release.</summary>
    public static void ReleaseAll() => reports.Enqueue(new Report(Kind.ReleaseAll));

    internal static void BeginFrame()
    {
        Keyboard.ForgetChanges();
        Pointer.ForgetChanges();
        while (reports.TryDequeue(out var report)) Apply(report);
        if (Controls.UpdateMode == InputUpdateMode.PerFrame) Controls.Update();
    }

    static void Apply(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.Key: Keyboard.Set((Key)report.Code, report.Down); break;
            case Kind.Text: Keyboard.Typed += report.Text; break;
            case Kind.MouseMove: Pointer.MoveMouse(report.Value); break;
            case Kind.MouseButton: Pointer.SetMouseButton((MouseButton)report.Code, report.Down); break;
            case Kind.Scroll: Pointer.ScrollDelta += report.Value.y; break;
            case Kind.Touch: Pointer.Touch(new PointerEvent(report.Code, report.Phase, report.Value)); break;
            case Kind.ReleaseAll:
                Keyboard.ReleaseAll();
                Pointer.ReleaseAll();
                break;
        }
    }

    readonly record struct Report(
        Kind Kind, int Code = 0, bool Down = false, Vector2 Value = default, PointerPhase Phase = default, string? Text = null);
}
