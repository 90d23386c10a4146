/*
 * Moves graph instances between a table of pools and the owners in the scene. Initialize readies
 * the preloaded instances and starts the active owners; later instantiation and activation take
 * the same path through BindAndStart, which stops the owner, takes an instance, wires its
 * nested-graph nodes and starts it with TakeBack as callback. TakeBack returns the instance
 * together with the nested ones it holds.
 */
namespace Quintar.Graphs;

/// <summary>Lends pooled graph instances to the level's owners, starts them, and takes them back when they stop.</summary>
public sealed partial class GraphSystem
    : ISystem, IInitializable, IOnActiveGameObjectHandler, IOnInstantiateGameObjectHandler, IMemoryHandler
{
    readonly OrderedDictionary<string, GraphPool> _pools = [];

    public void Initialize(GameLoop gameLoop)
    {
        foreach (var pool in _pools.Values.ToArray()) pool.InitializePreload(gameLoop);
        foreach (var owner in _allGraphOwner.ToArray())
        {
            if (owner.IsMissing()) Log.Error("Null Graph Owner detected, please fix");
            else if (!owner.Object.ActiveInHierarchy) owner.graph = null;
            else if (!owner.isRunning) BindAndStart(gameLoop, owner);
        }
    }

    public void OnInstantiate(GameLoop gameLoop, SceneObject gameObject)
    {
        foreach (var owner in gameObject.Under<GraphOwner>())
        {
            (owner.blackboard as Blackboard)?.TrySelfDeserialize();
            // An inactive owner has only its blackboard read here; it is bound when
            // OnActiveGameObject reports it activated.
            if (owner.Object.ActiveInHierarchy) BindAndStart(gameLoop, owner);
        }
    }

    public void OnActiveGameObject(GameLoop gameLoop, SceneObject gameObject, bool activated)
    {
        foreach (var owner in gameObject.Under<GraphOwner>())
        {
            if (activated) BindAndStart(gameLoop, owner);
            else owner.StopBehaviour(gameLoop);
        }
    }

    public void OnDestroy(GameLoop gameLoop, SceneObject gameObject) => OnActiveGameObject(gameLoop, gameObject, activated: false);

    public void ReleaseMemory()
    {
        foreach (var pool in _pools.Values) Assets.Release(pool.asyncLoadAsset);
    }

    // One faulty graph must not keep the level's other owners, or the level, from starting.
    void BindAndStart(GameLoop gameLoop, GraphOwner owner)
    {
        try
        {
            // Stopping comes first because BindGraph overwrites owner.graph, and TakeBack can only
            // return the instance it finds there.
            owner.StopBehaviour(gameLoop);
            (owner.blackboard as Blackboard)?.TrySelfDeserialize();
            if (BindGraph(gameLoop, owner)) owner.StartGraph(gameLoop, (_, _) => TakeBack(owner));
        }
        catch (Exception exception)
        {
            // With the field cleared, a later TakeBack finds nothing, so it does not put the
            // failed instance back into a pool.
            owner.graph = null;
            Log.Exception(exception, owner);
        }
    }

    bool BindGraph(GameLoop gameLoop, GraphOwner owner)
    {
        if ((owner.graph = GetGraph(gameLoop, owner.OriginalGraphGUID)) is not { } graph) return false;
        AssignGraph(graph, owner, gameLoop);
        graph.OnGraphOwnerChanged(gameLoop, owner);
        return true;
    }

    Graph? GetGraph(GameLoop gameLoop, string guid)
    {
        if (!_pools.TryGetValue(guid, out var pool)) _pools[guid] = pool = new(guid);
        return pool.TakeGraph(gameLoop);
    }

    void AssignGraph(Graph graph, GraphOwner owner, GameLoop gameLoop)
    {
        foreach (var holder in graph.SubGraphHolders)
        {
            // The lender is tied to this node and this owner. For a sub-graph that is set
            // directly, making the lender also finds or builds its pool.
            var lender = new SubGraphPool(this, holder, owner, gameLoop);
            (holder.TakeGraph, holder.ReturnGraph) = (lender.TakeGraph, lender.ReturnGraph);
        }
    }

    /// <summary>
    /// The table has two kinds of keys: asset keys for graphs loaded by reference, and names for
    /// pools built from a sub-graph. Searching the pools by graph name first lets a sub-graph share
    /// one that was loaded by key.
    /// </summary>
    GraphPool GetGraphPool(Graph subGraph) =>
        PoolNamed(subGraph.Name) ?? _pools.GetValueOrDefault(subGraph.Name) ?? (_pools[subGraph.Name] = new(subGraph));

    GraphPool? PoolNamed(string graphName)
    {
        foreach (var (_, pool) in _pools)
        {
            if (pool.graphName == graphName) return pool;
        }
        return null;
    }

    void TakeBack(GraphOwner owner)
    {
        if (owner.graph is { } graph) RecursiveReturnGraph(graph);
        owner.graph = null;
    }

    /// <summary>
    /// A graph whose name matches no pool is dropped, but its nested instances are still visited.
    /// Clearing currentInstance keeps a second pass from pushing the same nested instance again.
    /// </summary>
    void RecursiveReturnGraph(Graph graph)
    {
        PoolNamed(graph.cachedName)?.ReturnGraph(graph);
        foreach (var holder in graph.SubGraphHolders)
        {
            if (holder.currentInstance.Exists()) RecursiveReturnGraph(holder.currentInstance);
            holder.currentInstance = null;
        }
    }
}
