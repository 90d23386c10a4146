namespace Quintar.Movement;

/// <summary>Asks for a path to an object, which is planned again as the object moves.</summary>
public record struct AgentPathRequestData(
    SceneObject agent, float agentRadius, Vector3 from, SceneObject target, AgentType agentType, PathCommand outPathCommand,
    bool canTryToFollow, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly void IPathRequest.Fill(DynamicPaths entry)
    {
        entry.Reset(agent, agentType, outPathCommand);
        (entry.target, entry.stoppingDistance, entry.canTryToFollow) = (target, agentRadius, canTryToFollow);
    }
}

/// <summary>Asks for a path to a position.</summary>
public record struct AgentPathToPositionRequestData(
    SceneObject agent, Vector3 from, Vector3 target, AgentType agentType, float stoppingDistance, PathCommand outPathCommand,
    bool canTryToFollow, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly void IPathRequest.Fill(DynamicPaths entry)
    {
        entry.Reset(agent, agentType, outPathCommand);
        (entry.endPosition, entry.stoppingDistance, entry.canTryToFollow) = (target, stoppingDistance, canTryToFollow);
    }
}

/// <summary>Asks for a path to the best spot below or beside an object.</summary>
public record struct AgentPathFollowXRequestData(
    SceneObject agent, float agentRadius, Vector3 from, SceneObject target, AgentType agentType, float maxMatchingDistance,
    PathCommand outPathCommand, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly void IPathRequest.Fill(DynamicPaths entry)
    {
        entry.Reset(agent, agentType, outPathCommand).Following(maxMatchingDistance);
        entry.target = target;
    }
}

/// <summary>Asks for a path to the best spot below or beside a position.</summary>
public record struct AgentPathFollowPositionXRequestData(
    SceneObject agent, float agentRadius, Vector3 from, Vector3 target, AgentType agentType, float maxMatchingDistance,
    PathCommand outPathCommand, Action<PathCommand>? callback) : IData, IPathRequest
{
    readonly void IPathRequest.Fill(DynamicPaths entry)
    {
        entry.Reset(agent, agentType, outPathCommand).Following(maxMatchingDistance);
        entry.endPosition = target;
    }
}

internal interface IPathRequest
{
    SceneObject agent { get; }
    Vector3 from { get; }
    Action<PathCommand>? callback { get; }

    /// <summary>Makes the entry this request's, as a new one would be.</summary>
    void Fill(DynamicPaths entry);
}

/// <summary>An answered request, remembered until its agent arrives. One that another replaces serves a later request.</summary>
internal sealed class DynamicPaths
{
    public SceneObject agent = null!;
    public AgentType agentType;
    public PathCommand cachedPathCommand = null!;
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

    /// <summary>As new, for that agent and command.</summary>
    public DynamicPaths Reset(SceneObject agent, AgentType agentType, PathCommand command)
    {
        (this.agent, this.agentType, cachedPathCommand, target, endPosition) = (agent, agentType, command, null, default);
        (isFollowing, canTryToFollow, maxMatchingDistance, stoppingDistance) = (false, false, 0f, 0f);
        return this;
    }

    public DynamicPaths Following(float maxDistance)
    {
        (isFollowing, canTryToFollow, maxMatchingDistance, stoppingDistance) = (true, true, maxDistance, maxDistance);
        return this;
    }
}
