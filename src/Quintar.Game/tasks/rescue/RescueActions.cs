/*
 * Actions for a rescue graph: they choose a rescue point, read its position, mark it as taken or
 * free, and make the commands that go with it. Choosing does not reserve: GetRandomFreeRescuePoint
 * only reads isOccupied, so SetRescuePointOccupied has to run before the next choice, or the same
 * point can come up twice. CreateMoveToRescuePointCommand just stores its command in an output,
 * while NotifyDrowningToAll gives its own to the game loop.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tasks;

public sealed class CreateMoveToRescuePointCommand : InstantAction
{
    public BBParameter1<RescuePoint> rescuePoint = new();
    public BBParameter1<DirectionData.Direction> side = new();
    public BBParameter1<MoveToRescuePointCommand> outCommand = new();

    protected override void Perform(GameLoop gameLoop) => outCommand.value = new(rescuePoint.value, side.value);
}

/// <summary>Fails when every point is taken.</summary>
public sealed class GetRandomFreeRescuePoint : InstantAttempt
{
    public BBParameter1<RescuePointCollection> rescuePointCollection = new();
    public BBParameter1<RescuePoint> outRescuePoint = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        // FindAll returns a new list, so the collection keeps its points and their order. If the
        // new list is empty, the attempt fails before the output is touched.
        var free = rescuePointCollection.value.rescuePoints.FindAll(static point => !point.isOccupied);
        if (free.Count == 0) return false;
        outRescuePoint.value = free[Rng.Range(0, free.Count)];
        return true;
    }
}

public sealed class GetRescuePointPosition : InstantAction
{
    public BBParameter1<RescuePoint> rescuePoint = new();
    public BBParameter1<Vector3> outPosition = new();
    public BBParameter1<Vector2> outPosition2D = new();

    protected override void Perform(GameLoop gameLoop) => outPosition2D.value = outPosition.value = rescuePoint.value.Transform.Position;
}

public sealed class NotifyDrowningToAll : InstantAction
{
    public BBParameter1<SceneObject> sailor = new();
    public BBParameter1<DirectionData.Direction> side = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommandToAll(new DrowningSailorCommand(sailor.value, side.value));
}

public sealed class SetRescuePointOccupied : InstantAction
{
    public BBParameter1<RescuePoint> rescuePoint = new();
    public BBParameter1<SceneObject?> occupiedBy = new(null);
    public bool occupied;

    protected override string info => $"Set {rescuePoint.name} Occupied to {occupied}";

    /// <summary>
    /// Freeing a point ignores occupiedBy and writes null, so a point freed here does not go on
    /// naming its last occupant.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        (rescuePoint.value.isOccupied, rescuePoint.value.occupiedBy) = (occupied, occupied ? occupiedBy.value : null);
}
