/*
 * Closes and reopens nav points as obstacles appear, move and go. A static obstacle closes the
 * points it covers to all agents, while a dynamic one only narrows the agent types that may pass.
 * Each held obstacle lists its points in navPointsDisabled, and RefreshNavPoint derives a point's
 * state from those lists, the baked agent types and the seams between terrains. The lists must
 * therefore be up to date before a point is refreshed.
 */
namespace Quintar.Movement;

public sealed partial class NavGraph
{
    /// <summary>
    /// Scratch space for Cover, empty again whenever that method returns.
    /// </summary>
    readonly List<int> _releasedNavPoints = [];

    /// <summary>
    /// Each flag is mapped on its own, so DOG and HUMAN together let both kinds pass, and neither
    /// flag gives 0, which lets none pass.
    /// </summary>
    public static AgentType GetAgentTypeFromDynamicObstacleType(DynamicObstacleFreeType type) =>
        ((type & DynamicObstacleFreeType.DOG) != 0 ? AgentType.DOG : 0) |
        ((type & DynamicObstacleFreeType.HUMAN) != 0 ? AgentType.HUMANOID : 0);

    /// <summary>An obstacle that is held already gains the points that it covers on the record's terrain.</summary>
    public void AddStaticObstacles(List<AddStaticSplineTerrainObstacleData> records)
    {
        foreach (var (obstacle, terrain) in records)
        {
            // A record whose terrain is not in the graph is skipped, and the lookup logs an error.
            if (GetSplineFromSplineTerrain(terrain, _splines) is not { } spline) continue;
            var held = FindStaticObstacle(obstacle);
            if (held is null) _staticObstacles.Add(held = new StaticObstacle { obstacle = obstacle });
            Cover(held, spline, obstacle.minX, obstacle.maxX);
        }
    }

    public void RemoveStaticObstacles(List<RemoveStaticSplineTerrainObstacleData> records)
    {
        foreach (var record in records)
        {
            if (FindStaticObstacle(record.staticSplineTerrainObstacle) is { } held) DestroyStaticObstacle(held);
        }
    }

    public void AddDynamicObstacles(List<DynamicSplineTerrainObstacleData> records)
    {
        foreach (var (obstacle, terrain) in records)
        {
            // An obstacle that is already held stays as it is, even if the record names another
            // terrain.
            if (FindDynamicObstacle(obstacle) is null)
            {
                CreateDynamicObstacle(obstacle, GetAgentTypeFromDynamicObstacleType(obstacle.type), terrain);
            }
        }
    }

    public void RemoveDynamicObstacles(List<DynamicSplineTerrainObstacleData> records)
    {
        foreach (var record in records) RemoveDynamicObstacle(record);
    }

    public void RemoveDynamicObstacle(DynamicSplineTerrainObstacleData record)
    {
        if (FindDynamicObstacle(record.dynamicSplineTerrainObstacle) is { } held) DestroyDynamicObstacle(held);
    }

    public void SetActiveDynamicObstacle(DynamicSplineTerrainObstacleData record, bool activated)
    {
        if (!activated) RemoveDynamicObstacle(record);
    }

    public void UpdateDynamicObstacles()
    {
        foreach (var held in _dynamicObstacles)
        {
            // The centre is compared with the one stored at the last Cover, so obstacles that
            // stand still cost no refresh.
            if (held.Center != held.cachedCenter) Cover(held);
        }
    }

    void DestroyStaticObstacle(StaticObstacle held)
    {
        // Must come before the refresh, which would otherwise still find this obstacle and keep
        // its points closed.
        _staticObstacles.Remove(held);
        foreach (var index in held.navPointsDisabled) RefreshNavPoint(index);
    }

    void CreateDynamicObstacle(IDynamicSplineTerrainObstacle obstacle, AgentType passing, SplineTerrain terrain)
    {
        var spline = GetSplineIndexFromSplineTerrain(terrain, _splines);
        if (spline < 0) return;
        _dynamicObstacles.Add(new DynamicObstacle { obstacle = obstacle, connectedSplineIndex = spline, agentType = passing });
        Cover(_dynamicObstacles[^1]);
    }

    void DestroyDynamicObstacle(DynamicObstacle held)
    {
        // As with static obstacles, removal comes first so that the refresh no longer counts this
        // one.
        _dynamicObstacles.Remove(held);
        foreach (var index in held.navPointsDisabled) RefreshNavPoint(index);
    }

    /// <summary>An obstacle on a terrain's end point also takes the point across the seam.</summary>
    void Cover(StaticObstacle held, Spline spline, float minX, float maxX)
    {
        for (var i = spline.leftNavPointIndex; i <= spline.rightNavPointIndex; i++)
        {
            if (!LiesBetween(i, minX, maxX)) continue;
            Disable(i);
            // Neighbouring terrains meet with one end point each at the same place, so closing
            // just one of them would leave the other open under the obstacle.
            if (i == spline.leftNavPointIndex && spline.leftLinkedSplineIndex >= 0)
            {
                Disable(_splines[spline.leftLinkedSplineIndex].rightNavPointIndex);
            }
            if (i == spline.rightNavPointIndex && spline.rightLinkedSplineIndex >= 0)
            {
                Disable(_splines[spline.rightLinkedSplineIndex].leftNavPointIndex);
            }
        }

        void Disable(int index)
        {
            _navPoints[index].isEnable = false;
            // Two records can cover the same point for one obstacle; the check keeps it listed
            // once.
            if (!held.navPointsDisabled.Contains(index)) held.navPointsDisabled.Add(index);
        }
    }

    void Cover(DynamicObstacle held)
    {
        // An obstacle that covered points 3 and 4 and now covers 4 and 5 gives 3 back and narrows
        // 5. The old points are saved first, because the list is about to be refilled.
        _releasedNavPoints.AddRange(held.navPointsDisabled);
        held.navPointsDisabled.Clear();
        held.cachedCenter = held.Center;
        var (spline, minX, maxX) = (_splines[held.connectedSplineIndex], held.MinX, held.MaxX);
        for (var i = spline.leftNavPointIndex; i <= spline.rightNavPointIndex; i++)
        {
            if (LiesBetween(i, minX, maxX)) held.navPointsDisabled.Add(i);
        }
        // Refreshing waits until the new list is complete, since RefreshNavPoint reads it. A point
        // in both lists is worked out twice with the same result.
        foreach (var index in _releasedNavPoints) RefreshNavPoint(index);
        foreach (var index in held.navPointsDisabled) RefreshNavPoint(index);
        _releasedNavPoints.Clear();
    }

    /// <summary>
    /// Works a point's state out afresh from everything that bears on it, so that overlapping causes cannot undo each other.
    /// </summary>
    void RefreshNavPoint(int index)
    {
        var agents = _bakedAgentTypes[index];
        foreach (var held in _dynamicObstacles)
        {
            // The types are intersected: if one obstacle lets only dogs pass and another only
            // humans, no type is left and the point closes.
            if (held.navPointsDisabled.Contains(index)) agents &= held.agentType;
        }

        // The right end of a terrain that is linked on its right stays closed, because the seam's
        // links start from the point before it.
        var isBypassed = GetSplineFromNavPointIndex(index) is { rightLinkedSplineIndex: >= 0 } spline && spline.rightNavPointIndex == index;
        var isEnabled = agents != AgentType.NONE && !isBypassed;
        foreach (var held in _staticObstacles) isEnabled &= !held.navPointsDisabled.Contains(index);
        (_navPoints[index].agentType, _navPoints[index].isEnable) = (agents, isEnabled);
    }

    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    bool LiesBetween(int index, float minX, float maxX) => _navPoints[index].worldPosition.x is var x && minX <= x && x <= maxX;

    StaticObstacle? FindStaticObstacle(IStaticSplineTerrainObstacle obstacle) => _staticObstacles.Find(held => held.obstacle == obstacle);

    DynamicObstacle? FindDynamicObstacle(IDynamicSplineTerrainObstacle obstacle) =>
        _dynamicObstacles.Find(held => held.obstacle == obstacle);
}
