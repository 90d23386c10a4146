/*
 * Lets graphs read and change the settings of an interactable. The conditions return a flag, and
 * the actions copy a value between the interactable and a graph variable or task field, within a
 * single Perform. The tasks keep no state between runs and use the interactable variable directly,
 * so it has to be filled before they run.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

public sealed class GenericInteractableIsOneTime : ConditionTask
{
    public BBParameter1<GenericInteractable> genericInteractable = new();

    protected override bool OnCheck(GameLoop gameLoop) => genericInteractable.value.oneTime;
}

public sealed class GetGenericInteractableDelay : InstantAction
{
    public BBParameter1<GenericInteractable> genericInteractable = new();
    public BBParameter1<int> outTicksDelay = new();

    /// <summary>
    /// Only hands out the number of ticks; the waiting itself is left to the graph.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outTicksDelay.value = genericInteractable.value.ticksDelay;
}

public sealed class GetInteractableActorPositionAction : InstantAction
{
    public BBParameter1<Interactable> interactable = new();
    public PointType pointType = PointType.INTERACTABLE_ACTOR_POSITION;
    public BBParameter1<Vector2> outPosition = new();

    /// <summary>
    /// Looks the point up on each run, whereas Interactable.ActorPosition remembers the point that
    /// it found first.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outPosition.value = interactable.value.pointReference.GetFirstPosition(pointType);
}

public sealed class GetInteractableActorPosition3DAction : InstantAction
{
    public const string DefaultPointName = "ActorPosition";

    public BBParameter1<Interactable> interactable = new();
    public string pointName = DefaultPointName;
    public BBParameter1<Vector3> outPosition = new();

    /// <summary>
    /// Only x and y come from the named point. A point at (2, 3) on an interactable whose z is -1
    /// gives (2, 3, -1).
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        outPosition.value = interactable.value.AtOwnDepth(interactable.value.pointReference.GetPosition(pointName));
}

public sealed class GetInteractableDirection : InstantAction
{
    public BBParameter1<Interactable> interactable = new();
    public BBParameter1<DirectionData.Direction> outDirection = new();

    protected override void Perform(GameLoop gameLoop) => outDirection.value = interactable.value.direction;
}

public sealed class SetInteractableDirection : InstantAction
{
    public BBParameter1<DirectionData.Direction> direction = new();
    public BBParameter1<Interactable> interactable = new();

    /// <summary>
    /// Changes the interactable itself, so whoever reads its direction afterwards gets the new one.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => interactable.value.direction = direction.value;
}

public sealed class InteractableIsAvailable : ConditionTask
{
    public BBParameter1<Interactable> interactable = new();

    protected override bool OnCheck(GameLoop gameLoop) => interactable.value.isAvailable;
}

public sealed class SetAvaibilityForInteractable : InstantAction
{
    public BBParameter1<Interactable> interactable = new();
    public bool isAvailable;

    /// <summary>
    /// The same flag is what Interactable returns as its state by default, so a change made here
    /// shows up there as well.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => interactable.value.isAvailable = isAvailable;
}

public sealed class GetCartTransform : InstantAction
{
    public BBParameter1<CartHandle> cartHandle = new();
    public BBParameter1<Transform> outCartTransform = new();

    /// <summary>
    /// Takes the direct parent, so an extra object placed between handle and cart would be handed
    /// out instead of the cart.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outCartTransform.value = cartHandle.value.Transform.Parent!;
}
