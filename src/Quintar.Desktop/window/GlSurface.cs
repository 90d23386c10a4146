using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quintar.Desktop;

/// <summary>An SDL window with a current OpenGL 3.3 context. An offscreen one needs no display.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    const string Title = "Quintar";

    readonly SDL_GLContextState* context;

    public GlSurface(bool offscreen, SDL_WindowFlags flags)
    {
        NativeHeap.Configure();
        StartVideo(offscreen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        Window = SDL_CreateWindow(Title, 640, 360, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (Window is not null) context = SDL_GL_CreateContext(Window);
        if (context is null)
        {
            throw new LaunchException(
                $"OpenGL 3.3 is not available ({SDL_GetError()}); "
                + "install or update the graphics driver (on Debian: libgl1-mesa-dri, libgl1, libegl1).");
        }
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Window { get; }
    public GL Gl { get; }

    public void MakeCurrent() => SDL_GL_MakeCurrent(Window, context);

    public bool IsCurrent => SDL_GL_GetCurrentContext() == context;

    /// <summary>The call that makes current again the context that is current now, or none.</summary>
    public static Action GiveBackCurrent()
    {
        var (window, context) = ((nint)SDL_GL_GetCurrentWindow(), (nint)SDL_GL_GetCurrentContext());
        return () => SDL_GL_MakeCurrent((SDL_Window*)window, (SDL_GLContextState*)context);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void StartVideo(bool offscreen)
    {
        SDL_SetAppMetadata(Title, "1.0", "quintar");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (offscreen) SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

        // Asked to find a Wayland display that was never announced, its library writes an error before SDL goes on to X11.
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                 && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // With no display SDL falls back on drawing to nowhere, and the player would be left looking at a silent terminal.
        var chosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || (!chosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"))
            throw new LaunchException("there is no display to open a window on; start the game from a desktop, or under xvfb-run.");
    }
}
