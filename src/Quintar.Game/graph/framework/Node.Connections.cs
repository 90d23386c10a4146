using System.Runtime.CompilerServices;

namespace Quintar.Graphs;

public abstract partial class Node
{
    /// <summary>A connection limit that never blocks.</summary>
    public const int Unlimited = -1;

    // Made when first needed, so that a leaf has no list of children, and reading a document can lay out the lists that every
    // decision walks apart from those that only authoring and cutting read.
    List<Connection>? _inConnections, _outConnections;

    public List<Connection> inConnections => _inConnections ?? Made(out _inConnections);

    /// <summary>In order: that of a tree's children, or of a state's transitions.</summary>
    public List<Connection> outConnections => _outConnections ?? Made(out _outConnections);

    public abstract int maxInConnections { get; }
    public abstract int maxOutConnections { get; }
    public abstract Type outConnectionType { get; }
    public abstract bool allowAsPrime { get; }
    public abstract bool canSelfConnect { get; }

    public static bool AreNodesConnected(Node a, Node b) => a.IsParentOf(b) || b.IsParentOf(a);

    /// <summary>An end that the connection being re-linked already has is exempt from that end's limit.</summary>
    public static bool IsNewConnectionAllowed(Node? source, Node? target, Connection? relinked = null)
    {
        if (source is null || target is null || (source == target && !source.canSelfConnect)) return false;
        if (relinked?.sourceNode != source && IsFull(source.outConnections, source.maxOutConnections)) return false;
        if (relinked?.targetNode != target && IsFull(target.inConnections, target.maxInConnections)) return false;
        return source.CanConnectToTarget(target) & target.CanConnectFromSource(source);
    }

    public Node[] GetParentNodes() => [.. inConnections.Select(connection => connection.sourceNode)];
    public Node[] GetChildNodes() => [.. outConnections.Select(connection => connection.targetNode)];
    public bool IsChildOf(Node parent) => inConnections.Exists(connection => connection.sourceNode == parent);
    public bool IsParentOf(Node child) => outConnections.Exists(connection => connection.targetNode == child);

    /// <summary>Called once the connection is in the list.</summary>
    public virtual void OnChildConnected(int index) { }

    /// <summary>Called while the connection is still in the list.</summary>
    public virtual void OnChildDisconnected(int index) { }

    public virtual void OnParentConnected(int index) { }
    public virtual void OnParentDisconnected(int index) { }

    protected virtual bool CanConnectToTarget(Node target) => true;
    protected virtual bool CanConnectFromSource(Node source) => true;

    /// <summary>The connections that end here, without making a list for a node that has none.</summary>
    internal IReadOnlyList<Connection> parents => (IReadOnlyList<Connection>?)_inConnections ?? [];

    /// <summary>The connections that start here, without making a list for a node that has none.</summary>
    internal IReadOnlyList<Connection> children => (IReadOnlyList<Connection>?)_outConnections ?? [];

    /// <summary>Empties both lists without making them.</summary>
    internal void ForgetConnections()
    {
        _inConnections?.Clear();
        _outConnections?.Clear();
    }

    // Apart, so that the getters stay small enough to be inlined where every decision reads them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<Connection> Made(out List<Connection> list) => list = [];

    static bool IsFull(List<Connection> connections, int limit) => limit != Unlimited && connections.Count >= limit;
}
