namespace Quintar.Movement;

/// <summary>Offers a rectangle of the world, by its corners, to keep something inside.</summary>
public interface IMovement2DConstraintProvider
{
    Vector3 GetBottomLeft();

    Vector3 GetTopRight();
}

/// <summary>Moves an object freely in the plane, in units per tick.</summary>
public record struct Movement2DDirectionData(Transform objectToMoveTransform, Vector2 velocity) : IData;

/// <summary>Keeps an object inside a rectangle.</summary>
public record struct ConstraintMovement2DData(
    Transform objectToMoveTransform, Vector2 constraintAreaBottomLeft, Vector2 constraintAreaTopRight) : IData;

/// <summary>
/// Moves objects off the terrains, such as a crane's head. An entry answers to the id of its first record, not its latest.
/// </summary>
public sealed class Movement2DSystem :
    ISystem, IProcessingSystem<Movement2DDirectionData>, IProcessingSystem<ConstraintMovement2DData>, ISimulationSystem
{
    readonly System_Movement2DDirection _systemMovement2DDirection = new();
    readonly System_ConstrainMovement2D _systemConstrainMovement2D = new();

    AbstractProcessingSystem IProcessingSystem<Movement2DDirectionData>.system => _systemMovement2DDirection;
    AbstractProcessingSystem IProcessingSystem<ConstraintMovement2DData>.system => _systemConstrainMovement2D;

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var entry in _systemMovement2DDirection.movingTransform.Values)
        {
            entry.simulatedPosition.nextPosition = entry.simulatedPosition.currentPosition + (Vector3)entry.record.velocity;
        }
        foreach (var entry in _systemConstrainMovement2D.constrainedTransform.Values)
        {
            var (min, max) = (entry.record.constraintAreaBottomLeft, entry.record.constraintAreaTopRight);
            ref var next = ref entry.simulatedPosition.nextPosition;
            (next.x, next.y) = (Maths.Clamp(next.x, min.x, max.x), Maths.Clamp(next.y, min.y, max.y));
        }
    }

    sealed class System_Movement2DDirection : RecordProcessor<Movement2DDirectionData>
    {
        public readonly Dictionary<Transform, HeldPosition<Movement2DDirectionData>> movingTransform = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => movingTransform.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, Movement2DDirectionData record) =>
            movingTransform.Hold(gameLoop, record.objectToMoveTransform, id, record);
    }

    sealed class System_ConstrainMovement2D : RecordProcessor<ConstraintMovement2DData>
    {
        public readonly Dictionary<Transform, HeldPosition<ConstraintMovement2DData>> constrainedTransform = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => constrainedTransform.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, ConstraintMovement2DData record) =>
            constrainedTransform.Hold(gameLoop, record.objectToMoveTransform, id, record);
    }
}
