using static SDL.SDL3;

namespace Quintar.Desktop;

/// <summary>Keeps frames evenly spaced under a limit, and measures their length.</summary>
public sealed class FramePacer
{
    const double NanosecondsPerSecond = 1e9;

    ulong last = SDL_GetTicksNS(), due;

    /// <summary>Waits until the next frame is due, and gives the seconds since the last.</summary>
    public double NextFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        if (due > now) SDL_DelayPrecise(due - now);

        // Counting from when it was due, not from when the wait ended, stops oversleeping from adding up.
        due = Math.Max(due, now) + (ulong)(NanosecondsPerSecond / framesPerSecond);
        var before = last;
        last = SDL_GetTicksNS();
        return (last - before) / NanosecondsPerSecond;
    }
}
