/*
 * Drives a nested graph from the parent tree's executions. The first execution after a reset
 * starts an instance, and each one updates it while the node is running. The result arrives
 * through OnGraphFinish, which writes it to status for OnExecute to return. A reset stops the
 * instance and then unbinds the mapped variables.
 */
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs another graph as if it were one node, and ends with its result.</summary>
[Name("Sub Graph")]
public sealed class BTNestedGraphNode : BTNode, IGraphAssignable, IOnGraphOwnerChanged, IOnGraphStopHandler
{
    [DocSerializeAs] BBParameter1<Graph?> _subGraph = new();
    [DocSerializeAs] List<BBMappingParameter>? _variablesMap;

    Action<bool, GameLoop>? onFinish;

    public Graph? subGraph { get => _subGraph.value; set => _subGraph.value = value; }
    public Graph? currentInstance { get; set; }
    public Func<bool, Graph?> TakeGraph { get; set; } = null!;
    public Action<Graph> ReturnGraph { get; set; } = null!;
    public BBParameter subGraphParameter { get => _subGraph; init => _subGraph = (BBParameter1<Graph?>)value; }
    public List<BBMappingParameter>? variablesMap { get => _variablesMap; set => _variablesMap = value; }

    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional) => this.PassOwnerToSubGraph(gameLoop, decisional);
    public void OnGraphStopped(GameLoop gameLoop) => this.TryStopSubGraphNode(gameLoop);

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (subGraph.IsMissing()) return Status.Optional;
        if (status == Status.Resting)
        {
            // Set before the start because OnGraphFinish ignores a finish unless the node is
            // running, and the graph may finish while starting.
            status = Status.Running;
            if (!this.StartSubGraphNode(gameLoop, onFinish ??= OnGraphFinish)) return Status.Optional;
        }
        // Tested again because a graph that finished during its start has already been handed to
        // ReturnGraph.
        if (status == Status.Running) currentInstance!.UpdateGraph(gameLoop);
        return status;
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        this.TryStopSubGraphNode(gameLoop);
        this.UnbindMappedVariables();
    }

    void OnGraphFinish(bool success, GameLoop gameLoop)
    {
        // Once a result is recorded, a further finish neither replaces it nor returns the instance
        // again.
        if (status != Status.Running) return;
        ReturnGraph(currentInstance!);
        status = success ? Status.Success : Status.Failure;
    }
}
