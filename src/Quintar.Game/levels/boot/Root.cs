/*
 * Boots the game in one coroutine, begun on the first frame. It picks the package to open,
 * prepares the engine, brings the game loop up, opens the player's saves, applies the settings and
 * then launches the package. Each stage is yielded to the end before the next begins; only the
 * splash screens run alongside, and they are waited for before sign-in. When no package can be
 * chosen, the boot stops before anything else is started.
 */
using System.Collections;
using Quintar.Cinematics;
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Platform;
using Quintar.UI;

namespace Quintar.Levels;

/// <summary>
/// Brings the game up, from the boot scene to the load of the first package. What must outlive it is in persistent objects.
/// </summary>
public sealed class Root : Behaviour
{
    const int FramesPerSecond = 30, Lines = 1080;

    [Authored] internal GameLoop gameLoop = null!;
    [Authored] internal ScenePackage scenePackage = null!;
    [Authored] internal SplashScreen? _splashScreen;
    [Authored] internal string PLAYER_PREF_BUILD_KEY = "PLAYER_PREF_BUILD_KEY";

    /// <summary>
    /// True on a first run too, when no version is stored. PrepareEngine stores the current one,
    /// after which this is false.
    /// </summary>
    public bool IsNewBuild => !Preferences.Has(PLAYER_PREF_BUILD_KEY) || Preferences.GetString(PLAYER_PREF_BUILD_KEY) != BuildVersion;

    static string BuildVersion => BuildInfos.Instance?.BuildVersion ?? "";

    protected override void OnCreated() => Debugging.Logger.Init();
    protected override void OnFirstFrame() => StartRoutine(Start());

    static QuorvelManager FindPlatform()
    {
        // A manager already in a scene wins. Otherwise one is instantiated, and Wait blocks until
        // it is there.
        if (Scenes.Find<QuorvelManager>() is { } found) return found;
        Log.Warning("No QuorvelManager found. Spawning one");
        return Assets.Instantiate(QuorvelManager.Address).Wait()!.Get<QuorvelManager>()!;
    }

    static IEnumerator SignInAndOpenSaves(PersistentDataSystem saves)
    {
        var platform = FindPlatform();
        ServiceProvider.AddService(platform);
        saves.Init(useMetaFile: false);
        // The player is requested only if Initialize returns true; otherwise the id is read
        // straight away.
        if (platform.Initialize(saves)) yield return platform.RequestPlayerCoroutine();

        ServiceProvider.GetService<AnalyticsManager>()?.Initialize();
        saves.SetPlayerID(platform.GetPlayerId());
        platform.ReadAllSave(out var slot);
        saves.SetPlayerSlot(slot);
    }

    static void Launch(ScenePackage package)
    {
        // The persistent provider runs the load, so it does not depend on this object's own
        // routines.
        var host = CoroutineProvider.Persistent;
        host.StartRoutine(package.LoadScenesCoroutine(host));
    }

    IEnumerator Start()
    {
        if (ChooseFirstPackage() is not { } first) yield break;

        // Whoever names a level wants to be in it.
        var splash = App.FirstLevel is null && _splashScreen is not null ? StartRoutine(_splashScreen.DisplayScreens()) : null;
        PrepareEngine();
        yield return StartRootLoop();
        // Null when a level was named or no splash is authored; otherwise this waits for whatever
        // the loop's start has not already covered.
        if (splash is not null) yield return splash;
        Scenes.Find<SaveVisualFeedbackUI>()?.Init(Saves.Service);
        yield return SignInAndOpenSaves(Saves.Service);
        yield return ApplySettings();
        Launch(first);
    }

    ScenePackage? ChooseFirstPackage()
    {
        if (App.FirstLevel is not { } wanted) return scenePackage;
        if (!ScenePackageManifest.HasAsset)
        {
            App.Abort($"the levels cannot be listed: {WhyTheManifestIsMissing()}");
            return null;
        }
        var packages = ScenePackageManifest.Instance?.AllPackages.Distinct().ToList() ?? [];
        // Case is ignored, so "intro" finds "Intro"; the first match is taken.
        var found = packages.Find(package => package.Name.Equals(wanted, StringComparison.OrdinalIgnoreCase));
        if (found is null)
        {
            App.Abort($"there is no level \"{wanted}\". There are: {string.Join(", ", packages.Select(package => package.Name))}.");
        }
        return found;
    }

    static string WhyTheManifestIsMissing()
    {
        // Loaded only to learn the error text for the abort message.
        var load = Assets.Load<ScenePackageManifest>(Assets.SettingsFolder + nameof(ScenePackageManifest));
        load.Wait();
        Assets.Release(load);
        return load.Error ?? "there is no list of them";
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
        // Preloading spreads over frames, so its flag is polled before Initialize, and likewise
        // initialized before StartBehaviour.
        gameLoop.PreloadSystems(null, null);
        yield return Until.True(() => gameLoop.PreloadingSystemFinished);
        gameLoop.Initialize(null);
        yield return Until.True(() => gameLoop.initialized);
        gameLoop.StartBehaviour();
    }

    IEnumerator ApplySettings()
    {
        // Set directly, which leaves VerticalSync alone; PerformanceManager.SetTargetFrameRate(30)
        // would also set that to 2.
        Quality.TargetFrameRate = FramesPerSecond;
        PerformanceManager.SetResolution(Lines);
        var before = Localizer.SelectedLocale;
        ApplySettingsAction.Apply(gameLoop);
        // An unchanged locale must leave here, because the wait below ends only when
        // SelectedLocaleChanged is raised.
        if (Localizer.SelectedLocale == before) yield break;

        var announced = false;
        Localizer.SelectedLocaleChanged += Notice;
        while (!announced) yield return null;
        Localizer.SelectedLocaleChanged -= Notice;

        void Notice(Locale _) => announced = true;
    }
}
