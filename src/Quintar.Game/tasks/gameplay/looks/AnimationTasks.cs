/*
 * Drives animators and skeletons from a graph, each task doing its work in a single Perform. The
 * animator tasks hand bound values to the animator under a parameter or state name. The skin tasks
 * share one Perform in their base class and differ in how they find the skeleton, while the clip
 * task replaces whatever plays on track 0.
 */
using Quintar.Engine.Animation;
using Quintar.Graphs;

namespace Quintar.Tasks;

public sealed class ForceStateInAnimator : InstantAction
{
    public BBParameter1<Animator?> animator = new();
    public BBParameter1<string?> stateName = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // Both inputs are optional here: with an empty name or a missing animator, nothing is
        // played.
        if (!string.IsNullOrEmpty(stateName.value)) animator.value.OrNull()?.Play(stateName.value);
    }
}

public sealed class SetAnimatorBoolAction : InstantAction
{
    public BBParameter1<Animator> animator = new();
    public BBParameter1<string> booleanName = new();
    public BBParameter1<bool> booleanValue = new();

    protected override void Perform(GameLoop gameLoop) => animator.value.SetBool(booleanName.value, booleanValue.value);
}

/// <summary>Draws the value from a range that includes both its ends.</summary>
public sealed class SetAnimatorRandomIntAction : InstantAction
{
    public BBParameter1<Animator> animator = new();
    public BBParameter1<string> parameterName = new();
    public BBParameter1<int> minValue = new(), maxValue = new();

    /// <summary>
    /// Rng.Range leaves out its upper bound, hence the + 1: with 1 and 3 bound, the call is
    /// Range(1, 4) and draws 1, 2 or 3.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        animator.value.SetInt(parameterName.value, Rng.Range(minValue.value, maxValue.value + 1));
}

public sealed class SetAnimatorTriggerAction : InstantAction
{
    public BBParameter1<Animator> animator = new();
    public BBParameter1<string> triggerName = new();

    protected override void Perform(GameLoop gameLoop) => animator.value.SetTrigger(triggerName.value);
}

/// <summary>An action that dresses a skeleton in another skin.</summary>
public abstract class ChangeSkinAction : InstantAction
{
    public BBParameter1<string> skinName = new();

    /// <summary>
    /// Perform reads this twice, so an override must give the same skeleton both times.
    /// </summary>
    protected abstract Skeleton Wearer { get; }

    protected override void Perform(GameLoop gameLoop)
    {
        Wearer.SetSkin(skinName.value);
        // This has to follow the skin change, so that the slots are reset with the new skin in
        // place and not the old one.
        Wearer.ResetSlots();
    }
}

public sealed class ChangeMarrowSkinOfGameobjectAction : ChangeSkinAction
{
    public BBParameter1<SceneObject> gameobject = new();

    /// <summary>
    /// The lookup throws before SetSkin is reached, so a failure changes no skin.
    /// </summary>
    protected override Skeleton Wearer =>
        gameobject.value.GetInChildren<Skeleton>() ?? throw new InvalidOperationException($"'{gameobject.value.Name}' has no skeleton.");
}

public sealed class ChangeMarrowSkinOfMarrowSkeletonAction : ChangeSkinAction
{
    public BBParameter1<SkeletonPlayer> skeletalAnimation = new();

    protected override Skeleton Wearer => skeletalAnimation.value.Skeleton;
}

/// <summary>Has a skeleton loop a clip, from this instant and without a cross-fade.</summary>
public sealed class SetMarrowAnimationAction : InstantAction
{
    public BBParameter1<SkeletonPlayer> skeletalAnimation = new();
    public string animName = "";

    protected override void Perform(GameLoop gameLoop)
    {
        var player = skeletalAnimation.value;
        // Emptying the track leaves no earlier clip for the new one to blend from.
        player.ClearTrack(0);
        player.SetAnimation(0, animName, loop: true);
        // A step of no time applies the clip's first pose now, not at the player's next update.
        player.Advance(0f);
    }
}
