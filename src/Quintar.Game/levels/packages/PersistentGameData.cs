using System.Diagnostics.CodeAnalysis;

namespace Quintar.Levels;

/// <summary>The objects that outlive every level, each made once from its address.</summary>
public static class PersistentGameData
{
    static readonly Dictionary<string, SceneObject> loadedGameObjects = [];
    static readonly Dictionary<string, LoadHandle<SceneObject>> loadingGameObjects = [];

    static PersistentGameData() => ProcessState.OnReset(() =>
    {
        loadedGameObjects.Clear();
        loadingGameObjects.Clear();
    });

    /// <summary>Makes it now if need be. Null, with an error in the log, when the address cannot be loaded.</summary>
    public static SceneObject? GetPersistentGameObject(string assetAddress) =>
        LoadPersistentGameObjectAsync(assetAddress, out var load, out var existing) ? load.Wait() : existing;

    /// <summary>True when there is a load to wait for; false when the object is there already.</summary>
    public static bool LoadPersistentGameObjectAsync(
        string assetAddress, [NotNullWhen(true)] out LoadHandle<SceneObject>? async, [NotNullWhen(false)] out SceneObject? go)
    {
        async = null;
        if (loadedGameObjects.TryGetValue(assetAddress, out go)) return false;
        if (loadingGameObjects.TryGetValue(assetAddress, out async)) return true;
        loadingGameObjects[assetAddress] = async = Assets.Instantiate(assetAddress);
        async.Completed += Keep;
        return true;
    }

    static void Keep(LoadHandle<SceneObject> load)
    {
        loadingGameObjects.Remove(load.Address);
        if (load.Result is not { } instance) return;
        instance.MakePersistent();
        loadedGameObjects[load.Address] = instance;
    }
}
