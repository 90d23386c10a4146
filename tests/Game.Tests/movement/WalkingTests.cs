/*
 * Checks how movers travel: along linked curves, up to obstacles and ends, on moving terrains,
 * behind a pusher and on a rail. Most tests place a Walker, start the loop, add a movement record
 * or begin an action, and compare the position after a fixed number of ticks. The expected numbers
 * follow from speed times ticks, cut short by the walker's half width of 0.5 where something stops
 * it. Falling and climbing go through the helpers shared with the navigation tests.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.Visuals;

namespace Quintar.Tests.Movement;

public sealed class WalkingTests : MovementTest
{
    [Fact]
    public void A_mover_crosses_linked_curved_terrains_both_ways_without_drift()
    {
        var first = Level.Terrain((100, 0), (108, 2), (120, 1));
        var last = first.Then((126, -1), (131, 0)).Then((140, 3), (160, 3));
        var walker = Walker(first, 103);
        Start();
        var (start, task) =
            (walker.Position, new MovementWithDirectionAction { target = walker.Object, terrain = first, speed = 0.1f, acceleration = 1f });

        for (var trip = 0; trip < 6; trip++)
        {
            // 450 ticks of 0.1 are 45 along the curve each way, which ends on the last terrain
            // without reaching its end. Three trips out and three back cancel out, so any
            // difference at the end is drift.
            task.moveDirection = trip % 2 == 0 ? 1 : -1;
            Begin(task);
            Tick(450);
            task.Interrupt(Loop);
            Assert.Same(trip % 2 == 0 ? last : first, task.terrain.value);
            // On the curve means that the nearest point of the terrain is the position itself.
            AssertNear(task.terrain.value.WendleSpline.NearestPoint(walker.Position), walker.Position);
        }
        AssertNear(start, walker.Position, 2e-3f);
    }

    [Fact]
    public void A_mover_keeps_its_width_from_obstacles_and_closed_ends_and_goes_on_when_the_obstacle_is_gone()
    {
        var road = Level.Terrain((0, 0), (20, 0));
        var (crate, walker) = (Crate(road, 10), Walker(road, 3));
        Start();
        Loop.AddData(new ContinuousMovementData(walker, road, 0.3f, acceleration: 0.5f));
        Tick(60);
        // The crate's edge is at 9, less 0.5 for the walker.
        AssertNear((8.5f, 0), walker.Position, 1e-3f);
        // The speed is kept while the mover is blocked, so it walks on without a new record when
        // the crate goes.
        Assert.True(SystemOf<MovementSystem>().GetData(walker.Object, typeof(SpeedData), out var speed) && speed > 0.29f);

        Loop.AddData(new RemoveStaticSplineTerrainObstacleData(crate));
        Tick(60);
        AssertNear((19.5f, 0), walker.Position, 1e-3f);
    }

    [Theory]
    [InlineData(SplineTerrainType.LOW_CLEARANCE, true)]
    [InlineData(SplineTerrainType.NONE, false)]
    public void Only_a_mover_with_the_capacity_enters_a_special_terrain(SplineTerrainType capacity, bool enters)
    {
        var road = Level.Terrain((0, 0), (10, 0));
        road.Then((20, 0)).OfType(SplineTerrainType.LOW_CLEARANCE);
        var walker = Walker(road, 8, capacity);
        Start();
        Walk(walker, road, 0.1f, ticks: 60);
        // 60 ticks of 0.1 lead from 8 to about 14 if the mover may cross the link at 10; otherwise
        // it is held before it.
        Assert.Equal(enters, walker.Position.x > 13);
    }

    [Fact]
    public void A_mover_falls_off_an_open_end_lands_and_climbs_back()
    {
        var (ledge, floor) = (Level.Terrain((0, 2), (10, 2)).LedgeAt(End.Right), Level.Terrain((10, 0), (14, 0.2f), (30, 1)));
        var hero = Walker(ledge, 8).Object.Lands().Climbs();
        Start();

        var walk = new MovementWithDirectionAction { target = hero, terrain = ledge, speed = 0.09f, acceleration = 1f, moveDirection = 1 };
        // Walking off the open end fails the action and clears its terrain, which tells a graph
        // that the mover is in the air.
        Assert.Equal((Status.Failure, null), (Run(walk), walk.terrain.value));
        Assert.Equal(0.09f, Loop.GetVelocity(hero.Transform).x, 1e-4f);
        // The speed of the walk carries on into the fall, so the hero clears the ledge and lands
        // on the floor that begins below it.
        Assert.Same(floor, Fall(hero, Loop.GetVelocity(hero.Transform)));

        var inReach = new IsInClimbZone { climb = hero.Get<Climb>()!, interactableLayerMask = LayerMask.Of(TerrainBaker.ClimbLayer) };
        Walk(hero.Transform, floor, -0.1f, ticks: 50);
        // Walking left does not turn the hero, and the ledge is out of reach until it faces it.
        Assert.False(inReach.Check(Loop));
        Loop.AddData(new DirectionData(hero.Transform, DirectionData.Direction.LEFT));
        Tick();
        Assert.True(inReach.Check(Loop));
        Assert.Equal(Climb.ClimbRegion.Top, inReach.outClimbRegion.value);

        Run(new LerpToClimpPosition { target = hero.Transform, climbPoint = inReach.outClimbPoint, tickDuration = 10 });
        // The lerp only moves the hero to the climb point; the teleport then puts it on the ledge
        // and gives the terrain to walk on.
        Assert.Same(
            ledge, Begin(new TeleportToClimbPoint { transform = hero.Transform, climbPoint = inReach.outClimbPoint }).outTerrain.value);
        Walk(hero.Transform, ledge, -0.1f, ticks: 10);
        // The climb ends at 9.5, half a width inside the ledge, and 10 ticks of 0.1 lead back to
        // 8.5.
        AssertNear((8.5f, 2), hero.Transform.Position, 1e-3f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.05f, false)]
    [InlineData(0.05f, true)]
    public void A_mover_rides_a_moving_terrain(float speed, bool isSteeredEveryTick)
    {
        var raft = Level.Place("Raft");
        var deck = raft.Terrain((0, 0), (10, 0));
        var walker = Walker(deck, 2);
        Start();
        var walk = Begin(new MovementWithDirectionUpdateAction
        {
            target = walker, terrain = deck, speed = speed, acceleration = 1f, moveDirection = 1,
        });
        Tick();
        Loop.AddData(new TickedLerpData(raft.Transform, Vector3.Zero, (20, 5), null, tickDuration: 50));
        for (var i = 0; i < 59; i++, Tick())
        {
            // Executing the action again in each tick must not add to the way, so both cases
            // expect the same position.
            if (isSteeredEveryTick) walk.Execute(Loop);
        }
        // One tick before the lerp and 59 in the loop make 60 ticks of walking. The raft adds 20
        // to the starting x of 2, so at 0.05 the walker ends at 25.
        AssertNear((22 + speed * 60, 5), walker.Position, 2e-3f);
    }

    [Fact]
    public void Movers_sent_in_one_tick_all_follow_links_and_stop_at_what_is_reachable()
    {
        var road = Level.Terrain((0, 0), (10, 0));
        Crate(road.Then((30, 0)), 20);
        var (one, other, arrivals) = (Walker(road, 2), Walker(road, 3), 0);
        Start();
        Loop.AddData(new PositionMovementData(one, road, 0.2f, 1, (15, 3), () => arrivals++));
        // The crate's edge at 19 leaves room up to 18.5, so 18.2 can still be reached.
        Loop.AddData(new PositionMovementData(other, road, 0.2f, 1, (18.2f, 0), () => arrivals++));
        Tick(120);

        Assert.Equal(2, arrivals);
        // The goal was 3 above the terrain; the mover arrives at the point below it.
        AssertNear((15, 0), one.Position);
        AssertNear((18.2f, 0), other.Position);
        AssertNotPinned(one);
    }

    [Theory]
    [InlineData(0.5f)] // passes through a speed of exactly 0
    [InlineData(0.1f)]
    public void A_mover_sent_back_turns_round_and_walks(float acceleration)
    {
        var road = Level.Terrain((0, 0), (40, 0));
        var (walker, arrived) = (Walker(road, 10), false);
        Start();
        Loop.AddData(new PositionMovementData(walker, road, 0.25f, 1, (30, 0), () => { }));
        Tick(10);
        Loop.AddData(new PositionMovementData(walker, road, 0.25f, acceleration, (5, 0), () => arrived = true));
        // Ten ticks of 0.25 have led to 12.5, so the 7.5 back to 5 take 30 ticks at full speed,
        // and turning costs a few more.
        Assert.InRange(TickUntil(() => arrived), 20, 100);

        // With an acceleration of 0 the mover is at its goal after one tick, whatever the speed.
        Loop.AddData(new PositionMovementData(walker, road, 0.25f, acceleration: 0, (9, 0), () => { }));
        Tick();
        AssertNear((9, 0), walker.Position);
    }

    [Fact]
    public void A_pushed_object_follows_and_locks_its_pusher_at_a_border()
    {
        var road = Level.Terrain((0, 0), (12, 0));
        var (pusher, dropped, pushed) = (Walker(road, 4), Walker(road, 2), Walker(road, 5.5f));
        Start();
        Loop.AddData(new LinkedMovementData(dropped, pusher));
        Tick();
        // The pusher holds one link at a time: this one replaces the link to dropped, which
        // therefore stays at 2.
        var link = Begin(new LinkMovementAction { objectToLink = pushed, objectLinkedTo = pusher });
        Loop.AddData(new ContinuousMovementData(pusher, road, 0.1f, acceleration: 1));

        Tick(20);
        Assert.Equal((MovementLinkLockType.NONE, 2f), (link.outMovementLockType.value, dropped.Position.x));
        // The gap of 5.5 - 4 = 1.5 may be off by one step of 0.1 between the two.
        Assert.Equal(1.5f, pushed.Position.x - pusher.Position.x, 0.11f);
        Tick(100);
        Assert.Equal(MovementLinkLockType.PUSHING_LOCK, link.outMovementLockType.value);
        // The pushed object stops half a width before the end at 12, and the pusher is held 1.5
        // behind it at 10.
        Assert.Equal((11.5f, 10f), (MathF.Round(pushed.Position.x, 2), MathF.Round(pusher.Position.x)));
        AssertNotPinned(dropped);
    }

    [Fact]
    public void A_rail_holds_a_mover_between_its_stops_also_on_a_much_cut_terrain()
    {
        var road = Level.Terrain((0, 0), (40, 0));
        Crate(road, 5);
        Crate(road, 12);
        road.Rail(from: 20, to: 25);
        var cart = Walker(road, 22);
        Start();
        Begin(new ConstraintMovement { target = cart.Object, splineTerain = road });
        Tick();

        Walk(cart, road, 0.2f, ticks: 40);
        // 40 ticks of 0.2 would lead from 22 to 30. A stop holds the centre of the mover, so no
        // half width is taken off.
        AssertNear((25, 0), cart.Position, 1e-3f);
        Walk(cart, road, -0.2f, ticks: 40);
        AssertNear((20, 0), cart.Position, 1e-3f);
    }

    [Fact]
    public void Turning_works_under_a_mirrored_parent_ignores_ANY_and_is_restored_from_a_checkpoint()
    {
        // The hero's own scale is not negative, but under the mirrored parent it counts as facing
        // left.
        var hero = Level.Place("Mirror").Scaled(-1).Child("Hero");
        var picture = hero.Add(new TransformDirection { transformToChangeDirection = hero.Child("Picture").Scaled(2).Transform })
            .TransformToChangeDirection;
        Start();
        Assert.Equal(DirectionData.Direction.LEFT, Loop.FacingOf(hero));
        var saved = SystemOf<DirectionSystem>().GetCurrentState();

        Loop.AddData(new DirectionData(hero.Transform, DirectionData.Direction.RIGHT));
        // Comes last in the same tick and must not undo the RIGHT before it.
        Loop.AddData(new DirectionData(hero.Transform, DirectionData.Direction.ANY));
        Tick();
        // Under the mirror, facing right needs a negative x. The turn sets it to -1 and drops the
        // 2 that it had.
        Assert.Equal((DirectionData.Direction.RIGHT, new Vector3(-1, 2, 1)), (Loop.FacingOf(hero), picture.LocalScale));

        SystemOf<DirectionSystem>().SetCurrentState(Loop, saved);
        // Restoring brings back the exact scale from before the turn and needs no tick.
        Assert.Equal(2, picture.LocalScale.x);
    }
}
