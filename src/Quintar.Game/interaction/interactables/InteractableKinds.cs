using Quintar.Engine.Animation;

namespace Quintar.Interaction;

public enum InteractableState { UNUSED, USED }

/// <summary>A plain usable object. What using it does is up to graphs.</summary>
public sealed class GenericInteractable : Interactable
{
    [Authored] public int ticksDelay;
    [Authored] public bool oneTime = true;
}

public sealed class InteractableDog : Interactable;

/// <summary>The cart is the handle's parent.</summary>
public sealed class CartHandle : Interactable;

/// <summary>A device with a grip that follows the hand of whoever works it.</summary>
public abstract class GrippedInteractable : Interactable
{
    [Authored] internal BoneDriver ikHolder = null!;

    public void SetHolderIK(Transform hand, bool activate)
    {
        ikHolder.Enabled = activate;
        ikHolder.Transform.SetParent(activate ? hand : Transform);
        if (activate) ikHolder.Transform.LocalPosition = Vector3.Zero;
    }
}

public sealed class Lever : GrippedInteractable;
