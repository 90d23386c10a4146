/*
 * Graph tasks that turn one path instruction into what an agent's graph works with: a spot to walk
 * to and a way to face, an end position, a stick direction, a target object, or a yes or no on its
 * type. They share only their parameters and none moves the path on, so the instruction must be
 * put in its parameter first, as GetNextPathInstruction does.
 */
using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>Where to walk for an instruction: to the end of a walk, or to the start of anything else, then facing its way.</summary>
public sealed class GetGoToPositionFromPathInstruction : InstantAction
{
    public BBParameter1<PathInstruction> pathInstruction = new();
    public BBParameter1<Vector2> outPosition = new();
    public BBParameter1<DirectionData.Direction> finalDirection = DirectionData.Direction.ANY;

    protected override void Perform(GameLoop gameLoop)
    {
        var (type, start, end, _) = pathInstruction.value;
        outPosition.value = type == PathInstructionType.GO_TO ? end : start;
        // A step straight up or down, such as a climb from x 3 to x 3, has no side to face, so
        // finalDirection keeps the value it had.
        if (type == PathInstructionType.GO_TO) finalDirection.value = DirectionData.Direction.ANY;
        else if (start.x != end.x) finalDirection.value = DirectionData.GetDirection(end - start);
    }
}

/// <summary>
/// Gives the end of a step whatever its type: for a climb from (2, 0) to (2, 4),
/// GetGoToPositionFromPathInstruction gives (2, 0) and this gives (2, 4).
/// </summary>
public sealed class GetEndPositionFromPathInstruction : InstantAction
{
    public BBParameter1<PathInstruction> pathInstruction = new();
    public BBParameter1<Vector2> outPosition = new();
    public BBParameter1<Vector3> outPosition3D = new();

    protected override void Perform(GameLoop gameLoop) => outPosition.value = outPosition3D.value = pathInstruction.value.endPosition;
}

/// <summary>The way a player would push the stick to carry out an instruction.</summary>
public sealed class GetMoveCommandFromPathInstruction : InstantAction
{
    public BBParameter1<PathInstruction> pathInstruction = new();
    public BBParameter1<SceneObject> selfGameObject = new();
    public BBParameter1<MoveCommand> outMoveCommand = new();

    protected override void Perform(GameLoop gameLoop) =>
        outMoveCommand.value = new MoveCommand { direction = StickFor(pathInstruction.value) };

    /// <summary>
    /// A walk is steered from where the agent stands now, not from the instruction's start. The
    /// third axis is dropped only after normalising, so an offset of (3, 0, 4) gives (0.6, 0).
    /// </summary>
    Vector2 StickFor(PathInstruction instruction) => instruction.type switch
    {
        PathInstructionType.GO_TO => (instruction.endPosition - selfGameObject.value.Transform.Position).Normalized,
        PathInstructionType.CLIMB or PathInstructionType.FALL or PathInstructionType.INTERACT => Vector2.Zero,
        PathInstructionType.LAYER_GATE => Vector2.Up,
        _ => throw new ArgumentOutOfRangeException(nameof(instruction), instruction.type, null),
    };
}

/// <summary>Takes out the gate, or the object to use, that an instruction carries.</summary>
public sealed class GetTargetObjectFromPathInstruction<T> : InstantAction
{
    public BBParameter1<PathInstruction> pathInstruction = new();
    public BBParameter1<T> outTargetObject = new();

    /// <summary>
    /// A step without a target gives null when T is a reference type; a target of an unrelated type
    /// makes the cast throw.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outTargetObject.value = (T)pathInstruction.value.targetObject!;
}

public sealed class CheckPathInstructionType : ConditionTask
{
    public BBParameter1<PathInstruction> currentPathInstruction = new();
    public BBParameter1<PathInstructionType> type = new();

    protected override string info => $"Check path instruction is of type {type.value}";

    protected override bool OnCheck(GameLoop gameLoop) => currentPathInstruction.value.type == type.value;
}
