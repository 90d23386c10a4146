using System.Collections;

namespace Quintar.Levels;

/// <summary>The instances of one template. The last one given back is the next one handed out.</summary>
public sealed class ObjectPool(
    AssetReference assetReference, Transform _parentTransform, Action<SceneObject, ObjectPool> onInstantiateGameObject)
{
    readonly LoadHandle<SceneObject> _handle = assetReference.Load<SceneObject>();
    readonly List<SceneObject> _allInstances = [];
    readonly Stack<SceneObject> _availablePrefabs = new();

    public AssetReference AssetReference { get; } = assetReference;
    public int PrefabCount => _allInstances.Count;

    /// <summary>The load of its template.</summary>
    internal LoadHandle Template => _handle;

    /// <summary>Waits for the template and makes the first instances, which stay as active or inactive as it is.</summary>
    public IEnumerator InitCoroutine(int stackSize, ScenePackageAsyncLoadingHelper? loadingHelper = null)
    {
        yield return _handle;
        for (var i = 0; i < stackSize && Make(deactivate: false); i++)
        {
            if (loadingHelper?.CheckTime() != false) continue;
            yield return null;
            loadingHelper.ResetUpdateTimer();
        }
    }

    /// <summary>Grows the pool now, by inactive instances.</summary>
    public void Refile(int nbObjectToAdd)
    {
        for (var i = 0; i < nbObjectToAdd; i++) Make(deactivate: true);
    }

    /// <summary>Null only when the template cannot be loaded.</summary>
    public SceneObject? GetObject()
    {
        while (_availablePrefabs.TryPeek(out var top) && top.IsMissing()) _availablePrefabs.Pop();
        if (_availablePrefabs.Count == 0) Refile(1);
        return _availablePrefabs.TryPop(out var instance) ? instance : null;
    }

    /// <summary>Switching it off is the caller's business.</summary>
    public void ReturnObject(SceneObject item)
    {
        item.Transform.SetParent(_parentTransform);
        item.Transform.Position = Vector3.Zero;
        _availablePrefabs.Push(item);
    }

    /// <summary>The instances are not destroyed: they go with their scenes.</summary>
    public void ReleaseAllInstances()
    {
        _allInstances.Clear();
        _availablePrefabs.Clear();
        Assets.Release(_handle);
    }

    bool Make(bool deactivate)
    {
        if (_handle.Wait() is not { } template)
        {
            Log.Error("[Tech] AssetReference in ObjectPool is null for object " + AssetReference);
            return false;
        }
        var instance = template.Clone(_parentTransform);
        instance.Name += _availablePrefabs.Count;
        if (deactivate) instance.SetActive(false);
        _availablePrefabs.Push(instance);
        _allInstances.Add(instance);
        onInstantiateGameObject(instance, this);
        return true;
    }
}
