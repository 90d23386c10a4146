namespace Quintar.Movement;

/// <summary>A static obstacle, and the nav points that it takes out of use.</summary>
public sealed class StaticObstacle
{
    [Authored] public IStaticSplineTerrainObstacle obstacle = null!;
    [Authored] public List<int> navPointsDisabled = [];

    internal StaticObstacle Shifted(int points) =>
        new() { obstacle = obstacle, navPointsDisabled = navPointsDisabled.ConvertAll(index => index + points) };
}

/// <summary>A dynamic obstacle, and the nav points that it closes to all but the agents that may pass it.</summary>
public sealed class DynamicObstacle
{
    [Authored] public IDynamicSplineTerrainObstacle obstacle = null!;
    [Authored] public Vector3 cachedCenter;
    [Authored] public List<int> navPointsDisabled = [];
    [Authored] public int connectedSplineIndex;
    [Authored] public AgentType agentType;

    public float MinX => obstacle.minX;
    public float MaxX => obstacle.maxX;
    public Vector3 Center => obstacle.center;

    internal DynamicObstacle Shifted(int points, int splines) => new()
    {
        obstacle = obstacle,
        cachedCenter = cachedCenter,
        navPointsDisabled = navPointsDisabled.ConvertAll(index => index + points),
        connectedSplineIndex = connectedSplineIndex + splines,
        agentType = agentType,
    };
}
