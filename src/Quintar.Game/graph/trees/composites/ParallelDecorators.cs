using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Waits for all its children to reach one result. Under the failure policy a single success ends it with success;
/// under the success policy a single failure starts all of them over.</summary>
[Name("Parallel_AllToStatus"), StoredAs(nameof(ParallelDecorator_AllToStatus))]
public sealed class ParallelDecorator_AllToStatus : BTComposite
{
    public ParallelPolicy policy;

    public enum ParallelPolicy
    {
        Failure,
        Success,
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        for (var i = 0; i < outConnections.Count; i++) ExecuteChild(i, blackboard, gameLoop);
        var wanted = (Status)policy;
        var firstOther = FirstResultOtherThan(wanted);
        if (firstOther is not (null or Status.Success or Status.Failure)) return Status.Running;
        Reset(gameLoop);
        return firstOther == Status.Failure ? Status.Running : firstOther ?? wanted;
    }

    Status? FirstResultOtherThan(Status wanted)
    {
        foreach (var child in outConnections)
        {
            if (child.status != wanted) return child.status;
        }
        return null;
    }
}

/// <summary>Ends, interrupting the others, with the first child that gives a result that the policy names.</summary>
[Name("Parallel_FirstToStatus"), StoredAs(nameof(ParallelDecorator_FirstToStatus))]
public sealed class ParallelDecorator_FirstToStatus : BTComposite
{
    public ParallelPolicy policy;

    public enum ParallelPolicy
    {
        FirstFailure,
        FirstSuccess,
        FirstSuccessOrFailure,
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        for (var i = 0; i < outConnections.Count; i++)
        {
            var result = ExecuteChild(i, blackboard, gameLoop);
            if (!MeetsPolicy(result)) continue;
            Reset(gameLoop);
            return result;
        }
        return Status.Running;
    }

    bool MeetsPolicy(Status result) =>
        (result == Status.Success && policy != ParallelPolicy.FirstFailure)
            || (result == Status.Failure && policy != ParallelPolicy.FirstSuccess);
}

/// <summary>Keeps all its children going, each starting over whenever it ends.</summary>
[Name("Parallel_Forever"), StoredAs(nameof(ParallelDecorator_Forever))]
public sealed class ParallelDecorator_Forever : BTComposite
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        for (var i = 0; i < outConnections.Count; i++)
        {
            var child = outConnections[i];
            if (ExecuteChild(i, blackboard, gameLoop) != Status.Running) child.Reset(gameLoop);
        }
        return Status.Running;
    }
}
