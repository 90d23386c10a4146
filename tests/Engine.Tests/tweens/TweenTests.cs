/*
 * Checks tweens and sequences through the values they write and the order of their callbacks. The
 * helper To animates the field value, and callbacks add words to heard, which the tests compare
 * once Step has moved time on. Frames last 0.02 s unless a test gives another length.
 */
using Quintar.Engine.Tweens;

namespace Quintar.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    readonly List<string> heard = [];
    float value;

    [Fact]
    public void Start_value_is_read_when_the_delay_ends_and_the_end_is_exact()
    {
        To(0.7f, 0.2f).Delayed(0.1f).OnComplete(() => heard.Add("done"));
        Step(4);
        // Set after 0.08 s, within the delay of 0.1 s, so the tween must start from 10.7. Six
        // frames later it is halfway to 0.7, at 5.7.
        value = 10.7f;
        Step(6);
        Assert.Equal(5.7f, value, 1e-3f);

        Step(5);
        Assert.Equal((0.7f, "done"), (value, Assert.Single(heard)));
    }

    [Fact]
    public void Killing_or_destroying_the_target_never_completes()
    {
        var (killed, destroyed) = (new SceneObject().Transform, new SceneObject().Transform);
        Tween.Sequence().Wait(0.1f).Then(killed.TweenScale(2f, 0.1f).OnComplete(() => heard.Add("step")));
        destroyed.TweenScale(2f, 0.1f).OnComplete(() => heard.Add("destroyed"));
        To(1f, 0.1f).OnComplete(() => heard.Add("handle")).Kill();

        // The tween is still waiting its turn inside the sequence, and killing by target has to
        // reach it there; the scale stays at one.
        Tween.KillAll(killed);
        destroyed.Object.DestroyNow();
        Step(20);

        Assert.Empty(heard);
        Assert.Equal(Vector3.One, killed.LocalScale);
    }

    // What is cut short at once ends as it would have: each step of a sequence at its end, its calls made, those not yet begun too.
    [Fact]
    public void Completing_shows_the_end_at_once_and_makes_the_calls()
    {
        var (moved, later) = (new SceneObject().Transform, new SceneObject().Transform);
        var sequence = Tween.Sequence().Then(moved.TweenScale(2f, 1f).OnComplete(() => heard.Add("moved")))
            .At(0.5f, later.TweenScale(3f, 1f).OnStart(() => heard.Add("later begun")).OnComplete(() => heard.Add("later")));
        sequence.OnComplete(() => heard.Add("sequence"));
        var forever = To(1f, 1f).Looping().OnComplete(() => heard.Add("forever"));
        Step(10);

        sequence.Complete();
        // An endless tween has no end to jump to: it is done, keeps the value it had and does not
        // report completion.
        forever.Complete();
        var held = value;
        Step(5);
        Assert.Equal(["moved", "later begun", "later", "sequence"], heard);
        Assert.Equal((new Vector3(2f, 2f, 2f), new Vector3(3f, 3f, 3f), true, held), (moved.LocalScale, later.LocalScale, forever.IsDone, value));
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.3)]
    public void Sequence_keeps_its_order_over_laps_at_any_frame_rate(double frame)
    {
        Tween.Sequence()
            .Then(To(1f, 0.1f).OnComplete(() => heard.Add("up")))
            .With(Tween.After(0.2f, () => heard.Add("beside")))
            .Wait(0.1f)
            .Then(To(5f, 0.1f).OnStart(() => heard.Add($"from {value}")))
            .Looping(2).InRealTime().OnComplete(() => heard.Add("end"));
        Time.Scale = 0f;

        // At 0.3 s a frame is longer than any single step, so several begin and end within one
        // frame and must still run in order. "from 1" shows that the first tween's end was written
        // before the next start was read, and OnStart is heard in the first lap only.
        Step((int)(1.3 / frame), frame);

        Assert.Equal(("up, beside, from 1, up, beside, end", 5f), (string.Join(", ", heard), value));
    }

    [Fact]
    public void Yoyo_comes_back_and_a_call_that_repeats_itself_runs_once_a_frame()
    {
        To(1f, 0.2f).Looping(yoyo: true);
        Again();
        Step(17);

        // After 17 frames, 0.34 s, the tween is 0.14 s into its way back of 0.2 s: 1 - 0.7 = 0.3.
        Assert.Equal(0.3f, value, 1e-4f);
        // One call is made directly and one in each of 17 frames. A delay of zero set from within
        // a callback waits for the next frame, or the repetition would never let a frame end.
        Assert.Equal(18, heard.Count);

        void Again()
        {
            heard.Add("again");
            Tween.After(0f, Again);
        }
    }

    /// <summary>
    /// Linear easing lets the tests work out values partway by hand.
    /// </summary>
    Tween To(float end, float seconds) => Tween.To(null, () => value, next => value = next, end, seconds).Eased(Ease.Linear);
}
