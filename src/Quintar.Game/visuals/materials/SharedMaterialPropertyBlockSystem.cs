using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Levels;

namespace Quintar.Visuals;

/// <summary>
/// Registers a level's renderers and applies their shared blocks once a frame. List it after the view systems that write.
/// </summary>
public sealed class SharedMaterialPropertyBlockSystem : ISystem, IPreloader, IViewSystem, IOnInstantiateGameObjectHandler
{
    bool _hasPreloadedScene;

    public bool PreloadingSystemFinished => true;

    public bool PreloadingSceneFinished => _hasPreloadedScene;

    // The previous level may still be running, and must not lose what it has just written.
    public void PreloadSystem(GameLoop gameLoop)
    {
        SharedMaterialPropertyBlock.Update();
        SharedMaterialPropertyBlock.Clear();
    }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        _hasPreloadedScene = false;
        foreach (var root in scene.Roots) Register(root, includeInactive: true);
        yield return null;
        _hasPreloadedScene = true;
    }

    public void UpdateView(GameLoop gameLoop, float deltaTime) => SharedMaterialPropertyBlock.Update();

    public void OnInstantiate(GameLoop gameLoop, SceneObject gameObject) => Register(gameObject, includeInactive: false);

    public void OnDestroy(GameLoop gameLoop, SceneObject gameObject)
    {
        foreach (var renderer in gameObject.Under<Renderer>(includeInactive: false)) SharedMaterialPropertyBlock.RemoveRenderer(renderer);
    }

    static void Register(SceneObject root, bool includeInactive)
    {
        foreach (var renderer in root.Under<Renderer>(includeInactive)) SharedMaterialPropertyBlock.AddRenderer(renderer);
    }
}
