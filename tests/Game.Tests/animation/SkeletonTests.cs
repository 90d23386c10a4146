/*
 * Checks posing, track layering, skins and bone drivers on a one-legged skeleton. Each test adds
 * the clips or sprites it needs to the shared rig data, has Stand build a player on it, and reads
 * bones, slots or bounds. xUnit makes a new instance of the class for each test case, so what one
 * test adds to the rig does not reach another.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Animation;

public sealed class SkeletonTests : EngineTest
{
    readonly Sprite boot = new(), clog = new();
    /// <summary>
    /// The thigh sits on the hip at height 1 and two lengths of 0.5 follow, so the unposed foot is
    /// at height 0.
    /// </summary>
    readonly SkeletonData rig = new SkeletonData()
        .Bone("hip", null, (0f, 1f)).Bone("thigh", "hip").Bone("shin", "thigh", (0f, -0.5f)).Bone("foot", "shin", (0f, -0.5f))
        .SlotsOn("foot", "shin");

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Planted_foot_stays_on_its_mark_while_the_body_moves(float facing)
    {
        rig.Plays(Clips.Loop("Sway", 1f, (pose, phase) => pose
            .Move("hip", 0.3f * MathF.Sin(phase * MathF.Tau), -0.2f).Reach(rig, "foot", (0.1f, 0f), bend: 1).Level(rig, "foot", 10f)));
        var skeleton = Stand("Sway").Skeleton.At((5f, 0f)).Scaled(facing);
        var anchor = skeleton.AnchorOn("foot").Transform;

        // 80 frames of 0.017 make 1.36 seconds, which takes in the loop's seam.
        for (var frame = 0; frame < 80; frame++)
        {
            Step(1, 0.017);
            AssertNear((5f + 0.1f * facing, 0f), anchor.Position, 0.004f);
            Assert.InRange(Maths.DeltaAngle(anchor.EulerAngles.z, 10f * facing), -0.4f, 0.4f);
            // The foot is at x 0.1, so the right side is the midpoint between hip and foot: the
            // knee must keep bending to the same side of it.
            Assert.True(skeleton.FindBone("shin")!.ToSkeleton.Translation.x > skeleton.FindBone("hip")!.Position.x / 2f + 0.05f);
        }
    }

    [Fact]
    public void Higher_track_overrides_only_its_own_bones_and_code_keeps_the_rest()
    {
        rig.Plays(
            Clips.Hold("Both", pose => pose.Turn("thigh", 10f).Turn("shin", 20f)), Clips.Hold("Kick", pose => pose.Turn("shin", 50f)));
        var player = Stand("Both");
        float Turn(string bone) => player.Skeleton.FindBone(bone)!.Rotation;
        player.Skeleton.FindBone("foot")!.Rotation = 7f;

        player.SetAnimation(1, "Kick", loop: true);
        Step();
        // The thigh comes from track 0, the shin from track 1, and the foot, which neither clip
        // touches, keeps the 7 set by code.
        Assert.Equal((10f, 50f, 7f), (Turn("thigh"), Turn("shin"), Turn("foot")));

        player.ClearTrack(1);
        player.SetAnimation(0, "Kick", loop: true);
        Step(5);
        // Half way through the mix, the thigh goes from 10 towards its unposed 0, as Kick does not
        // turn it, and the shin from 20 towards 50.
        AssertNear((5f, 35f), (Turn("thigh"), Turn("shin")), 0.01f);
    }

    [Fact]
    public void Skin_falls_back_on_the_base_skin_and_bounds_follow_the_bones()
    {
        rig.Dress(SkeletonData.BaseSkin, "foot", boot).Dress(SkeletonData.BaseSkin, "shin", boot).Dress("farmer", "foot", clog);
        var skeleton = Stand(null).Skeleton;
        Assert.Equal(-0.5f, skeleton.Bounds.Min.y);

        skeleton.SetSkin("farmer");
        skeleton.FindBone("hip")!.Position = (0f, 3f);

        // Raising the hip from 1 to 3 lifts the lower bound by 2, from -0.5 to 1.5, without a step
        // in between. The farmer skin has nothing for the shin, so the base boot stays.
        Assert.Equal((clog, boot, 1.5f), (skeleton.SpriteIn("foot"), skeleton.SpriteIn("shin"), skeleton.Bounds.Min.y));
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("sailor"));
    }

    [Fact]
    public void Driver_swings_the_arm_that_holds_its_bone()
    {
        var skeleton = Stand(null).Skeleton;
        // The hand is level with the thigh and beyond its reach, so only the direction counts: the
        // thigh turns until the shin, 0.5 away, lies at (0.5, 1).
        skeleton.Child("Hand", (3f, 1f)).With(new BoneDriver { BoneName = "shin", TurnsParent = true });
        Step(2);
        AssertNear((0.5f, 1f), skeleton.FindBone("shin")!.WorldPosition, 1e-3f);
    }

    SkeletonPlayer Stand(string? clip) =>
        new SceneObject().With(new Skeleton { Data = rig }).Add(new SkeletonPlayer { InitialAnimation = clip });
}
