/*
 * These graph tasks write orders for characters, and also open or build them. One group turns
 * blackboard values into a command and queues it on a receiving character with AddCommand; a graph
 * on the other side can take it out with the matching CheckAndExtract condition. The rest queue
 * nothing: they build a command into a variable, or split one that a variable already holds into
 * its parts. Places are worked out when the order is made, while targets travel as object
 * references.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Tasks;

public sealed class GoToInteractCommandAction : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Interactable> interactable = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var device = interactable.value;
        // The place to stand is fixed at sending: the device's actor position, passed through the
        // device's own AtOwnDepth. If the device moves afterwards, the queued position stays as it
        // was.
        gameLoop.AddCommand(target.value, new GoToInteractCommand(device, device.AtOwnDepth(device.ActorPosition)));
    }
}

public sealed class GoToPickCommandAction : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<IPickable> pickable = new();

    /// <summary>
    /// The pickable has to be a Component, since the cast throws for any other IPickable. Its
    /// position is copied now, so the receiver walks to where it lay when the order was given.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.AddCommand(target.value, new GoToPickCommand(pickable.value, ((Component)pickable.value).Transform.Position));
}

public sealed class GoToObjectCommandAction : InstantAction
{
    public BBParameter1<SceneObject> receiver = new(), target = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommand(receiver.value, new GoToObjectCommand(target.value));
}

public sealed class GoToSplineTerrainPositionCommandAction : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<PointReference> pointReference = new();
    public string pointName = "";
    public MoveState goToState;
    public float velocity, acceleration;

    /// <summary>
    /// The point's name is resolved to a position here, by the sender's reference, so the receiver
    /// needs no knowledge of the name.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommand(
        target.value, new GoToSplineTerrainPositionCommand(goToState, velocity, acceleration, pointReference.value.GetPosition(pointName)));
}

public sealed class LookAtCommandAction : InstantAction
{
    public BBParameter1<SceneObject> commandReceiver = new(), target = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommand(commandReceiver.value, new LookAtCommand(target.value));
}

public sealed class GetDistractCommandData : InstantAction
{
    public BBParameter1<SceneObject> gameObject = new();
    public BBParameter1<DistractCommand> outData = new();

    /// <summary>
    /// The command is only stored in outData; the character receives nothing until something else
    /// sends it.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outData.value = new(gameObject.value);
}

public sealed class GetPetData : InstantAction
{
    public BBParameter1<PetCommand> outPetCommand = new();
    public BBParameter1<int> petIndex = new();

    protected override void Perform(GameLoop gameLoop) => outPetCommand.value = new(petIndex.value);
}

public sealed class GetSendDogCommandData : InstantAction
{
    public BBParameter1<SendDogCommand> sendCommand = new();
    public BBParameter1<SceneObject> outDestinationPoint = new();
    public BBParameter1<DogState> outMoveState = new(), outFinalState = new();
    public BBParameter1<DirectionData.Direction> outFinalDirection = new();

    /// <summary>
    /// The parts are matched by position, in the order in which SendDogCommand declares them. The
    /// move state and final state share a type, so swapping them would still compile.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        (outDestinationPoint.value, outMoveState.value, outFinalState.value, outFinalDirection.value) = sendCommand.value;
}

public sealed class GetSendNPCCommandData : InstantAction
{
    public BBParameter1<SendNPCCommand> sendCommand = new();
    public BBParameter1<SceneObject> outDestinationPoint = new();
    public BBParameter1<CharacterState> outMoveState = new(), outFinalState = new();
    public BBParameter1<DirectionData.Direction> outFinalDirection = new();

    protected override void Perform(GameLoop gameLoop) =>
        (outDestinationPoint.value, outMoveState.value, outFinalState.value, outFinalDirection.value) = sendCommand.value;
}
