using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Executes all its children at every execution, until its policy is met or all have finished.</summary>
public sealed class Parallel : BTComposite, IOnGraphStartHandler
{
    public ParallelPolicy policy;

    /// <summary>Whether a child that has finished starts over while the others run.</summary>
    public bool dynamic;

    // By connection, not by index, so that cutting and restoring children cannot misalign it.
    readonly List<Connection> finishedConnections = [];

    public enum ParallelPolicy
    {
        FirstFailure,
        FirstSuccess,
        FirstSuccessOrFailure,
    }

    public void OnGraphStarted(GameLoop gameLoop) => OnReset(gameLoop);

    public override void OnChildDisconnected(int index) => finishedConnections.Remove(outConnections[index]);

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        Status? outcome = null;
        for (var i = 0; i < outConnections.Count; i++)
        {
            if (Advance(i, blackboard, gameLoop) && MeetsPolicy(status)) outcome ??= status;
        }
        if (outcome is null && finishedConnections.Count < outConnections.Count) return Status.Running;
        InterruptRunningChildren(gameLoop);
        return outcome ?? policy switch
        {
            ParallelPolicy.FirstFailure => Status.Success,
            ParallelPolicy.FirstSuccess => Status.Failure,
            _ => Status.Running,
        };
    }

    protected override void OnReset(GameLoop gameLoop) => finishedConnections.Clear();

    /// <summary>Executes a child unless it is done for this run, and says whether it did.</summary>
    bool Advance(int index, IBlackboard blackboard, GameLoop gameLoop)
    {
        var child = outConnections[index];
        var finishedBefore = HasFinished(child);
        if (finishedBefore && !dynamic) return false;
        if (finishedBefore && child.status != Status.Running) child.Reset(gameLoop);
        if (ExecuteChild(index, blackboard, gameLoop) != Status.Running && !finishedBefore) finishedConnections.Add(child);
        return true;
    }

    // A connection is itself only; the list's own search would ask each entry through the default comparer.
    bool HasFinished(Connection child)
    {
        foreach (var finished in finishedConnections)
        {
            if (ReferenceEquals(finished, child)) return true;
        }
        return false;
    }

    bool MeetsPolicy(Status result) =>
        (result == Status.Success && policy != ParallelPolicy.FirstFailure)
            || (result == Status.Failure && policy != ParallelPolicy.FirstSuccess);

    void InterruptRunningChildren(GameLoop gameLoop)
    {
        for (var i = 0; i < outConnections.Count; i++)
        {
            if (outConnections[i].status == Status.Running) outConnections[i].Reset(gameLoop);
        }
    }
}
