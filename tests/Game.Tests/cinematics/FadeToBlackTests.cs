/*
 * Drives FadeToBlackSystem with fade requests and reads the result from the overlay: the alpha of
 * its image, its loading sign, whether it takes pointers, and which callbacks ran. The constructor
 * builds and registers the overlay before the loop starts, and Fade queues a request that adds its
 * name to ended when it calls back. A full change of alpha takes 1 s, or 50 ticks, and the
 * expected values follow from that.
 */
using Quintar.Cinematics;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using static Quintar.Cinematics.FadeToBlackData.Mode;

namespace Quintar.Tests.Cinematics;

public sealed class FadeToBlackTests : LoopTest
{
    readonly List<string> ended = [];
    readonly FadeToBlack overlay;

    public FadeToBlackTests()
    {
        var canvas = new SceneObject().Add<Canvas>();
        overlay = canvas.Object.Add(new FadeToBlack
        {
            graphicRaycaster = canvas,
            image = new SceneObject("Black", canvas.Transform).Add(new Image { Color = Color.Clear }),
            thingy = new SceneObject("Loading", canvas.Transform).Add(new CanvasGroup { Alpha = 0f }),
        });
        ServiceProvider.AddService(overlay);
        StartLoop(typeof(FadeToBlackSystem));
        Tick();
    }

    [Fact]
    public void Last_fade_of_a_tick_runs_and_calls_back_for_all_once_clear_again()
    {
        Fade("first", OUT_IN, 9f);
        Fade("second", OUT_IN, 9f);
        Fade("third", IN_OUT, 0.5f);

        // After 1.2 s the third fade is black and within its wait of 0.5 s, which lasts until 1.5
        // s.
        Tick(60);
        Assert.True(
            overlay.image.Alpha >= 0.99f && overlay.thingy.Alpha == 1f && overlay.graphicRaycaster.TakesPointers && ended.Count == 0);

        // In, wait and out take 1 + 0.5 + 1 = 2.5 s, or 125 ticks, of which 60 have passed.
        Assert.InRange(TickUntil(() => ended.Count > 0), 62, 67);
        // The fade that ran calls back first, then those it displaced in the same tick, in their
        // order of arrival.
        Assert.Equal(["third", "first", "second"], ended);
        Assert.True(
            overlay.image.Alpha == 0f && overlay.thingy.Alpha == 0f && !overlay.graphicRaycaster.TakesPointers && !overlay.isActive);
    }

    [Fact]
    public void Fades_that_are_replaced_taken_over_or_held_for_ever_never_call_back()
    {
        Fade("replaced", IN_OUT, 0f);
        Tick(10);
        Fade("taken over", IN_OUT, 0f);
        Tick(10);
        Loop.AddData(new FadeToBlackManualUpdateNotification());
        Tick(200);
        // The second fade goes on from the 0.2 the first had reached and adds 0.2. The
        // notification then stops the system from moving the alpha, so 200 ticks later it is still
        // 0.4.
        Assert.InRange(overlay.image.Alpha, 0.35f, 0.45f);

        Fade("held", OUT_IN, float.PositiveInfinity);
        // The screen clears and stays clear, but an endless wait never reaches the callback.
        Tick(200);

        Assert.Empty(ended);
        Assert.Equal((0f, false), (overlay.image.Alpha, overlay.image.CatchesPointer));
    }

    [Fact]
    public void Closed_it_hides_the_cameras_until_it_opens_or_is_taken_over()
    {
        new SceneObject("Camera").Add<Camera>();
        Fade("closed", IN_OUT, float.PositiveInfinity);
        Tick(10);
        Assert.Equal(1, CameraPasses());

        Tick(100);
        // Once the image is fully black no camera is drawn.
        Assert.Equal((1f, 0), (overlay.image.Alpha, CameraPasses()));

        Loop.AddData(new FadeToBlackManualUpdateNotification());
        Tick();
        // After the takeover the test sets the alpha itself; anything short of full black brings
        // the camera back.
        overlay.image.Alpha = 0.9f;
        Tick();
        Assert.Equal(1, CameraPasses());

        // Counts only passes that have a camera, which leaves out the drawing of the overlay
        // itself.
        static int CameraPasses() => Drawing.Frame.Passes.ToArray().Count(pass => pass.Camera is not null);
    }

    void Fade(string name, FadeToBlackData.Mode mode, float wait) =>
        Loop.AddData(new FadeToBlackData(mode, 1f, wait, showLoading: true, () => ended.Add(name)));
}
