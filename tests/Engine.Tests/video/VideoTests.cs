/*
 * Plays a three-second clip at one frame a second and checks picture, sound and clock against each
 * other. The constructor gives each frame its own red value, so one byte of the current picture
 * tells which frame is showing. Tests step time and compare that byte with the player's state.
 */
using Quintar.Engine.Audio;
using Quintar.Engine.Video;
using SkiaSharp;

namespace Quintar.Tests.Video;

public sealed class VideoTests : EngineTest
{
    readonly VideoPlayer player;

    public VideoTests()
    {
        var owner = new SceneObject("Player");
        var sound = AudioClip.FromSamples("Track", new float[AudioOutput.SampleRate * 3]);
        var clip = new VideoClip
        {
            Name = "Reel", Width = 2, Height = 2, FrameRate = 1f, Frames = [Frame(10), Frame(20), Frame(30)],
            Sound = sound
        };
        player = owner.Add(new VideoPlayer { Clip = clip, Speaker = owner.Add<AudioSource>() });
    }

    byte Red => player.Picture!.ReadPixels()[0];

    [Fact]
    public void Picture_and_sound_pause_together_and_time_stays_at_the_length()
    {
        player.Prepare();
        Assert.Equal((true, false, 10), (player.IsPrepared, player.IsPlaying, Red));
        player.Play();
        // At 0.02 seconds a step this reaches 1.5, inside the second frame. The 100 paused steps
        // add nothing, so five more after resuming make 1.6.
        Step(75);
        player.Pause();
        Step(100);
        Assert.Equal((20, false), (Red, player.Speaker!.IsPlaying));
        player.Play();
        Step(5);
        Assert.Equal(1.6, player.Speaker.Time, 0.01);
        Step(200);
        Assert.Equal((false, 3.0, 30), (player.IsPlaying, player.Time, Red));
        player.Stop();
        Assert.Equal((false, 0.0), (player.IsPrepared, player.Time));
    }

    [Fact]
    public void Damaged_frames_are_reported_once_and_the_video_ends_on_time()
    {
        // Three bytes cannot be decoded as an image, so the first frame's 10 stays up until the
        // end.
        player.Clip!.Frames[1] = player.Clip.Frames[2] = new([1, 2, 3]);
        player.Play();
        Assert.InRange(StepUntil(() => !player.IsPlaying), 150, 151);
        AssertLogged("Reel");
        Assert.Equal(10, Red);
    }

    static Payload Frame(byte red)
    {
        using var picture = new SKBitmap(2, 2);
        picture.Erase(new SKColor(red, 0, 0));
        return new(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }
}
