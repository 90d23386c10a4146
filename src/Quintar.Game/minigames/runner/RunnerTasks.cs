/*
 * Graph tasks that change a runner's speed, read its direction, test the ends of its area and
 * shift an object off its resting place. They take inputs from graph parameters and leave results
 * in out parameters, so the graph decides their order. A speed change travels as one command
 * value, which one task packs and another applies.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.MiniGames;

/// <summary>The messages with which a run ends.</summary>
public enum RunnerMessageCommand { None, EndSuccess, EndFailure }

public enum SpeedModificationType { Add, Multiply }

public record struct SpeedModificationCommand([property: Authored] SpeedModificationType type, [property: Authored] float value) : ICommand;

public sealed class CreateSpeedModificationCommand : InstantAction
{
    public BBParameter1<SpeedModificationType> type = new();
    public BBParameter1<float> value = new();
    public BBParameter1<SpeedModificationCommand> outCommand = new();

    protected override void Perform(GameLoop gameLoop) => outCommand.value = new(type.value, value.value);
}

/// <summary>
/// The old speed is only read, and the result goes to outNewSpeed. From 0.2, Multiply by 1.5 gives
/// 0.3 and Add of 0.05 gives 0.25.
/// </summary>
public sealed class ModifyRunnerSpeed : InstantAction
{
    public BBParameter1<float> speed = new();
    public BBParameter1<SpeedModificationCommand> command = new();
    public BBParameter1<float> outNewSpeed = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (type, amount) = command.value;
        if (type == SpeedModificationType.Multiply) outNewSpeed.value = speed.value * amount;
        else if (type == SpeedModificationType.Add) outNewSpeed.value = speed.value + amount;
    }
}

/// <summary>1 or -1. A stick that points neither way counts as forward.</summary>
public sealed class GetRunnerMovementInputDirectionAction : InstantAction
{
    public BBParameter1<MoveCommand> moveCommand = new();
    public BBParameter1<int> outInputDirection = new();

    protected override void Perform(GameLoop gameLoop) => outInputDirection.value = moveCommand.value.direction.x >= 0f ? 1 : -1;
}

/// <summary>True when the runner is at an end of the running area and pushes on outwards.</summary>
public sealed class CheckIfRunnerBoundariesReached : ConditionTask
{
    public const string Min = "MinPosition", Max = "MaxPosition";

    public BBParameter1<SceneObject> target = new();
    public BBParameter1<int> inputDirection = new();
    public BBParameter1<PointReference> pointReference = new();

    /// <summary>
    /// Only the end being pushed towards is tested, so a runner at or past one end can still turn
    /// back. With Min at -5 and the runner at -5.2, direction -1 gives true, while direction 1
    /// looks at Max alone.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => inputDirection.value switch
    {
        < 0 => target.value.Transform.Position.x <= pointReference.value.GetPosition(Min).x,
        > 0 => target.value.Transform.Position.x >= pointReference.value.GetPosition(Max).x,
        _ => false,
    };
}

/// <summary>
/// Offsets count from where the object first stood, so running this twice with the same offset does
/// not add up.
/// </summary>
public sealed class OffsetTransform : InstantAction
{
    public BBParameter1<OffsetTransitor> offsetTransitor = new();
    public BBParameter1<Vector3> offset = new();
    public BBParameter1<float> time = new();

    protected override void Perform(GameLoop gameLoop) => offsetTransitor.value.TransitToOffset(offset.value, time.value);
}

/// <summary>
/// Jumps back at once, ending any easing still under way.
/// </summary>
public sealed class ResetTransformOffset : InstantAction
{
    public BBParameter1<OffsetTransitor> offsetTransitor = new();

    protected override void Perform(GameLoop gameLoop) => offsetTransitor.value.ResetTransform();
}
