namespace Quintar.Graphs;

/// <summary>Names a graph asset without loading it.</summary>
public sealed class SubGraphDefinition : Asset
{
    [Authored] public AssetReference subGraph;
}
