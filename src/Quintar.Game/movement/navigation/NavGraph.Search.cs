/*
 * Finds paths through the graph. The public methods resolve the two positions to nav points, and
 * TryGetPath then writes a single walk or runs Search and hands its last link to BuildPath. Search
 * needs _links sorted by first nav point and _closedNavPoints sized by Init. It keeps its marks in
 * the links and in shared buffers, so searches on one graph must run one after another.
 */
namespace Quintar.Movement;

public sealed partial class NavGraph
{
    const float MaxDepthGap = 5;
    const float EndMargin = 1;

    /// <summary>
    /// Both the queue of the search and the record of which links it has marked.
    /// </summary>
    readonly List<Link> _cachedOpenLinks = [];
    bool[] _closedNavPoints = [];

    /// <summary>Plans the path with the fewest links, which need not be the shortest.</summary>
    public bool TryGetPathFromTo(
        Vector3 startPos, Vector3 endPos, SceneObject agentGameObject, AgentType agentType, List<PathInstruction> instructions,
        ref int instructionCount)
    {
        instructionCount = 0;
        if (_navPoints.Length == 0) return false;
        var (start, end) =
            (GetClosestNavPointIndexFromPosition_NotOptimized(startPos), GetClosestNavPointIndexFromPosition_NotOptimized(endPos));
        return TryGetPath(startPos, endPos, start, end, agentType, instructions, ref instructionCount);
    }

    /// <summary>
    /// Plans a path to the ground below a target, or else along the agent's own terrain. It succeeds when it ends near enough to the
    /// target; the path is written either way.
    /// </summary>
    public bool TryFollowFromTo(
        Vector3 startPos, Vector3 endPos, SceneObject agentGameObject, AgentType agentType, float maxMatchingDistance,
        List<PathInstruction> instructions, ref int instructionCount)
    {
        if (_navPoints.Length == 0)
        {
            instructionCount = 0;
            return false;
        }

        var start = GetClosestNavPointIndexFromPosition_NotOptimized(startPos);
        // Grounds are looked up for the terrain nearest to the target, so a target on a high ledge
        // leads to what lies under that ledge.
        var below = GetSplineFromNavPointIndex(GetClosestNavPointIndexFromPosition_NotOptimized(endPos))!.underSplinesIndexes;
        var end = below.Count > 0
            ? GetClosestNavPointIndexFromPositionOnSplines(endPos, below)
            : GetClosestNavPointIndexFromPositionOnSpline(endPos, GetSplineFromNavPointIndex(start)!);
        // The last instruction is read only after TryGetPath has returned true, which guarantees
        // at least one.
        return end != INVALID_NAV_POINT_INDEX && TryGetPath(startPos, endPos, start, end, agentType, instructions, ref instructionCount) &&
            Vector3.Distance(instructions[instructionCount - 1].endPosition, endPos) <= maxMatchingDistance;
    }

    /// <summary>A position far from every terrain resolves to nav point 0.</summary>
    int GetClosestNavPointIndexFromPosition_NotOptimized(Vector3 position)
    {
        var nearest = new Nearest(position, 0);
        // Offering point 0 gives it a real distance, so a later point replaces it only by being
        // nearer.
        nearest.Offer(0, _navPoints);
        foreach (var spline in _splines)
        {
            var (first, last) = (_navPoints[spline.leftNavPointIndex].worldPosition, _navPoints[spline.rightNavPointIndex].worldPosition);
            // Skips terrains that cannot matter before their points are scanned: one from x 10 to
            // x 20 is considered for positions from x 9 to x 21, within 5 units of depth.
            if (MathF.Abs(first.z - position.z) > MaxDepthGap || position.x < first.x - EndMargin || position.x > last.x + EndMargin)
            {
                continue;
            }
            // The result is -1 when the terrain has no open point near in x, and that must not be
            // used as an index.
            if (GetClosestNavPointIndexFromPositionOnSpline(position, spline) is var index and >= 0) nearest.Offer(index, _navPoints);
        }
        return nearest.Index;
    }

    int GetClosestNavPointIndexFromPositionOnSpline(Vector3 position, Spline spline) =>
        GetClosestNavPointIndexOnSplineFromPosition(spline, position, _navPoints, mustBeEnable: true);

    int GetClosestNavPointIndexFromPositionOnSplines(Vector3 position, List<int> splineIndices)
    {
        var nearest = new Nearest(position, 0);
        foreach (var index in splineIndices)
        {
            // Scans whole terrains with no limit in x, so a ground well to the side of the target
            // still offers its nearest open point.
            for (var i = _splines[index].leftNavPointIndex; i <= _splines[index].rightNavPointIndex; i++)
            {
                if (_navPoints[i].isEnable) nearest.Offer(i, _navPoints);
            }
        }
        return nearest.Index;
    }

    Spline? GetSplineFromNavPointIndex(int index)
    {
        foreach (var spline in _splines)
        {
            if (spline.leftNavPointIndex <= index && index <= spline.rightNavPointIndex) return spline;
        }
        return null;
    }

    bool TryGetPath(
        Vector3 startPos, Vector3 endPos, int start, int end, AgentType agentType, List<PathInstruction> instructions, ref int count)
    {
        count = 0;
        // With both positions at the same nav point there is no link to follow, so the agent walks
        // straight to the target.
        if (start == end) AddInstruction(new PathInstruction(PathInstructionType.GO_TO, startPos, endPos), instructions, ref count);
        else if (Search(start, end, agentType) is { } lastLink) BuildPath(startPos, endPos, lastLink, instructions, ref count);
        return count > 0;
    }

    /// <summary>Breadth first. Returns the link by which the end was reached; each link remembers the one before it.</summary>
    Link? Search(int start, int end, AgentType agentType)
    {
        Array.Clear(_closedNavPoints);
        _cachedOpenLinks.Clear();
        Expand(start, cameFrom: null, agentType);

        Link? last = null;
        // Expand appends to the list while this loop runs, hence the index and not a foreach.
        // Links come out in the order they went in, so the first to reach the end closes a path
        // with the fewest links.
        for (var next = 0; next < _cachedOpenLinks.Count && last is null; next++)
        {
            var link = _cachedOpenLinks[next];
            if (link.secondNavPointIndex == end) last = link;
            else Expand(link.secondNavPointIndex, link, agentType);
        }
        // Every queued link was marked as not possible; without this reset the next search would
        // pass it over.
        foreach (var link in _cachedOpenLinks) link.isPossible = true;
        return last;
    }

    void Expand(int navPoint, Link? cameFrom, AgentType agentType)
    {
        // A point is closed when it is expanded, not when it is queued, so two queued links may
        // lead to it. Expanding it again adds nothing, because its usable links are already
        // marked, and their linkCameFrom stays as first set.
        _closedNavPoints[navPoint] = true;
        for (var i = FirstLinkFrom(navPoint); i < _links.Count && _links[i].firstNavPointIndex == navPoint; i++)
        {
            var link = _links[i];
            if (!link.isPossible || _closedNavPoints[link.secondNavPointIndex] || !_navPoints[link.secondNavPointIndex].Admits(agentType))
            {
                continue;
            }
            (link.linkCameFrom, link.isPossible) = (cameFrom, false);
            _cachedOpenLinks.Add(link);
        }
    }

    /// <summary>
    /// Binary search for the first link whose start is not below navPoint. With starts 0, 0, 2, 2,
    /// 5 it returns 2 for point 2, and 4 for point 3, where the caller's loop ends at once as that
    /// link starts at 5.
    /// </summary>
    int FirstLinkFrom(int navPoint)
    {
        var (low, high) = (0, _links.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_links[middle].firstNavPointIndex < navPoint) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}
