using Quintar.Levels;
using Activated = System.Action<Quintar.Engine.SceneObject, bool>;

namespace Quintar.Loop;

// An instance enters the loop once, when its pool makes it. Taking it and giving it back only switch it on and off.
// Each way of taking gives null when no pool can be found; during the decision pass the instance is still off on return.
public sealed partial class GameLoop
{
    PoolSystem? _poolingSystem;

    PoolSystem Pools => _poolingSystem ?? throw new InvalidOperationException("Only the loop of a level has pools.");

    public SceneObject? GetGameObject(SceneObject originalPrefab, Activated? onActive = null) =>
        ComeFromPool(Pools.GetGameObject(originalPrefab), onActive);

    public SceneObject? GetGameObject(AssetReference assetReference, Activated? onActive = null) =>
        ComeFromPool(Pools.GetGameObject(assetReference), onActive);

    public SceneObject? GetGameObjectByPrefabName(string prefabName, Activated? onActive = null) =>
        ComeFromPool(Pools.GetGameObjectByPrefabName(prefabName), onActive);

    public SceneObject? GetGameObject(AssetReference assetReference, Activated? onActive, string? sceneName) =>
        ComeFromPool(Pools.GetGameObject(assetReference, sceneName), onActive);

    public SceneObject? GetGameObject(SceneObject originalPrefab, Activated? onActive, string? sceneName) =>
        ComeFromPool(Pools.GetGameObject(originalPrefab, sceneName), onActive);

    public SceneObject? GetGameObject(SceneObject originalPrefab, Activated? onActive, string? sceneName, Vector3 position)
    {
        var instance = GetGameObject(originalPrefab, onActive, sceneName);
        instance?.Transform.Position = position;
        return instance;
    }

    public SceneObject? GetGameObject(string prefabName, Activated? onActive, string sceneName) =>
        ComeFromPool(Pools.GetGameObject(prefabName, sceneName), onActive);

    public SceneObject? GetGameObject(SceneObject originalPrefab, Activated? onActive, SceneObject objectParent) =>
        ComeFromPool(Pools.GetGameObject(originalPrefab, objectParent), onActive);

    public SceneObject? GetGameObject(SceneObject originalPrefab, Activated? onActive, SceneObject objectParent, Vector3 localPosition) =>
        ComeFromPool(Pools.GetGameObject(originalPrefab, objectParent, localPosition), onActive);

    /// <summary>Another instance from the pool that made this one; the object itself when no pool did.</summary>
    public SceneObject GetSimilarGameObject(SceneObject copyGameObject, Activated? onActive, bool hasToActivate)
    {
        var similar = (Pools.IsFromPool(copyGameObject, out var key) ? Pools.GetGameObjectByAssetReferenceID(key) : null) ?? copyGameObject;
        if (hasToActivate) Request(new(similar, true, onActive, byPool: key is not null));
        return similar;
    }

    public bool CanBeReturnedToPool(SceneObject instance) => Pools.CanBeReturnedToPool(instance);

    /// <summary>Switches the object off, and gives it back to its pool if it is out of one.</summary>
    public void ReturnGameObject(SceneObject instance, Activated? onInactiveGameObject = null)
    {
        var byPool = Pools.CanBeReturnedToPool(instance);
        Pools.ReturnGameObject(instance);
        Request(new(instance, false, onInactiveGameObject, byPool));
    }

    public T GetPoolData<T>() where T : ScenePackagePool.IPoolData, new() => _memoryCache!.scenePackagePool!.GetPoolData<T>();

    SceneObject? ComeFromPool(SceneObject? instance, Activated? onActive)
    {
        if (instance is null) return null;
        foreach (var decisional in instance.Under<IDecisional>())
        {
            _decisionalsToSleepForever.Remove(decisional);
            _foreverSleepingDecisionals.Remove(decisional);
        }
        Request(new(instance, true, onActive, byPool: true));
        return instance;
    }
}
