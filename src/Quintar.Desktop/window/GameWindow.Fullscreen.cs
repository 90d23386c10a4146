using SDL;
using static SDL.SDL3;

namespace Quintar.Desktop;

// Alt+Enter, and the fullscreen start. A window manager does the switch; without one the display is filled by hand, and in both
// cases the window comes back where it was, at the size it had.
public sealed unsafe partial class GameWindow
{
    SDL_Rect windowed;
    bool filledByHand;

    bool IsFullscreen => filledByHand || SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    void SwitchFullscreen() => SetFullscreen(!IsFullscreen);

    void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        if (on) Enter();
        else Leave();
        MeasureScreen();
    }

    void Enter()
    {
        fixed (SDL_Rect* rect = &windowed)
        {
            SDL_GetWindowPosition(Handle, &rect->x, &rect->y);
            SDL_GetWindowSize(Handle, &rect->w, &rect->h);
        }
        SDL_Rect display;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &display)) return;
        SDL_SetWindowFullscreen(Handle, true);
        SDL_SyncWindow(Handle);
        if (Covers(display)) return;

        // Nobody answered the request: take it back, and cover the display with a bare window instead.
        SDL_SetWindowFullscreen(Handle, false);
        SDL_SyncWindow(Handle);
        SDL_SetWindowBordered(Handle, false);
        SDL_SetWindowPosition(Handle, display.x, display.y);
        SDL_SetWindowSize(Handle, display.w, display.h);
        SDL_SyncWindow(Handle);
        filledByHand = true;
    }

    void Leave()
    {
        if (filledByHand) SDL_SetWindowBordered(Handle, true);
        else SDL_SetWindowFullscreen(Handle, false);
        filledByHand = false;
        SDL_SyncWindow(Handle);
        SDL_SetWindowSize(Handle, windowed.w, windowed.h);
        SDL_SetWindowPosition(Handle, windowed.x, windowed.y);
        SDL_SyncWindow(Handle);
    }

    bool Covers(SDL_Rect display)
    {
        int x, y, width, height;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_GetWindowSize(Handle, &width, &height);
        return x <= display.x && y <= display.y && x + width >= display.x + display.w && y + height >= display.y + display.h;
    }
}
