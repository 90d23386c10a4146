/*
 * Checks how balloon tasks show, fill, hide and give back a balloon made from a template. The
 * constructor builds that template with a small animator, whose "Hide" clip calls HideCompleted at
 * its end. Each test then executes a display task, interrupts it at a chosen moment, and looks at
 * the instance that the task put out.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Tests.Interaction;

public sealed class BalloonTests : InteractionTest
{
    readonly ProgressBalloon template;

    public BalloonTests()
    {
        // Either state can be entered from any other, so a balloon that is halfway through hiding
        // can be shown again. The shrinking takes 0.2, which the first test sees as 9 to 12 ticks.
        var popping = new ControllerBuilder("Balloon")
            .States(Clips.Hold("Show", pose => pose.Scale("", 1)),
                Clips.Once("Hide", 0.2f, (pose, t) => pose.Scale("", 1 - t)).ThenCalls("HideCompleted"))
            .FromAny("Show", ControllerBuilder.On("Show")).FromAny("Hide", ControllerBuilder.On("Hide"));
        var root = Template("Balloon").With(new UIRect());
        template = root.Add(new ProgressBalloon
        {
            _animator = root.Add(new Animator { Controller = popping.Build() }), fillImage = root.Add<Image>(),
        });
    }

    [Fact]
    public void A_balloon_follows_its_anchor_fills_in_the_time_given_and_goes_back_only_once_it_has_hidden()
    {
        Start();
        var display = new DisplayProgressBalloon { prefab = template, anchor = Hero.Transform };
        Execute(display);
        var balloon = display.outBalloon.value;
        // The anchor moves only after the balloon is up, so the position checked below shows that
        // it follows and was not just placed once.
        Hero.At((4, 2));
        var fill = new WaitForProgressBalloonFillCompleted { balloon = balloon, progressDurationTick = 50 };
        Assert.InRange(TickUntil(() => Execute(fill) == Status.Success), 50, 52);
        AssertNear((4, 2), balloon.Transform.Position, 0.01f);

        display.Interrupt(Loop);
        Assert.InRange(TickUntil(() => !balloon.Object.ActiveSelf), 9, 12);
        // The instance is already back in the pool, so it cannot be returned a second time.
        Assert.False(Loop.CanBeReturnedToPool(balloon.Object));
    }

    [Fact]
    public void A_balloon_stopped_before_it_came_on_goes_back_unshown()
    {
        var display = new DisplayBalloon { prefab = template, anchor = Hero.At((4, 2)).Transform };
        // Start and stop fall within one decision, and the handler then removes itself so that
        // later decisions do not repeat them.
        Agent.OnDecision = _ =>
        {
            Execute(display);
            display.Interrupt(Loop);
            Agent.OnDecision = null;
        };
        Start();
        Tick(5);
        var instance = display.outBalloonGameObject.value;
        Assert.Equal((false, false), (instance.ActiveSelf, Loop.CanBeReturnedToPool(instance)));
        // An x of 4 would mean that the balloon had been put at its anchor after all.
        Assert.NotEqual(4, instance.Transform.Position.x);
    }

    // A sentry with one halt stops and starts its balloon at every halt: the one going is taken back, and no second pops over it.
    [Fact]
    public void Said_again_while_it_goes_the_same_balloon_comes_back_and_no_second_one()
    {
        Start();
        var display = new DisplayBalloon { prefab = template, anchor = Hero.At((4, 2)).Transform };
        Execute(display);
        Tick(5);
        var first = display.outBalloonGameObject.value;
        display.Interrupt(Loop);
        // Three ticks leave the hiding clip unfinished, so the second showing meets a balloon on
        // its way out.
        Tick(3);
        Execute(display);
        // Twenty ticks outlast the hiding clip, so a late return to the pool would be noticed.
        for (var tick = 0; tick < 20; tick++)
        {
            Tick();
            Assert.Equal(1, Scenes.FindAll<ProgressBalloon>().Count(balloon => balloon.Object.ActiveInHierarchy));
        }
        Assert.True(first.ActiveInHierarchy);
        AssertNear((1, 1), (Vector2)first.Transform.LocalScale, 0.01f);
    }
}
