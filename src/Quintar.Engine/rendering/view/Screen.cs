namespace Quintar.Engine.Rendering;

public enum ScreenOrientation { Portrait = 1, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

public readonly record struct Resolution(int Width, int Height, int RefreshRate);

/// <summary>The surface that frames are shown on, in pixels. The window keeps it true; headless, it is whatever a test sets.</summary>
public static class Screen
{
    const float UsualDensity = 96f;

    static Rect? safeArea;

    static Screen()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    public static int Width { get; private set; }
    public static int Height { get; private set; }
    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea => safeArea ?? new(Vector2.Zero, Size);

    /// <summary>Pixels per inch; never 0.</summary>
    public static float Density { get; set => field = value > 0f ? value : UsualDensity; }

    public static ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>The mode of the display that the window is on.</summary>
    public static Resolution Display { get; set; }

    /// <summary>
    /// What the game last asked to be drawn at. The window keeps its size: a low one only makes the scenery cheaper to draw.
    /// </summary>
    public static Resolution? Requested { get; private set; }

    /// <summary>Whether the display is kept from going to sleep.</summary>
    public static bool StaysAwake { get; set; }

    public static void SetResolution(int width, int height, int refreshRate = 0) => Requested = new(width, height, refreshRate);

    public static void Resize(int width, int height, Rect? safe = null) =>
        (Width, Height, safeArea) = (Math.Max(width, 1), Math.Max(height, 1), safe);

    static void Reset()
    {
        Resize(1920, 1080);
        (Density, Display, Requested, StaysAwake) = (UsualDensity, new(Width, Height, 60), null, false);
    }
}
