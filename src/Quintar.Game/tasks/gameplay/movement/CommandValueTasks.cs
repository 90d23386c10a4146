/*
 * Turns input commands into speeds and yes-or-no answers that a graph can branch on. Most of the
 * tasks read one command from a bound variable, but the crank check takes the latest turn out of a
 * command buffer. The conditions change nothing; the speed action writes its result to an output
 * variable.
 */
using Quintar.Graphs;

namespace Quintar.Tasks;

public sealed class GetMoveSpeedFromInputCommandAction : InstantAction
{
    public BBParameter1<MoveCommand> moveCommand = new();
    public BBParameter1<float> walkSpeed = new(), runSpeed = new(), runThreshold = new(), outSpeed = new();

    /// <summary>
    /// The result is one of two speeds, never a blend. With a threshold of 0.5, a length of 0.5
    /// already runs and 0.49 walks; a centred stick then gives the walk speed too, not zero.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        outSpeed.value = moveCommand.value.direction.Length >= runThreshold.value ? runSpeed.value : walkSpeed.value;
}

/// <summary>True when one measure of a move is at least a value.</summary>
public sealed class CheckMoveCommandValues : ConditionTask
{
    public enum CheckType { XMinAbs, XMin, YMinAbs, YMin, MagnitudeMin }

    public BBParameter1<MoveCommand> moveCommand = new();
    public CheckType checkType;
    /// <summary>
    /// The comparison includes equality, so this must stay above zero: at 0, the absolute and
    /// magnitude checks would pass for a centred stick.
    /// </summary>
    public float value = 0.001f;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var stick = moveCommand.value.direction;
        // The signed cases look one way only. With a value of 0.5, an x of -0.8 passes XMinAbs but
        // fails XMin.
        return checkType switch
        {
            CheckType.XMinAbs => MathF.Abs(stick.x) >= value,
            CheckType.XMin => stick.x >= value,
            CheckType.YMinAbs => MathF.Abs(stick.y) >= value,
            CheckType.YMin => stick.y >= value,
            CheckType.MagnitudeMin => stick.Length >= value,
            _ => false,
        };
    }
}

public sealed class CheckJumpCommandMode : ConditionTask
{
    public BBParameter1<JumpCommand> jumpCommand = new();
    public JumpCommand.Mode mode;

    protected override bool OnCheck(GameLoop gameLoop) => jumpCommand.value.mode == mode;
}

/// <summary>True when the stick is off centre on one of the chosen axes.</summary>
public sealed class CheckCraneMoveDirection : ConditionTask
{
    public BBParameter1<CraneMoveCommand> craneMoveCommand = new();
    public BBParameter1<bool> xAxis = false, yAxis = false;

    /// <summary>
    /// There is no dead zone, so the slightest deflection counts. With neither axis chosen, the
    /// answer is false.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        (xAxis.value && craneMoveCommand.value.direction.x != 0) || (yAxis.value && craneMoveCommand.value.direction.y != 0);
}

/// <summary>True when the tick's last turn of the crank goes the way of <c>minDirection</c>, and further.</summary>
public sealed class CheckCircularInteractCommandDirection : CommandCondition
{
    public float minDirection;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (commandBuffer.value is null)
        {
            Log.Error("[BT] commandBuffer is null in CheckCircularInteractCommandDirection");
            return false;
        }
        // Without a turn in the buffer the answer is false. The size must exceed the minimum, not
        // just equal it: with minDirection at -0.5, a turn of -0.6 passes, while -0.5 and 0.6 both
        // fail.
        return commandBuffer.value.GetLast(out CircularInteractCommand turn) &&
            Sides.Of(turn.direction) == Sides.Of(minDirection) && MathF.Abs(turn.direction) > MathF.Abs(minDirection);
    }
}
