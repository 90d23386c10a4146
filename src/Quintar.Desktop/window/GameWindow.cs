using Quintar.Engine.Rendering;
using Quintar.Levels;
using SDL;
using static SDL.SDL3;

namespace Quintar.Desktop;

/// <summary>The game's window: it shows each frame's draw list, and passes on to the engine what happens to it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const int RateOutOfSight = 10;

    readonly GlSurface surface;
    readonly Presenter presenter;
    Host host = null!;
    int swapInterval = -1;
    bool synchronised, staysAwake = true, trimDue, startsFullscreen;

    /// <param name="size">In the desktop's units; by default most of the display.</param>
    /// <exception cref="LaunchException">There is no display, or no OpenGL.</exception>
    public GameWindow(Vector2Int? size = null, bool fullscreen = false)
    {
        // Fingers are reported as themselves, so SDL must not also pass them off as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        surface = new(offscreen: false, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        presenter = new(surface.Gl);

        var chosen = size ?? ComfortableSize();
        SDL_SetWindowMinimumSize(Handle, 200, 200);
        SDL_SetWindowSize(Handle, chosen.x, chosen.y);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        startsFullscreen = fullscreen;
    }

    /// <summary>
    /// The most frames a second worth running. A swap that waits for the display keeps its own time, so then it is generous.
    /// </summary>
    public int FrameRateLimit
    {
        get
        {
            if (App.IsPaused) return RateOutOfSight;
            var refresh = Screen.Display.RefreshRate;
            return Quality.TargetFrameRate > 0 ? Quality.TargetFrameRate : synchronised ? 2 * refresh : refresh;
        }
    }

    SDL_Window* Handle => surface.Window;

    /// <summary>Shows the window and makes it the screen of a host.</summary>
    public void Attach(Host running)
    {
        host = running;
        presenter.LetGoOfOldCopies();
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        SetFullscreen(startsFullscreen);
        startsFullscreen = false;
        SDL_StartTextInput(Handle);
        App.CopyToClipboard = text => SDL_SetClipboardText(text);
        Quality.Device = presenter.Device;
        Screenshot.Window = new(surface.Gl, presenter);
        MeasureScreen();

        // A load leaves behind the memory it worked in, and the level before lets go of its own.
        ScenePackage.OnScenePackageLoaded += _ => trimDue = true;
        Scenes.Unloaded += _ => trimDue = true;
    }

    public void Present()
    {
        FollowSettings();
        if (App.IsPaused) return;
        presenter.Present(Drawing.Frame, new(0, Screen.Width, Screen.Height, TopRowFirst: false));
        SDL_GL_SwapWindow(Handle);
        if (!trimDue) return;
        trimDue = false;
        NativeHeap.Trim();
    }

    public void Dispose()
    {
        if (Screenshot.Window?.Presenter == presenter) Screenshot.Window = null;
        surface.Dispose();
    }

    static Vector2Int ComfortableSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) return new(1280, 720);
        var unit = Math.Max((int)(0.85f * Math.Min(usable.w / 16f, usable.h / 9f)), 25);
        return new(16 * unit, 9 * unit);
    }

    void MeasureScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Screen.Resize(width, height, SafeArea(height));
        Screen.Density = 96f * SDL_GetWindowDisplayScale(Handle);

        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        if (mode is null) return;
        var rate = mode->refresh_rate >= 1f ? (int)MathF.Round(mode->refresh_rate) : 60;
        Screen.Display = new((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density), rate);
    }

    Rect? SafeArea(int screenHeight)
    {
        SDL_Rect safe;
        if (!SDL_GetWindowSafeArea(Handle, &safe)) return null;
        var scale = SDL_GetWindowPixelDensity(Handle);
        return new(safe.x * scale, screenHeight - (safe.y + safe.h) * scale, safe.w * scale, safe.h * scale);
    }

    void FollowSettings()
    {
        // Few drivers can wait for more than one refresh, so lower rates are left to the pacer.
        var interval = Math.Clamp(Quality.VerticalSync, 0, 1);
        if (interval != swapInterval) synchronised = SDL_GL_SetSwapInterval(swapInterval = interval) && interval > 0;

        if (staysAwake == Screen.StaysAwake) return;
        staysAwake = Screen.StaysAwake;
        if (staysAwake) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }
}
