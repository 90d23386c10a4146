using Quintar.Levels;

namespace Quintar.Graphs;

/// <summary>The graphs that a level reads while it loads, and how many instances of each it makes then.</summary>
public sealed class GraphPoolData : ScenePackagePool.IPoolData
{
    [Authored] public List<Data> data = [];

    public bool OnValidate() => data.RemoveAll(entry => !entry.graphAssetReference.IsSet) > 0;
    public List<string> GetAllAssetGUID() => data.ConvertAll(entry => entry.graphAssetReference.Key);

    public record struct Data(AssetReference graphAssetReference, int count);
}
