using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

[Name("Invert")]
public sealed class Inverter : BTDecorator
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => ExecuteChild(blackboard, gameLoop) switch
    {
        Status.Success => Status.Failure,
        Status.Failure => Status.Success,
        var other => other,
    };
}

[Name("Remap")]
public sealed class Remapper : BTDecorator
{
    public RemapStatus successRemap = RemapStatus.Success, failureRemap = RemapStatus.Failure;

    public enum RemapStatus
    {
        Failure,
        Success,
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => ExecuteChild(blackboard, gameLoop) switch
    {
        Status.Success => (Status)successRemap,
        Status.Failure => (Status)failureRemap,
        var other => other,
    };
}

/// <summary>Lets its child run, and makes the outcome irrelevant to the parent.</summary>
public sealed class Optional : BTDecorator
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status == Status.Resting) ResetChild(gameLoop);
        return ExecuteChild(blackboard, gameLoop) == Status.Running ? Status.Running : Status.Optional;
    }
}

/// <summary>Lets several parents share a subtree, which starts afresh for each.</summary>
public sealed class Merge : BTDecorator
{
    public override int maxInConnections => Unlimited;

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status != Status.Running) ResetChild(gameLoop);
        return ExecuteChild(blackboard, gameLoop);
    }
}

/// <summary>Resets its child as soon as it ends, so that the next execution runs it again.</summary>
[Name("Reset"), StoredAs(nameof(ResetDecorator))]
public sealed class ResetDecorator : BTDecorator
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        var result = ExecuteChild(blackboard, gameLoop);
        ResetChildIfFinished(gameLoop);
        return result;
    }
}

/// <summary>Only passes its child through: tasks act for the graph's owner, so there is no agent to override.</summary>
[Name("Override Agent")]
public sealed class Setter : BTDecorator
{
    public bool revertToOriginal;
    public BBParameter1<SceneObject?> newAgent = new(null);

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => ExecuteChild(blackboard, gameLoop);
}
