using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Fails when no child succeeds.</summary>
public sealed class Selector : ConfigurableComposite
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => Select(FirstChild, blackboard, gameLoop);
}

/// <summary>A selector in which an earlier child can take over from a later one at any execution.</summary>
[StoredAs(nameof(Selector_Dynamic))]
public sealed class Selector_Dynamic : OrderedComposite
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => Select(0, blackboard, gameLoop);
}

/// <summary>A selector that sticks to the child it chose until it is reset, even when that child goes on to fail.</summary>
[StoredAs(nameof(Selector_Simple))]
public sealed class Selector_Simple : BTComposite, IOnGraphStartHandler
{
    Connection? lastConnection;

    public void OnGraphStarted(GameLoop gameLoop) => OnReset(gameLoop);

    public override void OnChildDisconnected(int index)
    {
        if (outConnections[index] == lastConnection) lastConnection = index > 0 ? outConnections[index - 1] : null;
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (lastConnection is not null) return lastConnection.Execute(blackboard, gameLoop);
        for (var i = 0; i < outConnections.Count; i++)
        {
            lastConnection = outConnections[i];
            if (ExecuteChild(i, blackboard, gameLoop) is Status.Success or Status.Running) return status;
        }
        lastConnection = null;
        return status;
    }

    protected override void OnReset(GameLoop gameLoop) => lastConnection = null;
}

/// <summary>A selector that moves the child that succeeded to the back, for the rest of the graph's life.</summary>
public sealed class FlipSelector : BTComposite
{
    int current;

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        for (var i = current; i < outConnections.Count; i++)
        {
            var child = outConnections[i];
            var result = ExecuteChild(i, blackboard, gameLoop);
            if (result == Status.Running) current = i;
            if (result == Status.Success && outConnections.Remove(child)) outConnections.Add(child);
            if (result is Status.Running or Status.Success) return result;
        }
        return Status.Failure;
    }

    protected override void OnReset(GameLoop gameLoop) => current = 0;
}

/// <summary>Runs its first child when the condition holds, else its second.</summary>
public sealed class BinarySelector : BTComposite, ITaskAssignable1<ConditionTask>
{
    public bool dynamic;
    [DocSerializeAs] ConditionTask? _condition;

    int succeedIndex;

    public Quintar.Graphs.Task? task { get => _condition; set => _condition = (ConditionTask?)value; }
    public override int maxOutConnections => 2;

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (_condition is null || outConnections.Count < 2) return Status.Optional;
        if (status == Status.Resting) _condition.Enable(gameLoop);
        if (dynamic || status == Status.Resting)
        {
            var previous = succeedIndex;
            succeedIndex = _condition.Check(gameLoop) ? 0 : 1;
            if (succeedIndex != previous) outConnections[previous].Reset(gameLoop);
        }
        return ExecuteChild(succeedIndex, blackboard, gameLoop);
    }

    protected override void OnReset(GameLoop gameLoop) => _condition?.Disable(gameLoop);
}
