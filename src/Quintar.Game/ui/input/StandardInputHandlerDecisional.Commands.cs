/*
 * Turns the command types that can be bound to input actions into new command objects, with one
 * overload for each kind of input: vector, axis and button. TakeDecision filters out readings at
 * rest before it calls them, so they make a command for whatever value they get. The button
 * overload is an instance method because aim commands take the handler's authored zone and speed.
 */
namespace Quintar.UI;

/// <summary>
/// Move, MoveLadder and MoveAim all become a MoveCommand, so a receiver cannot tell them apart by
/// the command's type.
/// </summary>
public enum Vector2CommandType { Move, MoveLadder, MoveAim, Attack, AimTarget, PullPush, CraneMove, Fly }

public enum ButtonCommandType
{
    AttackButton, Throw, Jump, PickPlace, Aim, ContinuousAim, ContinuousGrab, Interact, LadderInteractTap, LayerGateInteractTap,
    CraneInteract, ContinuousCraneInteract, FlyLeft, FlyRight, FlyDash,
}

/// <summary>
/// Both have tap forms among the button types, which set isTap instead of passing on a direction.
/// </summary>
public enum AxisCommandType { LadderInteract, LayerGateInteract }

public sealed partial class StandardInputHandlerDecisional
{
    /// <summary>
    /// Vectors go in as read, without normalizing: (0.3, 0.4) gives a command of length 0.5.
    /// TakeDecision builds plain Move itself and comes here for the other types.
    /// </summary>
    public static ICommand CommandFromEnum(Vector2CommandType commandType, Vector2 value) => commandType switch
    {
        Vector2CommandType.Move or Vector2CommandType.MoveLadder or Vector2CommandType.MoveAim => new MoveCommand { direction = value },
        Vector2CommandType.Attack => new AttackCommand { direction = value },
        Vector2CommandType.AimTarget => new AimTargetCommand { target = value },
        Vector2CommandType.PullPush => new PullPushCommand { direction = value },
        Vector2CommandType.CraneMove => new CraneMoveCommand { direction = value },
        Vector2CommandType.Fly => new FlyCommand { dir = value },
        _ => throw NoCommandFor(commandType),
    };

    /// <summary>
    /// The sign is kept, so readings of -1 and 1 give the same command with opposite directions.
    /// </summary>
    public static ICommand CommandFromEnum(AxisCommandType commandType, float value) => commandType switch
    {
        AxisCommandType.LadderInteract => new LadderInteractCommand { direction = value },
        AxisCommandType.LayerGateInteract => new LayerGateInteractCommand { direction = value },
        _ => throw NoCommandFor(commandType),
    };

    /// <summary>No command carries how hard its button is pressed. There is none at all for flying left or right.</summary>
    public ICommand CommandFromEnum(ButtonCommandType commandType, float value) => commandType switch
    {
        ButtonCommandType.AttackButton => new AttackCommand(),
        ButtonCommandType.Throw => new ThrowCommand(),
        ButtonCommandType.Jump => new JumpCommand { mode = JumpCommand.Mode.ON_SPOT },
        ButtonCommandType.PickPlace => new PickCommand(),
        ButtonCommandType.Aim or ButtonCommandType.ContinuousAim =>
            new AimCommand { aimZoneSize = _aimTargetZoneSize, aimZonePosition = _aimTargetZonePosition, speedTarget = _speedTarget },
        ButtonCommandType.ContinuousGrab or ButtonCommandType.Interact => new InteractCommand(),
        ButtonCommandType.LadderInteractTap => new LadderInteractCommand { isTap = true },
        ButtonCommandType.LayerGateInteractTap => new LayerGateInteractCommand { isTap = true },
        ButtonCommandType.CraneInteract or ButtonCommandType.ContinuousCraneInteract => new CraneInteractCommand(),
        ButtonCommandType.FlyDash => new FlyDashCommand(),
        _ => throw NoCommandFor(commandType),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that a switch arm can use it in a throw
    /// expression.
    /// </summary>
    static ArgumentOutOfRangeException NoCommandFor(Enum commandType) =>
        new(nameof(commandType), commandType, "No command is made for this input.");
}
