/*
 * Holds the graph's data and builds it. AddSceneData is called for each scene and appends its
 * baked lists, and Init then maps the colliders, links the gates, sorts the links and sizes the
 * search buffers. Links, splines and obstacles refer to nav points and splines by index, so
 * entries of those two lists must keep their places. Links themselves are looked up by their two
 * end points, so they can be sorted and removed freely.
 */
using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>The map that characters plan over: points along every terrain, and one-way links between them.</summary>
public sealed partial class NavGraph
{
    public const float NAV_POINT_DISTANCE = 2;
    public const float JUMP_LENGTH = 1.5f;
    public const float RAYCAST_DISTANCE = 2;
    public const float RAYCAST_SPLINE_UNDER_DISTANCE = 20;
    public const int INVALID_NAV_POINT_INDEX = -1;

    readonly List<Link> _links = [];
    readonly List<Spline> _splines = [];
    readonly List<StaticObstacle> _staticObstacles = [];
    readonly List<DynamicObstacle> _dynamicObstacles = [];
    readonly List<ClimbPointHelper> _climbPointHelpers = [];
    /// <summary>
    /// Tells which terrain a ray has hit; colliders that are not in it are ignored by the casts.
    /// </summary>
    readonly Dictionary<Collider, Spline> _pairColliderSpline = [];
    /// <summary>
    /// Runs parallel to _navPoints and keeps each point's agent types as baked, the base from which
    /// RefreshNavPoint starts.
    /// </summary>
    readonly List<AgentType> _bakedAgentTypes = [];
    NavPoint[] _navPoints = [];

    internal NavPoint[] NavPoints => _navPoints;
    internal List<Link> Links => _links;
    internal List<Spline> Splines => _splines;
    internal List<StaticObstacle> StaticObstacles => _staticObstacles;
    internal List<ClimbPointHelper> ClimbPointHelpers => _climbPointHelpers;

    /// <summary>
    /// The terrain must exist even when it is not in the list, since its name goes into the error.
    /// Callers have to check for -1.
    /// </summary>
    public static int GetSplineIndexFromSplineTerrain(SplineTerrain terrain, List<Spline> splines)
    {
        for (var i = 0; i < splines.Count; i++)
        {
            if (splines[i].splineTerrain == terrain) return i;
        }
        Log.Error($"The spline {terrain.Object.Name} has not been found. Please check all ClimbPointPathfindingHelper", terrain);
        return -1;
    }

    public static Spline? GetSplineFromSplineTerrain(SplineTerrain terrain, List<Spline> splines) =>
        GetSplineIndexFromSplineTerrain(terrain, splines) is var index and >= 0 ? splines[index] : null;

    /// <summary>Looks only at the points within <see cref="NAV_POINT_DISTANCE"/> in x.</summary>
    public static int GetClosestNavPointIndexOnSplineFromPosition(Spline spline, Vector3 pos, NavPoint[] navPoints, bool mustBeEnable)
    {
        var nearest = new Nearest(pos, INVALID_NAV_POINT_INDEX);
        for (var i = spline.leftNavPointIndex; i <= spline.rightNavPointIndex; i++)
        {
            var ahead = navPoints[i].worldPosition.x - pos.x;
            // Stopping early relies on a spline's points being in order of rising x. For a
            // position at x 10 the points from x 8 to x 12 are compared, by their full distance.
            if (ahead > NAV_POINT_DISTANCE) break;
            if (ahead >= -NAV_POINT_DISTANCE && (navPoints[i].isEnable || !mustBeEnable)) nearest.Offer(i, navPoints);
        }
        return nearest.Index;
    }

    /// <summary>Appends a copy of one scene's baked data, whose indices count from the start of that scene.</summary>
    public void AddSceneData(PathfindingSystem.PathfindingInSceneData data)
    {
        // The counts are taken before anything is appended, as they are the shifts: with 40 points
        // already here, a new scene's link from 0 to 1 becomes one from 40 to 41.
        var (points, splines) = (_navPoints.Length, _splines.Count);
        _navPoints = [.. _navPoints, .. data.navPoints];
        _bakedAgentTypes.AddRange(data.navPoints.Select(point => point.agentType));
        _links.AddRange(data.links.Select(link => link.Shifted(points)));
        _splines.AddRange(data.splines.Select(spline => spline.Shifted(points, splines)));
        _staticObstacles.AddRange(data.staticObstacles.Select(obstacle => obstacle.Shifted(points)));
        _dynamicObstacles.AddRange(data.dynamicObstacles.Select(obstacle => obstacle.Shifted(points, splines)));
        _climbPointHelpers.AddRange(data.climbPointHelpers.Select(helper => helper.Shifted(points, splines)));
    }

    /// <summary>Completes the graph, once every scene has been added.</summary>
    public void Init(GameLoop gameLoop)
    {
        // Without nav points the buffers stay empty, and the path methods return false before they
        // touch them.
        if (_navPoints.Length == 0) return;
        MapColliders();
        var paired = new HashSet<INavigationGate>();
        foreach (var gate in gameLoop.GetLevelScenes().SelectMany(scene => scene.FindAll<INavigationGate>(includeInactive: true)))
        {
            // Partners can name each other, so a pair would be linked twice without the set. It is
            // filled only on success, so a pair that failed may be tried again from the other
            // gate.
            if (!paired.Contains(gate) && gate.LinkedGate is { } partner && LinkGates(gate, partner)) paired.UnionWith([gate, partner]);
        }
        SortLinks();
        _closedNavPoints = new bool[_navPoints.Length];
        // A link is queued at most once per search, so this capacity spares the queue from growing
        // until links are added.
        _cachedOpenLinks.EnsureCapacity(_links.Count);
    }

    /// <summary>
    /// By first nav point. An insertion sort: stable, so equal paths are always chosen alike, and quick on a list nearly in order.
    /// </summary>
    public void SortLinks()
    {
        for (var i = 1; i < _links.Count; i++)
        {
            var (link, slot) = (_links[i], i);
            // The strict comparison stops at an equal start, which keeps links of the same point
            // in the order they were added.
            for (; slot > 0 && _links[slot - 1].firstNavPointIndex > link.firstNavPointIndex; slot--) _links[slot] = _links[slot - 1];
            _links[slot] = link;
        }
    }

    internal void MapColliders()
    {
        foreach (var spline in _splines)
        {
            // Inactive children count too, so a terrain that is switched off now is known when it
            // is switched on. One without a polygon collider is left out.
            if (spline.splineTerrain.GetInChildren<PolygonCollider>(includeInactive: true) is { } collider)
            {
                _pairColliderSpline[collider] = spline;
            }
        }
    }

    /// <summary>
    /// Moves the nav point nearest to each gate onto the gate itself, so that a path leads exactly
    /// there, then links the two both ways. Each link carries the gate it leaves from. Nothing is
    /// changed unless both points are found.
    /// </summary>
    bool LinkGates(INavigationGate one, INavigationGate other)
    {
        if (one.Terrain.IsMissing() || other.Terrain.IsMissing()) return false;
        var (gateA, gateB) = ((Component)one, (Component)other);
        var (a, b) = (NavPointAt(gateA, one.Terrain), NavPointAt(gateB, other.Terrain));
        if (a < 0 || b < 0) return false;

        (_navPoints[a].worldPosition, _navPoints[b].worldPosition) = (gateA.Transform.Position, gateB.Transform.Position);
        _links.Add(new Link(a, b, NodeType.LAYER_GATE, gateA));
        _links.Add(new Link(b, a, NodeType.LAYER_GATE, gateB));
        return true;
    }

    /// <summary>
    /// Closed points are accepted, so a gate beside a point that is blocked at present still gets
    /// its link.
    /// </summary>
    int NavPointAt(Component gate, SplineTerrain terrain) => GetSplineFromSplineTerrain(terrain, _splines) is { } spline
        ? GetClosestNavPointIndexOnSplineFromPosition(spline, gate.Transform.Position, _navPoints, mustBeEnable: false)
        : INVALID_NAV_POINT_INDEX;

    /// <summary>
    /// Removes one match at most, the last in the list, and does nothing if there is none. RemoveAt
    /// keeps the order of the rest, so a sorted list stays sorted.
    /// </summary>
    void RemoveLink(int first, int second)
    {
        var index = _links.Count - 1;
        while (index >= 0 && (_links[index].firstNavPointIndex != first || _links[index].secondNavPointIndex != second)) index--;
        if (index >= 0) _links.RemoveAt(index);
    }

    /// <summary>The nearest of the nav points offered to it; the first wins a tie.</summary>
    struct Nearest(Vector3 position, int fallback)
    {
        /// <summary>
        /// Starts at infinity so that the first offer wins at any finite distance; with no offer,
        /// Index stays at the fallback.
        /// </summary>
        float best = float.PositiveInfinity;

        public int Index { get; private set; } = fallback;

        public void Offer(int index, NavPoint[] navPoints)
        {
            // Squared lengths rank the points just as distances do, without the square root.
            var distance = (navPoints[index].worldPosition - position).LengthSquared;
            if (distance < best) (Index, best) = (index, distance);
        }
    }
}
