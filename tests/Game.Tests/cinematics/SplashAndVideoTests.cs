/*
 * Follows a splash sequence and a video launcher through to their ends, counting frames and
 * callbacks. The splash runs as a routine on its own object, while the video needs the game loop,
 * whose messages pause it, and a skip panel registered as a service.
 */
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.UI;
using Quintar.Engine.Video;
using Quintar.UI;
using SkiaSharp;

namespace Quintar.Tests.Cinematics;

public sealed class SplashAndVideoTests : LoopTest
{
    [Fact]
    public void Each_splash_screen_comes_out_of_black_and_goes_back_and_the_last_leaves_the_loading_mark()
    {
        var root = new SceneObject("Splash").With(new UIRect());
        var (first, second) = (root.Child("First"), root.Child("Second"));
        var overlay = root.Add(new FadeToBlack
        {
            image = root.Add<Image>(), graphicRaycaster = root.Add<Canvas>(), thingy = root.Child("Mark").Add<CanvasGroup>(),
        });
        var splash = root.Add(new SplashScreen { fadeToBlack = overlay, screens = [new(first, 1f, 2f), new(second, 1f, 2f)] });
        var showing = splash.StartRoutine(splash.DisplayScreens());

        Step(100);
        Assert.Equal((true, false, 0f), (first.ActiveSelf, second.ActiveSelf, overlay.image.Alpha));
        // Counted on top of the 100 frames above, so the two screens together take about 400
        // frames.
        Assert.InRange(StepUntil(() => showing.IsDone), 290, 310);
        Assert.Equal((false, true, 1f), (first.ActiveSelf, second.ActiveSelf, overlay.thingy.Alpha));
        Assert.True(overlay.image.Alpha > 0.98f);
    }

    [Fact]
    public void A_video_calls_back_once_whether_it_is_played_out_paused_or_skipped()
    {
        using var picture = new SKBitmap(1, 1);
        // A single picture at one frame a second makes a film that lasts one second.
        Assets.Register("Film", new VideoClip { FrameRate = 1f, Frames = [new(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray())] });
        var screen = new SceneObject("Video");
        var launcher = screen.Add(new VideoLauncher { videoAsset = "Film", _videoPlayer = screen.Add<VideoPlayer>() });
        StartLoop();
        var panel = SceneBuilding.Loose("Panel").Add(UI.BareScreens.SkipPanel());
        ServiceProvider.AddService(panel);

        var ended = 0;
        launcher.Launch(() => ended++);
        launcher.Launch(() => Assert.Fail("A launch during another is dropped."));
        Tick(10);
        TogglePause();
        // The film ends within 60 ticks once resumed, so 100 ticks would be ample for it to end if
        // the pause did not hold it.
        Tick(100);
        Assert.Equal(0, ended);
        TogglePause();
        TickUntil(() => ended == 1, atMost: 60);
        Assert.False(screen.ActiveSelf);

        // The finished video switched its object off, so it has to be on again before the next
        // launch.
        screen.SetActive(true);
        launcher.Launch(() => ended++);
        Tick(10);
        // Declining leaves the count at 1, accepting raises it to 2, and accepting again must not
        // call back a second time.
        foreach (var (choice, expected) in ((bool, int)[])[(false, 1), (true, 2), (true, 2)])
        {
            panel.ProcessChoice(choice);
            Assert.Equal(expected, ended);
        }

        void TogglePause() => Loop.AddCommandToAll(new MessageCommand<LevelManagerMessage>(null, LevelManagerMessage.PAUSE));
    }
}
