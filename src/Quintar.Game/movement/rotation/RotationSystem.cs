namespace Quintar.Movement;

public interface IRotationData
{
    Transform Target { get; }
    Quaternion InitialRotation { get; }
}

/// <summary>Spins a transform by a fixed rotation each tick.</summary>
public record struct ContinuousRotationData(Transform target, Quaternion initialRotation, Quaternion rotationVelocity)
    : IData, IRotationData
{
    public readonly Transform Target => target;
    public readonly Quaternion InitialRotation => initialRotation;
}

/// <summary>Turns a transform up to a goal, and reports every tick that it is held there until the record is stopped.</summary>
public record struct LinearRotationData(
    [property: Authored] Transform target, [property: Authored] Quaternion initialRotation,
    [property: Authored] Quaternion rotationVelocity, [property: Authored] Quaternion endRotation, Action? OnEnd = null)
    : IData, IRotationData
{
    public readonly Transform Target => target;
    public readonly Quaternion InitialRotation => initialRotation;
}

/// <summary>Turns transforms at a steady rate. A transform has one rotation of each kind; a new record replaces the old.</summary>
public sealed class RotationSystem
    : ISystem, ISimulationSystem, IProcessingSystem<ContinuousRotationData>, IProcessingSystem<LinearRotationData>
{
    readonly System_ContinuousRotationData _system_ContinuousRotationData = new();
    readonly System_LinearRotationData _system_LinearRotationData = new();

    AbstractProcessingSystem IProcessingSystem<ContinuousRotationData>.system => _system_ContinuousRotationData;
    AbstractProcessingSystem IProcessingSystem<LinearRotationData>.system => _system_LinearRotationData;

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var spin in _system_ContinuousRotationData.workingData.Values) Turn(spin.simulatedRotation, spin.record.rotationVelocity);
        foreach (var turn in _system_LinearRotationData.workingData.Values)
        {
            var (pose, goal) = (turn.simulatedRotation, turn.record.endRotation);
            Turn(pose, turn.record.rotationVelocity);
            if (Quaternion.Angle(pose.currentRotation, goal) >= Quaternion.Angle(pose.nextRotation, goal)) continue;
            pose.nextRotation = goal;
            turn.record.OnEnd?.Invoke();
        }
    }

    // Normalised, or rounding would build up in a wheel that spins for a whole level.
    static void Turn(GameLoop.SimulatedRotation pose, Quaternion step) => pose.nextRotation = (pose.currentRotation * step).Normalized;

    abstract class System_RotationData<T> : RecordProcessor<T> where T : IData, IRotationData
    {
        public readonly Dictionary<Transform, HeldRotation<T>> workingData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => workingData.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, T record)
        {
            if (!workingData.TryGetValue(record.Target, out var entry))
            {
                workingData[record.Target] = entry = new HeldRotation<T>(gameLoop, record.Target, id, record);
                record.Target.Rotation = record.InitialRotation;
            }
            (entry.DataId, entry.record, entry.simulatedRotation.nextRotation) = (id, record, record.InitialRotation);
        }
    }

    sealed class System_ContinuousRotationData : System_RotationData<ContinuousRotationData>;

    sealed class System_LinearRotationData : System_RotationData<LinearRotationData>;
}
