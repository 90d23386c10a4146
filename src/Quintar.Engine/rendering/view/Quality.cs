namespace Quintar.Engine.Rendering;

/// <summary>How much effort the presenter is asked to spend.</summary>
public static class Quality
{
    public static readonly IReadOnlyList<string> LevelNames = ["Battery saver", "Full"];

    static Quality()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    /// <summary>An index into <see cref="LevelNames"/>. The lowest draws the scenery with fewer pixels.</summary>
    public static int Level { get; set => field = Math.Clamp(value, 0, LevelNames.Count - 1); }

    /// <summary>Frames a second at most; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>The display refreshes that each frame waits for; 0 does not wait.</summary>
    public static int VerticalSync { get; set; }

    /// <summary>
    /// The samples a pixel asked for. Sprites and shapes bring their own soft edges, so the picture does not depend on it.
    /// </summary>
    public static int AntiAliasing { get; set; }

    /// <summary>How many times textures are halved before use, as far as each has halved copies.</summary>
    public static int TextureLimit { get; set; }

    /// <summary>The name, vendor and version of the graphics device.</summary>
    public static (string Name, string Vendor, string Version) Device { get; set; }

    /// <summary>The most lines that cameras draw to the screen with. A request for full HD or more means every pixel there is.</summary>
    public static int SceneryLines =>
        Math.Min(Level == 0 ? 720 : int.MaxValue, Screen.Requested is { Height: > 0 and < 1080 } low ? low.Height : int.MaxValue);

    static void Reset() =>
        (Level, TargetFrameRate, VerticalSync, AntiAliasing, TextureLimit, Device) = (1, 0, 1, 0, 0, ("None", "None", "None"));
}
