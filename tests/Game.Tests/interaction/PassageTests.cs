/*
 * Checks the ways from one terrain to another: gates that link two scenes, ladders that are
 * climbed, folded and unfolded, and a moving terrain that serves a ladder. The tests place their
 * objects in the street and yard scenes, then call Run, which bakes and runs both scenes and
 * starts the systems. After that they execute graph actions, ticking in between, and compare
 * positions, terrains and the layer messages gathered by Listener.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.Interaction;

/// <summary>Gates between layers, and ladders.</summary>
public sealed class PassageTests : InteractionTest
{
    readonly Scene street = new("Street"), yard = new("Yard");

    [Fact]
    public void Gates_pair_across_scenes_and_a_traveller_takes_his_listener_to_the_other_layer()
    {
        var (front, back) = (GateIn(street, depth: 0, id: 7), GateIn(yard, depth: 4, id: 7));
        var walker = street.Place("Walker").Tagged(FeatureTag.MAIN_CHARACTER);
        var (own, inStreet, inYard) = (walker.Add<Listener>(), front.Object.Add<Listener>(), back.Object.Add<Listener>());
        Run();
        Assert.Equal((back, front), (front.linkedLayerGate, back.linkedLayerGate));
        Assert.Equal(("", "in 1 "), (inStreet.Heard, inYard.Heard));

        var take = new TakeLayerGate { layerGate = front, target = walker };
        Execute(take);
        Execute(new ChangeWorldLayerFromGate { originGate = front, destinationGate = back });
        Tick(2);
        // The walker must have changed scene as well as place, and his own listener must carry the
        // new layer index, 2.
        Assert.Equal((yard, back.associatedTerrain, 2), (walker.Scene, take.outLayerGateSplineTerrain.value, own.currentSceneIndex));
        // The gate hangs half a unit above its terrain. The warp aims at the gate, (3, 0.5, 4),
        // but the walker ends on the ground at height 0.
        AssertNear((3, 0, 4), walker.Transform.Position, 0.01f);
        AssertNear((3, 0.5f, 4), Assert.Single(Recorded<WarpTransformData>()).endTargetPosition);
        // What a listener hears adds up from the start, so the yard's text still opens with the
        // message it had before the crossing.
        Assert.Equal(("in 2 ", "out 1>2 ", "in 1 in 2 "), (own.Heard, inStreet.Heard, inYard.Heard));
    }

    /// <summary>
    /// An id links gates of different scenes, so a second gate with the same id in one scene leaves
    /// the pairing ambiguous and baking stops with an error.
    /// </summary>
    [Fact]
    public void Two_gates_of_one_scene_cannot_share_an_id()
    {
        GateIn(street, depth: 0, id: 7);
        GateIn(street, depth: 4, id: 7);
        Assert.Contains("Gate not well set: ", Assert.Throws<ContentException>(() => new GateBaker().Bake(street)).Message);
    }

    [Fact]
    public void A_climb_ends_at_the_other_access_and_leaves_on_its_terrain()
    {
        var (ladder, climber) = (Ladder(), street.Place("Climber", (5, 0)).Transform);
        Run();
        var climb = new MoveOnLadderAction { transform = climber, access = ladder.bottomAccess, climbSpeed = 0.1f };
        // The climb goes from height 0 to 3, one unit below the upper terrain at 4. At 0.1 per
        // tick that takes 30 ticks, with two more allowed for starting and ending.
        Assert.InRange(TickUntil(() => Execute(climb) == Status.Success), 30, 32);
        AssertNear((5, 3), climber.Position);

        var leave = new TeleportToLadderAccess
        {
            transform = climber, access = climb.outExitAccess.value, position = LadderAccessPosition.Actor,
        };
        Execute(leave);
        Tick(3);
        // Leaving puts the climber on the upper terrain at height 4, one unit to the side of the
        // ladder: 5 + 1 = 6.
        AssertNear((6, 4), climber.Position);
        Assert.Equal(ladder.topAccess.Terrain, leave.outTerrain.value);
    }

    [Fact]
    public void A_folded_ladder_falls_to_whole_units_below_its_top_and_touches_the_floor_before_it_ends()
    {
        var ladder = Ladder();
        var folded = ladder.Object.Add(new FoldedLadder { _ladder = ladder });
        for (var i = 0; i < 5; i++) ladder.parent.Child("Segment", (0, i));
        Run();
        Execute(new FoldLadder { ladder = folded });
        // The segments start at heights 0 to 4. Folding leaves the upper two where they are and
        // draws the lower three up among them.
        Assert.Equal([2.75f, 3.75f, 3.75f, 3, 4], Heights());

        var unfold = new UnfoldLadder { ladder = folded, duration = 2f };
        // Floor contact must be reported while the action is still running, so both are tested in
        // the same call. Waiting for success alone would not show that contact comes first.
        TickUntil(() => Execute(unfold) == Status.Running && unfold.outIsOnFloorContact.value);
        TickUntil(() => Execute(unfold) == Status.Success);
        Assert.Equal([0f, 1, 2, 3, 4], Heights());

        float[] Heights() => [.. ladder.parent.Children.Select(segment => MathF.Round(segment.Position.y, 3))];
    }

    [Fact]
    public void A_moving_terrain_is_lent_to_the_access_beside_it_and_taken_back_when_it_leaves()
    {
        var (top, lift) =
            (Ladder().topAccess, street.Place("Lift", (6, 4)).Senses("ladders", (3, 3), default, EnvironmentTag.LADDERACCESS));
        var floor = lift.Terrain((-1, 0), (1, 0));
        top.Object.Tagged(EnvironmentTag.LADDERACCESS).OnLayer(GameObjectTagDetector.TagLayer);
        // The access starts without a terrain, so whatever it has later was lent by the lift.
        top.Terrain = null;
        Run();
        var lend = new SetTerrainToLadderAccess
        {
            detector = lift.Get<GameObjectTagDetector>()!, detectorName = "ladders", terrain = floor,
        };
        // The floor reaches one unit to each side of the lift. At 4.5 it spans 3.5 to 5.5 and is
        // not lent; at 6 it spans 5 to 7 and is. The repeated 6 checks that a loan lasts, and 20
        // that it is taken back.
        foreach (var (x, expected) in (ReadOnlySpan<(float, SplineTerrain?)>)[(4.5f, null), (6, floor), (6, floor), (20, null)])
        {
            lift.At((x, 4));
            Tick();
            Execute(lend);
            Assert.Equal((expected, expected is not null), (top.Terrain, top.isAvailable));
        }
    }

    static Gate GateIn(Scene scene, float depth, int id)
    {
        var root = scene.Place("Root", (0, 0, depth));
        return root.Child("Gate", (3, 0.5f)).AsGate(id, root.Terrain((0, 0), (9, 0)), Gate.GateType.FORWARD);
    }

    Ladder Ladder() => street.Place("Ladder", (5, 0))
        .AsLadder(street.Terrain((0, 0), (9, 0)), street.Terrain((5.3f, 4), (9, 4)), stepOff: 1, hangsBelowTop: 1, standBack: 0);

    /// <summary>
    /// Call this once everything is placed, since it bakes the scenes as they stand.
    /// </summary>
    void Run()
    {
        Scenes.Run(street.Baked());
        Scenes.Run(yard.Baked());
        Start();
    }

    /// <summary>
    /// Writes down each layer message in order of arrival. The index is only stored here; it is set
    /// from outside.
    /// </summary>
    sealed class Listener : Behaviour, ILayerChangeHandler
    {
        public string Heard { get; private set; } = "";
        public int currentSceneIndex { get; set; }
        public bool enabled { get; set; }

        public void OnEnteringLayer(int newIndex) => Heard += $"in {newIndex} ";

        public void OnLeavingLayer(int oldIndex, int newIndex) => Heard += $"out {oldIndex}>{newIndex} ";
    }
}
