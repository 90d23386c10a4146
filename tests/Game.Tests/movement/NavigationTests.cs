/*
 * Checks that planned paths fit the terrains, obstacles, links and gates of a level, and that a
 * character can carry them out. A test lays its terrains around the agent, starts the loop and
 * asks PathTo for a path, which Kinds and Steps cut down to what is compared. CarryOut performs
 * single instructions with the same kind of actions that the walking tests use. Obstacles and
 * moving terrains are changed between two requests, so that the second plan shows the effect.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;
using static Quintar.Movement.PathInstructionType;

namespace Quintar.Tests.Movement;

public sealed class NavigationTests : MovementTest
{
    readonly SceneObject agent;

    /// <summary>
    /// Placed before any terrain is laid and thus baked with the level. Its x of 2 is where the
    /// expected first steps begin.
    /// </summary>
    public NavigationTests() => agent = Level.Place("Agent", (2, 0)).Walks().Lands().Climbs();

    [Fact]
    public void An_agent_follows_a_path_over_a_link_a_fall_and_a_climb()
    {
        var terrain = Level.Terrain((0, 0), (10, 0));
        terrain.Then((15, 0.5f), (20, 0)).LedgeAt(End.Right);
        Level.Terrain((20, -2), (32, -2));
        Level.Terrain((32, 0), (45, 1)).LedgeAt(End.Left);
        Start();

        var path = PathTo((45, 1));
        // Crossing the link between x 10 and 15 needs no instruction of its own; only the drop at
        // 20 and the ledge at 32 split the path.
        Assert.Equal([FALL, CLIMB, GO_TO], Kinds(path));
        var next = new GetNextPathInstruction { pathCommand = path };
        // Run gives something other than Success once the instructions are used up, which ends the
        // loop. The task is interrupted before each instruction is carried out, so that the next
        // Run starts it afresh.
        while (Run(next) == Status.Success)
        {
            next.Interrupt(Loop);
            // The terrain that one instruction ends on is where the next one starts to walk.
            terrain = CarryOut(next.outInstruction.value, terrain);
        }
        AssertNear((45, 1), agent.Transform.Position);
    }

    [Fact]
    public void Plans_change_as_obstacles_come_and_go_in_the_order_they_did()
    {
        var road = Level.Terrain((0, 0), (30, 0));
        // The door covers 10.1 to 10.3 and the crate 9.2 to 11.2, so either of them alone closes
        // the road.
        var (door, crate) = (Level.Place("Door").On(road, 10.2f).Blocks(width: 0.2f, height: 2), Crate(road, 10.2f, fromTheStart: false));
        Start();
        Assert.False(PathTo((25, 0)).succeed);

        Loop.AddData(new AddStaticSplineTerrainObstacleData(crate, road));
        Loop.AddData(new RemoveStaticSplineTerrainObstacleData(door));
        // The door is gone, but the crate was added with it and blocks the same place.
        Assert.False(PathTo((25, 0)).succeed);

        // Removing and then adding has to end blocked. If the two were taken in the other order,
        // the road would be open.
        Loop.AddDataImmediate(new RemoveStaticSplineTerrainObstacleData(crate));
        Loop.AddDataImmediate(new AddStaticSplineTerrainObstacleData(crate, road));
        Assert.False(PathTo((25, 0)).succeed);

        Loop.AddData(new RemoveStaticSplineTerrainObstacleData(crate));
        // The goal hangs 3 above the road, and the path ends below it on the road.
        Assert.Equal([new(GO_TO, (2, 0), (25, 0))], Steps(PathTo((25, 3))));
    }

    [Fact]
    public void An_obstacle_on_two_terrains_blocks_both()
    {
        var (road, lane) = (Level.Terrain((0, 0), (30, 0)), Level.Terrain((0, 20), (30, 20)));
        var crate = Crate(road, 10);
        Start();
        agent.Transform.Position = (2, 20);
        // The crate cuts only the road so far, although the lane runs above it at the same x.
        Assert.True(PathTo((25, 20)).succeed);
        Loop.AddData(new AddStaticSplineTerrainObstacleData(crate, lane));
        Assert.False(PathTo((25, 20)).succeed);
    }

    [Fact]
    public void A_dynamic_obstacle_stays_while_any_record_lives_and_leaves_the_points_as_it_found_them()
    {
        var road = Level.Terrain((0, 0), (10, 0));
        var tunnel = road.Then((20, 0)).OfType(SplineTerrainType.LOW_CLEARANCE);
        tunnel.Then((30, 0));
        // Covers 9 to 21, which is more than the whole tunnel from 10 to 20, so there is no way in
        // from either side.
        var guard = Level.Place("Guard", (15, 0)).StandsInTheWay(halfWidth: 6);
        Start();
        // Copied with ToArray, so the later changes to the graph cannot alter what it is compared
        // with.
        var baked = SystemOf<PathfindingSystem>().Graph.NavPoints.ToArray();

        var (first, second) = (Loop.AddData(new DynamicSplineTerrainObstacleData(guard, tunnel)),
            Loop.AddData(new DynamicSplineTerrainObstacleData(guard, tunnel)));
        Tick();
        Loop.StopProcessing(first);
        // The second record still lists the guard. A DOG is asked for because a HUMANOID cannot
        // pass the tunnel even when it is free, as the next check shows.
        Assert.False(PathTo((25, 0), AgentType.DOG).succeed);

        guard.Transform.Position = (50, 0);
        Assert.Equal((true, false), (PathTo((25, 0), AgentType.DOG).succeed, PathTo((25, 0)).succeed));
        // The guard is put back so that the last record ends while it blocks, which is when points
        // would be left changed.
        guard.Transform.Position = (15, 0);
        Tick();
        Loop.StopProcessing(second);
        Tick();
        Assert.Equal(baked, SystemOf<PathfindingSystem>().Graph.NavPoints);
    }

    [Fact]
    public void Paths_follow_a_lift_as_it_docks_and_rises()
    {
        var quay = Level.Terrain((0, 0), (10, 0));
        // The deck starts level with the quay and touches it at x 10, so the first path is a
        // single walk.
        var deck = Level.Place("Lift").Terrain((10, 0), (16, 0)).LedgeAt(End.Left).PathsFollowAt(End.Left, quay);
        Start();
        Assert.Equal([GO_TO], Kinds(PathTo((14, 0))));

        // The links go before the lift moves; otherwise paths could still walk across to a deck
        // that has risen.
        Run(new RemoveTerrainLinks { splineTerrain = deck });
        // The parent is moved, and the deck rides along as its child.
        Run(new OffsetLerp { target = deck.Transform.Parent!.Object, offset = new Vector3(0, 2), ticks = 10 });
        Assert.Equal([CLIMB, GO_TO], Kinds(PathTo((14, 2))));

        Run(new OffsetLerp { target = deck.Transform.Parent.Object, offset = new Vector3(0, 6), ticks = 10 });
        // The deck is now 2 + 6 = 8 above the quay, too high for a climb.
        Assert.False(PathTo((14, 8)).succeed);

        Run(new OffsetLerp { target = deck.Transform.Parent.Object, offset = new Vector3(0, -8), ticks = 10 });
        // The offsets 2, 6 and -8 add up to 0, so the deck is docked again and its links can be
        // found anew.
        Run(new GetTerrainLinks { splineTerrain = deck });
        Assert.Equal([GO_TO], Kinds(PathTo((14, 0))));
    }

    [Fact]
    public void A_gate_leads_into_another_scene_whose_stored_indices_are_shifted_once()
    {
        var (street, back) = (Level.Terrain((0, 0), (20, 0)), new Scene("Back", ownPhysics: true));
        var layer = back.Place("Layer", (0, 0, 10));
        var alley = layer.Terrain((0, 0), (20, 0));
        layer.Terrain((20, 2), (30, 2)).LedgeAt(End.Left).PathsFollowAt(End.Left, alley);
        var gate = Level.Place("Gate").On(street, 8).Add(new Gate { associatedTerrain = street });
        // Each gate refers to the other, so the first is made without its link and gets it here.
        gate.linkedLayerGate = back.Place("Gate").On(alley, 6).Add(new Gate { associatedTerrain = alley, linkedLayerGate = gate });
        Scenes.Run(Level.Baked());
        Scenes.Run(back.Baked());
        // Start would run Level alone. Both scenes have to run before the loop starts, so that the
        // graph holds the points of both.
        StartLoop([.. MovementSystems.InOrder]);

        var path = PathTo((28, 2, 10));
        Assert.Equal([LAYER_GATE, CLIMB, GO_TO], Kinds(path));
        // The instruction starts at the gate in the street, at x 8, and ends at its partner in the
        // alley, at x 6 and z 10.
        Assert.Equal(new(LAYER_GATE, (8, 0), (6, 0, 10), gate), path.instructions[0]);
        Assert.Same(
            gate, Begin(new GetTargetObjectFromPathInstruction<Gate> { pathInstruction = path.instructions[0] }).outTargetObject.value);
    }

    [Fact]
    public void A_path_to_an_object_follows_it_until_the_command_is_reused_or_the_object_is_gone()
    {
        Level.Terrain((0, 0), (40, 0));
        var (prey, decider, path) = (Level.Place("Prey", (10, 0)), agent.Add<Decider>(), new PathCommand());
        Start();
        // 0.4 is how far the prey may stray before the path is renewed: 10.4 leaves the end at 10,
        // while 20 moves it.
        void Chase() => Loop.AddData(new AgentPathRequestData(agent, 0.4f, (2, 0), prey, AgentType.HUMANOID, path, false, null));
        float EndAfterPreyMovesTo(float x)
        {
            // The first tick takes up the request while the prey is still in its old place; the
            // two after the move give the path time to follow.
            Tick();
            prey.Transform.Position = (x, 0);
            Tick(2);
            return MathF.Round(path.instructions[0].endPosition.x, 2);
        }

        Chase();
        Assert.Equal(10, EndAfterPreyMovesTo(10.4f));
        Assert.Equal(20, EndAfterPreyMovesTo(20));
        Assert.True(decider.Commands.Contains<UpdatePathCommand>());

        // Uses the same PathCommand for a fixed goal. That ends the chase, so the end stays at 7
        // when the prey moves to 30.
        Loop.AddData(new AgentPathToPositionRequestData(agent, (2, 0), (7, 0), AgentType.HUMANOID, 0, path, false, null));
        Assert.Equal(7, EndAfterPreyMovesTo(30));

        Chase();
        Tick();
        prey.DestroyNow();
        // The chase had planned to the prey at 30. Once it is destroyed, moving its transform to
        // 35 changes nothing.
        Assert.Equal(30, EndAfterPreyMovesTo(35));
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(2f, false)]
    public void Following_leads_below_a_target_on_a_platform(float maxDistance, bool matches)
    {
        Level.Terrain((0, 0), (40, 0));
        Level.Terrain((20, 3), (30, 3));
        Start();
        var follow = new GetPathToFollowPositionOnX
        {
            selfGameObject = agent, movementSpecifier = agent.Get<MovementSpecifier>()!, agentType = AgentType.DOG,
            targetPosition = new Vector3(24, 3), maxMatchinDistance = maxDistance,
        };
        // The platform is 3 above the ground: within 4 the path counts as a match, within 2 it
        // does not. The path itself is the same in both cases.
        Assert.Equal((Status.Success, matches), (Run(follow), follow.outAgentPathExecution.value.succeed));
        Assert.Equal([new(GO_TO, (2, 0), (24, 0))], Steps(follow.outAgentPathExecution.value));
    }

    [Fact]
    public void Everything_baked_survives_being_stored_and_loaded()
    {
        var road = Level.Terrain((0, 0), (10, 1), (20, 0));
        road.Then((30, 0)).LedgeAt(End.Right).PathsFollowAt(End.Right, Level.Terrain((30, -2), (50, -2))).Rail(22, 28);
        Crate(road, 10);
        var pack = new ContentPack();
        pack.Add("level", Level.Baked());
        Assets.Mount(pack.Write());
        // Level is never run here; what moves and blocks from now on comes from the stored bytes.
        var loaded = Scenes.Load("level").Wait()!;
        StartLoop([.. MovementSystems.InOrder]);
        Assert.False(PathTo((40, -2)).succeed);

        var walker = loaded.FindAll<Climb>()[0].Transform;
        Walk(walker, loaded.FindAll<SplineTerrain>()[0], 0.3f, ticks: 40);
        // 40 ticks of 0.3 would carry it from 2 to about 14, but the loaded crate at 10 has its
        // left edge at 9.
        Assert.Equal(9, walker.Position.x, 0.1f);

        Loop.AddData(new RemoveStaticSplineTerrainObstacleData(loaded.FindAll<IStaticSplineTerrainObstacle>()[0]));
        // With the crate gone, the way over the stored link and down from the stored ledge is
        // found.
        Assert.Equal([FALL, GO_TO], Kinds(PathTo((40, -2))));
    }

    [Fact]
    public void A_level_without_terrains_has_no_paths()
    {
        Start();
        // Starts at 3 so that the check below can tell a count that was reset from one that was
        // never touched.
        var count = 3;
        Assert.False(PathTo((5, 0)).succeed ||
            SystemOf<PathfindingSystem>().Graph.TryFollowFromTo(default, default, agent, AgentType.DOG, 9, [], ref count));
        Assert.Equal(0, count);
    }

    /// <summary>
    /// Only the first instructionCount entries belong to the path, so the rest of the array is left
    /// out.
    /// </summary>
    static IEnumerable<PathInstruction> Steps(PathCommand path) => path.instructions.Take(path.instructionCount);

    static IEnumerable<PathInstructionType> Kinds(PathCommand path) => Steps(path).Select(step => step.type);

    PathCommand PathTo(Vector3 goal, AgentType type = AgentType.HUMANOID)
    {
        var request = new GetPathToPosition
        {
            selfGameObject = agent, movementSpecifier = agent.Get<MovementSpecifier>()!, agentType = type,
            targetPosition = goal
        };
        // The request ends with Success even when there is no way; whether one was found is in the
        // succeed of the result.
        Assert.Equal(Status.Success, Run(request));
        return request.outPathCommand.value;
    }

    /// <summary>What a character's graph does for one instruction. Gives the terrain that it ends on.</summary>
    SplineTerrain CarryOut(PathInstruction instruction, SplineTerrain terrain)
    {
        var start = Begin(new GetGoToPositionFromPathInstruction { pathInstruction = instruction });
        var walk = new MovementToPositionAction
        {
            target = agent, terrain = terrain, speed = 0.2f, acceleration = 1f,
            position = start.outPosition
        };
        Assert.Equal(Status.Success, Run(walk));
        // For GO_TO the walk was the whole job. The terrain is read from the task because links
        // may have led the agent onto another one.
        if (instruction.type == GO_TO) return walk.terrain.value;

        // The number of the direction serves as a sign: it turns the speeds below to the left or
        // right.
        var side = (int)start.finalDirection.value;
        Loop.AddData(new DirectionData(agent.Transform, start.finalDirection.value));
        if (instruction.type == FALL) return Fall(agent, (0.05f * side, 0));

        var inReach = new IsInClimbZone { climb = agent.Get<Climb>()!, interactableLayerMask = LayerMask.All };
        // Brings the agent up to the ledge, and its ticks also let the turn requested above take
        // effect before the reach is checked.
        Walk(agent.Transform, terrain, 0.1f * side, ticks: 10);
        Assert.True(inReach.Check(Loop));
        return Begin(new TeleportToClimbPoint { transform = agent.Transform, climbPoint = inReach.outClimbPoint }).outTerrain.value;
    }
}
