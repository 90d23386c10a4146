/*
 * These conditions are the receiving end of the character orders. Each names a command type to its
 * ExtractFirstCommand base and overrides Extract, which copies that command's contents into
 * blackboard variables for the nodes that follow. Most values are passed on as sent, but some are
 * looked up on the referenced object at the moment of extraction and so can differ from what held
 * at sending.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Tasks;

public sealed class CheckAndExtractDistractCommand : ExtractFirstCommand<DistractCommand>
{
    public BBParameter1<SceneObject> outDistractObject = new();

    protected override void Extract(DistractCommand command) => outDistractObject.value = command.distractObject;
}

public sealed class CheckAndExtractGatePassedCommand : ExtractFirstCommand<GatePassedCommand>
{
    public BBParameter1<Gate> outGate = new();
    public BBParameter1<Gate.GateAccessType> outGateAccessType = new();

    /// <summary>
    /// The access type is read from the gate itself, not from the command, so it is the gate's
    /// setting at extraction.
    /// </summary>
    protected override void Extract(GatePassedCommand command) =>
        (outGate.value, outGateAccessType.value) = (command.gate, command.gate.gateAccessType);
}

public sealed class CheckAndExtractGoToInteractCommand : ExtractFirstCommand<GoToInteractCommand>
{
    public BBParameter1<Interactable> outInteractable = new();
    public BBParameter1<Vector3> outPosition = new();

    /// <summary>
    /// Deconstruction goes by the record's parameter order: first the interactable, then the
    /// position.
    /// </summary>
    protected override void Extract(GoToInteractCommand command) => (outInteractable.value, outPosition.value) = command;
}

public sealed class CheckAndExtractGoToPickCommand : ExtractFirstCommand<GoToPickCommand>
{
    public BBParameter1<IPickable> outPickable = new();
    public BBParameter1<SceneObject> outPickableObject = new();
    public BBParameter1<Vector3> outPosition = new();

    protected override void Extract(GoToPickCommand command)
    {
        (outPickable.value, outPosition.value) = command;
        // The object is found through the component behind the interface, so a pickable that is
        // not a Component throws here, after the other two outputs have been written.
        outPickableObject.value = ((Component)command.pickable).Object;
    }
}

/// <summary>Gives where the target is now, not where it was when the order was sent.</summary>
public sealed class CheckAndExtractGoToObjectCommand : ExtractFirstCommand<GoToObjectCommand>
{
    public BBParameter1<Vector3> outPosition = new();

    protected override void Extract(GoToObjectCommand command) => outPosition.value = command.target.Transform.Position;
}

public sealed class CheckAndExtractGoToSplineTerrainPositionCommand : ExtractFirstCommand<GoToSplineTerrainPositionCommand>
{
    public BBParameter1<MoveState> outGoToState = new();
    public BBParameter1<float> outVelocity = new(), outAcceleration = new();
    public BBParameter1<Vector2> outPosition = new();
    public BBParameter1<Vector3> outPosition3D = new();

    protected override void Extract(GoToSplineTerrainPositionCommand command)
    {
        (outGoToState.value, outVelocity.value, outAcceleration.value, outPosition3D.value) = command;
        // The same place is given twice: here the conversion to Vector2 drops z, while
        // outPosition3D keeps the depth.
        outPosition.value = command.position;
    }
}

public sealed class CheckAndExtractLookAtCommand : ExtractFirstCommand<LookAtCommand>
{
    public BBParameter1<SceneObject> outTarget = new();

    protected override void Extract(LookAtCommand command) => outTarget.value = command.target;
}

public sealed class CheckAndExtractPetCommand : ExtractFirstCommand<PetCommand>
{
    public BBParameter1<int> outPetIndex = new();

    protected override void Extract(PetCommand command) => outPetIndex.value = command.petIndex;
}
