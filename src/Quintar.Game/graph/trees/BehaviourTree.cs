using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>A graph that executes its root once per update, and stops the first time that the root is not running.</summary>
public sealed class BehaviourTree : Graph
{
    static BehaviourTree() => ProcessState.OnReset(() => onRootStatusChanged = null);

    public static event Action<BehaviourTree, Status>? onRootStatusChanged;

    public Status rootStatus { get; private set; } = Status.Resting;

    public override Type baseNodeType => typeof(BTNode);
    public override bool requiresPrimeNode => true;
    public override bool isTree => true;
    public override bool allowBlackboardOverrides => true;

    protected override void OnGraphStarted(GameLoop gameLoop) => rootStatus = primeNode!.status;

    protected override void OnGraphUpdate(GameLoop gameLoop)
    {
        var wasRunning = isRunning;
        var result = Tick(blackboard, gameLoop);
        // A task may have had the tree stopped and pooled in this pass; what the rest of the pass started must not reach the next owner.
        if (wasRunning && !isRunning) ResetNodes(gameLoop);
        else if (result != Status.Running) Stop(gameLoop, result == Status.Success);
    }

    Status Tick(IBlackboard variables, GameLoop gameLoop)
    {
        var (root, before) = (primeNode!, rootStatus);
        if (before != Status.Running) root.Reset(gameLoop);
        rootStatus = root.Execute(variables, gameLoop);
        if (rootStatus != before) onRootStatusChanged?.Invoke(this, rootStatus);
        return rootStatus;
    }
}
