/*
 * Checks how an Animator moves between states, blends poses, calls events and swaps clips. Tests
 * build a small controller whose clips each hold the object at their own x, so the position tells
 * which state is showing, or how far a fade has come. They then step frames, or advance by zero to
 * apply a change without letting time pass. The Ear behaviour receives the clip events and keeps
 * them in order.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using static Quintar.Authoring.ControllerBuilder;

namespace Quintar.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// The trigger stays pending in A, which has no transition for it. Once "open" is set, the zero
    /// advances lead from A to B, and the trigger then leads on to C. That uses it up, so the
    /// remaining advances do not take the way back to B.
    /// </summary>
    [Fact]
    public void Trigger_waits_for_its_transition_and_advancing_by_nothing_takes_it()
    {
        var animator = Animate(new ControllerBuilder("c").States(At("A", 1f), At("B", 2f), At("C", 3f))
            .From("A", "B", While("open")).From("B", "C", On("go")).From("C", "B", On("go")));
        animator.SetTrigger("go");
        Step(3);
        Assert.Equal("A", animator.CurrentState());

        animator.SetBool("open", true);
        for (var i = 0; i < 4; i++) animator.Advance(0f);

        Assert.Equal(("C", 3f), (animator.CurrentState(), animator.Transform.LocalPosition.x));
    }

    [Fact]
    public void Fade_that_interrupts_a_fade_does_not_jump_and_an_empty_state_lets_go()
    {
        var animator = Animate(new ControllerBuilder("c", fadeSeconds: 0.2f).States(At("A", 10f), At("B", 20f)).State("Empty")
            .FromAny("B", When("n", 1)).FromAny("Empty", When("n", 2)));
        var transform = animator.Transform;
        animator.SetInt("n", 1);
        Step(6);
        // 15 is half way from 10 to 20, so the fade is still running when the next one interrupts
        // it.
        AssertNear((15f, 0f), transform.LocalPosition);

        animator.SetInt("n", 2);
        // The new fade has to start from the blended 15; starting from B's own 20 would show as a
        // jump.
        animator.Advance(0f);
        AssertNear((15f, 0f), transform.LocalPosition);
        Step(12);
        AssertNear(Vector3.Zero, transform.LocalPosition);

        // The empty state writes no position, so a value set by code must survive the next step.
        transform.LocalPosition = (7f, 0f);
        Step();
        Assert.Equal(7f, transform.LocalPosition.x);
    }

    /// <summary>
    /// A lap takes one second. Both frame lengths run past 2.0 but not to 2.5, which gives three
    /// starts and two middles when looping. At 0.3 a single step can pass an event without landing
    /// on it, and must still call it.
    /// </summary>
    [Theory]
    [InlineData(0.013, true, "start middle start middle start")]
    [InlineData(0.3, true, "start middle start middle start")]
    [InlineData(0.013, false, "start middle end")]
    public void Events_come_once_a_lap_even_out_of_sight_and_at_the_very_end(double frame, bool loops, string expected)
    {
        var clip = At("A", 1f).CallsWith("Hear", "start", 0f).CallsWith("Hear", "middle", 0.5f);
        // Sets the loop flag and tests it in one go; only a clip that plays once gets the closing
        // call.
        if (!(clip.Loops = loops)) clip.ThenCalls("End");
        var animator = Animate(new ControllerBuilder("c").States(clip));
        var ear = animator.Object.With(new SpriteRenderer()).Add<Ear>();
        (animator.Culling, animator.Enabled, animator.Enabled) = (AnimatorCulling.Pose, false, true);

        Step((int)(2.2 / frame), frame);

        Assert.Equal(expected, string.Join(' ', ear.Heard));
        // The clip would put x at 1. It stays 0 because culling skips the pose of an unseen
        // object, while the events still come.
        Assert.Equal(0f, animator.Transform.LocalPosition.x);
    }

    /// <summary>
    /// Both layers are keyed by the base controller's name "B", not by the name of the clip that
    /// replaces it. The topmost entry wins, and the playback position of 0.5 carries over the swap.
    /// </summary>
    [Fact]
    public void Stacked_overrides_swap_clips_without_losing_the_state()
    {
        var animator = Animate(new ControllerBuilder("c").States(At("A", 1f), At("B", 2f)));
        animator.Play("B", normalizedTime: 0.5f);
        var lower = new OverrideController(animator.Controller!) { ["B"] = At("Limp", 5f) };
        var upper = new OverrideController(lower) { ["B"] = At("Crawl", 6f) };

        animator.Controller = upper;
        animator.Advance(0f);
        Assert.Equal((6f, 0.5f), (animator.Transform.LocalPosition.x, animator.NormalizedTime()));

        // Clearing the upper entry uncovers the lower controller's clip, not the base one.
        upper["B"] = null;
        animator.Advance(0f);
        Assert.Equal("Limp", animator.CurrentClip()!.Name);
    }

    [Fact]
    public void Stored_clip_moves_colours_sprites_and_flags_and_rebinding_undoes_it()
    {
        var show = Clips.Once(
            "Show",
            (0f, pose => pose.Alpha("Lamp", 0f).Active("Glow", true).Picture("Lamp", null)),
            (0.4f, pose => pose.Alpha("Lamp", 0.5f).Active("Glow", false).Picture("Lamp", new Sprite { Name = "Lit" })));
        var template = SceneBuilding.Loose("Post").With(new Animator { Controller = new ControllerBuilder("c").States(show).Build() });
        template.Child("Lamp").With(new SpriteRenderer { Color = Color.Red });
        template.Child("Glow");
        var pack = new ContentPack();
        pack.Add("post", template);
        // The object is written to a pack and loaded again, so the clip under test is the stored
        // one.
        Restart(pack.Write());
        var post = Assets.Instantiate("post").Wait()!;
        var (lamp, glow) = (post.GetInChildren<SpriteRenderer>()!, post.Transform.Find("Glow")!.Object);

        // Ten steps make 0.2 seconds, half way to the second key: alpha has blended to 0.25, but
        // the flag and the sprite hold their first values until 0.4 is reached.
        Step(10);
        Assert.True(lamp.Color == Color.Red.WithAlpha(0.25f) && glow.ActiveSelf && lamp.Sprite is null);
        Step(11);
        Assert.Equal((0.5f, false, "Lit"), (lamp.Color.a, glow.ActiveSelf, lamp.Sprite?.Name));
        post.Get<Animator>()!.Rebind();
        Assert.Equal((1f, true, null), (lamp.Color.a, glow.ActiveSelf, lamp.Sprite));
    }

    /// <summary>
    /// With the time scale at 0, only real time can carry A past its one second: 51 steps make
    /// 1.02.
    /// </summary>
    [Fact]
    public void Real_time_animator_runs_while_paused_and_starts_over_when_reactivated()
    {
        var animator = Animate(new ControllerBuilder("c").States(At("A", 1f), At("B", 2f)).After("A", "B"));
        (Time.Scale, animator.UsesRealTime) = (0f, true);
        Step(51);
        Assert.Equal("B", animator.CurrentState());

        animator.Object.SetActive(false);
        animator.Object.SetActive(true);
        Step();
        Assert.Equal(1f, animator.Transform.LocalPosition.x);
    }

    /// <summary>
    /// The empty path addresses the animator's own object.
    /// </summary>
    static AnimationClip At(string name, float x) => Clips.Hold(name, pose => pose.Position("", (x, 0f)));

    static Animator Animate(ControllerBuilder controller) => new SceneObject().Add(new Animator { Controller = controller.Build() });

    sealed class Ear : Behaviour
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Clip events find this method and End by name, so renaming either means changing the
        /// clips too.
        /// </summary>
        public void Hear(string word) => Heard.Add(word);

        public void End() => Heard.Add("end");
    }
}
