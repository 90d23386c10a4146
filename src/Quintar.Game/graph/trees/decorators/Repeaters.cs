/*
 * Repeats a child across executions, running it at most once in each. A finished child is reset at
 * the start of the next execution, just before it runs again, and the node reports Running in
 * between so that its parent keeps executing it.
 */
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs its child again, at the next execution, until a count or a result is reached.</summary>
[Name("Repeat")]
public sealed class Repeater : BTDecorator
{
    public RepeaterMode repeaterMode;
    public BBParameter1<int> repeatTimes = 1;
    public RepeatUntilStatus repeatUntilStatus = RepeatUntilStatus.Success;

    /// <summary>
    /// Counts the run in progress, hence the start at 1. With repeatTimes 3, runs 1 and 2 give
    /// Running and run 3 gives the child's result; 0 or less still runs once.
    /// </summary>
    int currentIteration = 1;

    public enum RepeaterMode
    {
        RepeatTimes,
        RepeatUntil,
        RepeatForever,
    }

    /// <summary>
    /// Failure and Success are cast to Status by number, so their order matters.
    /// </summary>
    public enum RepeatUntilStatus
    {
        Failure,
        Success,
        SuccessOrFailure,
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        ResetChildIfFinished(gameLoop);
        var result = ExecuteChild(blackboard, gameLoop);
        if (result is Status.Running or Status.Resting || IsLastRun(result)) return result;
        currentIteration++;
        return Status.Running;
    }

    protected override void OnReset(GameLoop gameLoop) => currentIteration = 1;

    bool IsLastRun(Status result) => repeaterMode switch
    {
        RepeaterMode.RepeatTimes => currentIteration >= repeatTimes.value,
        RepeaterMode.RepeatUntil => repeatUntilStatus == RepeatUntilStatus.SuccessOrFailure || (Status)repeatUntilStatus == result,
        _ => false,
    };
}

[Name("Repeat_Forever"), StoredAs(nameof(RepeatDecorator_Forever))]
public sealed class RepeatDecorator_Forever : BTDecorator
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        ResetChildIfFinished(gameLoop);
        ExecuteChild(blackboard, gameLoop);
        return Status.Running;
    }
}
