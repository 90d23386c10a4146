namespace Quintar.Graphs;

public abstract partial class Graph
{
    readonly OrderedDictionary<string, IGraphCutable> _graphCutables = [];

    /// <summary>The ids cut now, whether or not this graph has a cut point for them: a sub-graph may.</summary>
    public HashSet<string> cuts { get; } = [];

    /// <summary>Takes the branch with that id out of this graph and of its sub-graphs.</summary>
    public void Cut(string cutID, GameLoop gameLoop)
    {
        _graphCutables.TryGetValue(cutID, out var cutPoint);
        cuts.Add(cutID);
        cutPoint?.Disconnect(gameLoop);
        foreach (var holder in _graphAssignableCache) holder.currentInstance.OrNull()?.Cut(cutID, gameLoop);
    }

    public void UnCut(string cutID)
    {
        cuts.Remove(cutID);
        _graphCutables.GetValueOrDefault(cutID)?.Connect();
        foreach (var holder in _graphAssignableCache) holder.currentInstance.OrNull()?.UnCut(cutID);
    }

    public void UnCutAll()
    {
        cuts.Clear();
        foreach (var (_, cutPoint) in _graphCutables) cutPoint.Connect();
        foreach (var holder in _graphAssignableCache) holder.currentInstance.OrNull()?.UnCutAll();
    }
}
