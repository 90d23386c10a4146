/*
 * Checks a crane that moves along a rail and the chain that hangs from it. The constructor places
 * the head at (5, 8), the chain and the rail. Each test calls Start first, then begins the swing
 * through Swing, the movement through Move, or both, and reads where the hook or head ends up.
 * Interrupting a task must also release the transforms it held.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;

namespace Quintar.Tests.Movement;

public sealed class CraneTests : MovementTest
{
    readonly Transform head;
    readonly CraneRail rail;
    readonly List<ChainPoint> chain;

    public CraneTests()
    {
        head = Level.Place("Head", (5, 8)).Transform;
        // Six links of 0.5 make 3 units, so at rest the hook hangs 3 below the head.
        chain = Level.Place("Chain", (5, 8)).Chain(links: 6, linkLength: 0.5f);
        rail = Level.Place("Rail").Add(
            new CraneRail { _point1 = Level.Place("A", (0, 9)).Transform, _point2 = Level.Place("B", (10, 9)).Transform, _height = 9 });
    }

    Transform Hook => chain[^1].Transform;

    [Fact]
    public void A_chain_trails_the_crane_swings_settles_and_is_let_go()
    {
        Start();
        var (swing, move) = (Swing(), Begin(Move()));
        Tick(5);
        Assert.True(Hook.Position.x < head.Position.x - 0.1f);
        move.Interrupt(Loop);
        // The swing is stopped and started again with no tick between, and the chain must keep
        // enough motion to pass beyond the halted head.
        swing.Interrupt(Loop);
        swing.Execute(Loop);

        TickUntil(() => Hook.Position.x > head.Position.x + 0.1f, atMost: 50);
        Tick(5);
        swing.Interrupt(Loop);
        Tick(300);
        AssertNear(head.Position + Vector3.Down * 3, Hook.Position, 0.2f);
        AssertNotPinned(Hook);
    }

    [Fact]
    public void A_chain_goes_with_a_crane_put_somewhere_at_once()
    {
        Start();
        Swing();
        Tick(3);
        Loop.Teleport(head, (9, 6), Quaternion.Identity, Vector3.One);
        Tick();
        AssertNear((9, 3), Hook.Position, 0.05f);
        Tick(100);
        AssertNear((9, 3), Hook.Position, 0.05f);
    }

    [Fact]
    public void Points_in_the_same_place_do_not_spoil_the_chain()
    {
        // Two points in one place have no direction between them, and a division by their zero
        // distance would spread NaN or infinity along the chain.
        Hook.Position = chain[^2].Transform.Position;
        Start();
        Swing();
        Tick(20);
        Assert.All(chain, point => Assert.True(float.IsFinite(point.Transform.Position.Length)));
    }

    [Fact]
    public void A_crane_keeps_to_its_axis_and_its_rail()
    {
        Start();
        Run(new AddConstrainToMovement2D { transformToConstrain = head, movement2DConstraintProvider = new(rail) });
        Begin(Move());
        Tick(40);
        // Without the rail, 40 ticks at 0.2 could carry the head from 5 to 13, but it must stop at
        // the rail's end, 10. The command's y is dropped because the axis is horizontal.
        AssertNear((10, 8), head.Position);
    }

    [Fact]
    public void A_crane_restarted_within_a_tick_still_stops()
    {
        Start();
        var move = Begin(Move());
        Tick();
        move.Interrupt(Loop);
        // The task is executed again in the tick of its interruption, and the last interrupt must
        // still leave the head unpinned.
        for (var i = 0; i < 4; i++, Tick()) move.Execute(Loop);
        move.Interrupt(Loop);
        AssertNotPinned(head);
    }

    MoveCraneAction Move() =>
        new()
        {
            craneTarget = head, craneMoveCommand = new CraneMoveCommand((1, 1)), speed = 0.2f,
            craneAxisMovement = CraneAxisMovement.HORIZONTAL
        };

    ActiveChain Swing()
    {
        var generate = new GenerateChainData
        {
            craneRail = rail, chainParentObject = Hook.Parent!.Object, craneTargetTransform = head,
            chainDrag = 0.95f
        };
        // The generator has to begin first, because the chain task takes the data it puts out.
        return Begin(new ActiveChain { chainUpdateData = Begin(generate).outChainUpdateData });
    }
}
