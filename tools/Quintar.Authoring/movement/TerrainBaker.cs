/*
 * Prepares a scene's terrains for movement. Furnish first gives them ground polygons and climb
 * points, then the active ones look for their links on the ground layer during the physics
 * rehearsal, and last the enabled obstacles split the terrains they stand on. The cuts and rails
 * are stored on the scene, and NavigationBaker reads the cuts from there. A template is only
 * furnished, since links, cuts and rails are worked out for a whole scene.
 */
using Quintar.Engine.Physics;
using Quintar.Movement;

namespace Quintar.Authoring;

/// <summary>Gives terrains their colliders, climb points, links and cuts, and stores which obstacles and rails belong to which.</summary>
public sealed class TerrainBaker : IBaker
{
    public const string ClimbLayer = "ClimbPoint";

    const float GroundDepth = 0.5f, GroundStep = 0.25f, GroundTolerance = 0.002f;
    const float ClimbInset = 0.5f, StandingTolerance = 0.3f, SameDepth = 1f;

    public void Bake(Scene scene)
    {
        var terrains = scene.FindAll<SplineTerrain>(includeInactive: true);
        if (terrains.Count == 0) return;
        terrains.ForEach(Furnish);
        PhysicsWorld.Rehearse(scene, () =>
        {
            foreach (var terrain in terrains.Where(terrain => terrain.Object.ActiveInHierarchy)) terrain.GetLinks([], GroundLayer.Mask);
        });
        scene.Store(new SplineTerrainSystem.InSceneData { splineTerrainCuts = [.. Cut(scene, terrains)] });
        scene.Store(new MovementSystem.WorldMovementConstraintAreas
        {
            rails = [.. scene.FindAll<RailConstraintArea>(includeInactive: true).Select(rail => RailOn(terrains, rail))],
        });
    }

    public void BakeTemplate(SceneObject template) => template.GetAllInChildren<SplineTerrain>(includeInactive: true).ForEach(Furnish);

    /// <summary>The polygon under the curve. Straight stretches get no points in between.</summary>
    internal static void ShapeGround(SplineTerrain terrain, float depth)
    {
        var (curve, top) = (terrain.WendleSpline, new List<Vector2>());
        // Rounding up keeps the steps no longer than GroundStep on average: a length of 1.1 gives
        // 5 steps and 6 samples.
        var steps = Maths.CeilToInt(curve.Length / GroundStep);
        var samples = Enumerable.Range(0, steps + 1).Select(step => (Vector2)curve.LocalPositionAt((float)step / steps)).ToArray();
        // Simplify leaves out the last sample, so it is added afterwards. The outline then runs
        // along the top and back along the lowered copy in reverse, so that its two sides do not
        // cross.
        Simplify(samples, top);
        top.Add(samples[^1]);

        terrain.groundCollider ??= terrain.Child("Ground").OnLayer(GroundLayer.Name);
        terrain.groundCollider.GetOrAdd<PolygonCollider>().Points =
            [.. top, .. top.Select(point => point + Vector2.Down * depth).Reverse()];
    }

    /// <summary>Made on first use. It is active only while its end can be climbed.</summary>
    internal static SceneObject ClimbPointAt(SplineTerrain terrain, End end)
    {
        // The ref makes the assignment below fill the terrain's own field. A climb point that is
        // already there comes back as it is, with its active state unchanged.
        ref var slot = ref end == End.Left ? ref terrain.climbPointLeft : ref terrain.climbPointRight;
        if (slot is not null) return slot;

        var (curve, position) = (terrain.WendleSpline, terrain.LocalEnd(end));
        // The landing lies ClimbInset along the curve from the end, and the offset leads to it
        // from the climb point.
        var landing = curve.LocalPositionAt(curve.ParameterAt(end == End.Left ? ClimbInset : curve.Length - ClimbInset));
        slot = terrain.Child($"{end}ClimbPoint", position).OnLayer(ClimbLayer);
        slot.SetActive(end == End.Left ? terrain.canClimbOnLeft : terrain.canClimbOnRight);
        return slot.With(new ClimbPoint
        {
            terrain = terrain,
            direction = end == End.Left ? DirectionData.Direction.RIGHT : DirectionData.Direction.LEFT,
            offset = landing - position,
            collider2D = slot.Add(new CircleCollider { Radius = 0.1f, IsTrigger = true }),
        });
    }

    static void Furnish(SplineTerrain terrain)
    {
        terrain.Initialize();
        if (terrain.generateGroundCollider && !terrain.dontUpdateCollider) ShapeGround(terrain, GroundDepth);
        // An end that can only be fallen from needs a climb point too, though an inactive one:
        // NavigationBaker skips an end without one, and its falls with it.
        if (terrain.canClimbOnLeft || terrain.canFallOnLeft) ClimbPointAt(terrain, End.Left);
        if (terrain.canClimbOnRight || terrain.canFallOnRight) ClimbPointAt(terrain, End.Right);
    }

    /// <summary>Appends the points needed to stay near the samples, from the first up to but not including the last.</summary>
    static void Simplify(Vector2[] samples, List<Vector2> kept)
    {
        var along = (samples[^1] - samples[0]).Normalized;
        // The cross product with the unit chord is the distance from the chord. Tuples compare by
        // distance first, then by index, so the later of two equal samples wins.
        var (error, worst) = samples.Select((sample, i) => (MathF.Abs(Vector2.Cross(along, sample - samples[0])), i)).Max();
        if (error <= GroundTolerance)
        {
            kept.Add(samples[0]);
            return;
        }
        // Both halves share the worst sample, but the first omits its last point, so it is kept
        // once. For (0,0), (1,0), (2,1) the middle is 0.45 off the chord: the halves keep (0,0)
        // and (1,0), and the caller adds (2,1).
        Simplify(samples[..(worst + 1)], kept);
        Simplify(samples[worst..], kept);
    }

    static IEnumerable<SplineTerrainSystem.InSceneData.SplineTerrainCut> Cut(Scene scene, List<SplineTerrain> terrains)
    {
        // A disabled collider marks an obstacle that is not in the way from the start, so it cuts
        // nothing here.
        foreach (var obstacle in scene.FindAll<StaticSplineTerrainObstacle_Collider>().Where(obstacle => obstacle.collider2D.Enabled))
        {
            // The whole list is made before the first split, and one obstacle may cut several
            // terrains.
            var below = terrains.FindAll(terrain => StandsOn(obstacle.collider2D.Bounds, terrain));
            if (below.Count == 0) throw new ContentException($"The obstacle {obstacle.Object.Path} in {scene.Name} stands on no terrain.");
            foreach (var terrain in below)
            {
                terrain.SplitWithObstacle(obstacle);
                yield return new() { splineTerrain = terrain, obstacle = obstacle };
            }
        }
    }

    /// <summary>A terrain along the obstacle's top, such as a crate's lid, is not one that it stands on.</summary>
    static bool StandsOn(Bounds obstacle, SplineTerrain terrain)
    {
        // Measured from the middle of the obstacle's underside. For a crate from 0 to 1 in height,
        // ground from -0.3 up to just under 0.5 counts, while a lid at 1 does not.
        var ground = terrain.WendleSpline.NearestPoint(obstacle.Center with { y = obstacle.Min.y });
        return ground.x >= obstacle.Min.x && ground.x <= obstacle.Max.x && MathF.Abs(ground.z - obstacle.Center.z) < SameDepth &&
            ground.y >= obstacle.Min.y - StandingTolerance && ground.y < obstacle.Center.y;
    }

    static MovementSystem.WorldMovementConstraintAreas.RailConstraint RailOn(List<SplineTerrain> terrains, RailConstraintArea rail)
    {
        var stop = rail.Transform.TransformPoint(rail.leftPoint.localPosition);
        // A terrain above the rail in the hierarchy wins over a nearer one; otherwise it is the
        // terrain whose curve comes closest to the rail's left point. Bake returns early without
        // terrains, so there is one to find.
        var terrain = rail.GetInParents<SplineTerrain>(includeInactive: true) ??
            terrains.MinBy(terrain => Vector3.Distance(terrain.WendleSpline.NearestPoint(stop), stop))!;
        return new() { splineTerrain = terrain, rail = rail };
    }
}
