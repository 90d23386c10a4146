using Quintar.Engine.Localization;

namespace Quintar.Levels;

/// <summary>A level, menu or interlude: the scenes that load together, what drives them, and their place in the story.</summary>
public sealed partial class ScenePackage : Asset
{
    [Authored] public AssetReference scenePackagePoolReference;

    /// <summary>Templates that are put into the system scene; one of them carries the game loop.</summary>
    [Authored] public AssetReference[] gameObjectSystems = [];
    [Authored] public SceneInfo[] scenes = [];

    /// <summary>An extra scene, loaded last when it is named and is not one of <see cref="scenes"/>.</summary>
    [Authored] public AssetReference activeScene;
    [Authored] public string activeSceneName = "";

    [Authored] public LocalizedString LevelName = new();
    [Authored] public int ChapterIndex;
    [Authored] public int EpisodeIndex;

    /// <summary>A level of the story that is played, and that counts as progress.</summary>
    [Authored] public bool IsGameplayLevel;

    /// <summary>What is played in its place when the level is started from its beginning.</summary>
    [Authored] public ScenePackage? PlayConnectedScene;
    [Authored] public List<string> FactsIds = [];
    [Authored] public List<string> DiariesIds = [];
    [Authored] public ShadowTypeData? ShadowTypeData;

    static ScenePackage() =>
        ProcessState.OnReset(() => (OnScenePackageLoaded, OnAwaitingHandOver, AnyLevelHasRun) = (null, null, false));

    /// <summary>Whether a level of the story has run since the game started.</summary>
    public static bool AnyLevelHasRun { get; internal set; }

    /// <summary>
    /// Raised with true when a load has done its work and starts to wait for the level before it to let go, which may take that
    /// level's own fade and hold, and with false when it stops waiting. Nothing is loading meanwhile.
    /// </summary>
    public static event Action<ScenePackage, bool>? OnAwaitingHandOver;

    internal void RaiseAwaitingHandOver(bool awaiting) => OnAwaitingHandOver?.Invoke(this, awaiting);

    /// <summary>Raised once a package runs and the one before it is gone.</summary>
    public static event Action<ScenePackage>? OnScenePackageLoaded;

    public enum UnloadingMode { BEFORE_LOADING_SCENES, AFTER_LOADING_SCENES }

    /// <summary>Both take several frames; only an asynchronous load keeps each of them short.</summary>
    public enum LoadingType { SYNC, ASYNC }

    /// <summary>The end of the chain of connected packages, or its last link before it repeats.</summary>
    public ScenePackage GetConnectedScene()
    {
        var (current, visited) = (this, new HashSet<ScenePackage> { this });
        while (current.PlayConnectedScene is { } next && visited.Add(next)) current = next;
        return current;
    }

    /// <summary>
    /// A scene to load and the name that it will have.
    /// With <paramref name="localPhysicsMode"/> it gets its own physics world.
    /// </summary>
    public record struct SceneInfo(AssetReference mergedScene, string sceneName, bool localPhysicsMode = false);

    /// <summary>What one load holds. It passes to the level's loop, which releases it.</summary>
    public sealed class MemoryCache
    {
        public readonly List<LoadHandle> asyncGameObjectLoads = [];
        public readonly List<Scene> loadedScenes = [];
        public ScenePackagePool? scenePackagePool;

        internal LoadHandle? poolLoad;

        public void ReleaseMemory()
        {
            asyncGameObjectLoads.ForEach(Assets.Release);
            asyncGameObjectLoads.Clear();
            Assets.Release(poolLoad);
            (scenePackagePool, poolLoad) = (null, null);
            loadedScenes.Clear();
        }
    }
}

/// <summary>How dark a level's shadows are.</summary>
public sealed class ShadowTypeData : Asset
{
    [Authored] public float alphaPercentage;

    public float AlphaPercentage => alphaPercentage;
}
