/*
 * Offers commands that report on the device and change rendering settings while the game runs. The
 * attributes give each command its menu category. Commands for resolution, anti-aliasing, frame
 * rate and textures pass fixed values to the manager's own setters, while those for vertical sync
 * write to the engine's quality settings directly. The switches for effects read the current state
 * from the scene and invert it, so they keep no state here.
 */
using System.Runtime.InteropServices;
using Quintar.Debugging;
using Quintar.Engine.Rendering;

namespace Quintar.Levels;

// What the debug menu offers.
public static partial class PerformanceManager
{
    static string DeviceModel => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>
    /// Set_AA names this method as its menu display, so the text follows the engine's current
    /// setting. A number without a matching enum member is printed as the number.
    /// </summary>
    public static string GetAALevel() => $"Current<color=blue>({(GameQuality.AntiAliasingLevel)Quality.AntiAliasing})</color>";

    [CheatFunction(CheatCategory.Perf)]
    public static void DebugSystemInfos() => Log.Info(
        $"Graphics: {Quality.Device.Name}, {Quality.Device.Version}, by {Quality.Device.Vendor}\n"
        + $"Processors: {Environment.ProcessorCount} {RuntimeInformation.ProcessArchitecture}\n"
        + $"Device: {Environment.MachineName}, {DeviceModel}");

    [CheatFunction(CheatCategory.Perf, autoClose: false)] public static void ShowDeviceModel() => CheatMessages.Display(DeviceModel, 5f);

    [CheatFunction(CheatCategory.Perf, autoClose: false)]
    public static void TogglePerformanceOverlay()
    {
        // Exists is asked before Instance is read, so a missing overlay counts as hidden and the
        // next line turns it on.
        var wasShown = PerformanceOverlay.Exists && PerformanceOverlay.Instance!.Enabled;
        // With no instance the assignment is skipped, so nothing happens.
        PerformanceOverlay.Instance?.Enabled = !wasShown;
    }

    /// <summary>
    /// Each camera is flipped on its own, so cameras that differed before still differ afterwards.
    /// </summary>
    [CheatFunction(CheatCategory.Perf, autoClose: false)]
    public static void EnableDisablePostProcess() =>
        Scenes.FindAll<Camera>().ForEach(camera => camera.AppliesEffects = !camera.AppliesEffects);
    /// <summary>
    /// The lambda only picks the effect; Toggle finds the volumes and flips it in each.
    /// </summary>
    [CheatFunction(CheatCategory.Perf, autoClose: false)] public static void EnableDisableVignette() => Toggle(volume => volume.Vignette);
    [CheatFunction(CheatCategory.Perf, autoClose: false)]
    public static void EnableDisableColorGrading() => Toggle(volume => volume.ColorGrading);

    /// <summary>
    /// These presets pass a height in lines, without consulting the list in QualityConstants; 900,
    /// for one, is not in that list.
    /// </summary>
    [CheatFunction("Perf/Resolution", autoClose = false)] public static void Set_504() => SetResolution(504);
    [CheatFunction("Perf/Resolution", autoClose = false)] public static void Set_576() => SetResolution(576);
    [CheatFunction("Perf/Resolution", autoClose = false)] public static void Set_648() => SetResolution(648);
    [CheatFunction("Perf/Resolution", autoClose = false)] public static void Set_720p() => SetResolution(720);
    [CheatFunction("Perf/Resolution", autoClose = false)] public static void Set_900p() => SetResolution(900);
    [CheatFunction("Perf/Resolution", autoClose = false)] public static void Set_1080p() => SetResolution(1080);
    [CheatFunction("Perf/Resolution", autoClose = false)] public static void Set_1440p() => SetResolution(1440);

    [CheatFunction("Perf/Resolution", autoClose = false)]
    public static void SetOriginalResolution()
    {
        // While no original resolution has been recorded, the screen's present height is used;
        // after that, the default height is.
        var height = _originalResolution is null ? Screen.Height : _defaultHeight;
        LogQuality("Height: " + height);
        SetResolution(height);
    }

    /// <summary>
    /// The enum's values are the numbers in its names, so the cast turns x4 into 4. The four
    /// commands below go through here.
    /// </summary>
    [CheatFunction("Perf/AA", autoClose = false, CustomMenuDisplay = nameof(GetAALevel))]
    public static void Set_AA(GameQuality.AntiAliasingLevel level) => SetAntiAliasing((int)level);
    [CheatFunction("Perf/AA", autoClose = false)] public static void Set_AAx0() => Set_AA(GameQuality.AntiAliasingLevel.x0);
    [CheatFunction("Perf/AA", autoClose = false)] public static void Set_AAx2() => Set_AA(GameQuality.AntiAliasingLevel.x2);
    [CheatFunction("Perf/AA", autoClose = false)] public static void Set_AAx4() => Set_AA(GameQuality.AntiAliasingLevel.x4);
    [CheatFunction("Perf/AA", autoClose = false)] public static void Set_AAx8() => Set_AA(GameQuality.AntiAliasingLevel.x8);

    /// <summary>
    /// The number is written as it stands, and the target frame rate is left untouched.
    /// </summary>
    [CheatFunction("Perf/Sync", autoClose = false)] public static void VSync_0() => Quality.VerticalSync = 0;
    [CheatFunction("Perf/Sync", autoClose = false)] public static void VSync_1() => Quality.VerticalSync = 1;
    [CheatFunction("Perf/Sync", autoClose = false)] public static void VSync_2() => Quality.VerticalSync = 2;

    [CheatFunction("Perf/FPS", autoClose = false)] public static void FPS_30() => SetTargetFrameRate(30);
    [CheatFunction("Perf/FPS", autoClose = false)] public static void FPS_45() => SetTargetFrameRate(45);
    [CheatFunction("Perf/FPS", autoClose = false)] public static void FPS_60() => SetTargetFrameRate(60);
    [CheatFunction("Perf/FPS", autoClose = false)] public static void FPS_120() => SetTargetFrameRate(120);

    /// <summary>
    /// The argument is the number of halvings, as in QualityConstants: 0 for full size, 3 for an
    /// eighth.
    /// </summary>
    [CheatFunction("Perf/TextureQuality")] public static void FullRes() => SetTextureQuality(0);
    [CheatFunction("Perf/TextureQuality")] public static void HalfRes() => SetTextureQuality(1);
    [CheatFunction("Perf/TextureQuality")] public static void QuarterRes() => SetTextureQuality(2);
    [CheatFunction("Perf/TextureQuality")] public static void EighthRes() => SetTextureQuality(3);

    /// <summary>
    /// Forces a collection of all generations and waits for it, so expect a hitch in the frame.
    /// </summary>
    [CheatFunction(CheatCategory.Perf)] public static void GCCollect() => GC.Collect();
    [CheatFunction(CheatCategory.Perf)] public static void UnloadUnusedAssets() => Assets.ReleaseUnused();

    static void Toggle(Func<PostVolume, PostEffect?> effectOf)
    {
        // OfType also drops nulls, so volumes that lack the effect are passed over. Each effect is
        // inverted by itself, and a mixed scene stays mixed.
        foreach (var effect in Scenes.FindAll<PostVolume>().Select(effectOf).OfType<PostEffect>()) effect.Active = !effect.Active;
    }
}
