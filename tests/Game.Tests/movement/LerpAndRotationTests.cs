/*
 * Checks the records and actions that move or turn one object over several ticks. The constructor
 * places the object under a parent and starts the loop, so a test only adds data or begins a task
 * and then ticks. Results are read from the transform, from callbacks or from the outputs of a
 * task once those ticks have passed.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tests.Movement;

public sealed class LerpAndRotationTests : MovementTest
{
    readonly Transform thing;

    public LerpAndRotationTests()
    {
        thing = Level.Place("Parent").Child("Thing").Transform;
        Start();
    }

    [Theory]
    [InlineData("share", 5, 10)]
    [InlineData("ticks", 5, 10)]
    [InlineData("speed", 4, 10)]
    [InlineData("backwards", 1, 0)]
    public void A_lerp_ends_exactly_once_and_lets_go(string kind, int ticks, float endX)
    {
        var (ends, goal) = (0, new Vector3(10, 0));
        Loop.AddData<IData>(kind switch
        {
            "share" => new LerpData(thing, Vector3.Zero, goal, 0.5f, () => ends++),
            "ticks" => new TickedLerpData(thing, Vector3.Zero, goal, () => ends++, 4),
            _ => new SpeedLerpData(thing, Vector3.Zero, goal, kind == "speed" ? 3 : -1, () => ends++),
        });
        // At a speed of 3 the way of 10 goes 3, 6, 9, 10, hence four ticks. At -1 the lerp ends on
        // the first tick, back at its start.
        Assert.Equal(ticks, TickUntil(() => ends > 0));
        AssertNear((endX, 0), thing.Position);
        AssertNotPinned(thing);
        // AssertNotPinned has run four more ticks by now, so an end that is reported again would
        // be counted here.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_chase_snaps_on_a_short_step_and_goes_on_until_stopped()
    {
        var (prey, catches) = (Level.Place("Prey", (3, 0)).Transform, 0);
        Loop.AddData(new DynamicLerpData(thing, prey, 0.1f, () => catches++));
        Tick(3);
        AssertNear(prey.Position, thing.Position);
        // One catch for each tick: reaching the prey does not end the chase.
        Assert.Equal(3, catches);
    }

    [Fact]
    public void A_local_lerp_that_is_part_of_the_way_takes_fewer_ticks()
    {
        thing.Position = (3, 0);
        var lerp = new LocalOffsetLerp { target = thing.Object, offset = new Vector3(4, 0), ticks = 40 };
        // From 3 to 4 is a quarter of the offset, so 40 / 4 = 10 ticks remain. Run stands first in
        // the tuple because the count is read after it.
        Assert.Equal((Status.Success, 10), (Run(lerp), lerp.outTickCountToEndLerp.value));
        AssertNear((4, 0), thing.Position);
    }

    [Fact]
    public void A_linear_rotation_overshoots_for_one_tick_then_snaps_to_its_goal()
    {
        var turn = Begin(new LinearRotateZ { target = thing.Object, endZRotation = 90f, rotationSpeed = 7f });
        // 13 ticks of 7 degrees make 91, and the 14th sets the goal of 90.
        Assert.Equal(14, TickUntil(() => !turn.isRunning));

        var reading = Begin(new GetGameObjectRotation { target = thing.Object });
        Assert.Equal(90, reading.outZRotation.value, 0.01f);
        Assert.True(reading.outRotation.value == Quaternion.AboutZ(90));
    }

    [Fact]
    public void Stopping_a_replaced_spin_leaves_the_newer_one_running()
    {
        var old = Begin(new ContinuousRotateZ { target = thing.Object, rotationVelocity = 1f });
        Begin(new ContinuousRotateZ { target = thing.Object, rotationVelocity = 5f });
        old.Interrupt(Loop);
        Tick(4);
        // 4 ticks of 5 degrees. 0 would mean that the old task had stopped the newer spin, and 24
        // that both were running.
        Assert.Equal(20, thing.EulerAngles.z, 0.01f);
    }

    [Theory]
    [InlineData(350, 10, true, false)]
    [InlineData(10, 350, false, true)]
    [InlineData(10, -90, false, true)]
    [InlineData(0, 0.9f, false, false)]
    public void The_shorter_way_round_wraps_at_a_full_turn(float from, float to, bool left, bool right)
    {
        bool Has(DirectionData.Direction way) =>
            new CheckHasToTurnInDirection { target = thing.Turned(from).Object, zTargetAngle = to, direction = way }.Check(Loop);
        // From 350 to 10 the difference of -340 wraps to 20, which is a turn to the left; a
        // difference as small as 0.9 asks for no turn.
        Assert.Equal((left, right), (Has(DirectionData.Direction.LEFT), Has(DirectionData.Direction.RIGHT)));
    }
}
