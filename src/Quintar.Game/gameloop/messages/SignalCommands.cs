using Quintar.Interaction;
using Quintar.World;

namespace Quintar.Loop;

/// <summary>An object was tapped.</summary>
public record struct ClickCommand(SceneObject clickedGameObject) : ICommand;

/// <summary>Makes a character play an action for some ticks.</summary>
public record struct CharacterActionCommand(CharacterState actionState, int actionTicks) : ICommand;

public record struct SpeedValuesCommand(float walkSpeed, float runSpeed) : ICommand;

public record struct GatePassedCommand(Gate gate) : ICommand;

public record struct AlarmCommand : ICommand;

public record struct FollowCommand : ICommand;

public record struct ResetCommand : ICommand;

/// <summary>A shake: the offsets along y and x over its time, which the curves take as 0 to 1.</summary>
public record struct ShakeObjectCommand(Curve shakingCurveY, Curve shakingCurveX, float shakeTime) : ICommand;
