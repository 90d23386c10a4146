namespace Quintar.Movement;

public sealed partial class SplineTerrain
{
    readonly List<Tree> _cacheTrees = [];

    public static bool HasDynamicObstacles(Tree node) => node.dynamicObstacles.Count > 0;

    /// <summary>Lists the obstacle on every node from the root down to the piece it stands on.</summary>
    public void AddDynamicObstacle(IDynamicSplineTerrainObstacle obstacle)
    {
        GetDeepestTree(obstacle.center, _cacheTrees);
        foreach (var node in _cacheTrees) node.dynamicObstacles.Add(obstacle);
        _cacheTrees.Clear();
    }

    /// <summary>Takes the obstacle off the whole tree, since it may have left the piece it was listed on.</summary>
    public void RemoveDynamicObstacle(IDynamicSplineTerrainObstacle obstacle) => Unlist(_wendleSplineTree, obstacle);

    /// <summary>Moves a distance along the node's curve out of the obstacles that cover it, by the shorter way.</summary>
    public static bool ClampBehindDynamicObstacle(
        DynamicObstacleFreeType obstacleCapacity, Tree node, float distance, List<IDynamicSplineTerrainObstacle> notTakenIntoAccount,
        float width, out float newDistance)
    {
        var (before, beyond, isBlocked) = (distance + width, distance - width, false);
        foreach (var obstacle in node.dynamicObstacles)
        {
            if ((obstacle.type & obstacleCapacity) != 0 || notTakenIntoAccount.Contains(obstacle)) continue;
            if (!Covers(obstacle, node, distance, width, out var from, out var to)) continue;
            (before, beyond, isBlocked) = (MathF.Min(before, from), MathF.Max(beyond, to), true);
        }
        newDistance = !isBlocked ? distance : MathF.Abs(distance - before) < MathF.Abs(distance - beyond) ? before : beyond;
        return isBlocked;
    }

    /// <summary>Whether an obstacle within reach lies ahead, and either stands still or moves the same way.</summary>
    public bool IsGoingFrontDynamicObstacle(
        GameLoop gameLoop, ref Tree? currentTree, Vector2 position, int direction, List<IDynamicSplineTerrainObstacle> notTakenIntoAccount,
        float width, DynamicObstacleFreeType capacity)
    {
        currentTree = PieceUnder(position, currentTree);
        var distance = currentTree.originalWendleSpline.NearestDistance(position);
        foreach (var obstacle in currentTree.dynamicObstacles)
        {
            // Stricter than the clamp, on purpose: the obstacle must let through every kind that the mover is.
            if (capacity != DynamicObstacleFreeType.NONE && (obstacle.type & capacity) == capacity) continue;
            if (notTakenIntoAccount.Contains(obstacle) || !Covers(obstacle, currentTree, distance, width, out _, out _)) continue;
            var heading = obstacle is Component component ? Math.Sign(gameLoop.GetVelocity(component.Transform).x) : 0;
            if (Maths.Sign(obstacle.center.x - position.x) == direction && (heading == 0 || heading == direction)) return true;
        }
        return false;
    }

    static bool Covers(IDynamicSplineTerrainObstacle obstacle, Tree node, float distance, float margin, out float from, out float to)
    {
        var height = obstacle.center.y;
        from = node.originalWendleSpline.NearestDistance(new Vector3(obstacle.minX, height)) - margin;
        to = node.originalWendleSpline.NearestDistance(new Vector3(obstacle.maxX, height)) + margin;
        return from <= distance && distance <= to;
    }

    static void Unlist(Tree? node, IDynamicSplineTerrainObstacle obstacle)
    {
        if (node is null) return;
        while (node.dynamicObstacles.Contains(obstacle)) node.dynamicObstacles.Remove(obstacle);
        Unlist(node.leftCutTree, obstacle);
        Unlist(node.rightCutTree, obstacle);
    }
}
