using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quintar.Levels;

/// <summary>A level's pools: those that its pool asset lists, and those made on demand for any other labelled template.</summary>
public sealed partial class PoolSystem
{
    /// <summary>The label of the templates that can be pooled without being listed. Each is named as its address's last segment.</summary>
    public const string TemplateLabel = "Prefabs";

    static readonly Vector3 OutOfSight = new(0f, -1000f, 0f);

    /// <summary>Called for each instance as it is made.</summary>
    public Action<SceneObject>? onInstantiateGameObject;

    readonly List<ObjectPool> _pools = [];
    readonly Dictionary<string, ObjectPool> _poolsPerObjectName = [], _poolsPerReferenceAsset = [];
    readonly Dictionary<SceneObject, ObjectPool> _poolForGameObjects = [], _instancesOutOfPool = [];
    SceneObject _poolParent = null!;

    public IEnumerator Initialize(
        Behaviour coroutineProvider, Scene poolScene, ScenePackagePool scenePackagePool, Action? onEnd = null,
        ScenePackageAsyncLoadingHelper? loadingHelper = null)
    {
        _poolParent = new("PoolParent", poolScene);
        _poolParent.Transform.Position = OutOfSight;
        yield return LoadTemplatesOfScenePackageCoroutine(coroutineProvider, scenePackagePool.poolSceneData, loadingHelper);
        onEnd?.Invoke();
    }

    /// <summary>The loads of templates that failed.</summary>
    internal IEnumerable<LoadHandle> FailedLoads => _pools.Select(pool => pool.Template).Where(load => load is { IsDone: true, Error: not null });

    public SceneObject? GetGameObjectByPrefabName(string prefabName)
    {
        if ((_poolsPerObjectName.GetValueOrDefault(prefabName) ?? PoolOnDemand(prefabName, NameOf)) is { } pool) return Take(pool);
        Log.Error($"[Pool] The prefab with the name {prefabName} has no address");
        return null;
    }

    public SceneObject? GetGameObjectByAssetReferenceID(string id) =>
        (_poolsPerReferenceAsset.GetValueOrDefault(id) ?? PoolOnDemand(id, static address => address)) is { } pool ? Take(pool) : null;

    /// <summary>True for an instance that is handed out.</summary>
    public bool CanBeReturnedToPool(SceneObject instance) => _instancesOutOfPool.ContainsKey(instance);

    /// <summary>Does nothing unless the instance is handed out, so that none is ever in its pool twice.</summary>
    public void ReturnGameObject(SceneObject instance)
    {
        if (_instancesOutOfPool.Remove(instance, out var pool)) pool.ReturnObject(instance);
    }

    /// <summary>True for whatever a pool made, with the address of its template.</summary>
    public bool IsFromPool(SceneObject instance, [NotNullWhen(true)] out string? originalPrefabID)
    {
        originalPrefabID = _poolForGameObjects.GetValueOrDefault(instance)?.AssetReference.Key;
        return originalPrefabID is not null;
    }

    public void ReleaseMemory()
    {
        foreach (var pool in _pools) pool.ReleaseAllInstances();
        _pools.Clear();
    }

    static string NameOf(string address) => address[(address.LastIndexOf('/') + 1)..];

    IEnumerator LoadTemplatesOfScenePackageCoroutine(Behaviour host, PoolSceneData listed, ScenePackageAsyncLoadingHelper? loadingHelper)
    {
        // Every template starts loading now; instances are then made pool by pool.
        var pools = Array.ConvertAll(listed.datas, entry => AddPool(entry.prefab, entry.prefabName));
        foreach (var (pool, entry) in pools.Zip(listed.datas))
        {
            yield return host.StartRoutine(pool.InitCoroutine(entry.nbInstance, loadingHelper));
        }
    }

    ObjectPool? PoolOnDemand(string wanted, Func<string, string> keyOf)
    {
        var address = Assets.Locate(TemplateLabel).Find(candidate => keyOf(candidate) == wanted);
        return address is null ? null : _poolsPerReferenceAsset.GetValueOrDefault(address) ?? AddPool(address, NameOf(address));
    }

    ObjectPool AddPool(AssetReference template, string name)
    {
        var pool = new ObjectPool(template, _poolParent.Transform, ReferenceGameObjectForPool);
        _pools.Add(pool);
        _poolsPerObjectName.TryAdd(name, pool);
        _poolsPerReferenceAsset.Add(template.Key, pool);
        return pool;
    }

    void ReferenceGameObjectForPool(SceneObject instance, ObjectPool pool)
    {
        _poolForGameObjects[instance] = pool;
        onInstantiateGameObject?.Invoke(instance);
    }

    SceneObject? Take(ObjectPool pool)
    {
        var instance = pool.GetObject();
        if (instance is not null) _instancesOutOfPool[instance] = pool;
        return instance;
    }
}
