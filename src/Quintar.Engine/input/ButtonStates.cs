namespace Quintar.Engine.Input;

/// <summary>Which buttons of one device are held, and which changed since the last frame.</summary>
internal sealed class ButtonStates<T> where T : struct, Enum
{
    readonly HashSet<T> held = [];
    readonly HashSet<T> wentDown = [];
    readonly HashSet<T> wentUp = [];

    public bool IsHeld(T button) => held.Contains(button);

    public bool WentDown(T button) => wentDown.Contains(button);

    public bool WentUp(T button) => wentUp.Contains(button);

    /// <summary>False when the button was in that state already, as with a key's auto-repeat.</summary>
    public bool Set(T button, bool down)
    {
        if (!(down ? held.Add(button) : held.Remove(button))) return false;
        (down ? wentDown : wentUp).Add(button);
        return true;
    }

    public T[] Held() => [.. held.Order()];

    public void ForgetChanges()
    {
        wentDown.Clear();
        wentUp.Clear();
    }
}
