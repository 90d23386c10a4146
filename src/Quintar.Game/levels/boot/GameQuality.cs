/*
 * Holds the data of a quality preset, and the labelled values that may be offered for its
 * resolution, frame rate and textures.
 */
namespace Quintar.Levels;

/// <summary>How many bones may move one point of a skin.</summary>
public enum SkinWeights { OneBone = 1, TwoBones = 2, FourBones = 4 }

/// <summary>One preset of quality.</summary>
public sealed class GameQuality : Asset
{
    [Authored] public QualityLevel Quality;
    [Authored] public int TargetFrameRate;

    /// <summary>In lines.</summary>
    [Authored] public int Resolution;
    [Authored] public AntiAliasingLevel AntiAliasing;
    /// <summary>
    /// Counts halvings, so a higher number means coarser textures: 0 is full, 2 is a quarter.
    /// </summary>
    [Authored] public int TextureQuality;
    [Authored] public SkinWeights SkinWeights = SkinWeights.TwoBones;

    public enum QualityLevel { VeryLow, Low, Medium, High, Ultra }

    /// <summary>
    /// The numbers are given explicitly because Set_AA casts a level to an integer and passes it
    /// on.
    /// </summary>
    public enum AntiAliasingLevel { x0 = 0, x2 = 2, x4 = 4, x8 = 8 }
}

/// <summary>The values that are offered for a preset's fields.</summary>
public static class QualityConstants
{
    /// <summary>
    /// Zero is no height but the entry for the native resolution.
    /// </summary>
    public static readonly IReadOnlyList<(string Label, int Value)> FriendlyScreenResolution =
        [("Native", 0), ("1440p", 1440), ("1080p", 1080), ("720p", 720), ("648p", 648), ("576p", 576), ("504p", 504)];

    /// <summary>
    /// Minus one is the entry for a free frame rate, so code that reads these values must not treat
    /// it as a real rate.
    /// </summary>
    public static readonly IReadOnlyList<(string Label, int Value)> FriendlyFrameRate =
        [("Free", -1), ("120FPS", 120), ("60FPS", 60), ("45FPS", 45), ("30FPS", 30)];

    public static readonly IReadOnlyList<(string Label, int Value)> FriendlyTextureQuality =
        [("Full Res", 0), ("Half Res", 1), ("Quarter Res", 2), ("Eighth Res", 3)];
}
