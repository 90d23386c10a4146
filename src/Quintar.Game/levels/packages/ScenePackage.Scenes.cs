using System.Collections;

namespace Quintar.Levels;

public sealed partial class ScenePackage
{
    const string PhysicsSuffix = "_withPhysics";

    public string SystemSceneName => "System_" + Name;

    /// <summary>The budget of its current or last load.</summary>
    internal ScenePackageAsyncLoadingHelper? _loadingHelper { get; private set; }

    bool HasExtraScene => !string.IsNullOrEmpty(activeSceneName) && !scenes.Any(info => info.sceneName == activeSceneName);

    public static bool SceneHasToBeRemoved(ScenePackage scenePackage, string sceneName) =>
        sceneName != scenePackage.SystemSceneName
        && !scenePackage.scenes.Any(info => sceneName == info.sceneName || sceneName == info.sceneName + PhysicsSuffix);

    /// <summary>
    /// Takes the game from whatever is loaded to this package; nothing happens if it is loaded already. Start it on a host that
    /// outlives the scenes. The new objects stay inactive until <paramref name="beforeActivatingSceneEnumerator"/> has ended.
    /// </summary>
    public IEnumerator LoadScenesCoroutine(
        Behaviour coroutineProvider,
        IEnumerator? beforeActivatingSceneEnumerator = null,
        UnloadingMode removeUnnecessarySceneMode = UnloadingMode.AFTER_LOADING_SCENES,
        LoadingType loadingType = LoadingType.SYNC,
        Action<ScenePackageAsyncLoadingHelper>? loadingHelperRegister = null)
    {
        _loadingHelper = new();
        _loadingHelper.Init(loadingType);
        loadingHelperRegister?.Invoke(_loadingHelper);
        if (Scenes.Named(SystemSceneName) is not null) yield break;

        yield return new ScenePackageLoad(this, coroutineProvider, _loadingHelper)
            .Run(beforeActivatingSceneEnumerator, removeUnnecessarySceneMode);
        AnyLevelHasRun |= IsGameplayLevel;
        OnScenePackageLoaded?.Invoke(this);
        if (IsGameplayLevel) RecordProgress();
    }

    /// <summary>A scene that cannot be read is left out, with an error in the log.</summary>
    public IEnumerator AddNecessaryScenes(List<Scene> outScenes) => AddNecessaryScenes(outScenes, failed: []);

    /// <summary>The same, giving the loads that failed.</summary>
    internal IEnumerator AddNecessaryScenes(List<Scene> outScenes, List<LoadHandle> failed)
    {
        var loads = Array.ConvertAll(scenes, info => Scenes.Load(info.mergedScene.Key, info.localPhysicsMode));
        foreach (var load in loads)
        {
            yield return load;
            if (load.Result is { } scene) outScenes.Add(scene.OwnPhysics ? MoveToPhysicsScene(scene) : scene);
            else failed.Add(load);
        }
        if (!HasExtraScene) yield break;
        var extra = Scenes.Load(activeScene.Key);
        if (extra.Wait() is { } loaded) outScenes.Add(loaded);
        else failed.Add(extra);
    }

    /// <summary>Releases and unloads the scenes that this package has no use for, apart from those that its load has just added.</summary>
    public void RemoveUnnecessaryScenes(List<LoadHandle> asyncDelSceneOperations, IEnumerable<Scene>? added = null)
    {
        foreach (var scene in Scenes.All.Reverse().Except(added ?? []).Where(scene => SceneHasToBeRemoved(this, scene.Name)).ToList())
        {
            foreach (var level in scene.FindAll<IScenePackageInitializable>()) level.ReleaseMemory();
            asyncDelSceneOperations.Add(Scenes.Unload(scene));
        }
    }

    void RecordProgress()
    {
        Saves.Progression.Reach(Name, ScenePackageManifest.Instance!);
        Saves.Write(Saves.Game);
    }

    static Scene MoveToPhysicsScene(Scene loaded)
    {
        var withPhysics = Scenes.Create(loaded.Name + PhysicsSuffix, ownPhysics: true);
        foreach (var root in loaded.Roots.ToArray()) root.MoveTo(withPhysics);
        return withPhysics;
    }
}
