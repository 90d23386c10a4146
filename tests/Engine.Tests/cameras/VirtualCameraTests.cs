/*
 * Checks how a camera director drives a real camera from virtual ones: framing and following,
 * choice by priority, blending, override and solo, and the impulses that shake it. The constructor
 * makes the camera and its director, At adds still virtual cameras along the x axis, and after
 * each Step the tests mostly read X, the resulting position. Blends last one second, so 25 steps
 * of 0.02 seconds reach the middle.
 */
using Quintar.Engine.Cameras;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Cameras;

public sealed class VirtualCameraTests : EngineTest
{
    readonly Camera camera;
    readonly CameraDirector director;

    public VirtualCameraTests()
    {
        camera = new SceneObject().Add<Camera>();
        director = camera.Object.Add(new CameraDirector { BlendSeconds = 1f });
    }

    float X => camera.Transform.Position.x;

    /// <summary>
    /// Two frame lengths, because damping must not depend on the frame rate: half a second is 15
    /// steps in one row and 72 in the other, and both must cover 9 of the 10 units.
    /// </summary>
    [Theory]
    [InlineData(1 / 30.0)]
    [InlineData(1 / 144.0)]
    public void Target_is_framed_at_once_followed_with_damping_and_kept_through_a_warp(double frame)
    {
        var hero = new SceneObject().Transform;
        var follower = new SceneObject().Add(new VirtualCamera { Follow = hero, Framing = { ScreenX = 0.3f, ScreenY = 0.25f } });
        Step();
        AssertNear((0.3f, 0.25f, 10f), camera.WorldToViewport(hero.Position));
        var start = X;

        hero.Position = (10f, 0f);
        Step((int)Math.Round(0.5 / frame), frame);
        Assert.Equal(9f, X - start, 1e-2f);

        hero.Position = (110f, 0f);
        // Told of the jump, the camera moves the same 100 units and stays 1 behind. The step of
        // zero length gives damping no time to hide a mistake.
        follower.OnTargetWarped(hero, (100f, 0f));
        Step(1, 0);
        Assert.Equal(109f, X - start, 1e-2f);
    }

    [Fact]
    public void Higher_priority_blends_in_and_an_interrupted_blend_does_not_jump()
    {
        var (home, far) = (At(0f, 5), At(10f, 1));
        Step();
        far.Priority = 9;
        Step(25);
        Assert.Equal(5f, X, 1e-3f);

        // The camera being blended to disappears halfway. The new blend must start from the
        // position reached, about 5, and not jump to either end.
        far.Object.DestroyNow();
        Step();
        Assert.InRange(X, 4.9f, 5.1f);
        Step(50);
        Assert.Equal((home, 0f), (director.Live, X));
    }

    [Fact]
    public void Override_and_solo_beat_priorities_and_reenabling_cuts()
    {
        var (_, shot) = (At(0f, 5), At(10f, 1));
        // A null first camera leaves the live one as the base, so a weight of 0.25 gives a quarter
        // of the way from 0 to 10.
        director.Override(null, shot, 0.25f);
        Step();
        Assert.Equal(2.5f, X);

        CameraDirector.Solo = At(-3f, 0);
        Step();
        Assert.Equal(-3f, X);

        // The assignments run from left to right, so the director is switched off and on again
        // after the priority has changed. It then goes straight to 10 without the one-second
        // blend.
        director.ReleaseOverride();
        (CameraDirector.Solo, shot.Priority, director.Enabled, director.Enabled) = (null, 9, false, true);
        Step();
        Assert.Equal(10f, X);
    }

    [Fact]
    public void Impulse_fades_with_distance_keeps_to_its_channels_and_ends()
    {
        new SceneObject().Add(new ImpulseSource { Signal = new(), Radius = 10f, FadeDistance = 10f, Channels = 2 }).Generate();
        Step(3);

        // The planar query ignores the 99 in z, leaving a distance of 5, inside the full-strength
        // radius. At 15 the impulse is halfway through its fade and half as strong.
        Assert.True(Impulses.TryGetAt((5f, 0f, 99f), planar: true, 2, out var near, out _) && near != Vector3.Zero);
        Impulses.TryGetAt((15f, 0f), planar: false, 3, out var far, out _);
        AssertNear(near / 2f, far, 1e-6f);
        // Channels are bits: a source on 2 is felt by a mask of 3 but not by a mask of 1.
        Assert.False(Impulses.TryGetAt(default, planar: false, 1, out _, out _));
        Step(35);
        Assert.False(Impulses.TryGetAt(default, planar: false, 2, out _, out _));
    }

    static VirtualCamera At(float x, int priority) =>
        new SceneObject { Transform = { Position = (x, 0f) } }.Add(new VirtualCamera { Priority = priority });
}
