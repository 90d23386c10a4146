using System.Runtime.InteropServices;
using Quintar.Debugging;
using Quintar.Engine.Rendering;

namespace Quintar.Levels;

// What the debug menu offers.
public static partial class PerformanceManager
{
    static string DeviceModel => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    public static string GetAALevel() => $"Current<color=blue>({(GameQuality.AntiAliasingLevel)Quality.AntiAliasing})</color>";

    public static void DebugSystemInfos() => Log.Info(
        $"Graphics: {Quality.Device.Name}, {Quality.Device.Version}, by {Quality.Device.Vendor}\n"
        + $"Processors: {Environment.ProcessorCount} {RuntimeInformation.ProcessArchitecture}\n"
        + $"Device: {Environment.MachineName}, {DeviceModel}");

    public static void ShowDeviceModel() => CheatMessages.Display(DeviceModel, 5f);

    public static void EnableDisablePostProcess() =>
        Scenes.FindAll<Camera>().ForEach(camera => camera.AppliesEffects = !camera.AppliesEffects);
    public static void EnableDisableVignette() => Toggle(volume => volume.Vignette);
    public static void EnableDisableColorGrading() => Toggle(volume => volume.ColorGrading);

    public static void Set_504() => SetResolution(504);
    public static void Set_576() => SetResolution(576);
    public static void Set_648() => SetResolution(648);
    public static void Set_720p() => SetResolution(720);
    public static void Set_900p() => SetResolution(900);
    public static void Set_1080p() => SetResolution(1080);
    public static void Set_1440p() => SetResolution(1440);

    public static void SetOriginalResolution()
    {
        var height = _originalResolution is null ? Screen.Height : _defaultHeight;
        LogQuality("Height: " + height);
        SetResolution(height);
    }

    public static void Set_AA(GameQuality.AntiAliasingLevel level) => SetAntiAliasing((int)level);
    public static void Set_AAx0() => Set_AA(GameQuality.AntiAliasingLevel.x0);
    public static void Set_AAx2() => Set_AA(GameQuality.AntiAliasingLevel.x2);
    public static void Set_AAx4() => Set_AA(GameQuality.AntiAliasingLevel.x4);
    public static void Set_AAx8() => Set_AA(GameQuality.AntiAliasingLevel.x8);

    public static void VSync_0() => Quality.VerticalSync = 0;
    public static void VSync_1() => Quality.VerticalSync = 1;
    public static void VSync_2() => Quality.VerticalSync = 2;

    public static void FPS_30() => SetTargetFrameRate(30);
    public static void FPS_45() => SetTargetFrameRate(45);
    public static void FPS_60() => SetTargetFrameRate(60);
    public static void FPS_120() => SetTargetFrameRate(120);

    public static void FullRes() => SetTextureQuality(0);
    public static void HalfRes() => SetTextureQuality(1);
    public static void QuarterRes() => SetTextureQuality(2);
    public static void EighthRes() => SetTextureQuality(3);

    public static void GCCollect() => GC.Collect();
    public static void UnloadUnusedAssets() => Assets.ReleaseUnused();

    static void Toggle(Func<PostVolume, PostEffect?> effectOf)
    {
        foreach (var effect in Scenes.FindAll<PostVolume>().Select(effectOf).OfType<PostEffect>()) effect.Active = !effect.Active;
    }
}
