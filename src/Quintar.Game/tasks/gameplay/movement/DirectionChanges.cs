using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tasks;

// Those with an output write it only when the direction differs, so a graph can use them to detect a change.
public sealed class CheckAttackDirectionSameAsMoveDirection : ConditionTask
{
    public BBParameter1<AttackCommand> attackCommand = new();
    public BBParameter1<int> outMoveDirection = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var x = attackCommand.value.direction.x;
        if (x == 0 || Sides.Of(x) == outMoveDirection.value) return true;
        outMoveDirection.value = Sides.Of(x);
        return false;
    }
}

/// <summary>True when the move goes against the way that the target faces.</summary>
public sealed class CheckDifferentDirectionFromMoveCommand : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<MoveCommand> moveCommand = new();
    public BBParameter1<int> outDirection = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var side = Sides.Of(moveCommand.value.direction.x);
        if (side == (int)gameLoop.FacingOf(target.value)) return false;
        outDirection.value = side;
        return true;
    }
}

/// <summary>True once each time that the move changes sides.</summary>
public sealed class CheckDifferentMoveDirectionFromInputCommand : ConditionTask
{
    public BBParameter1<MoveCommand> moveCommand = new();
    public BBParameter1<int> outDirection = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var side = Sides.Of(moveCommand.value.direction.x);
        if (side == outDirection.value) return false;
        outDirection.value = side;
        return true;
    }
}

/// <summary>True for a push, false for a pull.</summary>
public sealed class CheckPushDirection : ConditionTask
{
    public BBParameter1<PullPushCommand> pullPushCommand = new();
    public BBParameter1<int> characterDirection = new();

    protected override bool OnCheck(GameLoop gameLoop) => Sides.Of(pullPushCommand.value.direction.x) == characterDirection.value;
}

/// <summary>True when the target moved sideways in the last tick. From the first check on, its position stays simulated.</summary>
public sealed class CheckIfSimulatedPositionChanged : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<int> outDirection = new();
    GameLoop.SimulatedPosition? held;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (held?.Transform != target.value.Transform) held = gameLoop.GetSimulatedPosition(target.value.Transform);
        var step = held.GetVelocity().x;
        if (step == 0) return false;
        outDirection.value = Sides.Of(step);
        return true;
    }
}
