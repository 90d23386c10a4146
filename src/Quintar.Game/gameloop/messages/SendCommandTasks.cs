/*
 * Turns a performed action into one call on the game loop. Two of the actions lock or unlock
 * commands for a target object; the others build a new command record and hand it to
 * AddCommandToAll. Parameter values are read at the moment of performing, so assigning a parameter
 * later does not alter a command that was already sent.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Loop;

/// <summary>Makes the target deaf to commands until it is unlocked.</summary>
public sealed class LockCommandOnGameObject : InstantAction
{
    public BBParameter1<SceneObject> target = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.LockCommand(target.value);
}

public sealed class UnlockCommandOnGameObject : InstantAction
{
    public BBParameter1<SceneObject> target = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.UnLockCommand(target.value);
}

public sealed class SendAlarmCommandToAll : InstantAction
{
    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommandToAll(new AlarmCommand());
}

public sealed class SendFollowCommandToAll : InstantAction
{
    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommandToAll(new FollowCommand());
}

public sealed class SendResetCommandToAll : InstantAction
{
    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommandToAll(new ResetCommand());
}

public sealed class SendGatePassedCommandToAll : InstantAction
{
    public BBParameter1<Gate> gate = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommandToAll(new GatePassedCommand(gate.value));
}

public sealed class SendSpeedValuesCommandToAll : InstantAction
{
    public BBParameter1<float> walkSpeed = new(), runSpeed = new();

    /// <summary>
    /// Both speeds travel in one record, so a receiver never has to combine a new walk speed with
    /// an old run speed.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommandToAll(new SpeedValuesCommand(walkSpeed.value, runSpeed.value));
}
