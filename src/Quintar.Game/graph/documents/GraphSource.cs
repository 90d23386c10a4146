namespace Quintar.Graphs;

/// <summary>The root of a graph document. Reading it gathers every task and parameter below it.</summary>
public sealed class GraphSource : ISerializationCollector
{
    [DocSerializeAs("type")] string? _type;
    [DocSerializeAs("nodes")] List<Node> _nodes = [];
    [DocSerializeAs("connections")] List<Connection>? _connections;
    [DocSerializeAs("localBlackboard")] BlackboardSource _localBlackboard = new();

    public string? type => _type;
    public List<Node> nodes { get => _nodes; internal set => _nodes = value; }
    public List<Connection> connections => _connections ?? [];
    public BlackboardSource localBlackboard { get => _localBlackboard; internal set => _localBlackboard = value; }
    public List<Task> allTasks { get; private set; } = [];
    public List<BBParameter> allParameters { get; private set; } = [];

    public GraphSource Pack(Graph graph)
    {
        _type = graph.GetType().StoredName();
        _connections = [.. _nodes.SelectMany(node => node.outConnections)];
        return this;
    }

    /// <summary>
    /// Rebuilds the links that documents do not store. The order of the connections is the order of each node's children.
    /// </summary>
    public GraphSource Unpack(Graph graph)
    {
        if (_connections is null) throw new InvalidDataException("The document has no connections");
        _localBlackboard.engineContextObject = graph;
        foreach (var (index, node) in _nodes.Index())
        {
            node.ForgetConnections();
            (node.graph, node.ID) = (graph, index);
        }
        // A node that failed to read is not in the list, so nothing would initialise it: its connections go with it.
        _connections.RemoveAll(connection => connection.sourceNode.graph != graph || connection.targetNode.graph != graph);
        Link(_nodes, _connections);
        if (graph.isTree && HasCycle()) throw new InvalidDataException("The connections of the tree run in a circle");
        graph.UpdateTasksOwner();
        return this;
    }

    // Every decision walks the lists of children, so they are made here, in node order and each with exactly the room it needs,
    // and the lists of parents, which only authoring and cutting read, after them: grown a link at a time, a list takes room for
    // four, and mixed with the rest it spreads a level's trees over that much more memory. A node that can have no children, as
    // a tree's leaf, gets no list of them.
    static void Link(List<Node> nodes, List<Connection> connections)
    {
        var (children, parents) = (new int[nodes.Count], new int[nodes.Count]);
        foreach (var connection in connections)
        {
            children[connection.sourceNode.ID]++;
            parents[connection.targetNode.ID]++;
        }
        foreach (var node in nodes)
        {
            if (node.maxOutConnections != 0 || children[node.ID] > 0) node.outConnections.Capacity = children[node.ID];
        }
        foreach (var node in nodes)
        {
            if (node.maxInConnections != 0 || parents[node.ID] > 0) node.inConnections.Capacity = parents[node.ID];
        }
        foreach (var connection in connections)
        {
            connection.sourceNode.outConnections.Add(connection);
            connection.targetNode.inConnections.Add(connection);
        }
    }

    void ISerializationCollector.OnPush(ISerializationCollector? parent) => (allTasks, allParameters) = ([], []);
    void ISerializationCollector.OnPop(ISerializationCollector? parent) { }

    void ISerializationCollector.OnCollect(ISerializationCollectable collectable, int depth)
    {
        if (collectable is Task task) allTasks.Add(task);
        if (collectable is BBParameter parameter) allParameters.Add(parameter);
    }

    // Executing a circle would overflow the stack, which nothing can catch. Peeling off roots leaves exactly the circles.
    bool HasCycle()
    {
        var parentsLeft = _nodes.ConvertAll(node => node.parents.Count);
        var peeled = _nodes.FindAll(node => node.parents.Count == 0);
        for (var i = 0; i < peeled.Count; i++)
        {
            var children = peeled[i].children;
            for (var j = 0; j < children.Count; j++)
            {
                if (--parentsLeft[children[j].targetNode.ID] == 0) peeled.Add(children[j].targetNode);
            }
        }
        return peeled.Count < _nodes.Count;
    }
}
