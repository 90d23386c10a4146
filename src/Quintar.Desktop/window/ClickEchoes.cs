using Quintar.Engine.Input;

namespace Quintar.Desktop;

/// <summary>
/// Under some window managers the system hears a quick click twice: the same press and release come again at the same spot a
/// fraction of a millisecond later (a few on a busy machine), which the game would take for a second click. This tells such an
/// echo from the player's own clicks.
/// </summary>
internal sealed class ClickEchoes
{
    /// <summary>No hand presses a button again this soon, not even in a double click; an echo comes far sooner.</summary>
    internal const ulong Window = 40_000_000;

    readonly Dictionary<MouseButton, ButtonState> buttons = [];

    /// <summary>False for a press, or for its release, that only repeats the click before it.</summary>
    /// <param name="nanoseconds">When the system heard it.</param>
    public bool IsHeard(MouseButton button, bool down, ulong nanoseconds, Vector2 position)
    {
        var state = buttons.TryGetValue(button, out var known) ? known : new ButtonState();
        var heard = true;
        if (down && !state.IsDown)
        {
            var echo = state.PressedAt is { } last && nanoseconds - last.Time < Window && position == last.Position;
            state = echo ? state with { SwallowsRelease = true } : new ButtonState(true, (nanoseconds, position), false);
            heard = !echo;
        }
        else if (!down && state.SwallowsRelease)
        {
            (state, heard) = (state with { SwallowsRelease = false }, false);
        }
        else if (!down) state = state with { IsDown = false };
        buttons[button] = state;
        return heard;
    }

    readonly record struct ButtonState(bool IsDown, (ulong Time, Vector2 Position)? PressedAt, bool SwallowsRelease);
}
