/*
 * Base for tests that run the whole game on content compiled in memory. The constructor compiles a
 * menu and three levels, Launch restarts the engine on them and starts a new platform, and GoTo
 * moves to a level. Both finish in Await, which steps the engine until the package-loaded event
 * has put the wanted name in `loaded`. Launch has to come before anything that uses Platform or
 * Sdk, since Platform is null until then.
 */
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Desktop;
using Quintar.Engine.UI;
using Quintar.Kernel;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Platform;
using Quintar.UI;

namespace Quintar.Tests.Platform;

/// <summary>Boots an empty menu and three empty levels on the local platform, through the real SDK.</summary>
public abstract class PlatformTest : EngineTest
{
    protected const string Menu = QuorvelManager.MainMenuPackage;
    protected const string First = "SP_Level11_Intro", Second = "SP_Level00_BoardA", Third = "SP_Level01_BoardA";

    readonly ContentFiles content;
    /// <summary>
    /// Name of the package that loaded last. Launch sets it to null, so a menu load from an earlier
    /// run can't satisfy the next wait.
    /// </summary>
    string? loaded;

    protected PlatformTest() => content = Compile();

    protected LocalPlatform Platform { get; private set; } = null!;
    protected LocalSdk Sdk => Platform.Sdk;
    protected static QuorvelManager Manager => ServiceProvider.GetService<QuorvelManager>()!;
    protected static GameLoop Loop => ServiceProvider.GetService<GameLoop>()!;

    /// <summary>Quits, and launches again into the menu.</summary>
    protected void Launch(LocalSdk.Operation failing = default, string language = "en")
    {
        Restart(content);
        Platform = LocalPlatform.Start(language);
        (Sdk.Failing, loaded) = (failing, null);
        // Subscribed before the boot scene is asked for, so the load of the menu can't be missed.
        ScenePackage.OnScenePackageLoaded += package => loaded = package.Name;
        Scenes.Load(PackageBuilding.BootScene);
        Await(Menu);
    }

    /// <summary>
    /// A package is buffered first and then released, and the call returns once it has loaded.
    /// </summary>
    protected void GoTo(string package)
    {
        Loop.BufferNextLevel(PackageNamed(package), LoadPriority.Normal, ScenePackage.LoadingType.SYNC);
        Loop.ReleaseNextBufferLevel();
        Await(package);
    }

    /// <summary>
    /// Compares with the latest load alone, so asking for the package that loaded last is satisfied
    /// by that old load. The manager is then told by hand whether the game is in the menu.
    /// </summary>
    protected void Await(string package)
    {
        StepUntil(() => loaded == package);
        if (package == Menu) Manager.OnEnterMainMenu();
        else Manager.OnExitMainMenu();
        Step(2);
    }

    protected static ScenePackage PackageNamed(string name) => ScenePackageManifest.Instance!.AllPackages.Single(each => each.Name == name);

    /// <summary>
    /// Origin is set just around the write and put back to NotSet, so later writes don't carry it.
    /// The background writes are finished before returning, so a test can go on from a completed
    /// save.
    /// </summary>
    protected static void Reach(string level, ESaveOrigin origin = ESaveOrigin.NotSet)
    {
        Saves.Progression.Reach(level, ScenePackageManifest.Instance!);
        Saves.Game.Origin = origin;
        Saves.Write(Saves.Game);
        Saves.Game.Origin = ESaveOrigin.NotSet;
        Saves.Service.FinishBackgroundWrites();
    }

    /// <summary>
    /// Matches by prefix, so an object whose name adds something after the window's name counts
    /// too.
    /// </summary>
    protected static bool IsShown(string window) =>
        Scenes.FindAll<Transform>().Exists(each => each.Name.StartsWith(window, StringComparison.Ordinal));

    static ContentFiles Compile()
    {
        var library = new ContentLibrary();
        var systems = SystemProcessingOrderScriptable.Of(typeof(FadeToBlackSystem));
        var menu = library.Package(Menu, systems).Pools(Window(QuorvelManager.ConflictWindow), 1);
        var prompt = Window(QuorvelManager.ReturnPrompt);
        // Index supplies the second PlayedAt argument from the position in the list: First gets 0,
        // Second 1 and Third 2.
        foreach (var (episode, name) in ((string[])[First, Second, Third]).Index())
        {
            library.Package(name, systems).PlayedAt(1, episode).Pools(prompt, 1);
        }
        var curtain = library.Template("Curtain").With(new UIRect());
        curtain.Serving(new FadeToBlack
        {
            image = curtain.Add<Image>(), graphicRaycaster = curtain.Add<Canvas>(), thingy = curtain.Add<CanvasGroup>(),
        });
        var boot = library.Boot(menu.Package).gameLoop;
        // The curtain is appended to the preload list, which keeps the entries that the boot
        // already has.
        boot.persistentAssetsPreload = [.. boot.persistentAssetsPreload, "Curtain"];

        // The expected languages in ProfileTests rest on this list: "pt" can become "pt-BR", for
        // instance, because no plain "pt" is here.
        string[] codes = ["en", "es", "es-US", "pt-BR", "ar"];
        library.Settings(new LanguageEntries
        {
            Languages = [.. codes.Select(code => new LanguageEntry { local = new(code), localDisplayName = code })],
        });
        return library.Compile();

        AssetReference Window(string name) => library.Template(name, SceneBuilding.Loose(name));
    }
}
