using Quintar.Graphs;
using Quintar.MiniGames;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Flies what a command asks for, and ends on arrival.</summary>
public sealed class FlyFromOriginToDestinationAction : HeldRecordAction<FlyToPointData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<FlyToPointCommand> flyCommand = new();

    protected override FlyToPointData MakeRecord(GameLoop gameLoop)
    {
        var order = flyCommand.value;
        return new(target.value.Transform, order.originPoint, order.destinationPoint, order.flyTime, order.translateCurve, Succeed);
    }
}

/// <summary>Follows the stick until it is stopped. Each update's record takes over from the one before.</summary>
public sealed class FlyInDirectionCommand : RecordAction<FlyInDirectionData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<FlyCommand> flyCommand = new();
    public BBParameter1<float> maxSpeed = new();
    public BBParameter1<bool> freezeYAxis = false;

    int _id;

    protected override void OnUpdate(GameLoop gameLoop) => _id = Push(gameLoop);

    protected override void OnStop(GameLoop gameLoop) => gameLoop.StopProcessing(_id);

    protected override FlyInDirectionData MakeRecord(GameLoop gameLoop)
    {
        var direction = flyCommand.value.dir;
        return new(target.value.Transform, maxSpeed.value, freezeYAxis.value ? direction with { y = 0f } : direction);
    }
}

/// <summary>Does nothing, and never ends by itself: a dash is up to the graph around it.</summary>
public sealed class ComputeFlyDashAction : ActionTask
{
    public BBParameter1<FlyCommand> flyCommand = new();
    public BBParameter1<int> dashTime = new();

    protected override void OnExecute(GameLoop gameLoop) { }
}

/// <summary>Plans a fall from where the target is to a height, drifting sideways by chance.</summary>
public sealed class GetDeathTrajectoryAction : InstantAction
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Curve> trajectoryCurve = new();
    public BBParameter1<int> trajectoryTime = new();
    public float xRange, yDestination;
    public BBParameter1<FlyToPointCommand> outFlyCommand = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var from = target.value.Position;
        var to = new Vector3(from.x + Rng.Range(-xRange, xRange), yDestination, from.z);
        outFlyCommand.value = new(from, to, trajectoryTime.value, trajectoryCurve.value);
    }
}

public sealed class GetFlyMoveType : InstantAction
{
    public BBParameter1<FlyToPointCommand> flyCommand = new();
    public BBParameter1<FlightMoveBehaviour.MoveType> outMoveType = new();

    protected override void Perform(GameLoop gameLoop) => outMoveType.value = flyCommand.value.moveType;
}

/// <summary>Gives the type's name, to serve as a sound id.</summary>
public sealed class GetFlyPatternType : InstantAction
{
    public BBParameter1<FlyToPointCommand> flyCommand = new();
    public BBParameter1<string> outPatternID = new();

    protected override void Perform(GameLoop gameLoop) => outPatternID.value = flyCommand.value.patternType.ToString();
}
