using System.Collections;
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Graphs;

namespace Quintar.Levels;

/// <summary>
/// Brings the game up, from the boot scene to the load of the first package. What must outlive it is in persistent objects.
/// </summary>
public sealed class Root : Behaviour
{
    /// <summary>The player whose saves are used while nobody is signed in.</summary>
    public const string DefaultPlayerId = "defaultPlayer";

    const int FramesPerSecond = 30, Lines = 1080;

    [Authored] internal GameLoop gameLoop = null!;
    [Authored] internal ScenePackage scenePackage = null!;
    [Authored] internal string PLAYER_PREF_BUILD_KEY = "PLAYER_PREF_BUILD_KEY";

    public bool IsNewBuild => !Preferences.Has(PLAYER_PREF_BUILD_KEY) || Preferences.GetString(PLAYER_PREF_BUILD_KEY) != BuildVersion;

    static string BuildVersion => BuildInfos.Instance?.BuildVersion ?? "";

    protected override void OnFirstFrame() => StartRoutine(Start());

    static void OpenSaves()
    {
        Saves.Service.Init(useMetaFile: false);
        Saves.Service.SetPlayerID(DefaultPlayerId);
        Saves.Service.SetPlayerSlot(0);
    }

    static void Launch(ScenePackage package)
    {
        var host = CoroutineProvider.Persistent;
        host.StartRoutine(package.LoadScenesCoroutine(host));
    }

    IEnumerator Start()
    {
        if (ChooseFirstPackage() is not { } first) yield break;
        PrepareEngine();
        yield return StartRootLoop();
        OpenSaves();
        ApplySettings(Saves.Settings.settingsData);
        Launch(first);
    }

    ScenePackage? ChooseFirstPackage()
    {
        if (App.FirstLevel is not { } wanted) return scenePackage;
        var packages = ScenePackageManifest.Instance?.AllPackages.Distinct().ToList() ?? [];
        var found = packages.Find(package => package.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase));
        if (found is null)
        {
            App.Abort($"there is no level \"{wanted}\". There are: {string.Join(", ", packages.Select(package => package.Name))}.");
        }
        return found;
    }

    void PrepareEngine()
    {
        if (IsNewBuild) Preferences.SetString(PLAYER_PREF_BUILD_KEY, BuildVersion);
        Screen.StaysAwake = true;
        Assets.Priority = LoadPriority.BelowNormal;
        Localizer.Initialize();
        JSONSerializer.useCache = false;
    }

    IEnumerator StartRootLoop()
    {
        gameLoop.PreloadSystems(null, null);
        yield return Until.True(() => gameLoop.PreloadingSystemFinished);
        gameLoop.Initialize(null);
        yield return Until.True(() => gameLoop.initialized);
        gameLoop.StartBehaviour();
    }

    void ApplySettings(SettingsSavedData.SettingsData settings)
    {
        Quality.TargetFrameRate = FramesPerSecond;
        PerformanceManager.SetResolution(Lines);
        Quality.Level = settings.battery ? 0 : 1;
        gameLoop.SetMusicVolume(settings.musicVolume);
        gameLoop.SetSFXVolume(settings.sfxVolume);
        gameLoop.SetVOVolume(settings.voVolume);
    }
}
