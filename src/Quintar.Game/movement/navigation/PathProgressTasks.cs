using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>Moves on to the next instruction; fails past the last.</summary>
public sealed class GetNextPathInstruction : ActionTask
{
    public BBParameter1<PathCommand> pathCommand = new();
    public BBParameter1<PathInstruction> outInstruction = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        var path = pathCommand.value;
        var hasNext = path.currentInstructionIndex + 1 < path.instructionCount;
        if (hasNext) outInstruction.value = path.instructions[++path.currentInstructionIndex];
        EndAction(hasNext, gameLoop);
    }
}

/// <summary>Starts a path over after it was planned again. It keeps running when the command brings no new destination.</summary>
public sealed class UpdatePath : ActionTask
{
    public BBParameter1<PathCommand> currentPathCommand = new();
    public BBParameter1<PathInstruction> currentPathInstruction = new();
    public BBParameter1<UpdatePathCommand> updatePathCommand = new();
    public BBParameter1<int> outInstructionsCount = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (!updatePathCommand.value.updateDestination) return;
        var path = currentPathCommand.value;
        if (path.instructionCount > 0) currentPathInstruction.value = path.instructions[path.currentInstructionIndex = 0];
        outInstructionsCount.value = path.instructionCount;
        EndAction(gameLoop);
    }
}

/// <summary>Rewinds a path that was replaced under the instruction being carried out.</summary>
public sealed class SanityCheckUpdatePath : InstantAction
{
    public BBParameter1<PathCommand> pathCommand = new();
    public BBParameter1<PathInstruction> currentPathInstruction = new();
    public bool updateInstruction;

    protected override void Perform(GameLoop gameLoop)
    {
        var path = pathCommand.value;
        if (path.currentInstructionIndex == -1)
        {
            path.currentInstructionIndex = 0;
            if (updateInstruction && path.instructionCount > 0) currentPathInstruction.value = path.instructions[0];
        }
        else if (path.Current != currentPathInstruction.value)
        {
            path.currentInstructionIndex = -1;
        }
    }
}

public sealed class HasPathSucceded : ConditionTask
{
    public BBParameter1<PathCommand?> pathCommand = new();

    protected override bool OnCheck(GameLoop gameLoop) => pathCommand.value is { succeed: true };
}

public sealed class CheckPathInstructionIsLast : ConditionTask
{
    public BBParameter1<PathCommand> currentPathCommand = new();

    protected override bool OnCheck(GameLoop gameLoop) =>
        currentPathCommand.value.currentInstructionIndex + 1 >= currentPathCommand.value.instructionCount;
}

/// <summary>Marks where an author wants to see a path. It has no effect in the game.</summary>
public sealed class DebugDrawPath : ActionTask
{
    public BBParameter1<PathCommand> pathCommand = new();
    public BBParameter1<PathInstruction> pathInstruction = new();
    public BBParameter1<SceneObject> agent = new();
}
