/*
 * Checks the fixed tick of 0.02 s and the path from command to pose. AddCommand wakes the crate
 * built by Shoved, whose decision turns the Shove into a SlideData record; SlideSystem takes that
 * in the same tick and moves the simulated position. Frames between ticks then interpolate. The
 * other tests cover allocation, failures and separate physics worlds.
 */
using Quintar.Engine.Physics;

namespace Quintar.Tests.Loop;

public record struct Shove(float Distance) : ICommand;

public record struct SlideData(Transform Target, float Distance) : IData;

/// <summary>Moves a transform along x, once for each record.</summary>
public sealed class SlideSystem : RecordProcessor<SlideData>, ISystem, IProcessingSystem<SlideData>
{
    public AbstractProcessingSystem system => this;

    protected override void Take(GameLoop gameLoop, int id, SlideData record)
    {
        var position = gameLoop.GetSimulatedPosition(record.Target);
        position.nextPosition.x += record.Distance;
        // The released position still makes this tick's move, so no record stays held after the
        // slide.
        gameLoop.Release(position);
    }
}

public sealed class TickTests : LoopTest
{
    [Fact]
    public void A_command_wakes_its_receiver_whose_record_moves_a_pose_that_frames_interpolate()
    {
        var crate = Shoved();
        StartLoop(typeof(SlideSystem));
        Tick(3);
        Loop.AddCommand(crate.Object, new Shove(4));
        Tick();
        // The crate sleeps after each decision, so it decides in tick 1 and then not before the
        // tick that brings the command.
        Assert.Equal([1, 4], crate.DecidedAt);
        Assert.Equal(4f, crate.Transform.Position.x, 1e-4f);

        Loop.AddCommand(crate.Object, new Shove(4));
        foreach (var x in (float[])[5, 6, 7])
        {
            // A quarter of a tick: the move from 4 to 8 advances by 1 each time.
            Step(seconds: 0.005);
            Assert.Equal(x, crate.Transform.Position.x, 1e-3f);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_ticks_do_not_depend_on_the_frame_rate(int framesPerSecond)
    {
        var (crate, pusher) = (Shoved(), new SceneObject().Add(new Decider { Rate = 2 }));
        var seen = new List<(int, float, float)>();
        pusher.OnDecision = loop =>
        {
            seen.Add((loop.SystemTickCount, loop.DeltaTime, crate.Transform.Position.x));
            loop.AddCommand(crate.Object, new Shove(1));
        };
        StartLoop(typeof(SlideSystem));
        Step(2 * framesPerSecond, 1.0 / framesPerSecond);

        // Two seconds hold 100 ticks after the first, with one of leeway. Both totals lie between
        // the pusher's decisions in ticks 100 and 103, so the 34 expected entries hold for either.
        Assert.InRange(Loop.SystemTickCount, 101, 102);
        Assert.Equal(Enumerable.Range(0, 34).Select(i => (1 + 3 * i, 0.02f, (float)i)), seen);
    }

    [Fact]
    public void Commands_and_records_allocate_nothing()
    {
        var crate = Shoved();
        StartLoop(typeof(SlideSystem));
        // Makes room for the recorded ticks in advance, as growing the list would count as an
        // allocation.
        crate.DecidedAt.Capacity = 1000;
        void Push() => Loop.AddCommand(crate.Object, new Shove(1));
        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++, Push()) Tick();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // A first run keeps one-time allocations out of the measured second run.
        Allocated();
        Assert.Equal(0, Allocated());
    }

    [Fact]
    public void Only_a_decision_or_a_view_system_that_throws_lets_the_rest_go_on()
    {
        new SceneObject().Add(new Decider { OnDecision = _ => throw new InvalidOperationException("decision") });
        var (after, view) = (new SceneObject().Add<Decider>(), new SceneObject().Add<CountingView>());
        StartLoop(typeof(FailingViewSystem));
        Tick(2);
        // Two failures in each of two ticks make 4 log entries, so a decider or system that failed
        // is called again in the next tick.
        Assert.Equal((2, 2, 4), (after.DecidedAt.Count, view.Updates, TakeLogged().Count));
    }

    [Fact]
    public void A_scene_with_its_own_physics_is_stepped_beside_the_shared_world()
    {
        var listeners = new[] { Scenes.Create("A"), Scenes.Create("B"), Scenes.Create("C", ownPhysics: true) }.Select((scene, i) =>
        {
            var box = new SceneObject("Box", scene) { Transform = { Position = new(10 * i, 0) } };
            box.Add(new BoxCollider { IsTrigger = true });
            box.Clone(scene: scene);
            // TriggerCount comes after Clone, so just the original counts its overlap with the
            // copy.
            return box.Add<TriggerCount>();
        }).ToList();
        StartLoop();
        Tick();
        Assert.Single(Loop.physicsScenes2D, world => world != PhysicsWorld.Shared);
        Assert.All(listeners, listener => Assert.Equal(1, listener.Entries));
    }

    static Decider Shoved()
    {
        var crate = new SceneObject("Crate").Add<Decider>();
        crate.OnDecision = loop =>
        {
            // GetFirst reads one Shove, so a second in the same tick would not move the crate
            // further.
            if (crate.Commands.GetFirst<Shove>(out var shove)) loop.AddData(new SlideData(crate.Transform, shove.Distance));
            loop.Sleep(crate);
        };
        return crate;
    }

    public sealed class FailingViewSystem : ISystem, IViewSystem
    {
        public void UpdateView(GameLoop gameLoop, float deltaTime) => throw new InvalidOperationException("view");
    }

    sealed class TriggerCount : Behaviour, ITriggerListener
    {
        public int Entries { get; private set; }

        public void OnTriggerEntered(Collider other) => Entries++;
        public void OnTriggerExited(Collider other) { }
    }
}

public sealed class CountingView : Behaviour, IView
{
    public int Updates { get; set; }

    public void UpdateView(GameLoop gameLoop, float deltaTime, float alphaCurrentTime) => Updates++;
}
