namespace Quintar.Graphs;

/// <summary>A behaviour graph: both the authored asset and, once copied by a pool, an instance that one owner runs at a time.</summary>
public abstract partial class Graph : Asset, ITaskSystem
{
    [Authored] internal string _serializedGraph = "";
    [Authored] internal int _serializedGraphHash;

    /// <summary>The name as authored, which copies share; a pool knows its instances by it.</summary>
    [Authored] public string cachedName = "";

    /// <summary>0 decides at every tick, r (up to 49) at every r + 1 ticks.</summary>
    [Authored] public int updateRate;

    [Authored] internal List<EngineObject?> _objectReferences = [];

    GraphSource _graphSource = new();

    public GraphSource graphSource => _graphSource;
    public List<Node> allNodes => _graphSource.nodes;
    public List<Connection> allConnections => _graphSource.connections;
    public List<Task> allTasks => _graphSource.allTasks;
    public List<BBParameter> allParameters => _graphSource.allParameters;

    /// <summary>The graph's own variables. Look-ups go on into <see cref="parentBlackboard"/>.</summary>
    public IBlackboard blackboard => localBlackboard;

    public IBlackboard? parentBlackboard { get; private set; }
    public EngineObject contextObject => this;

    /// <summary>The decision maker that the graph was last bound to.</summary>
    public IDecisional runningDecisional { get; private set; } = null!;

    public abstract Type baseNodeType { get; }
    public abstract bool requiresPrimeNode { get; }
    public abstract bool isTree { get; }
    public abstract bool allowBlackboardOverrides { get; }

    BlackboardSource localBlackboard => _graphSource.localBlackboard;

    /// <summary>The graph that an owner, node, connection, task or graph-local blackboard belongs to.</summary>
    public static Graph? GetElementGraph(object? element) => element switch
    {
        GraphOwner owner => owner.graph,
        Graph graph => graph,
        IGraphElement part => part.graph,
        Task task => task.ownerSystem as Graph,
        BlackboardSource variables => variables.engineContextObject as Graph,
        _ => null,
    };

    /// <summary>Chains the graph's variables to a parent and binds every task parameter anew.</summary>
    public void UpdateReferences(IBlackboard? parent, bool force = false)
    {
        if (parentBlackboard == parent && !force) return;
        parentBlackboard = parent;
        localBlackboard.parent = parent != localBlackboard && allowBlackboardOverrides ? parent : null;
        localBlackboard.engineContextObject = this;
        foreach (var parameter in allParameters) parameter.bb = localBlackboard;
        UpdateTasksOwner();
    }

    public void UpdateTasksOwner()
    {
        foreach (var task in allTasks) task.SetOwnerSystem(this);
    }
}
