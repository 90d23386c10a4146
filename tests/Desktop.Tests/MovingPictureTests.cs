/*
 * Poses a skeleton and runs two particle emitters, then compares single pixels of a screenshot
 * with the colours expected at world positions. Each test declares its sprites, packs the atlas,
 * steps the engine and takes the picture, in that order. At turns a world position into a pixel
 * through the shared camera.
 */
using Quintar.Authoring;
using Quintar.Desktop;
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Desktop;

/// <summary>Skeletons and particles as the real renderer draws them.</summary>
public sealed class MovingPictureTests : EngineTest
{
    readonly Atlas atlas = new("test", pixelsPerUnit: 150f);
    readonly Camera camera;

    public MovingPictureTests()
    {
        // Three units of height on 300 lines make 100 pixels a unit; the camera at height 1 sees
        // from -0.5 to 2.5.
        Screen.Resize(600, 300);
        camera =
            new SceneObject().At((0f, 1f, -10f)).Add(new Camera { Orthographic = true, OrthographicSize = 1.5f, Background = Color.White });
    }

    [Fact]
    public void A_mirrored_skeleton_in_mid_stride_has_its_legs_where_the_clip_puts_them()
    {
        // The limb hangs from its pivot, 0.55 down and 0.05 up, so that neighbouring limbs overlap
        // at the joint. The trunk bone is turned by 180 degrees to make the same sprite stand up.
        var limb = atlas.Sprite("limb", () => new Cutout().Fill(Paths.Box(-0.08f, -0.55f, 0.16f, 0.6f), Color.White));
        var rig = new SkeletonData().Bone("hip", null, (0f, 1f)).Bone("trunk", "hip", degrees: 180f)
            .Slot("trunk").Dress("walker", "trunk", limb, Color.Black);
        foreach (var (side, tint) in new[] { ("far", Color.Blue), ("near", Color.Red) })
        {
            rig.Bone(side, "hip").Bone(side + "Shin", side, (0f, -0.55f)).Bone(side + "Foot", side + "Shin", (0f, -0.55f))
                .SlotsOn(side, side + "Shin").Dress("walker", side, limb, tint).Dress("walker", side + "Shin", limb, tint);
        }
        // The hip drops to 0.9 and a foot swings out 0.45, a reach of about 1.01 against a leg of
        // 1.1, so the knees stay bent.
        rig.Plays(Clips.Loop("Walk", 1f, (pose, phase) => pose.Move("hip", 0f, -0.1f)
            .Reach(rig, "nearFoot", (0.45f * MathF.Sin(phase * MathF.Tau), 0f), bend: 1)
            .Reach(rig, "farFoot", (-0.45f * MathF.Sin(phase * MathF.Tau), 0f), bend: 1)));
        new SceneObject().Scaled(-1f)
            .With(new Skeleton { Data = rig, InitialSkin = "walker" }, new SkeletonPlayer { InitialAnimation = "Walk" });

        atlas.Pack();
        // A quarter of the one-second loop puts the near foot at 0.45 and the far one at -0.45.
        // The mirroring swaps them, so red is expected on the left.
        Step(1, 0.25);
        var shot = Screenshot.Take();

        Assert.Equal(
            [Color.Red, Color.Blue, Color.White, Color.Black],
            new[] { At(shot, -0.44f, 0.05f), At(shot, 0.4f, 0.05f), At(shot, 0f, 0.05f), At(shot, 0f, 1.3f) });
    }

    [Fact]
    public void Particles_are_drawn_where_they_are_in_their_own_colours()
    {
        var tile = atlas.Sprite("tile", () => new Cutout().Fill(Paths.Box(-0.2f, -0.2f, 0.4f, 0.4f), Color.White));
        var fountain = new SceneObject().At((-1.5f, 0f)).Add(new ParticleEmitter
        {
            Sprite = tile, Loops = true, Rate = 60f, Speed = (3.5f, 4.5f),
            Lifetime = 2f, Size = 0.12f, Spin = (-200f, 200f), Acceleration = (0f, -5f),
            StartColor = new(Color.Blue, Color.Cyan),
        });
        // The burst comes at 0.9, so the steps below must run past that time for there to be a
        // last spark.
        var sparks = new SceneObject().At((1.5f, 1f)).Add(new ParticleEmitter
        {
            Bursts = [new(0.9f, 30)], Shape = { Angle = 180f }, Speed = (2f, 4f),
            Size = 0.05f, Streak = 0.08f, InWorldSpace = true, StartColor = Color.Red,
        });

        atlas.Pack();
        Step(60);
        var shot = Screenshot.Take();

        Assert.All([fountain, sparks], emitter =>
        {
            var (x, y) = (Vector2)emitter.WorldPositionOf(emitter.Particles[^1]);
            // The last particle is compared with its own start colour; the cast to three
            // components leaves alpha out.
            AssertNear((Vector3)(Vector4)emitter.Particles[^1].StartColor, (Vector3)(Vector4)At(shot, x, y), 0.02f);
        });
    }

    /// <summary>
    /// The pattern always matches and merely names the pixel.
    /// </summary>
    Color At(Screenshot shot, float x, float y) => camera.WorldToScreen((x, y)) is var pixel ? shot[(int)pixel.x, (int)pixel.y] : default;
}
