/*
 * Keeps the graph in step with terrains that move. UpdateSplineIfSplineTreeHasMoved lets each
 * spline update its nav points, looks again for the grounds under those that moved, and then
 * rebuilds the fall and climb links of the climb points that touch them. The grounds are found by
 * rays, and _pairColliderSpline tells which spline a ray has hit. New links go to the end of
 * _links, so SortLinks has to run before the next search, which relies on their order.
 */
using Quintar.Engine.Physics;

namespace Quintar.Movement;

public sealed partial class NavGraph
{
    const float RuntimeSplineUnderDistance = 10;

    /// <summary>
    /// Cast returns a view of this array, so its hits must be used before the next Cast overwrites
    /// them.
    /// </summary>
    readonly CastHit[] _cachedRaycastHit = new CastHit[10];
    readonly HashSet<Spline> _splinesMoved = [];
    readonly List<Spline> _groundsBelow = [];

    /// <summary>Follows the terrains that moved, and makes again the climb links that depend on them. True when any did.</summary>
    public bool UpdateSplineIfSplineTreeHasMoved()
    {
        _splinesMoved.Clear();
        foreach (var spline in _splines)
        {
            if (!spline.UpdateIfHasMoved(_navPoints)) continue;
            // The full set of moved splines has to be known before the climb points are checked,
            // since one climb point can depend on several splines.
            _splinesMoved.Add(spline);
            CheckForSplineUnderSplineInRuntime(spline, RuntimeSplineUnderDistance);
        }
        if (_splinesMoved.Count == 0) return false;

        foreach (var helper in _climbPointHelpers)
        {
            if (!IsTouchedByMove(helper)) continue;
            // The old links have to leave the graph before the helper's list is cleared, because
            // that list is the only record of which ones are its own.
            foreach (var link in helper.links) RemoveLink(link.firstNavPointIndex, link.secondNavPointIndex);
            helper.links.Clear();
            CheckForLinkDownInRuntime(helper);
        }
        return true;
    }

    /// <summary>Lists the terrains found straight below the middle, and diagonally below each end.</summary>
    internal void CheckForSplineUnderSplineInRuntime(Spline spline, float reach)
    {
        spline.underSplinesIndexes.Clear();
        for (var i = spline.leftNavPointIndex; i <= spline.rightNavPointIndex; i++)
        {
            // Integer division picks the middle: for points 4 to 9 it is 6. On a spline with a
            // single point all three rays start from that point.
            if (i == (spline.leftNavPointIndex + spline.rightNavPointIndex) / 2) AddSplineUnder(spline, i, Vector2.Down, reach);
            if (i == spline.leftNavPointIndex) AddSplineUnder(spline, i, new Vector2(-1, -1), reach);
            if (i == spline.rightNavPointIndex) AddSplineUnder(spline, i, new Vector2(1, -1), reach);
        }
    }

    /// <summary>Links a climb point to each ground within a drop below it or a jump behind it.</summary>
    internal void CheckForLinkDownInRuntime(ClimbPointHelper helper)
    {
        RefreshNavPoint(helper.navPointIndex);
        Vector2 position = helper.climbPoint.Transform.Position;
        var behind = helper.Direction == DirectionData.Direction.RIGHT ? Vector2.Left : Vector2.Right;
        // Shared by the three casts below, so a ground that several rays hit is linked once.
        _groundsBelow.Clear();
        // The first ray covers 1 to 3 units below the climb point. The other two run level for 1.5
        // units behind it, at 1 and 2 units below.
        LinkToGroundsAlong(helper, position + Vector2.Down, Vector2.Down, RAYCAST_DISTANCE);
        LinkToGroundsAlong(helper, position + Vector2.Down, behind, JUMP_LENGTH);
        LinkToGroundsAlong(helper, position + Vector2.Down * 2, behind, JUMP_LENGTH);
    }

    bool IsTouchedByMove(ClimbPointHelper helper)
    {
        foreach (var index in helper.splineToEvaluateIndexes)
        {
            if (_splinesMoved.Contains(_splines[index])) return true;
        }
        return _splinesMoved.Contains(_splines[helper.connectedSplineIndex]);
    }

    void AddSplineUnder(Spline spline, int navPoint, Vector2 direction, float reach)
    {
        // Takes the first hit that qualifies and then stops, so one ray adds one terrain at most.
        // The spline itself, its linked neighbours and terrains already listed are passed over.
        foreach (var hit in Cast(spline, _navPoints[navPoint].worldPosition, direction, reach, GroundLayer.Solid))
        {
            if (!_pairColliderSpline.TryGetValue(hit.Collider, out var under) || under == spline) continue;
            var index = _splines.IndexOf(under);
            if (index == spline.leftLinkedSplineIndex || index == spline.rightLinkedSplineIndex ||
                spline.underSplinesIndexes.Contains(index))
            {
                continue;
            }
            spline.underSplinesIndexes.Add(index);
            return;
        }
    }

    void LinkToGroundsAlong(ClimbPointHelper helper, Vector2 origin, Vector2 direction, float reach)
    {
        var top = _splines[helper.connectedSplineIndex];
        // Does not stop at the first ground: each new one along the ray gets its own pair of
        // links.
        foreach (var hit in Cast(top, origin, direction, reach, GroundLayer.Mask))
        {
            if (!_pairColliderSpline.TryGetValue(hit.Collider, out var bottom) || bottom == top || _groundsBelow.Contains(bottom)) continue;
            _groundsBelow.Add(bottom);
            CheckForLinkDown(bottom, helper, hit.Point);
        }
    }

    void CheckForLinkDown(Spline bottom, ClimbPointHelper helper, Vector2 hitPoint)
    {
        var (climbPosition, facing) = (helper.climbPoint.Transform.Position, (int)helper.Direction);
        // The hit has no depth of its own, so the climb point's z completes it for the distance
        // test.
        var foot = new Nearest(new Vector3(hitPoint.x, hitPoint.y, climbPosition.z), INVALID_NAV_POINT_INDEX);
        for (var i = bottom.leftNavPointIndex; i <= bottom.rightNavPointIndex; i++)
        {
            // With facing 1 and the climb point at x 5, a nav point at x 6 is under the ledge and
            // left out, while x 5 or x 4 may serve as the foot. With facing -1 the sides swap.
            var isUnderTheLedge = (_navPoints[i].worldPosition.x - climbPosition.x) * facing > 0;
            if (_navPoints[i].isEnable && !isUnderTheLedge) foot.Offer(i, _navPoints);
        }
        // No open point on the outer side means no links to this ground.
        if (foot.Index < 0) return;

        ReadOnlySpan<Link> pair =
            [new(helper.navPointIndex, foot.Index, NodeType.FALL), new(foot.Index, helper.navPointIndex, NodeType.CLIMB_POINT)];
        // Both lists hold the same two links: the graph searches them, and the helper remembers
        // them for removal after the next move.
        _links.AddRange(pair);
        helper.links.AddRange(pair);
    }

    ReadOnlySpan<CastHit> Cast(Spline from, Vector2 origin, Vector2 direction, float reach, ContactFilter filter) =>
        _cachedRaycastHit.AsSpan(0, PhysicsWorld.Of(from.Scene).Raycast(origin, direction, reach, filter, _cachedRaycastHit));
}
