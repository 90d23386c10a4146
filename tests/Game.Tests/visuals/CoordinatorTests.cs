/*
 * Checks how an AnimatorCoordinator turns a character's state into animation. The constructor
 * builds a one-bone guard whose small controller has the states Idle, Walk and Reel. Each test
 * starts the loop with the StateSystem, feeds states through Become, which queues the data and
 * ticks once, and then reads the animator or the skeleton.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.ControllerBuilder;

namespace Quintar.Tests.Visuals;

public sealed class CoordinatorTests : LoopTest
{
    readonly AnimatorCoordinator coordinator;

    public CoordinatorTests()
    {
        new SceneObject().At((0f, 0f, -10f)).Films(Color.Black);
        var rig = new SkeletonData().Bone("leg", null).Slot("leg").Dress(SkeletonData.BaseSkin, "leg", new Sprite());
        var walk =
            Clips.Loop("Walk", 0.4f, (pose, phase) => pose.Turn("leg", 100f * phase)).Calls(nameof(AnimatorCoordinator.FootStep), 0.5f);
        // Reel can be entered only from Idle, so a STUNNED trigger raised during Walk finds no
        // transition to use it up.
        var controller = new ControllerBuilder("Guard").State("Idle").States(walk).State("Reel")
            .From("Idle", "Walk", While("PATROLLING")).From("Walk", "Idle", Unless("PATROLLING")).From("Idle", "Reel", On("STUNNED"));
        coordinator = new SceneObject().With(new Skeleton { Data = rig }).StartsIn(GuardState.DETECTING)
            .Animated(controller.Build(), GuardState.DETECTING).Shows(GuardState.PATROLLING, GuardState.STUNNED);
    }

    Animator Animator => coordinator._animator;

    [Fact]
    public void States_set_parameters_and_an_unused_trigger_does_not_linger()
    {
        StartLoop(typeof(StateSystem));
        Become(GuardState.PATROLLING);
        Assert.Equal("Walk", coordinator.CurrentAnimInfo.animationClip?.Name);

        // Leaving PATROLLING takes the animator from Walk back to Idle. Had the STUNNED trigger
        // still been set on arrival, the next transition would have led on to Reel.
        Become(GuardState.STUNNED);
        Tick(3);

        Assert.Equal("Idle", Animator.CurrentState());
    }

    [Fact]
    public void Speed_behaviour_stops_at_a_state_without_a_link_and_works_again_later()
    {
        // A range of (3, 3) leaves one possible speed, so the random behaviour gives a fixed
        // result well above 1.
        coordinator._characterStateToAnimatorParameterLink[0].animatorParameterLink.animationParameters.Add(new RandomAnimationSpeed
        {
            randomSpeed = (3f, 3f),
        });
        StartLoop(typeof(StateSystem));

        // DISTRACTED is not among the states passed to Shows, so it is the one without a link.
        var speeds = Array.ConvertAll([GuardState.PATROLLING, GuardState.DISTRACTED, GuardState.PATROLLING], state =>
        {
            Become(state);
            Tick(20);
            return Animator.Speed > 1f;
        });

        Assert.Equal([true, false, true], speeds);
    }

    [Fact]
    public void Pose_from_a_cutscene_survives_one_reset()
    {
        StartLoop(typeof(StateSystem));
        Tick();
        coordinator.SetAnimation(Loop, "Reel", "", 0.5f);

        // The array's values are ignored; its length sends two resets, and only the second may end
        // the Reel pose.
        var states = Array.ConvertAll([1, 2], _ =>
        {
            Loop.AddCommand(coordinator.Object, new ResetCommand());
            Tick(2);
            return Animator.CurrentState();
        });

        Assert.Equal(("Reel", "Idle"), (states[0], states[1]));
    }

    [Fact]
    public void Out_of_view_the_skeleton_rests_but_footsteps_go_on()
    {
        var (steps, leg) = (0, coordinator.Get<Skeleton>()!.FindBone("leg")!);
        coordinator.SubscribeToEventAction(() => steps++, AnimationEvent.FOOT_STEP);
        StartLoop(typeof(StateSystem));
        Become(GuardState.PATROLLING);
        coordinator.At((500f, 0f));
        Tick(40);
        var held = leg.Rotation;
        Tick(45);
        // The equal angle shows a resting pose, while four steps show that the clip's time ran on.
        Assert.Equal((4, held), (steps, leg.Rotation));

        coordinator.At((0f, 0f));
        Tick(2);
        Assert.NotEqual(held, leg.Rotation);
    }

    void Become(GuardState state)
    {
        Loop.AddData(new StateData(coordinator.Object, state));
        Tick();
    }
}
