/*
 * These tasks step a guard along the wait points of a Patrol. The place in the beat is
 * currentWaitPointIndex, kept on the Patrol and not in the graph, so tasks given the same patrol
 * share it. GetNextPathWaitPoint reads that point, IncreaseWaitPointIndex moves on from it, and
 * ResetPatrolWithPosition chooses it anew from where the guard stands. The path needs at least one
 * point for any of these.
 */
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Tasks;

public sealed class GetPatrol : InstantAction
{
    public BBParameter1<PatrolProvider> patrolProvider = new();
    public BBParameter1<Patrol> outPatrol = new();

    protected override void Perform(GameLoop gameLoop) => outPatrol.value = patrolProvider.value.GetPatrol();
}

public sealed class ExtractPathWaitPoint : InstantAction
{
    public BBParameter1<Patrol> patrol = new();
    public BBParameter1<Patrol.WaitPoint> outWaitPoint = new();
    public BBParameter1<Vector3> outWaitPointPosition = new();
    public BBParameter1<MoveState> outMoveState = new();
    public int waitPointIndex;

    protected override void Perform(GameLoop gameLoop)
    {
        // WaitPoint is a struct, so the graph gets a copy, and later changes to the path do not
        // reach it.
        var point = outWaitPoint.value = patrol.value.path.waitPoints[waitPointIndex];
        (outWaitPointPosition.value, outMoveState.value) = (patrol.value.GetPosition(point), point.moveState);
    }
}

/// <summary>Reads the point that the guard is to go to, without moving on from it.</summary>
public sealed class GetNextPathWaitPoint : InstantAction
{
    public BBParameter1<SceneObject?> target = new(null);
    public BBParameter1<Patrol> patrol = new();
    public BBParameter1<Patrol.WaitPoint> outWaitPoint = new();
    public BBParameter1<Vector3> outWaitPointPosition = new();
    public BBParameter1<CharacterState> outCharacterMoveState = new();
    public BBParameter1<DirectionData.Direction> outFinalDirection = new();
    public BBParameter1<CharacterState> outWaitState = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var point = outWaitPoint.value = patrol.value.path.waitPoints[patrol.value.currentWaitPointIndex];
        outWaitPointPosition.value = patrol.value.GetPosition(point);
        outCharacterMoveState.value = point.moveState == MoveState.RUN ? CharacterState.Running : CharacterState.Walking;
        (outFinalDirection.value, outWaitState.value) = (point.finalDirection, point.waitState);
    }
}

public sealed class IncreaseWaitPointIndex : InstantAction
{
    public BBParameter1<Patrol> patrol = new();

    /// <summary>
    /// The remainder makes the beat a loop: with 3 points, index 2 is followed by 0. An empty path
    /// would divide by zero.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        patrol.value.currentWaitPointIndex = (patrol.value.currentWaitPointIndex + 1) % patrol.value.path.waitPoints.Count;
}

/// <summary>Puts the guard on the first point, facing as it says.</summary>
public sealed class InitGuardPositionWithPatrol : InstantAction
{
    public BBParameter1<Patrol> patrol = new();
    public BBParameter1<SceneObject> target = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (first, scale) = (patrol.value.path.waitPoints[0], target.value.Transform.LocalScale);
        // The facing is the sign of the x scale. It is flipped only when it opposes the point's
        // direction, which keeps the size; a product of zero leaves it alone.
        if (scale.x * (int)first.finalDirection < 0f) scale.x = -scale.x;
        gameLoop.Teleport(target.value.Transform, patrol.value.GetPosition(first), Quaternion.Identity, scale);
    }
}

/// <summary>Picks the point at which a guard who has strayed takes up his beat again, and turns him along it.</summary>
public sealed class ResetPatrolWithPosition : InstantAction
{
    public BBParameter1<Patrol> patrol = new();
    public BBParameter1<SceneObject> target = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (points, guard) = (patrol.value.path.waitPoints, target.value.Transform);
        var resume = patrol.value.currentWaitPointIndex = ResumeIndex(patrol.value, guard.Position);
        // A single point gives no stretch to face along, so the guard's scale stays as it is.
        if (points.Count == 1) return;

        // The last point has no successor in the list, so the stretch leading to it is used: with
        // 4 points, resuming at 3 gives from = 2, and he faces from 2 towards 3.
        var from = Math.Min(resume, points.Count - 2);
        // The points are compared in the patrol's local space, and the x scale becomes exactly 1
        // or -1, whatever its size was.
        guard.LocalScale = guard.LocalScale with { x = points[from + 1].localPosition.x >= points[from].localPosition.x ? 1f : -1f };
    }

    /// <summary>
    /// Compares the neighbours of the nearest point, wrapping at the ends, by squared distance, so
    /// 1f means one unit. With points at x = 0, 4 and 8, a guard at 2.5 is 2.25 from point 1 and
    /// closer to 0 than to 8, so he resumes at 0; at 3.5 he is only 0.25 away and resumes at 1. At
    /// 5 the next point is closer than the previous, but 9 is more than 1, so it stays 1. Equal
    /// neighbours also give the nearest.
    /// </summary>
    static int ResumeIndex(Patrol patrol, Vector3 position)
    {
        var (count, (nearest, toNearest)) = (patrol.path.waitPoints.Count, patrol.NearestTo(position));
        var (previous, next) = ((nearest + count - 1) % count, (nearest + 1) % count);
        var (toPrevious, toNext) = (patrol.DistanceSquared(previous, position), patrol.DistanceSquared(next, position));
        if (toPrevious < toNext) return toNearest > 1f ? previous : nearest;
        return toNext < toPrevious && toNext <= 1f ? next : nearest;
    }
}
