using Quintar.Levels;

namespace Quintar.Loop;

// The next level loads behind this one, and waits with its objects inactive until this one lets go.
public sealed partial class GameLoop
{
    /// <summary>Told the current package and the next, when a level is buffered.</summary>
    public static Action<ScenePackage?, ScenePackage>? OnBufferNextLevelAnalytics;

    readonly Queue<(Scene Scene, Action? OnLoaded)> _sceneLoaded = new();
    (ScenePackage Package, LoadPriority Priority, ScenePackage.LoadingType Type)? _nextLevelToBuffer;
    Routine? _loadingLevelCoroutine;
    ScenePackageAsyncLoadingHelper? _loadingHelper;
    bool _releaseLevelBuffer;

    static GameLoop() => ProcessState.OnReset(() => (OnBufferNextLevelAnalytics, Probe) = (null, null));

    public ScenePackage? GetNextLevelScenePackage { get; private set; }
    public bool IsLoadingNextLevel { get; private set; }

    /// <summary>Starts loading a package in the next tick. A loop buffers one level in its life.</summary>
    public void BufferNextLevel(ScenePackage scenePackageToBuffer, LoadPriority threadPriority, ScenePackage.LoadingType loadingType)
    {
        if (_nextLevelToBuffer is not null)
        {
            Log.Error("[GameLoop] Try to BufferNextLevel() while another level is being loaded");
            return;
        }
        if (_loadingLevelCoroutine is not null)
        {
            Log.Info($"Trying to Buffer a new level ({scenePackageToBuffer.Name}) while a previous one is already buffered");
            return;
        }
        OnBufferNextLevelAnalytics?.Invoke(scenePackage, scenePackageToBuffer);
        _nextLevelToBuffer = (scenePackageToBuffer, threadPriority, loadingType);
        (GetNextLevelScenePackage, IsLoadingNextLevel, _releaseLevelBuffer) = (scenePackageToBuffer, true, false);
    }

    /// <summary>Lets the buffered level take over. This loop stops for good at its next tick.</summary>
    public void ReleaseNextBufferLevel() => (IsLoadingNextLevel, _releaseLevelBuffer) = (false, true);

    /// <summary>Streams a further scene into the running level. Its objects enter the loop at the start of a tick.</summary>
    public void LoadSceneAsync(string sceneName, Action? onSceneLoaded = null, LoadSceneMode mode = LoadSceneMode.Add)
    {
        Assets.Priority = LoadPriority.Low;
        Scenes.Load(sceneName).Completed += load =>
        {
            if (load.Result is { } scene)
            {
                _sceneLoaded.Enqueue((scene, mode == LoadSceneMode.Replace ? (() => KeepOnly(scene)) + onSceneLoaded : onSceneLoaded));
            }
        };
    }

    void KeepOnly(Scene kept)
    {
        foreach (var scene in Scenes.All.Where(scene => scene != kept && scene != Object.Scene).ToArray())
        {
            foreach (var root in scene.Roots.ToArray()) RemoveFromGameLoop(root);
            Scenes.Unload(scene);
        }
    }

    void IntegrateStreamedScenes()
    {
        while (_sceneLoaded.TryDequeue(out var streamed))
        {
            foreach (var root in streamed.Scene.Roots.ToArray()) IntegrateInLoop(root);
            streamed.OnLoaded?.Invoke();
        }
    }

    bool HandOverToBufferedLevel()
    {
        if (_nextLevelToBuffer is var (package, priority, type)) StartBuffering(package, priority, type);
        else if (_releaseLevelBuffer) Enabled = false;
        return !Enabled;
    }

    void StartBuffering(ScenePackage package, LoadPriority priority, ScenePackage.LoadingType type)
    {
        _nextLevelToBuffer = null;
        Assets.Priority = priority;
        var host = ServiceProvider.GetService<CoroutineProvider>() ?? throw new InvalidOperationException("No routine host is registered.");
        _loadingLevelCoroutine = host.StartRoutine(package.LoadScenesCoroutine(
            host, WaitForRelease(), ScenePackage.UnloadingMode.AFTER_LOADING_SCENES, type, helper => _loadingHelper = helper));
    }

    System.Collections.IEnumerator WaitForRelease()
    {
        while (!_releaseLevelBuffer) yield return null;
    }
}
