using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

/// <summary>Ends with the chosen result after some of the owner's ticks; after none, in the execution that starts it.</summary>
public abstract class TickWaitAction : ActionTask
{
    public CompactStatus finishStatus = CompactStatus.Success;

    int tickTimer;

    protected abstract int Ticks();

    protected sealed override void OnExecute(GameLoop gameLoop) => tickTimer = TickCount(gameLoop) + Ticks();

    protected sealed override void OnUpdate(GameLoop gameLoop)
    {
        if (tickTimer <= TickCount(gameLoop)) EndAction(finishStatus == CompactStatus.Success, gameLoop);
    }
}

public sealed class Wait : TickWaitAction
{
    public BBParameter1<int> _tickCount = new();

    protected override int Ticks() => _tickCount.value;
}

/// <summary>Waits from x to y ticks, both included.</summary>
public sealed class RandomWait : TickWaitAction
{
    public BBParameter1<Vector2Int> randomTickCount = new();

    protected override int Ticks() => Rng.Range(randomTickCount.value.x, randomTickCount.value.y + 1);
}

/// <summary>Leaves a deadline in a variable, for <see cref="Conditions.CheckTimer"/>.</summary>
public sealed class UpdateTimer : InstantAction
{
    public BBParameter1<int> tickCount = new(), outTimer = new();

    protected override void Perform(GameLoop gameLoop) => outTimer.value = TickCount(gameLoop) + tickCount.value;
}
