/*
 * Translates SDL's key codes into the engine's keys, giving Key.None for those it does not know.
 * Codes up to Delete are cast as they are, so the members of Key in that range must keep SDL's
 * numbers.
 */
using Quintar.Engine.Input;
using SDL;
using static SDL.SDL_Keycode;

namespace Quintar.Desktop;

internal static class KeyCodes
{
    /// <summary>
    /// F1 to F12 must be consecutive in Key: SDLK_F3 is 2 past SDLK_F1 and becomes Key.F1 + 2.
    /// </summary>
    public static Key KeyOf(SDL_Keycode code) => code switch
    {
        <= SDLK_DELETE => Enum.IsDefined((Key)code) ? (Key)code : Key.None,
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_KP_ENTER => Key.Enter,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RALT => Key.RightAlt,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        _ => Key.None,
    };
}
