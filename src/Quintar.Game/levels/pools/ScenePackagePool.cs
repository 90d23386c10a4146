namespace Quintar.Levels;

/// <summary>What a level makes ahead of time: instances of templates, and whatever its systems pool in their own way.</summary>
public sealed class ScenePackagePool : Asset
{
    [Authored] public PoolSceneData poolSceneData = new();
    [Authored] internal PoolDictionary poolData = new();

    /// <summary>What one system pools for a level.</summary>
    public interface IPoolData
    {
        /// <summary>Lets it tidy itself while it is authored, and says whether it changed.</summary>
        bool OnValidate();

        /// <summary>The addresses that it uses.</summary>
        List<string> GetAllAssetGUID();
    }

    /// <summary>An empty one is made, and kept, when the level has none.</summary>
    public T GetPoolData<T>() where T : IPoolData, new()
    {
        if (!poolData.TryGetValue(typeof(T).Name, out var data)) poolData[typeof(T).Name] = data = new T();
        return (T)data;
    }

    public sealed class PoolDictionary : SerializableDictionaryValueReference2<string, IPoolData>;
}

/// <summary>The pools to fill while a level loads. No two have the same template or name.</summary>
public sealed class PoolSceneData
{
    [Authored] public PairPrefabNbInstance[] datas = [];

    public record struct PairPrefabNbInstance(AssetReference prefab, int nbInstance, string prefabName);
}
