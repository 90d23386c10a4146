using Quintar.Debugging;
using Quintar.Engine.Rendering;

namespace Quintar.Levels;

/// <summary>Sets resolution, frame rate and quality, some of them for a while only.</summary>
public static partial class PerformanceManager
{
    const int NoLevel = -1;

    static Resolution? _originalResolution;
    static int _defaultHeight, _previousHeightResolution, _previousAALevel;

    static PerformanceManager()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    /// <summary>Shows each change on the screen.</summary>
    public static bool EnableLogQuality { get; set; }

    /// <summary>What was asked for. Cut-out skeletons have one bone to a piece, so the picture does not depend on it.</summary>
    public static SkinWeights SkinWeights { get; private set; }

    static int CurrentHeight => Screen.Requested?.Height ?? Screen.Height;

    /// <summary>Always in the proportions that the display had at the first call.</summary>
    public static void SetResolution(int height)
    {
        if (_originalResolution is null) _defaultHeight = Screen.Height;
        var original = _originalResolution ??= Screen.Display;
        Screen.SetResolution(original.Width * height / Math.Max(original.Height, 1), height, original.RefreshRate);
        LogQuality($"Set resolution to {height}p");
    }

    public static void SetTargetFrameRate(int rate)
    {
        (Quality.TargetFrameRate, Quality.VerticalSync) = (rate, rate == 30 ? 2 : 0);
        Log.Info("Setting frame rate to " + rate);
    }

    public static void SetAntiAliasing(int level) => Quality.AntiAliasing = level;

    /// <summary>How many times textures are halved.</summary>
    public static void SetTextureQuality(int quality) => Quality.TextureLimit = quality;

    public static void SetSkinWeights(SkinWeights weights) => SkinWeights = weights;

    public static void OverrideResolution(int height)
    {
        _previousHeightResolution = CurrentHeight;
        SetResolution(height);
    }

    public static void ReleaseOverridedResolution()
    {
        if (_previousHeightResolution > 0) SetResolution(_previousHeightResolution);
    }

    /// <summary>With <paramref name="testGreater"/>, never lowers the level.</summary>
    public static void OverrideAA(int level, bool testGreater)
    {
        _previousAALevel = Quality.AntiAliasing;
        if (!testGreater || level >= Quality.AntiAliasing) SetAntiAliasing(level);
    }

    public static void ReleaseOverridedAA()
    {
        if (_previousAALevel != NoLevel) SetAntiAliasing(_previousAALevel);
    }

    public static void LogQuality(string text)
    {
        if (EnableLogQuality) CheatMessages.Display(text, 3f);
    }

    static void Reset() => (_originalResolution, _previousHeightResolution, _previousAALevel, EnableLogQuality, SkinWeights) =
        (null, 0, NoLevel, false, SkinWeights.TwoBones);
}
