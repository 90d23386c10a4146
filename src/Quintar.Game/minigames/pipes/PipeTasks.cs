/*
 * Graph tasks that let a level's logic work on pipes. Connecting and disconnecting add records for
 * PipeSystem to process. Turning goes by command: SendRotatePipeCommand works out the target angle
 * and addresses the pipe's object, and CheckAndExtractRotatePipeCommand reads such a command from
 * a buffer into graph variables.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.MiniGames;

/// <summary>Asks a pipe's graph to turn it to an angle, in degrees.</summary>
public sealed record RotatePipeCommand(DirectionData.Direction rotateDirection, float zRotationTarget) : ICommand;

public sealed class ConnectPipe : InstantAction
{
    public BBParameter1<Pipe> pipe = new();
    public BBParameter1<PipeCircuit> pipeCircuit = new();

    /// <summary>
    /// Leaves placeAtConnexion false, so the pipe is linked where it stands and does not snap.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => gameLoop.AddData(new ConnectPipeData(pipe.value, pipeCircuit.value));
}

public sealed class DisconnectPipe : InstantAction
{
    public BBParameter1<Pipe> pipe = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddData(new DisconnectPipeData(pipe.value));
}

public sealed class GetPipeStartZRotation : InstantAction
{
    public BBParameter1<Pipe> pipe = new();
    public BBParameter1<float> outStartZRotation = new();

    protected override void Perform(GameLoop gameLoop) => outStartZRotation.value = pipe.value.PipeStartZRotation;
}

/// <summary>Has a pipe turn to its start angle plus an offset or, if it would pass the start angle, only as far as that.</summary>
public sealed class SendRotatePipeCommand : InstantAction
{
    public BBParameter1<Pipe> target = new();
    public BBParameter1<float> offsetToZStartingRotation = new();
    public BBParameter1<DirectionData.Direction> direction = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (now, turn) = (target.value.Transform.EulerAngles.z, offsetToZStartingRotation.value);
        var start = Math.Abs((int)target.value.PipeStartZRotation) % 360;
        // The second case covers the wrap from 360 to 0, which the plain comparison misses: from
        // 300 with a turn of 90, a start of 0 is not above 300, yet it is passed.
        var passesStart = turn > 0f ? (now < start && start < now + turn) || (now > 270f && start == 0)
            : now + turn < start && start < now;
        // With a start of 90 and a turn of 90, a pipe at 45 would pass 90 and stops there; from 90
        // it goes on to 180. With a start of 0, a turn of -90 gives -90, sent as 270.
        var goal = passesStart ? start : start + turn;
        gameLoop.AddCommand(target.value.Object, new RotatePipeCommand(direction.value, goal < 0f ? goal + 360f : goal));
    }
}

public sealed class CheckAndExtractRotatePipeCommand : ConditionTask
{
    public BBParameter1<CommandBuffer> commandBuffer = new();
    public BBParameter1<DirectionData.Direction> outDirection = new();
    public BBParameter1<float> outZRotationTarget = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // Without a command the out variables keep their earlier values, so read them only after a
        // true answer.
        if (!commandBuffer.value.GetFirst<RotatePipeCommand>(out var command)) return false;
        (outDirection.value, outZRotationTarget.value) = command;
        return true;
    }
}
