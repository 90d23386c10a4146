using System.Runtime.CompilerServices;

namespace Quintar.Graphs;

/// <summary>A node that runs another graph. The graph system gives it the two functions that lend it instances.</summary>
public interface IGraphAssignable : IGraphElement
{
    /// <summary>An instance of the sub-graph, bound to the same owner and cut like its parent; none when it cannot be run.</summary>
    Func<bool, Graph?> TakeGraph { get; set; }

    Action<Graph> ReturnGraph { get; set; }

    /// <summary>The authored asset.</summary>
    Graph? subGraph { get; set; }

    /// <summary>The instance taken last; it stays set after it has been handed back.</summary>
    Graph? currentInstance { get; set; }

    BBParameter subGraphParameter { get; }
    List<BBMappingParameter>? variablesMap { get; set; }

    string SubGraphName => subGraph!.cachedName;
}

/// <summary>Starting, stopping and variable mapping, shared by the nested-graph nodes of trees and state machines.</summary>
public static class IGraphAssignableExtensions
{
    /// <summary>False when there is nothing to run: no sub-graph, one that cannot be read, or one without a prime node.</summary>
    public static bool StartSubGraphNode(this IGraphAssignable holder, GameLoop gameLoop, Action<bool, GameLoop>? callback)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (holder.subGraph.IsMissing() || holder.TakeGraph(true) is not { } instance) return false;
        holder.currentInstance = instance;
        holder.InitializeBBParameterMapping(instance);
        holder.TryWriteAndBindMappedVariables();
        instance.StartGraph(holder.graph.blackboard.parent, gameLoop, callback);
        return true;
    }

    public static void TryStopSubGraphNode(this IGraphAssignable holder, GameLoop gameLoop)
    {
        if (holder.currentInstance.OrNull() is not { isRunning: true } instance) return;
        holder.ReturnGraph(instance);
        instance.Stop(gameLoop);
    }

    public static void TryStopSubGraph(this IGraphAssignable holder, GameLoop gameLoop) => holder.currentInstance.OrNull()?.Stop(gameLoop);
    public static void TryPauseSubGraph(this IGraphAssignable holder, GameLoop gameLoop) =>
        holder.currentInstance.OrNull()?.Pause(gameLoop);
    public static void TryResumeSubGraph(this IGraphAssignable holder, GameLoop gameLoop) =>
        holder.currentInstance.OrNull()?.Resume(gameLoop);

    public static void PassOwnerToSubGraph(this IGraphAssignable holder, GameLoop gameLoop, IDecisional decisional)
    {
        if (holder.currentInstance.OrNull() is not { } instance) return;
        holder.InitializeBBParameterMapping(instance);
        instance.OnGraphOwnerChanged(gameLoop, decisional);
    }

    public static void InitializeBBParameterMapping(this IGraphAssignable holder, Graph instance)
    {
        if (!instance.allowBlackboardOverrides || holder.variablesMap is null) return;
        foreach (var mapping in holder.variablesMap)
        {
            if (!mapping.BBParameter.isNone)
                mapping.targetSubVariable = instance.blackboard.GetVariableByID(mapping.targetSubGraphVariableID);
        }
    }

    public static void TryWriteAndBindMappedVariables(this IGraphAssignable holder)
    {
        if (holder.variablesMap is null) return;
        foreach (var mapping in holder.variablesMap) mapping.WriteAndBind();
    }

    public static void UnbindMappedVariables(this IGraphAssignable holder)
    {
        if (holder.variablesMap is null) return;
        foreach (var mapping in holder.variablesMap) mapping.Unbind();
    }
}
