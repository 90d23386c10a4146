using Quintar.Graphs;

namespace Trellwork.Tasks.Conditions;

/// <summary>True from some of the owner's ticks after it was enabled.</summary>
public sealed class Wait : ConditionTask
{
    public BBParameter1<int> _tickCount = new();

    int tickTimer;

    protected override void OnEnable(GameLoop gameLoop) => tickTimer = TickCount(gameLoop) + _tickCount.value;
    protected override bool OnCheck(GameLoop gameLoop) => tickTimer <= TickCount(gameLoop);
}

/// <summary>Waits from x ticks up to, but not including, y.</summary>
public sealed class RandomWait : ConditionTask
{
    public BBParameter1<Vector2Int> randomTickCount = new();

    int tickTimer;

    protected override void OnEnable(GameLoop gameLoop) =>
        tickTimer = TickCount(gameLoop) + Rng.Range(randomTickCount.value.x, randomTickCount.value.y);
    protected override bool OnCheck(GameLoop gameLoop) => tickTimer <= TickCount(gameLoop);
}

/// <summary>True once per period. A period starts at the check after the last true one, so later periods are a tick longer.</summary>
public sealed class Timeout : ConditionTask
{
    public BBParameter1<int> _tickCount = new();

    int tickTimer;
    bool mustRestart;

    protected override void OnEnable(GameLoop gameLoop) => mustRestart = true;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var now = TickCount(gameLoop);
        if (mustRestart) tickTimer = now + _tickCount.value;
        return mustRestart = tickTimer <= now;
    }
}

/// <summary>Whether a deadline that <see cref="Actions.UpdateTimer"/> left in a variable has come.</summary>
public sealed class CheckTimer : ConditionTask
{
    public BBParameter1<int> tickTimer = new();

    protected override bool OnCheck(GameLoop gameLoop) => tickTimer.value <= TickCount(gameLoop);
}

public sealed class Probability : ConditionTask
{
    public BBParameter1<float> probability = 0.5f, maxValue = 1f;

    protected override bool OnCheck(GameLoop gameLoop) => Rng.Range(0f, maxValue.value) <= probability.value;
}

/// <summary>A condition for whoever debugs a graph: nothing sets it while the game runs, so it holds only when inverted.</summary>
public sealed class DebugCondition : ConditionTask
{
    protected override bool OnCheck(GameLoop gameLoop) => false;
}
