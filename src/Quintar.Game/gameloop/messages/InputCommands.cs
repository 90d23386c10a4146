namespace Quintar.Loop;

// What the player asks of a character. The input handlers send them; so do graphs that steer a character themselves.

public record struct MoveCommand(Vector2 direction) : ICommand;

/// <summary>The direction is zero for an attack straight ahead.</summary>
public record struct AttackCommand(Vector2 direction) : ICommand;

public record struct PullPushCommand(Vector2 direction) : ICommand;

public record struct CraneMoveCommand(Vector2 direction) : ICommand;

public record struct JumpCommand(JumpCommand.Mode mode) : ICommand
{
    public enum Mode { FORWARD, ON_SPOT }
}

/// <summary>Starts or keeps up aiming at a square zone, placed ahead of the thrower.</summary>
public record struct AimCommand(float aimZoneSize, Vector2 aimZonePosition, float speedTarget) : ICommand;

/// <summary>The aim stick.</summary>
public record struct AimTargetCommand(Vector2 target) : ICommand;

public record struct FlyCommand(Vector2 dir) : ICommand;

public record struct ThrowCommand : ICommand;
public record struct PickCommand : ICommand;
public record struct InteractCommand : ICommand;
public record struct CraneInteractCommand : ICommand;
public record struct FlyDashCommand : ICommand;
