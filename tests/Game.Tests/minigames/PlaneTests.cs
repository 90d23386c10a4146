/*
 * Checks the tasks that fly, confine, tilt and bend a plane, and one that fades a post-processing
 * weight. The constructor gives each test its own plane and an area of 10 by 6 units, then starts
 * the graphs. A test builds its task and usually hands it to Run, which moves the plane, executes
 * the task and ticks, and then reads transforms, bones or command values.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;

namespace Quintar.Tests.MiniGames;

public sealed class PlaneTests : SetPieceTest
{
    readonly SceneObject plane;
    readonly FlightZoomManager area;

    public PlaneTests()
    {
        plane = new SceneObject("Plane");
        area = new SceneObject("Area").Inactive().Add(new FlightZoomManager { xBoundariesRef = (-5f, 5f), yBoundariesRef = (-3f, 3f) });
        StartGraphs(typeof(FlySystem));
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, true)]
    [InlineData(-1f, 0f, 0f, false)]
    [InlineData(1f, 0f, 1f, true)]
    public void Stick_cannot_push_past_the_edge(float x, float y, float keptX, bool moves)
    {
        // The plane is 0.05 short of the left edge at -5, so a push left is cut to 0 in the
        // command itself and a push right is kept. The check fails when nothing is left of the
        // direction, as with (-1, 0).
        plane.Transform.Position = (-4.95f, 0f);
        var check = new IsPlaneInBoundaries { target = plane, zoomManager = area, flyCommand = new FlyCommand((x, y)) };
        Assert.Equal(moves, Holds(check));
        Assert.Equal(new(keptX, y), check.flyCommand.value.dir);
    }

    [Fact]
    public void Plane_follows_the_stick_until_stopped_and_is_put_back_when_outside()
    {
        var fly = new FlyInDirectionCommand { target = plane, flyCommand = new FlyCommand((1f, 1f)), maxSpeed = 15f, freezeYAxis = true };
        Run(fly, 20);
        // The ticks after the end must add nothing to the 6 units, which are 0.3 for each of the
        // 20 runs.
        fly.EndAction(Loop);
        Tick(3);
        AssertNear((6f, 0f), plane.Transform.Position, 0.01f);

        Run(new ReplacePlaneIfNecessary { target = plane, zoomManager = area }, 2);
        AssertNear((5f, 0f), plane.Transform.Position);
    }

    [Theory]
    [InlineData(0.1f, -10f)]
    [InlineData(-0.3f, 20f)]
    public void Picture_tilts_with_the_motion_and_levels_off(float step, float degrees)
    {
        var view = plane.Child("View").Transform;
        var tilt = new InclinePlane
        {
            viewTransform = view, objectTransform = plane.Transform, maxRotationAngle = 20f, rotationLerpSpeed = 1f,
            inverseRotationTime = 0.2f,
            easeCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        Run(tilt, 3, (step, 0f));
        // DeltaAngle gives a signed angle, so 350 reads as -10. The tilt is opposite in sign to
        // the motion, and the larger step reaches maxRotationAngle.
        Assert.Equal(degrees, Maths.DeltaAngle(0f, view.EulerAngles.z), 0.01f);
        Run(tilt, 12);
        Assert.Equal(0f, Maths.DeltaAngle(0f, view.EulerAngles.z), 0.01f);
    }

    [Fact]
    public void Motor_leads_and_tail_lags_and_both_come_to_rest_even_after_a_restart()
    {
        var skeleton = plane.Add(new Skeleton { Data = new SkeletonData().Bone("motor", null, (1f, 0f)).Bone("tailHandler", "motor") });
        var bend = new OffsetPlaneParts
        {
            skeletonAnimator = plane.Add<SkeletonPlayer>(), objectTransform = plane.Transform, offsetFactor = 2f,
            easeCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        Run(bend, 100, (0f, 0.3f));
        AssertNear((1f, 0.2f), skeleton.FindBone("motor")!.Position, 0.001f);
        AssertNear((0f, -0.06f), skeleton.FindBone("tailHandler")!.Position, 0.001f);

        // The task is ended while its offsets are still applied, so the second run must return the
        // motor to its own rest place and not to the bent one.
        bend.EndAction(Loop);
        Run(bend, 30);
        AssertNear((1f, 0f), skeleton.FindBone("motor")!.Position);
    }

    [Theory]
    [InlineData(4, new[] { 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(0, new[] { 1f })]
    public void Weight_fades_evenly_and_the_task_ends_one_update_later(int ticks, float[] weights)
    {
        var volume = plane.Add(new PostVolume { Weight = 0f });
        var fade = new FadePostProcessWeight { postProcessVolume = volume, endValue = 1f, tickCount = ticks };
        foreach (var (i, weight) in weights.Index())
        {
            // With 4 ticks the fourth update reaches 1 but is still Running, and the fifth
            // succeeds. With 0 the first update does both.
            Assert.Equal((i == ticks ? Status.Success : Status.Running, weight), (Execute(fade), volume.Weight));
        }
    }

    void Run(ActionTask task, int ticks, Vector3 step = default)
    {
        for (var i = 0; i < ticks; i++)
        {
            // The plane moves before the task runs, so the task sees the new position in the same
            // round.
            if (step != Vector3.Zero) plane.Transform.Position += step;
            Execute(task);
            Tick();
        }
    }
}
