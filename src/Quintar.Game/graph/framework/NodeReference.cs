namespace Quintar.Graphs;

public interface INodeReference
{
    Type type { get; }

    Node? Get(Graph graph);
    void Set(Node? node);
}

/// <summary>A node that points at another node of its graph.</summary>
public interface IHaveNodeReference
{
    INodeReference targetReference { get; }
}

/// <summary>A stored reference to a node by its UID. It is looked up once, whether or not the node is found.</summary>
[StoredAs("Trellwork.Framework.NodeReference`1"), DocForward(nameof(_targetNodeUID))]
public sealed class NodeReference<T> : INodeReference where T : Node
{
    [DocSerializeAs] string? _targetNodeUID;
    WeakReference<T?>? target;

    public Type type => typeof(T);

    public T? Get(Graph graph)
    {
        target ??= new(graph.GetAllNodesOfType<T>().FirstOrDefault(node => node.UID == _targetNodeUID));
        return target.TryGetTarget(out var found) ? found : null;
    }

    public void Set(T? node) => (target, _targetNodeUID) = (new(node), node?.UID);

    Node? INodeReference.Get(Graph graph) => Get(graph);
    void INodeReference.Set(Node? node) => Set((T?)node);
}
