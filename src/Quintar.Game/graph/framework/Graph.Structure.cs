namespace Quintar.Graphs;

public abstract partial class Graph
{
    // Read at every update; every change of the node list passes through UpdateNodeIDs or a read of a document, which forget it.
    Node? _primeNode;

    /// <summary>The root of a tree or the start state of a machine: the first node, when it can be one.</summary>
    public Node? primeNode
    {
        get => _primeNode ??= allNodes is [{ allowAsPrime: true } first, ..] ? first : null;
        set
        {
            if (value == primeNode || value is not { allowAsPrime: true } || !allNodes.Contains(value)) return;
            if (isRunning)
            {
                var gameLoop = ServiceProvider.GetService<GameLoop>()!;
                primeNode?.Reset(gameLoop);
                value.Reset(gameLoop);
            }
            allNodes.Remove(value);
            allNodes.Insert(0, value);
            UpdateNodeIDs(alsoReorderList: true);
        }
    }

    public T AddNode<T>() where T : Node => (T)AddNode(typeof(T))!;

    /// <summary>None when the type is not a node of this kind of graph.</summary>
    public Node? AddNode(Type nodeType) => nodeType.IsSubclassOf(baseNodeType) ? Append(Node.Create(this, nodeType)!) : null;

    public T AddNode<T>(T node) where T : Node
    {
        node.Validate(this);
        return Append(node);
    }

    public void RemoveNode(Node node, GameLoop? gameLoop)
    {
        if (!allNodes.Contains(node)) return;
        node.OnDestroy();
        while (node.inConnections is [.., var incoming]) RemoveConnection(incoming, gameLoop);
        while (node.outConnections is [.., var outgoing]) RemoveConnection(outgoing, gameLoop);
        allNodes.Remove(node);
        UpdateNodeIDs(alsoReorderList: false);
    }

    /// <summary>None when either node does not allow the connection.</summary>
    public Connection? ConnectNodes(Node source, Node target, int sourceIndex = Connection.Append, int targetIndex = Connection.Append)
    {
        if (!Node.IsNewConnectionAllowed(source, target)) return null;
        var connection = Connection.Create(source, target, sourceIndex, targetIndex);
        UpdateNodeIDs(alsoReorderList: false);
        return connection;
    }

    public void RemoveConnection(Connection connection, GameLoop? gameLoop)
    {
        if (gameLoop is null) Log.Error("[Trellwork] Missing gameloop in editor");
        else connection.Reset(gameLoop);
        connection.OnDestroy();
        connection.Disconnect();
        UpdateNodeIDs(alsoReorderList: false);
    }

    /// <summary>Numbers the nodes depth first: from the prime node, then from the other roots, then whatever is left.</summary>
    public void UpdateNodeIDs(bool alsoReorderList)
    {
        _primeNode = null;
        HashSet<Node> seen = [];
        List<Node> numbered = [];
        if (primeNode is { } prime) Number(prime);
        foreach (var node in allNodes.OrderBy(node => Math.Sign(node.parents.Count) - node.priority)) Number(node);
        if (alsoReorderList) (_graphSource.nodes, _primeNode) = (numbered, null);

        void Number(Node node)
        {
            if (!seen.Add(node)) return;
            node.ID = numbered.Count;
            numbered.Add(node);
            var children = node.children;
            for (var i = 0; i < children.Count; i++) Number(children[i].targetNode);
        }
    }

    T Append<T>(T node) where T : Node
    {
        allNodes.Add(node);
        primeNode ??= node;
        UpdateNodeIDs(alsoReorderList: false);
        return node;
    }
}
