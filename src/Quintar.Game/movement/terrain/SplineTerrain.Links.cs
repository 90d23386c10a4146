using Quintar.Engine.Physics;

namespace Quintar.Movement;

public sealed partial class SplineTerrain
{
    /// <summary>Joins each end to a terrain whose opposite end lies within the link radius.</summary>
    public void GetLinks(List<Collider> results, ContactFilter filter)
    {
        RemoveLinks();
        filter.IncludeTriggers = true;
        if (FindNeighbour(ownEnd: 0, results, filter) is { } left) Link(left, this);
        if (FindNeighbour(ownEnd: 1, results, filter) is { } right) Link(this, right);
    }

    public void RemoveLinks()
    {
        leftTerrainLink?.rightTerrainLink = null;
        rightTerrainLink?.leftTerrainLink = null;
        leftTerrainLink = rightTerrainLink = null;
    }

    /// <summary>Whether a mover heading that way is about to meet an obstacle's edge, or an end that it cannot pass.</summary>
    public bool IsGoingToBorder(
        ref Tree? currentTree, Vector2 position, int direction, bool fallingIsConsideredAsBorder, float threshold,
        float thresholdNearBorder, SplineTerrainType type)
    {
        var piece = currentTree = PieceUnder(position, currentTree);
        var distance = piece.originalWendleSpline.NearestDistance(position);

        // The right-hand flag decides for both directions; levels are tuned to that.
        var reach = canGoToNearRightBorder ? thresholdNearBorder : threshold;
        var isNear = direction < 0 ? distance <= reach : direction > 0 && distance >= piece.originalWendleSpline.Length - reach;
        if (!isNear) return false;

        var (isOuter, canFall, next) = direction < 0
            ? (piece.isOutterLeft, canFallOnLeft, leftTerrainLink)
            : (piece.isOutterRight, canFallOnRight, rightTerrainLink);
        if (!isOuter) return true;
        if (canFall && !fallingIsConsideredAsBorder) return false;
        if (next.IsMissing() || (next.type & ~type) != 0) return true;

        var adjacent = direction < 0 ? GetDeepestRightTree(next._wendleSplineTree) : GetDeepestLeftTree(next._wendleSplineTree);
        return next.IsGoingToBorder(ref adjacent, position, direction, fallingIsConsideredAsBorder, threshold, thresholdNearBorder, type);
    }

    /// <summary>Former partners at the two ends let go, so that links stay symmetric.</summary>
    internal static void Link(SplineTerrain left, SplineTerrain right)
    {
        left.rightTerrainLink?.leftTerrainLink = null;
        right.leftTerrainLink?.rightTerrainLink = null;
        (left.rightTerrainLink, right.leftTerrainLink) = (right, left);
    }

    SplineTerrain? FindNeighbour(float ownEnd, List<Collider> results, ContactFilter filter)
    {
        var end = wendleSpline.PositionAt(ownEnd);
        PhysicsWorld.Of(this).OverlapCircle(end, linkRadius, filter, results);
        foreach (var collider in results)
        {
            if (collider.GetInParents<SplineTerrain>() is not { } other || other == this) continue;
            if (Vector3.Distance(other.wendleSpline.PositionAt(1 - ownEnd), end) < linkRadius) return other;
        }
        return null;
    }
}
