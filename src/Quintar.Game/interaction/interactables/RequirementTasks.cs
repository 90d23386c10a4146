/*
 * Connects graphs with the requirements that can lock an interactable. Some tasks set or test a
 * single requirement, and one goes through all those of an interactable to name the first that
 * locks. The last two carry the hint: one sends a RequirementInteractionCommand to whoever made
 * the attempt, and the other takes the balloon out of such a command on the receiving side. Checks
 * go through IsLockingObject, except for CheckBoolRequirement, which reads the flag directly.
 */
using Quintar.Graphs;

namespace Quintar.Interaction;

public sealed class SetBoolRequirement : InstantAction
{
    public BBParameter1<BoolRequirement> requirement = new();
    public bool locked;

    /// <summary>
    /// Takes effect at the next query, because BoolRequirement reads the flag each time it is
    /// asked.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => requirement.value.locked = locked;
}

public sealed class CheckBoolRequirement : ConditionTask
{
    public BBParameter1<BoolRequirement> requirement = new();
    public bool value;

    /// <summary>
    /// Compares with the lock and not with its fulfilment: a value of true succeeds while the
    /// requirement is locked.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => requirement.value.locked == value;
}

/// <summary>True when the requirement lets the graph's owner through.</summary>
public sealed class CheckInteractableRequirement : ConditionTask
{
    public BBParameter1<InteractableRequirement> interactableRequirement = new();

    protected override bool OnCheck(GameLoop gameLoop) => !interactableRequirement.value.IsLockingObject(ownerObject);
}

public sealed class CheckInteractableRequirementTarget : ConditionTask
{
    public BBParameter1<InteractableRequirement> interactableRequirement = new();
    public BBParameter1<SceneObject> target = new();

    /// <summary>
    /// Judges the target variable's object in place of the graph's owner. A requirement without an
    /// interactable never locks, so it passes here.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => !interactableRequirement.value.IsLockingObject(target.value);
}

/// <summary>True when nothing locks the graph's owner out; otherwise it names the first requirement that does.</summary>
public sealed class CheckAndGetFirstInteracctableRequirementSatisfied : ConditionTask
{
    public BBParameter1<Interactable> interactable = new();
    public BBParameter1<InteractableRequirement> outFirstRequirementNotSatisfied = new();
    public BBParameter1<SceneObject> outFirstRequirementObject = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (interactable.value.IsMissing())
        {
            Log.Error("[BT] interactable is null in CheckAndGetFirstInteracctableRequirementSatisfied");
            return false;
        }
        // Without requirements the owner is never examined, so its absence is reported only when
        // there are some.
        if (interactable.value.requirements.Count > 0 && ownerObject.IsMissing())
            Log.Error("[BT] ownerSystem.runningDecisional.gameObject is null in CheckAndGetFirstInteracctableRequirementSatisfied");

        // Requirements are asked in the order in which they were initialised. On success both
        // outputs keep their earlier values. This goes past AllRequirementAreFulfilled, so an
        // override of that method has no influence here.
        if (interactable.value.FirstLocking(ownerObject!) is not { } locking) return true;
        outFirstRequirementNotSatisfied.value = locking;
        outFirstRequirementObject.value = locking.Object;
        return false;
    }
}

/// <summary>Answers an attempt with a hint, as a requirement would.</summary>
public sealed class SendRequirementInteractionCommand : InstantAction
{
    /// <summary>Who made the attempt, and gets the answer.</summary>
    public BBParameter1<SceneObject> sender = new();

    public BBParameter1<Balloon> balloon = new();

    /// <summary>
    /// Sends without asking whether anything locks the sender, unlike
    /// InteractableRequirement.TakeDecision, so the graph has to decide that beforehand.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.AddCommand(sender.value, new RequirementInteractionCommand(balloon.value));
}

public sealed class CheckAndExtractRequirementInteractionCommand : ExtractFirstCommand<RequirementInteractionCommand>
{
    public BBParameter1<Balloon> outRequirementBalloonPrefab = new();

    protected override void Extract(RequirementInteractionCommand command) =>
        outRequirementBalloonPrefab.value = command.requirementBalloonPrefab;
}
