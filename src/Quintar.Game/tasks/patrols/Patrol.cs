using Quintar.Movement;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>A guard's beat: the points at which he waits, in the order in which his graph walks them, and how far he may stray.</summary>
public sealed partial class Patrol : Behaviour
{
    [Authored] public Path path = new() { waitPoints = [] };

    /// <summary>The point that he goes to next.</summary>
    [Authored] public int currentWaitPointIndex;
    [Authored] internal Vector3 leftLimit, rightLimit;

    public Vector3 LeftLimit => Transform.TransformPoint(leftLimit);
    public Vector3 RightLimit => Transform.TransformPoint(rightLimit);

    public Vector3 GetPosition(WaitPoint waitPoint) => Transform.TransformPoint(waitPoint.localPosition);

    /// <summary>The first of the nearest points, and the square of its distance. An empty path gives -1, infinitely far.</summary>
    internal (int Index, float DistanceSquared) NearestTo(Vector3 position)
    {
        var nearest = (Index: -1, DistanceSquared: float.PositiveInfinity);
        for (var i = 0; i < path.waitPoints.Count; i++)
        {
            if (DistanceSquared(i, position) is var distance && distance < nearest.DistanceSquared) nearest = (i, distance);
        }
        return nearest;
    }

    internal float DistanceSquared(int index, Vector3 position) => (GetPosition(path.waitPoints[index]) - position).LengthSquared;

    public struct Path
    {
        [Authored] public List<WaitPoint> waitPoints;
    }

    public record struct WaitPoint
    {
        [Authored] public Vector3 localPosition;

        /// <summary>In ticks.</summary>
        [Authored] public int waitTime;
        [Authored] public MoveState moveState;
        [Authored] public DirectionData.Direction finalDirection;
        [Authored] public CharacterState waitState;
        [Authored] public SceneObject? balloonPrefab;
    }
}

/// <summary>Gives a guard his patrol.</summary>
public sealed class PatrolProvider : Behaviour
{
    [Authored] internal Patrol patrol = null!;

    public Patrol GetPatrol() => patrol;

    protected override void OnDisabled() => patrol.OrNull()?.OnGuardDisabled(Object);
}

/// <summary>Graphs do the patrolling; all that is shared is the baked index.</summary>
public sealed class PatrolSystem : ISystem
{
    public sealed class WorldPatrols : InSceneDataHolder.IInSceneData
    {
        [Authored] public SerializableDictionary2<SplineTerrain, List<Patrol>> patrolsOnTerrain = new();
    }
}
