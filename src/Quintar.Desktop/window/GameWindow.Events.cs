/*
 * Empties SDL's event queue and turns each event into a call on the engine. ReportWindow and
 * ReportDevice both see every event but handle different types, so at most one of them acts.
 * Positions are converted to pixels counted from the bottom of the screen before they reach
 * Devices. The finger list and the click echoes last from one call to the next, because a press
 * and its release may come in different frames.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quintar.Desktop;

public sealed unsafe partial class GameWindow
{
    // The system's finger ids are long and never repeat; the engine's are the places in this list.
    readonly List<SDL_FingerID?> fingers = [];
    readonly ClickEchoes echoes = new();

    /// <summary>Reports everything that has happened since the last call. Closing the window asks the game to quit.</summary>
    public void ReadEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            ReportWindow(happened.Type);
            ReportDevice(happened);
        }
    }

    void ReportWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                MeasureScreen();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                host.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys and buttons let go while another window has the focus are not reported
                // here, so without this they would stay held.
                Devices.ReleaseAll();
                host.SetFocus(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restored and maximized both end the pause.
                host.SetPaused(type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    void ReportDevice(SDL_Event happened)
    {
        switch (happened.Type)
        {
            // A held key repeats its press; dropping the repeats leaves one press and one release.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat: ReportKey(happened.key); break;
            case SDL_EVENT_TEXT_INPUT: Devices.Type(happened.text.GetText() ?? ""); break;
            case SDL_EVENT_MOUSE_MOTION: Devices.MoveMouse(ToPixels(happened.motion.x, happened.motion.y)); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP: ReportButton(happened.button); break;
            case SDL_EVENT_MOUSE_WHEEL: Devices.Scroll(happened.wheel.y); break;
            case SDL_EVENT_FINGER_DOWN: ReportFinger(happened.tfinger, PointerPhase.Down); break;
            case SDL_EVENT_FINGER_MOTION: ReportFinger(happened.tfinger, PointerPhase.Move); break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED: ReportFinger(happened.tfinger, PointerPhase.Up); break;
        }
    }

    void ReportKey(SDL_KeyboardEvent pressed)
    {
        var key = KeyCodes.KeyOf(pressed.key);
        // The keypad's Enter counts too, since KeyOf gives both the same key. The press that
        // switches is kept from the game, but its release still goes to SetKey.
        if (key == Key.Enter && pressed.down && (pressed.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            SwitchFullscreen();
        else if (key != Key.None) Devices.SetKey(key, pressed.down);
    }

    void ReportButton(SDL_MouseButtonEvent pressed)
    {
        // Moves first, so that the click lands where it happened and not at the last reported
        // motion.
        Devices.MoveMouse(ToPixels(pressed.x, pressed.y));
        MouseButton? button = pressed.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            _ => null,
        };
        // Echoes are compared in the window's own units, before scaling, and other buttons than
        // left and right stop here.
        if (button is { } known && echoes.IsHeard(known, pressed.down, pressed.timestamp, new(pressed.x, pressed.y)))
            Devices.SetMouseButton(known, pressed.down);
    }

    void ReportFinger(SDL_TouchFingerEvent touch, PointerPhase phase)
    {
        if (phase == PointerPhase.Down)
        {
            // Takes the first free place and grows the list only when there is none: with places 0
            // and 2 taken, a new finger becomes 1.
            if (!fingers.Contains(null)) fingers.Add(null);
            fingers[fingers.IndexOf(null)] = touch.fingerID;
        }
        var id = fingers.IndexOf(touch.fingerID);
        // A finger whose press was not seen, or that has already been lifted, has no place.
        if (id < 0) return;
        // SDL gives touches as fractions of the window from the top: y = 0.25 on a height of 800
        // becomes 600.
        Devices.Touch(id, phase, new Vector2(touch.x, 1f - touch.y) * Screen.Size);
        // Freed only after the report, which still needs the id.
        if (phase == PointerPhase.Up) fingers[id] = null;
    }

    Vector2 ToPixels(float x, float y)
    {
        // With a density of 2 and a height of 1440, y = 10 becomes 1440 - 1 - 20 = 1419.
        var scale = SDL_GetWindowPixelDensity(Handle);
        return new(x * scale, Screen.Height - 1 - y * scale);
    }
}
