using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Visuals;
using static Quintar.Visuals.AnimatorParameterLink;

namespace Quintar.Authoring;

/// <summary>Has an object's states drive its animation.</summary>
public static class CoordinatorBuilding
{
    /// <summary>Gives an object an animator and a coordinator, wired to the skeleton or the other renderers that it already has.</summary>
    public static AnimatorCoordinator Animated(this SceneObject owner, AnimatorController controller, Enum? initialState = null)
    {
        var skeleton = owner.GetInChildren<Skeleton>(includeInactive: true);
        var coordinator =
            owner.Add(skeleton is null ? new AnimatorCoordinator() : new SkeletonAnimatorCoordinator { _skeletonAnimator = skeleton });
        (coordinator._animator, coordinator.initialState) = (owner.Add(new Animator { Controller = controller }), initialState);
        coordinator._renderers = skeleton is null ? [.. owner.GetAllInChildren<Renderer>(includeInactive: true)] : [skeleton];
        coordinator._onBecomeVisibles = [.. coordinator._renderers.Select(renderer => renderer.Object.GetOrAdd<OnBecomeVisibleCallback>())];
        coordinator._onBecomeInvisibles =
            [.. coordinator._renderers.Select(renderer => renderer.Object.GetOrAdd<OnBecomeInvisibleCallback>())];
        return coordinator;
    }

    /// <summary>Links each state to the controller's bool or trigger of the same name.</summary>
    public static AnimatorCoordinator Shows(this AnimatorCoordinator coordinator, params Enum[] states) =>
        states.Aggregate(coordinator, (_, state) => coordinator.Shows(state, state.ToString()));

    /// <summary>Links a state to parameters: bools hold while it lasts, triggers fire as it begins.</summary>
    public static AnimatorCoordinator Shows(this AnimatorCoordinator coordinator, Enum state, string parameter, params string[] others)
    {
        var controller = coordinator._animator.Controller!;
        var link = new AnimatorParameterLink
        {
            parameters = [.. others.Prepend(parameter).Select(name => new ParameterField(name, TypeOf(name)))],
        };
        coordinator._characterStateToAnimatorParameterLink.Add(new(state, link));
        return coordinator;

        ParameterType TypeOf(string name) => controller.Parameters.Find(each => each.Name == name)?.Kind switch
        {
            ParameterKind.Bool => ParameterType.Bool,
            ParameterKind.Trigger => ParameterType.Trigger,
            _ => throw new ContentException($"{controller} has no bool or trigger \"{name}\""),
        };
    }
}
