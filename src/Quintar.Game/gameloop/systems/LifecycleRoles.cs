using System.Collections;
using Quintar.Levels;

namespace Quintar.Loop;

/// <summary>A plain object, one to a level, that the loop calls through the role interfaces it implements.</summary>
public interface ISystem;

/// <summary>Prepares itself, then each scene, while the level loads. The loader waits on the two flags.</summary>
public interface IPreloader
{
    bool PreloadingSystemFinished { get; }

    void PreloadSystem(GameLoop gameLoop);

    bool PreloadingSceneFinished { get; }

    IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper);
}

/// <summary>Loads for a scene without holding the level back: the routine may run on after the start.</summary>
public interface IBackgroundLoader
{
    IEnumerator BackgroundLoad(GameLoop gameLoop, Scene scene);
}

public interface IMemoryHandler
{
    void ReleaseMemory();
}

/// <summary>Reads each scene's baked data, before anything is initialised.</summary>
public interface IInSceneDataHolderHandler
{
    void Handle(InSceneDataHolder holder);

    void HandleSystemScene(Scene s);
}

/// <summary>Runs once all systems and scene components are initialised.</summary>
public interface IPostInSceneDataHolderHandler
{
    void PostHandle(GameLoop gameLoop);
}

/// <summary>Hears a push once, before the mode changes; and a pop twice, before and after.</summary>
public interface IGameLoopModeChangeHandler
{
    void PushNextProcessor(GameLoop gameLoop, GameLoopMode previousGameLoopMode, GameLoopMode newGameLoopMode);

    void PopToLastProcessor(GameLoop gameLoop, GameLoopMode previousGameLoopMode, GameLoopMode newGameLoopMode);

    void ResumeProcessor(GameLoop gameLoop, GameLoopMode previousGameLoopMode, GameLoopMode newGameLoopMode);
}

/// <summary>Hears of objects that enter or leave a running loop.</summary>
public interface IOnInstantiateGameObjectHandler
{
    void OnInstantiate(GameLoop gameLoop, SceneObject gameObject);

    void OnDestroy(GameLoop gameLoop, SceneObject gameObject);
}

/// <summary>Hears of objects that the loop has switched on or off.</summary>
public interface IOnActiveGameObjectHandler
{
    void OnActiveGameObject(GameLoop gameLoop, SceneObject gameObject, bool activated);
}

/// <summary>Marks a system that has debug drawings.</summary>
public interface IDrawingGizmos;
