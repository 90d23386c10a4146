/*
 * Offers this game's own cheats as static methods marked with CheatFunction, and plugs its cheat
 * tree and call builder into the base menu. A cheat that changes progress goes through Save, which
 * alters the saved data, writes it and then sends a ResetCommand through the running game loop.
 * For a cheat with a parameter, VqCallBuilder picks the selector that lists the possible values,
 * and leaves types it does not know to the base class. Opening by key or gesture is overridden
 * here, while the shortcuts of the base class are still checked.
 */
using System.Reflection;
using Quintar.Cinematics;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Debugging;

/// <summary>The debug menu with this game's own cheats. No key or gesture opens it; game code calls the cheats directly.</summary>
public sealed class VqCheatManager : BaseCheatManager
{
    const string Levels = "Levels", Skip = "Cutscenes/Skip", CrankHandle = "CrankHandle";

    /// <summary>
    /// Looked up afresh at each use, so no loop is held between calls. It throws when no GameLoop
    /// is registered, so callers need no null check.
    /// </summary>
    static GameLoop Loop => ServiceProvider.GetService<GameLoop>() ?? throw new InvalidOperationException("No level is running.");

    /// <summary>
    /// Stores the package's name, not the package itself. The choices in the menu come from
    /// ScenePackageSelector.
    /// </summary>
    [CheatFunction(Levels)]
    public static void SetLastPlayedLevel(ScenePackage package) => Save(progression => progression.SetLastPlayedLevel(package.Name));

    [CheatFunction(Levels)]
    public static void SetMaxPlayedLevel(ScenePackage package) => Save(progression => progression.SetMaxPlayedLevel(package.Name));

    /// <summary>
    /// Does nothing when there is no manifest.
    /// </summary>
    [CheatFunction(Levels)]
    public static void OutputGameplayScenePackage() => ScenePackageManifest.Instance?.OutputGameplayScenePackage();

    /// <summary>
    /// Handlers on inactive objects are told to skip as well.
    /// </summary>
    [CheatFunction(Skip)]
    public static void SkipCutscene() => Scenes.FindAll<CutsceneHandler>(includeInactive: true).ForEach(handler => handler.Skip());

    /// <summary>
    /// Sets a static flag that stays on until it is set back. No handler is called here.
    /// </summary>
    [CheatFunction(Skip)] public static void TurnOnAutoSkip() => CutsceneHandler.AutoSkip = true;
    [CheatFunction(Skip)] public static void TurnOffAutoSkip() => CutsceneHandler.AutoSkip = false;

    /// <summary>A new fade replaces one that was left on black.</summary>
    [CheatFunction("Cutscenes/Blackscreen")]
    public static void HideBlackScreen() => Loop.AddData(new FadeToBlackData(FadeToBlackData.Mode.IN_OUT, fadeVelocity: 1f, waitTime: 0f));

    /// <summary>
    /// Empty when there is no BuildInfos or it holds no version.
    /// </summary>
    [CheatFunction("BuildInfos", CustomMenuDisplay = nameof(ShowBuildNumber))]
    public static string ShowBuildNumber() => BuildInfos.Instance?.BuildVersion ?? "";

    [CheatFunction(CrankHandle)]
    public static void CrankHandleEnableDynamicSpeed() => CircularInputHandlerDecisional.CrankHandleDynamicSpeed = true;

    [CheatFunction(CrankHandle)]
    public static void CrankHandleDisableDynamicSpeed() => CircularInputHandlerDecisional.CrankHandleDynamicSpeed = false;

    [CheatFunction(CrankHandle)]
    public static void CrankHandleSetMinVelocity(float velocity) => CircularInputHandlerDecisional.MinCircularVelocity = velocity;

    [CheatFunction(CrankHandle)]
    public static void CrankHandleSetMinDirectionValue(float value) => CircularInputHandlerDecisional.MinDirectionValue = value;

    [CheatFunction(TimeScale.TimeCheatCategory, autoClose = false, CustomMenuDisplay = "(5)")]
    public static void SetTimeFive() => TimeScaleCheats.Set(5f);

    protected override void OnCreated()
    {
        Log.Info("VqCheatManager Awake");
        base.OnCreated();
    }

    /// <summary>
    /// CheckInputs runs this and the gesture check first, so a menu that ToggleMenu has opened is
    /// shut again at the next input check.
    /// </summary>
    protected override void CheckOpenKeys() => Show = false;
    protected override void CheckOpenGesture() => Show = false;
    protected override CheatMenuItemSelector GetCheatItemSelector() => new VqCheatItemSelector(this);
    protected override CallBuilder GetBuilder(CheatInfo cheat) => new VqCallBuilder(cheat, this);

    /// <summary>
    /// The order matters: the change is made in memory, then written, and the reset goes out last,
    /// when the new progress is already in the save. The last step needs a running level, as Loop
    /// throws without one.
    /// </summary>
    static void Save(Action<VqSavedData.ProgressionDatas> change)
    {
        change(Saves.Progression);
        Saves.Write(Saves.Game);
        Loop.AddCommandToAll(new ResetCommand());
    }
}

/// <summary>This game's tree of cheats.</summary>
public sealed class VqCheatItemSelector(BaseCheatManager manager) : CheatMenuItemSelector(manager);

/// <summary>Also offers objects, levels and collectibles as arguments.</summary>
public sealed class VqCallBuilder(CheatInfo cheat, BaseCheatManager manager) : CallBuilder(cheat, manager)
{
    /// <summary>
    /// Types are compared exactly, so a parameter of a derived type falls through to the base
    /// class. SetMaxPlayedLevel's ScenePackage gets the level list, for example, while the float of
    /// CrankHandleSetMinVelocity is left to the base. A new kind of argument needs an arm here and
    /// a selector.
    /// </summary>
    protected override CallBuilderMenuItemSelector? GetSelectorForType(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(SceneObject) => new GameObjectSelector(this, nameof(SceneObject)),
        var type when type == typeof(ScenePackage) => new ScenePackageSelector(this, "Levels"),
        var type when type == typeof(Collectible) => new CollectibleSystem.CollectibleSelector(this, "Collectible"),
        var type when type == typeof(CollectibleData) => new CollectibleSystem.CollectibleDataSelector(this, "CollectibleData"),
        var type when type == typeof(CollectibleSystem.CollectibleFact) =>
            new CollectibleSystem.CollectibleFactSelector(this, "CollectibleFact"),
        _ => base.GetSelectorForType(parameter),
    };

    /// <summary>
    /// Searches for transforms and offers the object that each belongs to, under the transform's
    /// name.
    /// </summary>
    sealed class GameObjectSelector(CallBuilder builder, string name)
        : ValueSelector<SceneObject>(builder, name, Scenes.FindAll<Transform>().Select(each => (each.Name, each.Object)));

    /// <summary>
    /// Flattens the manifest's groups of folders into one list of packages. Folders not included in
    /// the build are left out: with three packages in an included folder and two in another that is
    /// not, three are offered. Without a manifest the list is empty.
    /// </summary>
    sealed class ScenePackageSelector(CallBuilder builder, string name) : ValueSelector<ScenePackage>(builder, name,
        (ScenePackageManifest.Instance?.ScenePackageFolders ?? []).SelectMany(pair => pair.Value).Where(folder => folder.includeInBuild)
            .SelectMany(folder => folder.scenePackages).Select(package => (package.Name, package)));
}

/// <summary>Marks an object that is only there for debugging. It is removed as soon as it is created.</summary>
public sealed class CheatOnly : Behaviour
{
    protected override void OnCreated() => Object.Destroy();
}
