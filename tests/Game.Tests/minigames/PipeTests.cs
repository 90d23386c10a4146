/*
 * Checks how pipes link into paths, how fluid runs through them and how far a turn goes. Laid
 * makes a loose pipe with an open point one unit to either side, and Connected also joins it to
 * the shared circuit; Paths then writes the circuit's paths as pipe names. The fluid and turning
 * tests start PipeSystem and work through tasks and commands, while the linking tests call the
 * circuit directly.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.MiniGames;

public sealed class PipeTests : GraphTest
{
    readonly PipeCircuit circuit;

    public PipeTests() => circuit = new SceneObject("Circuit").Add<PipeCircuit>();

    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(2.49f, true)]
    public void Points_touch_only_within_the_range(float x, bool linked)
    {
        // The first pipe's right point is at 1 and the second's left point at x - 1. At 2.5 the
        // gap is 0.5, which is already too far; at 2.49 it is 0.49 and links. Pipes without a link
        // form no path, so Paths is empty.
        var (first, second) = (Connected("a", 0f), Connected("b", x));
        Assert.Equal(linked, circuit.CanBeLinked(first, second, out _, out _, out _));
        Assert.Equal(linked ? "ba" : "", Paths());
    }

    [Fact]
    public void A_piece_joins_two_runs_into_one_and_taking_it_out_parts_them_again()
    {
        var first = Connected("a", 0f);
        foreach (var (name, x) in new[] { ("b", 2f), ("d", 6f), ("e", 8f) }) Connected(name, x);
        var middle = Connected("c", 4f);
        circuit.ConnectPipe(middle, placeAtConnexion: false);
        // The letters follow the order in the path's list, not the places of the pipes: "ba" and
        // "ed" are joined with c between them. Five pipes in a row have four links.
        Assert.Equal(("baced", 4), (Paths(), circuit.pipeLinks.Count));

        var ends = new List<(Pipe Pipe, Pipe.PipePoint)>();
        Assert.True(circuit.GetEndsOfPipeCicuirt(first, ends));
        // The search starts at the first pipe and reports only the far end, not the open point of
        // the first pipe itself.
        Assert.Equal("e", Assert.Single(ends).Pipe.Name);

        circuit.DisconnectPipe(middle);
        Assert.Equal("ba ed", Paths());
    }

    [Fact]
    public void A_turned_and_scaled_piece_snaps_onto_the_point_that_it_touches()
    {
        // Scaled by 2 and turned by 90 degrees, the point (-1, 0) becomes (0, -2), which from
        // (1.2, 2.1) is (1.2, 0.1). That is about 0.22 from the first pipe's point at (1, 0), near
        // enough to link and far enough to show the snap.
        var (first, loose) = (Connected("a", 0f), Laid("b", 1.2f).Turned(90f).Scaled(2f).At((1.2f, 2.1f)));
        circuit.ConnectPipe(loose, placeAtConnexion: true);
        AssertNear(first.GetWorldPosition((1, 0)), loose.GetWorldPosition((-1, 0)));
    }

    [Fact]
    public void An_open_source_fills_what_is_joined_to_it_and_spills_at_the_end()
    {
        Pipe[] run = [Connected("a", 0f), Connected("b", 2f), Connected("c", 4f)];
        Assets.Register("Spill", SceneBuilding.Loose("Spill").Inactive());
        Pool.poolSceneData.datas = [new("Spill", 2, "Spill")];
        var source = new SceneObject("Source").StartsIn(FluidSourceState.OPEN)
            .Add(new FluidSource { powerSupplies = [new(circuit, run[0])], endOfPipeCircuitVFX = "Spill", fillPipeColor = Color.Green });
        StartGraphs(typeof(PipeSystem), typeof(SharedMaterialPropertyBlockSystem));
        Tick(200);
        Assert.Equal("FILLED FILLED FILLED", States());
        Assert.Equal(Color.Green, SharedMaterialPropertyBlock.GetColor(ShaderProperty.Color, run[2].meshRenderers[0]));
        // The last pipe is at 4 and its open point at 5. The spill sits there with its up axis
        // pointing out of the pipe.
        AssertNear((5, 0), Spill()!.Position);
        AssertNear(Vector3.Right, Spill()!.Up);

        Execute(new DisconnectPipe { pipe = run[2] });
        Tick(3);
        Assert.Equal("FILLED FILLED EMPTY", States());
        // With the third pipe gone, the open end is that of the second, at 2 + 1 = 3, and the
        // spill must move there.
        AssertNear((3, 0), Spill()!.Position);

        Loop.AddCommand(source.Object, new StateCommand<FluidSourceState>(FluidSourceState.CLOSED));
        Tick(3);
        // The pipe is joined again only after the source has closed, so it has nothing to fill it
        // and must stay empty.
        Execute(new ConnectPipe { pipe = run[2], pipeCircuit = circuit });
        Tick(3);
        Assert.Equal("EMPTY EMPTY EMPTY", States());
        Assert.Null(Spill());

        // Only active objects are searched, so spills waiting in the pool do not count.
        // SingleOrDefault gives null when there is none and throws if two are out at once.
        Transform? Spill() => Scenes.FindAll<Transform>().SingleOrDefault(each => each.Name.StartsWith("Spill"));
        string States() => string.Join(' ', run.Select(pipe => StateOf<PipeState>(pipe.Object)));
    }

    [Theory]
    [InlineData(0, 0, 90, 90)]
    [InlineData(0, 350, 90, 0)]
    [InlineData(90, 120, -90, 90)]
    [InlineData(0, 0, -90, 270)]
    public void A_turn_ends_at_the_offset_or_at_the_start_angle_if_that_comes_first(float start, float now, float offset, float goal)
    {
        var pipe = Laid("a", 0f).Turned(now);
        // The start angle is read from the pipe's graph, so the pipe needs a running script that
        // remembers StartZRotation, and graphOwner can be set only once that script is there.
        pipe.Object.Run(new Script("Rest", Behave.Idle())).Remember(new Var<float>("StartZRotation").Is(start));
        pipe.graphOwner = pipe.Get<GraphOwner>();
        var listener = pipe.Object.Add<Decider>();
        StartGraphs(typeof(PipeSystem));
        Execute(new SendRotatePipeCommand { target = pipe, offsetToZStartingRotation = offset, direction = DirectionData.Direction.LEFT });
        Tick();

        var read = new CheckAndExtractRotatePipeCommand { commandBuffer = listener.Commands };
        Assert.True(Holds(read));
        // The sign of the offset gives the way round, though direction is LEFT in each case. From
        // 350 upwards the start angle 0 comes before 90, so the turn ends at 0; from 120 downwards
        // 90 comes before 0. A pipe already at its start goes the full offset, and 0 - 90 is given
        // as 270.
        Assert.Equal(goal, read.outZRotationTarget.value);
    }

    static Pipe Laid(string name, float x)
    {
        var piece = new SceneObject(name).At((x, 0f));
        return piece.Add(new Pipe { pipePoints = [new((-1, 0)), new((1, 0))], meshRenderers = [piece.Add<SpriteRenderer>()] });
    }

    Pipe Connected(string name, float x)
    {
        var pipe = Laid(name, x);
        circuit.ConnectPipe(pipe, placeAtConnexion: false);
        return pipe;
    }

    string Paths() => string.Join(' ', circuit.pipePaths.Select(path => string.Concat(path.pipes.Select(pipe => pipe.Name))));
}
