using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Of the patrols on a terrain, finds the one that has the nearest wait point.</summary>
public sealed class CheckAndGetNearestPatrolOnSplineTerrain : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<SplineTerrain> splineTerrain = new();
    public BBParameter1<Patrol> outNearestPatrol = new();
    public BBParameter1<Patrol.Path> outNearestPath = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var nearest = Nearest(gameLoop, splineTerrain.value, target.value.Transform.Position);
        (outNearestPatrol.value, outNearestPath.value) = (nearest!, nearest?.path ?? default);
        return nearest is not null;
    }

    static Patrol? Nearest(GameLoop gameLoop, SplineTerrain terrain, Vector3 position)
    {
        if (!gameLoop.GetSceneData<PatrolSystem.WorldPatrols>(terrain.Object.Scene, out var index)) return null;
        if (!index.patrolsOnTerrain.TryGetValue(terrain, out var patrols)) return null;

        (Patrol? Patrol, float Distance) best = (null, float.PositiveInfinity);
        foreach (var patrol in patrols)
        {
            if (patrol.NearestTo(position).DistanceSquared is var distance && distance < best.Distance) best = (patrol, distance);
        }
        return best.Patrol;
    }
}

public sealed class CheckObjectVisibleOnCam : ConditionTask
{
    public BBParameter1<Camera> camera = new();
    public BBParameter1<SceneObject> target = new();

    /// <summary>How far beyond its edges the view is taken to reach, as a share of its size.</summary>
    public BBParameter1<float> tolerance = 0f;

    internal static bool Shows(Camera camera, Vector3 position, float tolerance) =>
        camera.WorldToViewport(position) is { z: > 0f } view
        && view.x > -tolerance && view.x < 1f + tolerance && view.y > -tolerance && view.y < 1f + tolerance;

    protected override bool OnCheck(GameLoop gameLoop) => Shows(camera.value, target.value.Transform.Position, tolerance.value);
}

/// <summary>True when the target has come to a limit of its patrol, and its destination lies further out.</summary>
public sealed class CheckPatrolLimits : ConditionTask
{
    public BBParameter1<Patrol> patrol = new();
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector3> destination = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var (left, right, x) = (patrol.value.LeftLimit.x, patrol.value.RightLimit.x, target.value.Transform.Position.x);
        return (destination.value.x < left && x <= left) || (destination.value.x > right && x >= right);
    }
}
