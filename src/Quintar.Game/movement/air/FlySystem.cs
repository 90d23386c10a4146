/*
 * Moves flying targets from two kinds of record, each held in its own dictionary keyed by
 * Transform. Taking a record stores a held position, and Simulate then writes the nextPosition of
 * each one every tick. Steered flights add to nextPosition and point flights overwrite it
 * afterwards, so a target with both follows the point flight. A point flight ends itself when its
 * time is up, while a steered one goes on until its record is stopped or replaced.
 */
namespace Quintar.Movement;

/// <summary>Flies along a stick's direction, whose length scales the speed. The speed is in units per second.</summary>
public record struct FlyInDirectionData(Transform target, float maxSpeed, Vector2 direction) : IData;

/// <summary>Flies a straight line in a number of ticks, paced by a curve.</summary>
public record struct FlyToPointData(
    [property: Authored] Transform target, [property: Authored] Vector3 originPoint, [property: Authored] Vector3 destinationPoint,
    [property: Authored] int flyTime, [property: Authored] Curve translateCurve, Action? OnEndMovement = null) : IData;

/// <summary>Moves objects that fly freely. A target has one flight of each kind: a new record takes over from the old.</summary>
public sealed class FlySystem : ISystem, IProcessingSystem<FlyInDirectionData>, ISimulationSystem, IProcessingSystem<FlyToPointData>
{
    readonly System_FlyInDirectionData system_FlyInDirectionData = new();
    readonly System_FlyToPointData system_FlyToPointData = new();
    readonly List<Transform> _toRemove = [];

    AbstractProcessingSystem IProcessingSystem<FlyInDirectionData>.system => system_FlyInDirectionData;
    AbstractProcessingSystem IProcessingSystem<FlyToPointData>.system => system_FlyToPointData;

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var flight in system_FlyInDirectionData.flyData.Values)
        {
            // Added to nextPosition rather than assigned, so that the step combines with what is
            // already there. With a maxSpeed of 5, a direction of length 0.5 and a fixed step of
            // 0.02 seconds, the target moves 0.05 units.
            flight.simulatedPosition.nextPosition += (Vector3)(flight.record.direction * (Time.FixedStep * flight.record.maxSpeed));
        }
        foreach (var flight in system_FlyToPointData.flyData.Values) FlyToPoint(flight, gameLoop.SystemTickCount - flight.startTick);
        // Landed flights are dropped only now, because FlyToPoint runs while the dictionary is
        // being enumerated.
        foreach (var target in _toRemove) system_FlyToPointData.flyData.Drop(gameLoop, target);
        _toRemove.Clear();
    }

    void FlyToPoint(HeldPosition<FlyToPointData> flight, int elapsed)
    {
        var record = flight.record;
        var hasLanded = elapsed >= record.flyTime;
        // Landing evaluates the curve at exactly 1, however late the tick. It also keeps a flyTime
        // of zero away from the division, as any elapsed count from 0 up has then landed. With a
        // flyTime of 20, tick 5 reads the curve at 0.25.
        var progress = record.translateCurve.Evaluate(hasLanded ? 1 : (float)elapsed / record.flyTime);
        flight.simulatedPosition.nextPosition = Vector3.Lerp(record.originPoint, record.destinationPoint, progress);
        if (!hasLanded) return;
        record.OnEndMovement?.Invoke();
        _toRemove.Add(record.target);
    }

    sealed class System_FlyInDirectionData : RecordProcessor<FlyInDirectionData>
    {
        public readonly Dictionary<Transform, HeldPosition<FlyInDirectionData>> flyData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => flyData.DropById(gameLoop, dataID);

        /// <summary>
        /// The dictionary is keyed by target but StopProcessing is given only an id, so the held
        /// flight must carry the id of its newest record.
        /// </summary>
        protected override void Take(GameLoop gameLoop, int id, FlyInDirectionData record) =>
            flyData.Hold(gameLoop, record.target, id, record).DataId = id;
    }

    sealed class System_FlyToPointData : RecordProcessor<FlyToPointData>
    {
        public readonly Dictionary<Transform, HeldPosition<FlyToPointData>> flyData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => flyData.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, FlyToPointData record)
        {
            // The old flight goes first, so that the new one starts afresh from its own origin.
            flyData.Drop(gameLoop, record.target);
            flyData.Hold(gameLoop, record.target, id, record);
            gameLoop.Place(record.target, record.originPoint);
        }
    }
}
