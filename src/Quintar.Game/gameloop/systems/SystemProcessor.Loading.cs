/*
 * Runs the loading stages of a level's systems, from preloading and background loading to scene
 * data, initialisation and memory release. Work that takes several frames is handed to the game
 * loop as coroutines, while the other stages walk their role list within the call. The two
 * finished flags are computed from the preloaders each time they are read, so nothing has to be
 * reset between scenes.
 */
using System.Collections;
using Quintar.Levels;

namespace Quintar.Loop;

public sealed partial class SystemProcessor
{
    readonly List<IPreloader> _preloaderSystems = [];
    readonly List<IBackgroundLoader> _backgroundLoaderSystem = [];
    readonly List<IInSceneDataHolderHandler> _inSceneDataHolderHandler = [];
    readonly List<IPostInSceneDataHolderHandler> _postInSceneDataHolderHandler = [];
    readonly List<IMemoryHandler> _memoryHandler = [];
    List<IInitializable> _initializables = [];

    // A preloader that has yet to be given a scene still reports on the one before.
    int _scenesBeingHandedOut;

    /// <summary>
    /// True as well when the level has no preloaders.
    /// </summary>
    public bool isPreloaded => _preloaderSystems.TrueForAll(static preloader => preloader.PreloadingSystemFinished);

    /// <summary>
    /// The count has to be checked first: until it is back to zero, some preloaders may still
    /// answer for the previous scene.
    /// </summary>
    public bool PreloadingSceneFinished =>
        _scenesBeingHandedOut == 0 && _preloaderSystems.TrueForAll(static preloader => preloader.PreloadingSceneFinished);

    public void PreloadSystems(GameLoop gameLoop)
    {
        foreach (var preloader in _preloaderSystems) preloader.PreloadSystem(gameLoop);
    }

    public void PreloadScene(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper) =>
        gameLoop.StartLoading(PreloadSceneCoroutine(gameLoop, scene, loadingHelper));

    public void BackgroundLoad(GameLoop gameLoop, Scene scene)
    {
        foreach (var loader in _backgroundLoaderSystem) gameLoop.StartLoading(loader.BackgroundLoad(gameLoop, scene));
    }

    public void HandleInSceneData(IReadOnlyDictionary<Scene, InSceneDataHolder> sceneDataHolders)
    {
        foreach (var holder in sceneDataHolders.Values)
        {
            foreach (var handler in _inSceneDataHolderHandler) handler.Handle(holder);
        }
    }

    public void HandleSystemScene(Scene systemScene)
    {
        foreach (var handler in _inSceneDataHolderHandler) handler.HandleSystemScene(systemScene);
    }

    public void Initialize(GameLoop gameLoop, SystemProcessingOrderScriptable systemProcessingOrder)
    {
        // The order must be settled before the first call, since a system may only rely on those
        // initialised ahead of it.
        _initializables = Sorted(_initializables, systemProcessingOrder.initializationOrder, unlisted: int.MaxValue);
        foreach (var system in _initializables) system.Initialize(gameLoop);
    }

    public void PostInitialize(GameLoop gameLoop)
    {
        foreach (var handler in _postInSceneDataHolderHandler)
        {
            // The try sits inside the loop, so a handler that throws is logged and the rest still
            // run. In Initialize an exception ends the walk.
            try
            {
                handler.PostHandle(gameLoop);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public void ReleaseMemory()
    {
        foreach (var handler in _memoryHandler) handler.ReleaseMemory();
    }

    IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        // A count and not a flag, because scenes can overlap: with two being handed out, the first
        // to end leaves 1, and PreloadingSceneFinished stays false.
        _scenesBeingHandedOut++;
        foreach (var preloader in _preloaderSystems)
        {
            gameLoop.StartLoading(preloader.PreloadSceneCoroutine(gameLoop, scene, loadingHelper));
            // When the helper reports false, the next preloader is started only after the loop
            // resumes this routine.
            if (!loadingHelper.CheckTime()) yield return null;
        }
        _scenesBeingHandedOut--;
    }
}
