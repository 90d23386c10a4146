/*
 * Graph actions that ask PathfindingSystem for a path and wait for it. On execution the base class
 * pushes the record that the subclass makes from its parameters. The system plans into the
 * PathCommand that the record carries and then calls back, which stores the instruction count and
 * ends the action.
 */
using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>
/// Asks for a path and runs until the answer comes. It then succeeds, path or no path: <see cref="HasPathSucceded"/> tells.
/// </summary>
public abstract class PathRequestAction<T> : RecordAction<T> where T : IData
{
    public BBParameter1<SceneObject> selfGameObject = new();
    public BBParameter1<MovementSpecifier> movementSpecifier = new();
    public BBParameter1<AgentType> agentType = new();

    /// <summary>
    /// Read when the record is made, so the path starts from here even if the agent has moved by
    /// the time it is answered.
    /// </summary>
    protected Vector3 From => selfGameObject.value.Transform.Position;

    protected float Width => movementSpecifier.value.width;

    /// <summary>
    /// Keeps the command object the same from one request to the next, so whoever holds it sees the
    /// new path, and PathfindingSystem can tell by it which older entries to drop. Until the answer
    /// comes, a reused command still holds the previous path.
    /// </summary>
    protected static PathCommand Reuse(BBParameter1<PathCommand> output)
    {
        if (output.value is { instructions: not null } existing) return existing;
        return output.value = new PathCommand();
    }

    protected override void OnExecute(GameLoop gameLoop) => Push(gameLoop);

    /// <summary>
    /// The count is stored before the action ends, so that it is there for whatever runs next. It
    /// is a snapshot: planning again for a moving target changes the command's count without
    /// calling this.
    /// </summary>
    protected Action<PathCommand> CountInto(BBParameter1<int> output) => path =>
    {
        output.value = path.instructionCount;
        Succeed();
    };
}

public sealed class GetPathToGameObject : PathRequestAction<AgentPathRequestData>
{
    public BBParameter1<SceneObject> targetGameObject = new();
    /// <summary>
    /// Has no part in the first answer. When the target has moved and no direct path is found,
    /// FollowMovingTarget then tries to follow instead.
    /// </summary>
    public bool canTryToFollow;
    public BBParameter1<int> outInstructionsCount = new();
    public BBParameter1<PathCommand> outPathCommand = new();

    protected override AgentPathRequestData MakeRecord(GameLoop gameLoop) => new(
        selfGameObject.value, Width, From, targetGameObject.value, agentType.value, Reuse(outPathCommand), canTryToFollow,
        CountInto(outInstructionsCount));
}

/// <summary>
/// The position is copied into the record, so a later change of the parameter has no effect until
/// the action is executed again.
/// </summary>
public sealed class GetPathToPosition : PathRequestAction<AgentPathToPositionRequestData>
{
    public BBParameter1<Vector3> targetPosition = new();
    public bool canTryToFollow;
    public BBParameter1<PathCommand> outPathCommand = new();
    public BBParameter1<int> instructionsCount = 0;

    protected override AgentPathToPositionRequestData MakeRecord(GameLoop gameLoop) => new(
        selfGameObject.value, From, targetPosition.value, agentType.value, Width, Reuse(outPathCommand), canTryToFollow,
        CountInto(instructionsCount));
}

public sealed class GetPathToFollowGameObjectOnX : PathRequestAction<AgentPathFollowXRequestData>
{
    public BBParameter1<SceneObject> targetGameObject = new();
    /// <summary>
    /// Becomes both the matching distance and the stopping distance of the entry; the agent's width
    /// is not used for either.
    /// </summary>
    public BBParameter1<float> maxMatchinDistance = new();
    public BBParameter1<PathCommand> outAgentPathExecution = new();
    public BBParameter1<int> outInstructionAmount = new();

    protected override AgentPathFollowXRequestData MakeRecord(GameLoop gameLoop) => new(
        selfGameObject.value, Width, From, targetGameObject.value, agentType.value, maxMatchinDistance.value, Reuse(outAgentPathExecution),
        CountInto(outInstructionAmount));
}

/// <summary>
/// While a request of this kind waits, a newer one from the same agent takes its place, and only
/// the newer one's callback is called.
/// </summary>
public sealed class GetPathToFollowPositionOnX : PathRequestAction<AgentPathFollowPositionXRequestData>
{
    public BBParameter1<Vector3> targetPosition = new();
    public BBParameter1<float> maxMatchinDistance = new();
    public BBParameter1<PathCommand> outAgentPathExecution = new();
    public BBParameter1<int> outInstructionAmount = new();

    protected override AgentPathFollowPositionXRequestData MakeRecord(GameLoop gameLoop) => new(
        selfGameObject.value, Width, From, targetPosition.value, agentType.value, maxMatchinDistance.value, Reuse(outAgentPathExecution),
        CountInto(outInstructionAmount));
}
