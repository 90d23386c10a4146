using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Keeps its branch closed for some of the owner's ticks after it has succeeded or been interrupted.</summary>
public abstract class AbstractDelayGuard : BTDecorator, IOnGraphOwnerChanged
{
    // A deadline on one owner's clock: it outlasts resets, but means nothing to the next owner of a pooled graph.
    int _timer;
    IDecisional? timedOwner;

    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional)
    {
        if (decisional != timedOwner) (_timer, timedOwner) = (0, decisional);
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status != Status.Running && _timer >= Now(gameLoop)) return Status.Failure;
        var result = ExecuteChild(blackboard, gameLoop);
        if (result == Status.Success) Close(gameLoop);
        return result;
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        if (status == Status.Running) Close(gameLoop);
    }

    protected abstract int NextDelay();

    void Close(GameLoop gameLoop) => _timer = Now(gameLoop) + NextDelay();
    int Now(GameLoop gameLoop) => gameLoop.GetTickCount(graph.runningDecisional);
}

[Name("DelayGuard"), StoredAs(nameof(DelayGuardDecorator))]
public sealed class DelayGuardDecorator : AbstractDelayGuard
{
    public BBParameter1<int> delayTick = new();

    protected override int NextDelay() => delayTick.value;
}

/// <summary>Each delay is drawn from x up to, but not including, y.</summary>
[Name("RandomDelayGuard"), StoredAs(nameof(DelayGuardDecorator_Random))]
public sealed class DelayGuardDecorator_Random : AbstractDelayGuard
{
    public BBParameter1<Vector2Int> delayTick = new();

    protected override int NextDelay() => Rng.Range(delayTick.value.x, delayTick.value.y);
}
