/*
 * Conditions on which a rescue graph branches: how full a collection is, what type a point has, or
 * whether a command has come in. Those about collections ask RescuePointCollection, which looks
 * through its points at each call, so a change to isOccupied shows at the next check. The two
 * extractors leave the search to ExtractFirstCommand and only spread the command over their
 * outputs.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>True while a safe place is left for everyone who is in the water, and for one more.</summary>
public sealed class CanSpawnNewMarin : ConditionTask
{
    public BBParameter1<RescuePointCollection> saved = new();
    public BBParameter1<RescuePointCollection> leftRescue = new(), leftStationary = new(), rightRescue = new(), rightStationary = new();

    /// <summary>
    /// Each occupied point on either side counts as someone who will need a saved place. With 3
    /// places free and 2 points taken, 3 &gt; 2 allows another; with 3 taken the last place is
    /// already spoken for, and the check is false.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        saved.value.FreeRescuePointCount > Taken(leftRescue) + Taken(leftStationary) + Taken(rightRescue) + Taken(rightStationary);

    static int Taken(BBParameter1<RescuePointCollection> points) => points.value.OccupiedRescuePointCount;
}

public sealed class CheckAndExtractDrowningSailorCommand : ExtractFirstCommand<DrowningSailorCommand>
{
    public BBParameter1<SceneObject> outSailorGameObject = new();
    public BBParameter1<DirectionData.Direction> outSide = new();

    /// <summary>
    /// A positional record struct deconstructs in the order of its parameters, so the outputs must
    /// stand in the order sailor, side.
    /// </summary>
    protected override void Extract(DrowningSailorCommand command) => (outSailorGameObject.value, outSide.value) = command;
}

public sealed class CheckAndExtractMoveToRescuePointCommand : ExtractFirstCommand<MoveToRescuePointCommand>
{
    public BBParameter1<RescuePoint> outRescuePoint = new();
    public BBParameter1<DirectionData.Direction> outSide = new();

    protected override void Extract(MoveToRescuePointCommand command) => (outRescuePoint.value, outSide.value) = command;
}

public sealed class CompareOccupiedRescuePoint : ConditionTask
{
    public BBParameter1<RescuePointCollection> rescurePointCollection = new();
    public int value;

    protected override string info => $"{rescurePointCollection.name} has {value} occupied rescue point(s)";

    /// <summary>
    /// An exact match, not a minimum: with a value of 2, three occupied points give false.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => rescurePointCollection.value.OccupiedRescuePointCount == value;
}

public sealed class CompareRescuePointType : ConditionTask
{
    public BBParameter1<RescuePoint> rescuePoint = new();
    public RescuePointType rescuePointType;

    protected override string info => $"{rescuePoint.name} is of type {rescuePointType}";

    protected override bool OnCheck(GameLoop gameLoop) => rescuePoint.value.type == rescuePointType;
}

public sealed class HasFreeRescuePoint : ConditionTask
{
    public BBParameter1<RescuePointCollection> rescurePointCollection = new();

    protected override string info => $"{rescurePointCollection.name} has free rescue point";

    /// <summary>
    /// A collection without points has none free, so it gives false.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => rescurePointCollection.value.FreeRescuePointCount > 0;
}

public sealed class HasOccupiedRescuePoint : ConditionTask
{
    public BBParameter1<RescuePointCollection> collection = new();
    public BBParameter1<SceneObject> outPoint = new(), outOccupier = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // Takes the first occupied point in list order, and leaves both outputs alone when there
        // is none. outPoint receives the point's scene object, not the RescuePoint itself, and
        // outOccupier can be null for a point that was marked as taken without an occupant.
        if (!collection.value.IsOccupied(out var point)) return false;
        (outPoint.value, outOccupier.value) = (point.Object, point.occupiedBy!);
        return true;
    }
}
