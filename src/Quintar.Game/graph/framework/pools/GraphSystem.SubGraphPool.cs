namespace Quintar.Graphs;

public sealed partial class GraphSystem
{
    /// <summary>Lends one nested-graph node its instance, and keeps that bound to the owner between runs.</summary>
    sealed class SubGraphPool(GraphSystem system, IGraphAssignable holder, GraphOwner _graphOwner, GameLoop gameLoop)
    {
        // A sub-graph that comes from a variable is not known until the node runs, and may differ from run to run.
        GraphPool? _graphPool = holder.subGraphParameter is { useBlackboard: false, isNull: false }
            ? system.GetGraphPool(holder.subGraph!)
            : null;

        // The node runs one instance at a time, so handing it back twice cannot lend it twice.
        Graph? idle;

        public Graph? TakeGraph(bool countGraphInPool)
        {
            if (_graphPool?.graphName != holder.subGraph!.Name) SwitchTo(system.GetGraphPool(holder.subGraph));
            if ((idle ??= TakeShared()) is not { primeNode: not null } instance) return null;
            idle = null;
            foreach (var cutID in holder.graph.cuts) instance.Cut(cutID, gameLoop);
            return instance;
        }

        public void ReturnGraph(Graph instance) => idle = instance.OrNull();

        void SwitchTo(GraphPool pool)
        {
            if (pool == _graphPool) return;
            if (idle is not null) system.RecursiveReturnGraph(idle);
            (_graphPool, idle, holder.currentInstance) = (pool, null, null);
        }

        Graph? TakeShared()
        {
            if (_graphPool!.TakeGraph(gameLoop) is not { } instance) return null;
            instance.OnGraphOwnerChanged(gameLoop, _graphOwner);
            system.AssignGraph(instance, _graphOwner, gameLoop);
            return instance;
        }
    }
}
