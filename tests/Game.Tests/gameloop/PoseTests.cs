/*
 * Drives one transform through the loop's simulated poses and checks where it ends up. A test
 * takes a position or rotation record from Loop, writes the wanted next pose, ticks, and reads the
 * transform or its velocity. The constructor starts the loop with Wall, an integrator and
 * corrector in one, which corrects nothing until a test sets Watched.
 */
using Quintar.Authoring;

namespace Quintar.Tests.Loop;

public sealed class PoseTests : LoopTest
{
    readonly Transform body;

    public PoseTests()
    {
        body = new SceneObject().Transform;
        StartLoop(typeof(Wall));
    }

    [Fact]
    public void A_released_position_moves_for_one_more_tick_and_leaves_a_held_rotation_turning()
    {
        var (position, rotation) = (Loop.GetSimulatedPosition(body), Loop.GetSimulatedRotation(body));
        Loop.Release(position);
        // The position was released before tick 1, so x takes the 1 of that tick and ignores 2 and
        // 3, while the rotation still held reaches 10 * 3 = 30 degrees.
        for (var tick = 1; tick <= 3; tick++)
        {
            (position.nextPosition.x, rotation.nextRotation) = (tick, Quaternion.AboutZ(10 * tick));
            Tick();
        }
        AssertNear((1, 0, 30), (body.Position.x, 0, body.EulerAngles.z), 1e-2f);
    }

    [Fact]
    public void A_record_taken_anew_is_not_removed_by_the_release_of_the_one_before()
    {
        var (position, rotation) = (Loop.GetSimulatedPosition(body), Loop.GetSimulatedRotation(body));
        Loop.Release(rotation);
        Tick();
        Loop.Release(position);
        Tick();
        position = Loop.GetSimulatedPosition(body);
        // Idle ticks give a removal left over from the earlier releases time to happen before 5 is
        // written.
        Tick(3);
        position.nextPosition.x = 5;
        Tick();
        AssertNear((5, 0, 0), body.Position);
    }

    [Fact]
    public void Integrators_see_the_wanted_move_and_correctors_have_the_last_word()
    {
        var wall = SystemOf<Wall>();
        (wall.Watched = Loop.GetSimulatedPosition(body)).nextPosition.x = 50;
        Tick();
        // Integrate sees the full 50 because the cap of 20 comes after it. Velocity here is the
        // move of one tick, 20, not a speed per second.
        Assert.Equal((50f, 20f), (wall.Displacement, Loop.GetVelocity(body).x));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_teleport_never_sweeps_across_the_gap(bool withMomentum, float speed)
    {
        Loop.GetSimulatedPosition(body).nextPosition.x = 1;
        Tick();
        Loop.Teleport(body, (10, 0, 0), Quaternion.Identity, Vector3.One, withMomentum);
        // Half a tick of 0.02 s shows the interpolated pose: with momentum halfway from 9 to 10,
        // which is 9.5, otherwise 10 at once.
        Step(seconds: 0.01);
        Assert.Equal(speed, Loop.GetVelocity(body).x);
        Assert.Equal(10 - speed / 2, body.Position.x, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(50f, 2f)]
    [InlineData(50f, -2f)]
    public void Changing_parent_keeps_the_world_pose(float parentAngle, float parentScale)
    {
        var parent = new SceneObject().At((3, 4, 0)).Turned(parentAngle).Scaled(parentScale).Transform;
        body.SetPose((1, 1, 0), Quaternion.AboutZ(30));
        Loop.TeleportInParent(body, parent);
        // The angle takes the place of z, so one comparison covers x, y and rotation.
        AssertNear((1, 1, 30), body.Position with { z = body.EulerAngles.z }, 1e-2f);
        Assert.Equal(1f, body.WorldScale.y);
    }

    public sealed class Wall : ISystem, IContinuousIntegrator, IMovementCorrector
    {
        public GameLoop.SimulatedPosition? Watched { get; set; }
        public float Displacement { get; private set; }

        public void GetTransforms(HashSet<Transform> outTransforms)
        {
            if (Watched is not null) outTransforms.Add(Watched.Transform);
        }

        public void Integrate(GameLoop gameLoop, Dictionary<Transform, IContinuousIntegrator.ContinuousIntegrationData> movingTransforms) =>
            Displacement = movingTransforms.Values.Sum(moving => moving.displacement.x);

        public void CorrectMovements(GameLoop gameLoop) => Watched?.nextPosition.x = MathF.Min(Watched.nextPosition.x, 20);
    }
}
