using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs its children in order until one runs or gives the deciding result: the core of sequencers and selectors.</summary>
public abstract class OrderedComposite : BTComposite
{
    protected int lastRunningNodeIndex;

    public override void OnChildDisconnected(int index)
    {
        if (index <= lastRunningNodeIndex && lastRunningNodeIndex > 0) lastRunningNodeIndex--;
    }

    public override void OnChildConnected(int index)
    {
        var shifted = lastRunningNodeIndex + 1;
        if (index < shifted && shifted < outConnections.Count && outConnections[shifted].status == Status.Running)
            lastRunningNodeIndex = shifted;
    }

    protected override void OnReset(GameLoop gameLoop) => lastRunningNodeIndex = 0;

    protected Status Sequence(int first, IBlackboard blackboard, GameLoop gameLoop) =>
        RunUntil(Status.Failure, first, blackboard, gameLoop) ?? Status.Success;
    protected Status Select(int first, IBlackboard blackboard, GameLoop gameLoop) =>
        RunUntil(Status.Success, first, blackboard, gameLoop) ?? Status.Failure;

    /// <summary>When a child before the running one takes over, those after it are interrupted.</summary>
    Status? RunUntil(Status deciding, int first, IBlackboard blackboard, GameLoop gameLoop)
    {
        for (var i = first; i < outConnections.Count; i++)
        {
            var result = ExecuteChild(i, blackboard, gameLoop);
            if (result != deciding && result != Status.Running) continue;
            for (var later = i + 1; later <= lastRunningNodeIndex; later++) outConnections[later].Reset(gameLoop);
            // The child may have had itself cut, and the list be shorter now.
            if (result == Status.Running && i < outConnections.Count) lastRunningNodeIndex = i;
            return result;
        }
        return null;
    }
}

/// <summary>An ordered composite whose policy is authored.</summary>
public abstract class ConfigurableComposite : OrderedComposite, IOnGraphStartHandler
{
    /// <summary>Whether the earlier children are executed again while a later one runs.</summary>
    public bool dynamic;

    /// <summary>Whether the children are shuffled at each reset.</summary>
    public bool random;

    protected int FirstChild => dynamic ? 0 : lastRunningNodeIndex;

    public void OnGraphStarted(GameLoop gameLoop) => OnReset(gameLoop);

    protected override void OnReset(GameLoop gameLoop)
    {
        base.OnReset(gameLoop);
        if (random) ObjectUtils.Shuffle(outConnections);
    }
}
