namespace Quintar.Levels;

/// <summary>What a package's loader drives, in the order of these methods; in practice the level's game loop.</summary>
public interface IScenePackageInitializable
{
    bool initialized { get; }
    bool PreloadingSystemFinished { get; }
    bool PreloadingSceneFinished { get; }

    void PreloadSystems(ScenePackage? scenePackageToPreload, ScenePackage.MemoryCache? memoryCache);

    void PreloadScene(Scene scene, ScenePackageAsyncLoadingHelper loadingHelper);

    void BackgroundLoad(Scene scene);

    void Initialize(PoolSystem? poolSystem);

    void StartBehaviour();

    void ReleaseMemory();
}
