/*
 * Executes the child, then an optional action when the result is a watched one, and returns either
 * the child's result or the action's. While the action is Running the node reports Running,
 * whatever returnMode says.
 */
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs an action when its child comes to a watched result.</summary>
public sealed class Monitor : BTDecorator, ITaskAssignable1<ActionTask>
{
    public MonitorMode monitorMode;
    public ReturnStatusMode returnMode;
    [DocSerializeAs] ActionTask? _action;

    /// <summary>
    /// Resting means that the action has not run since the last reset; the child's result is then
    /// returned even in NewDecoratorActionStatus mode.
    /// </summary>
    Status decoratorActionStatus = Status.Resting;

    /// <summary>
    /// IsWatched casts Failure and Success to Status, so their numbers must match; AnyStatus is
    /// handled before the cast and covers everything but Running.
    /// </summary>
    public enum MonitorMode
    {
        Failure = 0,
        Success = 1,
        AnyStatus = 10,
    }

    public enum ReturnStatusMode
    {
        OriginalDecoratedChildStatus,
        NewDecoratorActionStatus,
    }

    public Quintar.Graphs.Task? task { get => _action; set => _action = (ActionTask?)value; }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        var result = ExecuteChild(blackboard, gameLoop);
        if (_action is null) return result;
        if (result != status && IsWatched(result) && (decoratorActionStatus = _action.Execute(gameLoop)) == Status.Running)
            return Status.Running;
        return returnMode == ReturnStatusMode.NewDecoratorActionStatus && decoratorActionStatus != Status.Resting
            ? decoratorActionStatus
            : result;
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        _action?.EndAction(true, gameLoop);
        decoratorActionStatus = Status.Resting;
    }

    bool IsWatched(Status result) => monitorMode == MonitorMode.AnyStatus ? result != Status.Running : result == (Status)monitorMode;
}
