using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>A jump, a fall or a throw, in units per tick and per tick squared. Without a shape, nothing stops it.</summary>
public record struct AirMovementData(
    Transform target, Vector2 initialVelocity, Vector2 gravity, ShapeCollider2D? shapeCollider2D = null) : IData;

/// <summary>
/// Ballistic flight. The velocity is implicit in the last two positions, so a step cut short by a collision also loses its speed.
/// </summary>
public sealed class AirMovementSystem : ISystem, IProcessingSystem<AirMovementData>, ISimulationSystem, IMovementCorrector
{
    readonly System_AirMovementData _system_airMovementData = new();
    ContactFilter _contactFilter2D = new() { IncludeTriggers = false };

    public AbstractProcessingSystem system => _system_airMovementData;

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var flight in _system_airMovementData.workingData.Values)
        {
            var pose = flight.simulatedPosition;
            pose.nextPosition = pose.currentPosition + pose.GetVelocity() + (Vector3)flight.record.gravity;
        }
    }

    public void CorrectMovements(GameLoop gameLoop)
    {
        foreach (var flight in _system_airMovementData.workingData.Values)
        {
            if (flight.record.shapeCollider2D.OrNull() is not { } shape) continue;
            var pose = flight.simulatedPosition;
            _contactFilter2D.Mask = shape.collisionLayer;
            pose.nextPosition = pose.currentPosition + shape.MaxSafeDisplacement(pose, _contactFilter2D);
        }
    }

    sealed class System_AirMovementData : RecordProcessor<AirMovementData>
    {
        public readonly Dictionary<Transform, HeldPosition<AirMovementData>> workingData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => workingData.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, AirMovementData record)
        {
            // Something already in the air keeps its momentum, so that a jump can hand over to a fall.
            var isTakeOff = !workingData.ContainsKey(record.target);
            var flight = workingData.Hold(gameLoop, record.target, id, record);
            flight.DataId = id;
            if (isTakeOff)
            {
                flight.simulatedPosition.previousPosition = flight.simulatedPosition.currentPosition - (Vector3)record.initialVelocity;
            }
        }
    }
}
