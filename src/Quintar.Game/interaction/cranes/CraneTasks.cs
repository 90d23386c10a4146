using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>Sets the chain's drag for a load, or for none.</summary>
public sealed class AddRemoveObjectOnCraneAction : OneShotRecordAction<SetChainDragData>
{
    public BBParameter1<bool> hasObject = new();
    public BBParameter1<Transform> craneTarget = new();
    public BBParameter1<float> dragEmpty = new(), dragFull = new();

    protected override string info => (hasObject.value ? "Add" : "Remove") + " object on crane";

    protected override SetChainDragData MakeRecord(GameLoop gameLoop) =>
        new(craneTarget.value, hasObject.value ? dragFull.value : dragEmpty.value);
}

public sealed class CraneIsAtSlot : ConditionTask
{
    public BBParameter1<Transform> slotTransform = new(), craneTransform = new();
    public BBParameter1<float> tolerance = 0.5f;

    protected override bool OnCheck(GameLoop gameLoop) =>
        Vector3.Distance(slotTransform.value.Position, craneTransform.value.Position) <= tolerance.value;
}

/// <summary>Keeps the part of the stick that the crane's axes allow.</summary>
public sealed class DecomposeCraneMoveCommand : InstantAction
{
    public BBParameter1<CraneMoveCommand> craneMoveCommand = new();
    public BBParameter1<CraneAxisMovement> craneAxisMovement = new();
    public BBParameter1<Vector3> outCraneMoveDirection = new();

    protected override void Perform(GameLoop gameLoop) =>
        outCraneMoveDirection.value = craneAxisMovement.value.Allowing(craneMoveCommand.value.direction);
}

/// <summary>Steps through the slots, and starts again after the last.</summary>
public sealed class GetNextSlot : InstantAction
{
    public BBParameter1<List<CraneObjectSlot>> craneObjectSlots = new();
    public BBParameter1<int> currentSlotIndex = new();
    public BBParameter1<CraneObjectSlot> outNextObjectSlot = new();

    protected override void Perform(GameLoop gameLoop)
    {
        currentSlotIndex.value++;
        if (craneObjectSlots.value.Count > 0) currentSlotIndex.value %= craneObjectSlots.value.Count;
        outNextObjectSlot.value = craneObjectSlots.value[currentSlotIndex.value];
    }
}

/// <summary>The hook goes to the destination; the head only along its rail.</summary>
public sealed class GetPositionToLerpForCraneWithBeam : InstantAction
{
    public BBParameter1<Vector3> lerpDestination = new();
    public BBParameter1<Transform> craneHeadTransform = new();
    public BBParameter1<Vector3> outCraneHeadTarget = new(), outCraneTargetTarget = new();

    protected override void Perform(GameLoop gameLoop)
    {
        outCraneHeadTarget.value = craneHeadTransform.value.Position with { x = lerpDestination.value.x };
        outCraneTargetTarget.value = lerpDestination.value;
    }
}

/// <summary>Grows the chain's collider to cover a load that hangs under it, and gives its local bounds from before.</summary>
public sealed class LinkObjectToCraneAction : InstantAction
{
    public BBParameter1<SceneObject> pickedObject = new();
    public BBParameter1<BoxCollider> craneChainCollider = new();
    public BBParameter1<Bounds> outPreviousBounds = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (chain, load) = (craneChainCollider.value, Vector2.Zero);
        outPreviousBounds.value = new Bounds(chain.Offset, chain.Size);
        foreach (var collider in pickedObject.value.Under<Collider>(includeInactive: false)) load = Vector2.Max(load, collider.Bounds.Size);
        chain.Size += load;
        chain.Offset += Vector2.Down * (load.y / 2);
    }
}

public sealed class CheckCrankHandleRotationDirection : ConditionTask
{
    public BBParameter1<CrankHandle> crankHandle = new();
    public DirectionData.Direction direction;

    protected override string info => $"{crankHandle} can be rotated in direction: {direction}";

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (direction == DirectionData.Direction.ANY) return true;
        if (crankHandle.value.OrNull()?.rotationDirection is { } allowed)
            return allowed == DirectionData.Direction.ANY || allowed == direction;
        // A crank without its handle is a fault of the graph: it fails whichever way the condition reads, as a raised error would,
        // instead of stopping the whole decision or, inverted, letting the crane turn.
        Log.Error("[BT] crankHandle is null in CheckCrankHandleRotationDirection");
        return invert;
    }
}
