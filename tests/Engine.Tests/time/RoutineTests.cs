/*
 * Checks when routines resume, what ends them, and how fixed steps and awaited work relate to
 * frames. Yielding turns a list of waits into a routine that notes the frame of each resumption in
 * resumedInFrames, and Runner owns the routines and counts fixed steps. Frames pass only when a
 * test calls Step, so the expected frame numbers are exact.
 */
using System.Collections;

namespace Quintar.Tests.Timing;

public sealed class RoutineTests : EngineTest
{
    readonly Runner runner;
    readonly List<int> resumedInFrames = [];

    public RoutineTests() => runner = new SceneObject().Add<Runner>();

    [Fact]
    public void Each_kind_of_wait_resumes_in_its_frame()
    {
        // Just under five frames of 0.02 s, so rounding cannot cost a sixth. The same object is
        // waited on twice and must start afresh: frames 1 to 6, then 6 to 11.
        var tenth = Until.Seconds(0.099f);
        runner.StartRoutine(
            Yielding(Until.True(() => true), null, Until.EndOfFrame, tenth, tenth, Yielding(), Until.True(() => Time.FrameCount > 12)));
        Assert.Equal([0], resumedInFrames);
        Step(20);
        Assert.Equal([0, 1, 1, 6, 11, 11, 13], resumedInFrames);
    }

    [Fact]
    public void Stopped_time_holds_steps_and_scaled_waits_but_not_frames_or_real_waits()
    {
        Time.Scale = 0f;
        var (scaled, real) = (runner.StartRoutine(Yielding(Until.Seconds(0.1f))), runner.StartRoutine(Yielding(Until.RealSeconds(0.1f))));
        Step(10);
        Assert.Equal((false, true, 0), (scaled.IsDone, real.IsDone, runner.Steps));
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation_unless_it_is_detached()
    {
        var (owned, detached) = (runner.StartRoutine(Yielding(null, null, null)), Routines.StartDetached(Yielding(null, null, null)));
        runner.Enabled = false;
        Step();
        Assert.False(owned.IsDone);

        runner.Object.SetActive(false);
        // Only one of the three waits has passed, so the owned routine is done because it was
        // stopped, not because it ran out.
        Assert.Equal((true, false), (owned.IsDone, detached.IsDone));
        // The brackets pass an array holding one null; a bare null would become the whole params
        // array and break the loop in Yielding.
        Assert.True(runner.StartRoutine(Yielding([null])).IsDone);
        AssertLogged("inactive");
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        var broken = runner.StartRoutine(Yielding(null, Until.True(() => throw new InvalidOperationException("broken"))));
        var waiting = runner.StartRoutine(Yielding(broken, null));
        // The condition throws in frame 1, and the null after it takes the waiting routine to
        // frame 2, so it has to be released in the very frame of the failure.
        Step(2);
        Assert.True(waiting.IsDone);
        AssertLogged("broken");
    }

    [Theory]
    [InlineData(30, 1f, 500)]
    [InlineData(144, 1f, 500)]
    [InlineData(60, 0.5f, 250)]
    [InlineData(1, 1f, 166)]
    public void Ten_seconds_hold_the_same_steps_at_any_frame_rate_that_keeps_up(int rate, float scale, int steps)
    {
        Time.Scale = scale;
        Step(10 * rate, 1.0 / rate);
        Assert.Equal(steps, runner.Steps);
        Assert.InRange(Time.StepFraction, 0f, 0.9999f);
    }

    [Fact]
    public void Work_awaited_on_the_main_thread_continues_there()
    {
        var (work, continuedOnMain) = (new TaskCompletionSource(), (bool?)null);
        _ = Await();
        var worker = new Thread(work.SetResult);
        worker.Start();
        worker.Join();
        // Join guarantees that the result is set by now. Had the continuation run on the worker,
        // this would already be false instead of null.
        Assert.Null(continuedOnMain);
        Step();
        Assert.True(continuedOnMain);

        async Task Await()
        {
            await work.Task;
            continuedOnMain = MainThread.IsCurrent;
        }
    }

    IEnumerator Yielding(params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            resumedInFrames.Add(Time.FrameCount);
        }
    }

    sealed class Runner : Behaviour
    {
        public int Steps;

        protected override void OnFixedStep() => Steps++;
    }
}
