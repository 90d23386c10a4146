/*
 * Turns the first player's input into movement, graph values and conditions. The tasks read
 * through FirstPlayer, which looks up the player and the action again at each read, so nothing
 * here holds on to an input object between ticks. Results leave through the tasks' own parameters,
 * and the conditions write theirs as a side effect of being checked. Left and right are reduced to
 * -1 and 1, by Sides where a zero has already been dealt with.
 */
using Quintar.Engine.Input;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Walks or runs straight from the stick, without commands, until it is stopped.</summary>
public sealed class MoveWithInputAction : RecordAction<ContinuousMovementData>
{
    public BBParameter1<SplineTerrain> terrain = new();
    public BBParameter1<Transform> target = new();
    public BBParameter1<float> walkSpeed = new(), runSpeed = new();
    public BBParameter1<float> walkThreshold = 0f, runThreshold = 0.5f;
    public BBParameter1<float> acceleration = new();
    int gameLoopID;

    /// <summary>
    /// Each update pushes again and keeps the id that comes back, since OnStop can end the movement
    /// only by the latest one.
    /// </summary>
    protected override void OnUpdate(GameLoop gameLoop) => gameLoopID = Push(gameLoop);

    protected override void OnStop(GameLoop gameLoop) => gameLoop.StopProcessing(gameLoopID);

    protected override ContinuousMovementData MakeRecord(GameLoop gameLoop)
    {
        var x = FirstPlayer.Action("move").ReadVector().x;
        // The walk threshold is tested first and is itself still standing, while the run threshold
        // already runs. With the defaults 0 and 0.5, a stick at 0 gives 0, at -0.3 the walk speed
        // and at -0.5 the run speed; the side then makes the last two negative.
        var speed = MathF.Abs(x) <= walkThreshold.value ? 0 : MathF.Abs(x) >= runThreshold.value ? runSpeed.value : walkSpeed.value;
        return new(target.value, terrain.value, speed * Sides.Of(x), acceleration.value);
    }
}

/// <summary>The output keeps the last side that the stick was pushed to.</summary>
public sealed class GetMovementDirectionAction : InstantAction
{
    public BBParameter1<string> keyValue = new();
    public BBParameter1<int> outValue = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var side = MathF.Sign(FirstPlayer.Action(keyValue.value).ReadVector().x);
        // A centred stick has sign 0 and is skipped, which is what preserves the last side. The
        // second test avoids writing a value that is already there.
        if (side != 0 && side != outValue.value) outValue.value = side;
    }
}

public sealed class GetMoveSpeedAction : InstantAction
{
    public BBParameter1<string> keyValue = new();
    public BBParameter1<float> outValue = new();

    protected override void Perform(GameLoop gameLoop) => outValue.value = MathF.Abs(FirstPlayer.Action(keyValue.value).ReadVector().x);
}

public sealed class ChangeInputMapAction : InstantAction
{
    public BBParameter1<string> mapName = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // With no current map the name compares as null, so a named map is still switched to. A
        // map that is already current is not switched to again.
        if (FirstPlayer.Player.CurrentMap?.Name != mapName.value) FirstPlayer.Player.SwitchMap(mapName.value);
    }
}

public sealed class Condition_ButtonInput : ConditionTask
{
    public BBParameter1<string> inputName = new();
    public BBParameter1<bool> buttonValue = false;

    /// <summary>
    /// The assignment is also the result, so buttonValue is refreshed when the check fails too.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => buttonValue.value = FirstPlayer.Action(inputName.value).IsPressed;
}

/// <summary>True when the stick is off centre sideways.</summary>
public sealed class Condition_CheckVector2Input : ConditionTask
{
    public BBParameter1<string> inputName = new();
    public BBParameter1<Vector2> vectorDirection = Vector2.Zero;

    /// <summary>
    /// The whole vector is stored but x alone decides: a stick at (0, 1) gives false and still
    /// leaves (0, 1) in vectorDirection.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => (vectorDirection.value = FirstPlayer.Action(inputName.value).ReadVector()).x != 0;
}

/// <summary>The button attacks the way that the character moves; a swipe, the way that it goes.</summary>
public sealed class Condition_CheckAttackInput : ConditionTask
{
    public BBParameter1<string> swipeInputName = new(), buttonInputName = new();
    public BBParameter1<int> attackDirection = 0;
    public BBParameter1<int> moveDirection = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // The button is tested first, so it wins when both inputs arrive together. A swipe of -0.2
        // becomes -1. With neither, attackDirection keeps its earlier value.
        if (FirstPlayer.Action(buttonInputName.value).ReadFloat() != 0) attackDirection.value = moveDirection.value;
        else if (FirstPlayer.Action(swipeInputName.value).ReadVector().x is not 0 and var x) attackDirection.value = Sides.Of(x);
        else return false;
        return true;
    }
}

file static class FirstPlayer
{
    public static InputPlayer Player => InputPlayer.First ?? throw new InvalidOperationException("There is no input player to read from.");

    public static InputAction Action(string name) => Player.Actions[name];
}
