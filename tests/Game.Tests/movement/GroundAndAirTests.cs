/*
 * Checks how characters and objects meet the ground and move through the air: ground probes,
 * jumps, falls, climbs, drops and flights to a point. A test lays out terrain, calls Start, then
 * adds movement records or executes tasks and ticks until the result can be read. Changes to the
 * layout after Start need a tick before they show.
 */
using Quintar.Engine.Physics;
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tests.Movement;

public sealed class GroundAndAirTests : MovementTest
{
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(30, 0, true, false)]
    [InlineData(0, 1, false, false)]
    [InlineData(70, 0, false, true)]
    public void The_probe_tells_ground_from_slopes_and_thin_air(float degrees, float height, bool isOnGround, bool isOnSlope)
    {
        // The offset puts the box's top face through the slab's own origin, so a distance along
        // its up direction is the height above the surface at any turn.
        var slab = Level.Place("Slab").Turned(degrees).OnLayer(GroundLayer.Name).Add(new BoxCollider { Size = (20, 2), Offset = (0, -1) });
        var feet = Level.Place("Hero").Lands().Get<GroundDetector2D>()!;
        Start();

        var result = feet.ProbeGroundAt(slab.Transform.Up * (feet.feetRadius + height), Vector2.Up);
        Assert.Equal((isOnGround, isOnSlope), (result.isOnGround, result.isOnSlope));
        // The slab is reported as the primary ground in all rows, even where the feet are in the
        // air above it.
        Assert.Same(slab.Object, result.primaryGround.groundGameObject);
        // At 70 degrees the slab's right points up the slope, so the tangent, its opposite, points
        // down.
        if (isOnSlope) AssertNear(-slab.Transform.Right, result.currentSlope.slopeTangent);
    }

    [Fact]
    public void A_walker_is_on_the_ground_all_along_hills_and_across_seams()
    {
        var hills = Level.Terrain((0, 0), (6, 3), (12, 0));
        hills.Then((18, 2), (24, 2));
        var feet = Walker(hills, 1).Object.Lands().Get<GroundDetector2D>()!;
        Start();
        Loop.AddData(new ContinuousMovementData(feet.Transform, hills, 0.07f, acceleration: 1));
        // Probes before each tick, over both hills and the seam at x = 12, and stops short of the
        // terrain's end at 24.
        for (; feet.Transform.Position.x < 23; Tick())
        {
            Assert.True(feet.ProbeGround(Vector2.Up).isOnGround, $"In the air at {feet.Transform.Position}.");
        }
    }

    [Fact]
    public void A_second_air_record_keeps_the_momentum()
    {
        var ball = Level.Place("Ball").Transform;
        Start();
        Begin(new AirMovementWithDirectionAction
        {
            target = ball.Object, velocity = new Vector2(0.1f, 0.2f),
            gravity = new Vector2(0, -0.01f), direction = -1
        });
        Tick(5);
        Loop.AddData(new AirMovementData(ball, (9, 9), (0, -0.01f)));
        Tick(5);
        // The direction -1 turns 10 ticks of 0.1 into -1. Gravity acts before each move, so it
        // takes off 0.01 * (1 + ... + 10) = 0.55 from the 2 units of rise. The second record's
        // velocity of 9 must have no effect.
        AssertNear((-1, 2 - 0.55f), ball.Position);
    }

    [Fact]
    public void A_jump_against_a_wall_drops_down_it_and_a_fast_fall_does_not_pass_through_the_ground()
    {
        var yard = Level.Terrain((0, 0), (10, 0)).WalledAt(End.Right);
        var hero = Walker(yard, 9).Object.Lands();
        Start();
        Assert.Same(yard, Fall(hero, (0.2f, 0.25f)));
        AssertNear((10, 0), hero.Transform.Position, 0.01f);

        Loop.Place(hero.Transform, (5, 20));
        // At 3 units or more per tick the hero could be above the ground on one tick and below it
        // on the next, so the fall has to catch what lies between.
        Assert.Same(yard, Fall(hero, (0, -3)));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.05f, false)]
    public void A_jump_is_foreseen_to_reach_a_climb_point(float anticipation, bool reaches)
    {
        Level.Terrain((2, 3.5f), (9, 3.5f)).ClimbsAt(End.Left);
        var climb = Level.Place("Hero").Climbs().Get<Climb>()!;
        Start();
        Assert.Equal(reaches, new CheckAirMovementLeadToClimb
        {
            climb = climb, layerMask = LayerMask.All, initialVelocity = new Vector2(0.1f, 0.2f), gravity = new Vector2(0, -0.01f),
            maxAnticipationTime = anticipation,
        }.Check(Loop));
    }

    [Fact]
    public void A_lifts_end_can_be_dropped_from_only_above_ground()
    {
        Level.Terrain((0, 0), (20, 0));
        var deck = Level.Place("Lift", (0, 2)).Terrain((2, 0), (6, 0)).FallsOntoGroundAt(End.Right).ClimbsAt(End.Right);
        Start();
        Tick();
        Assert.True(deck.CanFallOnRight);
        // The ground still lies below the lift at height 8, so it is the longer drop that rules
        // the fall out. The tick lets the deck work this out again.
        deck.Transform.Parent!.Position = (0, 8);
        Tick();
        Assert.False(deck.CanFallOnRight);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 11)]
    public void A_new_flight_replaces_the_old_and_lets_go_when_it_lands(int flyTime, int ticksToLand)
    {
        var (bird, ended) = (Level.Place("Bird").Transform, "");
        var pace = new Curve(new CurveKey(0, 0), new CurveKey(1, 2));
        Start();
        Loop.AddData(new FlyToPointData(bird, Vector3.Zero, (-9, 0), 5, pace, () => ended += "old"));
        Tick();
        // The old flight would end first if it went on, having 5 ticks against 10, so hearing
        // "new" alone shows that it was dropped without its callback. Landing takes one tick more
        // than flyTime, which makes a flight of 0 land on the first.
        Loop.AddData(new FlyToPointData(bird, (1, 1), (5, 3), flyTime, pace, () => ended += "new"));

        Assert.Equal(ticksToLand, TickUntil(() => ended != ""));
        AssertNear((5, 3), bird.Position);
        AssertNotPinned(bird);
        Assert.Equal("new", ended);
    }
}
