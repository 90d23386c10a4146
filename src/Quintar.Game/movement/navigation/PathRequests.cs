namespace Quintar.Movement;

/// <summary>Asks for a path to an object, which is planned again as the object moves.</summary>
public record struct AgentPathRequestData(
    SceneObject agent, float agentRadius, Vector3 from, SceneObject target, AgentType agentType, PathCommand outPathCommand,
    bool canTryToFollow, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly DynamicPaths IPathRequest.ToEntry() =>
        new(agent, agentType, outPathCommand) { target = target, stoppingDistance = agentRadius, canTryToFollow = canTryToFollow };
}

/// <summary>Asks for a path to a position.</summary>
public record struct AgentPathToPositionRequestData(
    SceneObject agent, Vector3 from, Vector3 target, AgentType agentType, float stoppingDistance, PathCommand outPathCommand,
    bool canTryToFollow, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly DynamicPaths IPathRequest.ToEntry() => new(agent, agentType, outPathCommand)
    {
        endPosition = target, stoppingDistance = stoppingDistance, canTryToFollow = canTryToFollow,
    };
}

/// <summary>Asks for a path to the best spot below or beside an object.</summary>
public record struct AgentPathFollowXRequestData(
    SceneObject agent, float agentRadius, Vector3 from, SceneObject target, AgentType agentType, float maxMatchingDistance,
    PathCommand outPathCommand, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly DynamicPaths IPathRequest.ToEntry() =>
        new DynamicPaths(agent, agentType, outPathCommand) { target = target }.Following(maxMatchingDistance);
}

/// <summary>Asks for a path to the best spot below or beside a position.</summary>
public record struct AgentPathFollowPositionXRequestData(
    SceneObject agent, float agentRadius, Vector3 from, Vector3 target, AgentType agentType, float maxMatchingDistance,
    PathCommand outPathCommand, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly DynamicPaths IPathRequest.ToEntry() =>
        new DynamicPaths(agent, agentType, outPathCommand) { endPosition = target }.Following(maxMatchingDistance);
}

internal interface IPathRequest
{
    SceneObject agent { get; }
    Vector3 from { get; }
    Action<PathCommand>? callback { get; }

    DynamicPaths ToEntry();
}

/// <summary>An answered request, remembered until its agent arrives.</summary>
internal sealed class DynamicPaths(SceneObject agent, AgentType agentType, PathCommand command)
{
    public readonly SceneObject agent = agent;
    public readonly AgentType agentType = agentType;
    public readonly PathCommand cachedPathCommand = command;
    public SceneObject? target;

    /// <summary>The position asked for, or where the target object was last seen.</summary>
    public Vector3 endPosition;
    public bool isFollowing, canTryToFollow;
    public float maxMatchingDistance, stoppingDistance;

    public bool dynamicTarget => target is not null;

    public Vector3 Goal => target?.Transform.Position ?? endPosition;

    public bool IsOrphaned => agent.IsMissing() || target is { IsDestroyed: true };

    public bool HasArrived =>
        (isFollowing ? MathF.Abs(Goal.x - agent.Transform.Position.x) : Vector3.Distance(Goal, agent.Transform.Position)) < 1;

    public DynamicPaths Following(float maxDistance)
    {
        (isFollowing, canTryToFollow, maxMatchingDistance, stoppingDistance) = (true, true, maxDistance, maxDistance);
        return this;
    }
}
