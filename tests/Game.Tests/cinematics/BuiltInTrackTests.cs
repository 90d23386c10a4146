/*
 * Plays a timeline made of the engine's own tracks and compares objects, camera and sound with
 * values worked out from the clip times. Show builds the scene with TimelineBuilder, and the first
 * test stores it in a ContentPack, restarts on that pack and instantiates it, so the bindings have
 * to survive storage. A step lasts 0.02 s, which turns step counts into timeline times. The second
 * test covers what the builder refuses.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.Cameras;
using Quintar.Engine.Timeline;

namespace Quintar.Tests.Cinematics;

public sealed class BuiltInTrackTests : EngineTest
{
    [Fact]
    public void A_stored_timeline_drives_the_objects_of_its_own_instance()
    {
        var pack = new ContentPack();
        pack.Add("show", Show());
        Restart(pack.Write());
        var show = Assets.Instantiate("show").Wait()!;
        var (director, screen) = (show.Get<TimelineDirector>()!, show.GetInChildren<CameraDirector>()!.Transform);
        var (lamp, cart) = (show.Transform.Children[0].Object, show.Transform.Children[1]);

        director.Play();
        // 25 steps are 0.5 s: the lamp's span from 1 s has not begun, and the cart has rolled 4 *
        // 0.5 = 2.
        Step(25);
        Assert.False(lamp.ActiveSelf);
        Assert.Equal((10f, 2f), (screen.Position.x, MathF.Round(cart.Position.x, 2)));
        Step(50);
        Assert.True(lamp.ActiveSelf);
        // At 1.5 s the shots at 10 and 20 overlap from 1 s to 2 s and are half blended, which
        // gives 15.
        Assert.Equal(15f, screen.Position.x, 0.01f);
        Assert.Equal(4f, cart.Position.x, 0.01f);

        director.Pause();
        Step(20);
        var speaker = show.Get<AudioSource>()!;
        Assert.False(speaker.IsPlaying);
        director.Resume();
        // The sound began at 1 s and the pause came at 1.5 s, so it goes on from 0.5 s.
        Assert.Equal((true, 0.5f), (speaker.IsPlaying, MathF.Round(speaker.Time, 2)));

        StepUntil(() => !director.IsPlaying);
        Assert.Equal((false, -5f), (lamp.ActiveSelf, screen.Position.x));
        Assert.Null(show.Get<AudioSource>());
    }

    [Fact]
    public void The_builder_names_a_wrong_binding_and_an_empty_span()
    {
        var timeline = new TimelineBuilder(SceneBuilding.Loose("Show"));
        Assert.Contains("CameraTrack", Assert.Throws<ContentException>(() => timeline.Track<CameraTrack>(timeline.Director)).Message);
        Assert.Contains("from 2 s to 2 s", Assert.Throws<ContentException>(() => timeline.Show(timeline.Director.Object, 2, 2)).Message);
    }

    static SceneObject Show()
    {
        var show = SceneBuilding.Loose("Show");
        var (lamp, cart, screen) = (show.Child("Lamp"), show.Child("Cart"), show.Child("Screen").Add<CameraDirector>());
        VirtualCamera Camera(float x, int priority = 0) => show.Child("Camera", (x, 0f)).Add(new VirtualCamera { Priority = priority });
        // No shot uses this camera; its priority of 9 makes it the one the screen returns to, at
        // -5, when the timeline ends.
        Camera(-5f, priority: 9);
        new TimelineBuilder(show)
            .Show(lamp, 1, 2)
            .Animate(cart, 0, Clips.Once("Roll", 1f, (pose, phase) => pose.Position("", (4f * phase, 0f))))
            .Shot(Camera(10f), 0, 2, screen: screen)
            .Shot(Camera(20f), 1, 3, screen: screen)
            .Track<AudioTrack>().Add(1, 3, new SoundClip { Audio = AudioClip.FromSamples("Hum", new float[96000]) });
        return show;
    }
}
