/*
 * Turns a scene's terrains into the nav points, links and ledge helpers that path finding uses.
 * Bake reads the cuts that TerrainBaker stored, so that baker has to run on the scene first.
 * Sample lays a row of points along each terrain; a NavGraph takes these over and links them
 * across terrains and obstacles, and LookDown adds the ledge links during the physics rehearsal.
 * What gets stored is the graph's finished lists, not the samples.
 */
using Quintar.Engine.Physics;
using Quintar.Movement;
using NavData = Quintar.Movement.PathfindingSystem.PathfindingInSceneData;

namespace Quintar.Authoring;

/// <summary>Samples the baked terrains into nav points, then lets a real navigation graph link and obstruct them.</summary>
public sealed class NavigationBaker : IBaker
{
    const float OpenEndInset = 1f;

    public void Bake(Scene scene)
    {
        var terrains = scene.FindAll<SplineTerrain>(includeInactive: true);
        if (terrains.Count == 0) return;
        var cuts = scene.Stored<SplineTerrainSystem.InSceneData>()!.splineTerrainCuts
            .ConvertAll(cut => new AddStaticSplineTerrainObstacleData((IStaticSplineTerrainObstacle)cut.obstacle, cut.splineTerrain));

        var sampled = new NavData();
        foreach (var terrain in terrains) Sample(terrain, sampled, cuts);
        var graph = new NavGraph();
        graph.AddSceneData(sampled);
        graph.MapColliders();
        graph.CheckNewSplineTerrainLinked(terrains.ConvertAll(terrain => new GetTerrainLinksData(terrain)));
        graph.AddStaticObstacles(cuts);
        PhysicsWorld.Rehearse(scene, () => LookDown(graph));
        graph.SortLinks();

        scene.Store(new NavData
        {
            navPoints = [.. graph.NavPoints],
            links = graph.Links,
            splines = graph.Splines,
            staticObstacles = graph.StaticObstacles,
            climbPointHelpers = graph.ClimbPointHelpers,
        });
    }

    static void Sample(SplineTerrain terrain, NavData data, List<AddStaticSplineTerrainObstacleData> cuts)
    {
        var (curve, first) = (terrain.WendleSpline, data.navPoints.Count);
        // The quarter keeps short curves from losing all their points: at a length of 2 with both
        // ends open the inset is 0.5, so points run from 0.5 to 1.5. A linked end is sampled right
        // up to its end.
        var inset = MathF.Min(OpenEndInset, curve.Length / 4);
        var (from, to) = (terrain.leftTerrainLink is null ? inset : 0, curve.Length - (terrain.rightTerrainLink is null ? inset : 0));
        // Rounding down keeps the points at least NAV_POINT_DISTANCE apart along the curve; a
        // stretch shorter than that still gets one step, hence two points.
        var steps = Math.Max(1, (int)((to - from) / NavGraph.NAV_POINT_DISTANCE));
        var positions =
            Enumerable.Range(0, steps + 1).Select(step => curve.PositionAtDistance(Maths.Lerp(from, to, (float)step / steps))).ToList();
        // This has to come before the points are numbered, because the links below join index i -
        // 1 to i and the spline records only its first and last index.
        foreach (var cut in cuts.Where(cut => cut.splineTerrain == terrain))
        {
            PutAPointUnder(cut.staticSplineTerrainObstacle, terrain, positions);
        }

        var agents = terrain.type == SplineTerrainType.LOW_CLEARANCE ? AgentType.DOG : AgentType.BOTH;
        data.navPoints.AddRange(positions.Select(position => new NavPoint(position, agents)));
        data.splines.Add(new Spline { splineTerrain = terrain, leftNavPointIndex = first, rightNavPointIndex = data.navPoints.Count - 1 });
        for (var i = first + 1; i < data.navPoints.Count; i++)
        {
            data.links.AddRange(new Link(i - 1, i, NodeType.LINKED_TERRAIN), new Link(i, i - 1, NodeType.LINKED_TERRAIN));
        }
    }

    /// <summary>A door is narrower than the gap between two nav points, and paths would lead straight through it.</summary>
    static void PutAPointUnder(IStaticSplineTerrainObstacle obstacle, SplineTerrain terrain, List<Vector3> positions)
    {
        // Positions are expected by rising x. With points at 1 and 2 and a door from 1.4 to 1.6,
        // next is the point at 2, beyond the door, so one goes in between them at the door's
        // centre. An obstacle that starts before the first point (0) or past the last (-1) gets
        // none.
        var next = positions.FindIndex(position => position.x >= obstacle.minX);
        if (next > 0 && positions[next].x > obstacle.maxX) positions.Insert(next, terrain.PointAt(obstacle.center.x));
    }

    static void LookDown(NavGraph graph)
    {
        foreach (var spline in graph.Splines)
        {
            var terrain = spline.splineTerrain;
            LinkLedge(graph, spline, terrain.climbPointLeft, spline.leftNavPointIndex, terrain.CanFallOnLeft, terrain.CanClimbOnLeft);
            LinkLedge(graph, spline, terrain.climbPointRight, spline.rightNavPointIndex, terrain.CanFallOnRight, terrain.CanClimbOnRight);
            graph.CheckForSplineUnderSplineInRuntime(spline, NavGraph.RAYCAST_SPLINE_UNDER_DISTANCE);
        }
    }

    static void LinkLedge(NavGraph graph, Spline spline, SceneObject? climbPoint, int top, bool canFall, bool canClimb)
    {
        if (climbPoint is null || climbPoint.TryGet<ClimbPointPathfindingBlocker>(out _)) return;
        var moving = climbPoint.Get<ClimbPointPathfindingHelper>()?.possibleSplineTerrains ?? [];
        if (!canFall && !canClimb && moving.Count == 0) return;

        // Sampling may have stopped short of this end, so its nav point moves out to the climb
        // point before links are sought from there.
        graph.NavPoints[top].worldPosition = climbPoint.Transform.Position;
        var ledge = new ClimbPointHelper
        {
            climbPoint = climbPoint,
            navPointIndex = top,
            connectedSplineIndex = graph.Splines.IndexOf(spline),
            splineToEvaluateIndexes = moving.ConvertAll(terrain => NavGraph.GetSplineIndexFromSplineTerrain(terrain, graph.Splines)),
        };
        // An index of -1 means that the terrain is not among this graph's splines.
        if (ledge.splineToEvaluateIndexes.Contains(-1))
        {
            throw new ContentException($"{climbPoint.Path} follows a terrain of another scene.");
        }
        graph.CheckForLinkDownInRuntime(ledge);

        // Falls stay only if canFall, links of other types only if canClimb: a ledge with canFall
        // alone keeps its falls and loses its climbs. They leave both lists, so that the graph and
        // the helper agree.
        var forbidden = ledge.links.FindAll(link => !(link.type == NodeType.FALL ? canFall : canClimb));
        graph.Links.RemoveAll(forbidden.Contains);
        ledge.links.RemoveAll(forbidden.Contains);

        // A copy, so that the helper shares no link with the graph's own list.
        if (moving.Count > 0) graph.ClimbPointHelpers.Add(ledge.Shifted(0, 0));
    }
}
