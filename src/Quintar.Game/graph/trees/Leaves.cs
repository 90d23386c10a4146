/*
 * Leaves that each hand their work to one task. The action leaves execute theirs while resting or
 * running and then repeat the stored status, whereas the condition leaf checks afresh each time. A
 * reset passes down to the task as an interrupt or a disable.
 */
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs an action, then keeps reporting its result until it is reset.</summary>
[Name("Action")]
public sealed class ActionNode : BTNode, ITaskAssignable1<ActionTask>
{
    [DocSerializeAs] ActionTask? _action;

    public ActionTask? action { get => _action; set => _action = value; }
    public Quintar.Graphs.Task? task { get => _action; set => _action = (ActionTask?)value; }
    public override string name => base.name.ToUpperInvariant();

    /// <summary>
    /// An ActionList is replaced by a copy of its members; with no action assigned, the array holds
    /// a single null.
    /// </summary>
    public ActionTask?[] GetSubTasks() => _action is ActionList list ? [.. list.actions] : [_action];

    public override void OnGraphPaused(GameLoop gameLoop) => _action?.Pause(gameLoop);

    /// <summary>
    /// If the action runs once and then succeeds, a third execution returns Success without calling
    /// it.
    /// </summary>
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) =>
        _action is null ? Status.Optional : status is Status.Resting or Status.Running ? _action.Execute(gameLoop) : status;

    protected override void OnReset(GameLoop gameLoop) => _action?.Interrupt(gameLoop);
}

/// <summary>An <see cref="ActionNode"/> that must have its action.</summary>
[Name("Action_Single"), StoredAs(nameof(ActionNode_Single))]
public sealed class ActionNode_Single : BTNode
{
    /// <summary>
    /// Must be assigned before the node is paused, executed or reset, as none of these checks for
    /// null.
    /// </summary>
    public ActionTask action = null!;

    public override void OnGraphPaused(GameLoop gameLoop) => action.Pause(gameLoop);

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) =>
        status is Status.Resting or Status.Running ? action.Execute(gameLoop) : status;

    protected override void OnReset(GameLoop gameLoop) => action.Interrupt(gameLoop);
}

/// <summary>Asks a condition at every execution; it never runs.</summary>
[Name("Condition")]
public sealed class ConditionNode : BTNode, ITaskAssignable1<ConditionTask>
{
    [DocSerializeAs] ConditionTask? _condition;

    public ConditionTask? condition { get => _condition; set => _condition = value; }
    public Quintar.Graphs.Task? task { get => _condition; set => _condition = (ConditionTask?)value; }
    public override string name => base.name.ToUpperInvariant();

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (_condition is null) return Status.Optional;
        // Enabled only on the first execution after a reset, so a Wait of 30 enabled at tick 100
        // fails through 129 and succeeds from 130.
        if (status == Status.Resting) _condition.Enable(gameLoop);
        return _condition.Check(gameLoop) ? Status.Success : Status.Failure;
    }

    protected override void OnReset(GameLoop gameLoop) => _condition?.Disable(gameLoop);
}
