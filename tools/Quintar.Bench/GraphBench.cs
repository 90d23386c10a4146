using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Bench;

static class GraphBench
{
    const int Owners = 1000;

    static readonly Var<int> Steps = new("steps");
    static readonly Var<float> Speed = new("speed", 2f);
    static readonly Var<bool> Alarmed = new("alarmed");

    [Benchmark]
    static void TreesDeciding(Run run)
    {
        var (graph, ticks) = Deciding(run, Owners);
        var nodes = graph.allNodes.Count;
        run.Report("nodes in the tree", nodes, "", atLeast: 30);
        run.Report("decisions of the last owner", graph.blackboard.GetVariableValue<int>(Steps.Name), "", atLeast: 200);
        var cost = ticks[Measurements / 2];
        run.Report("tick of 1,000 owners, each running its whole tree", cost.Milliseconds, "ms", atMost: 2);
        run.Report("the same, in the thread's own processor time", cost.ProcessorMilliseconds, "ms");
        run.Report("a node executed and reset, in processor time", NodeNanoseconds(cost, Owners, nodes), "ns");
        run.Report("fastest of the five measurements, in processor time", ticks[0].ProcessorMilliseconds, "ms");
        run.Report("slowest of the five", ticks[^1].ProcessorMilliseconds, "ms");
        run.Report("allocated per tick", cost.Bytes, "bytes", atMost: 0);

        // Few enough trees that all of them stay in the processor's last cache, beside what else the machine runs: what a node's
        // work costs without the wait for memory that the thousand trees bring.
        run.Restart();
        var (_, few) = Deciding(run, FewOwners);
        run.Report($"a node, with {FewOwners} owners whose trees stay in the cache", NodeNanoseconds(few[Measurements / 2], FewOwners, nodes), "ns");
    }

    const int Measurements = 5, FewOwners = 300;

    // One process measures five times, because the machine under it changes from second to second: the spread within a run
    // tells that apart from what differs between runs.
    static (Graph Last, Cost[] Ticks) Deciding(Run run, int count)
    {
        var script = new Script("Busy", Busy());
        var owners = Enumerable.Range(0, count).Select(_ => new SceneObject().Run(script)).ToList();
        StartLoop(run, GraphShelf.PoolsFor(owners));
        // As a level's load ends: what the trees are made of lies together, without what reading them left between.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var ticks = new Cost[Measurements];
        for (var i = 0; i < Measurements; i++) ticks[i] = run.MeasureFrame();
        Array.Sort(ticks, (a, b) => a.ProcessorMilliseconds.CompareTo(b.ProcessorMilliseconds));
        return (owners[^1].Get<GraphOwner>()!.graph!, ticks);
    }

    static double NodeNanoseconds(Cost tick, int owners, int nodes) => tick.ProcessorMilliseconds * 1e6 / (owners * nodes);

    /// <summary>The costly case: every node is executed and reset in every tick.</summary>
    static Tree Busy() => Repeat(Sequence(
        Select(Told(UIMessage.HIDE), InState(GuardState.STUNNED), IsTrue(Alarmed), Succeed()),
        Select(Sequence(AtLeast(Steps, 0), Fail()), Invert(Equal(Speed, 3f))),
        AllOf(Set(Speed, 2f), Try(Fail()), If(Not(IsTrue(Alarmed)), Wait(0))),
        Prefer(Chance(-1f), While(AtLeast(Steps, 0), Set(Alarmed, false))),
        Select(If(IsTrue(Alarmed), Idle()), Wait(0)),
        Add(Steps, 1)));

    static void StartLoop(Run run, GraphPoolData graphs)
    {
        var (pool, pools, scene) = (new ScenePackagePool(), new PoolSystem(), Scenes.Active);
        pool.GetPoolData<GraphPoolData>().data = graphs.data;
        var cache = new ScenePackage.MemoryCache { scenePackagePool = pool, loadedScenes = { scene } };
        var loop = new SceneObject("Loop", Scenes.Create("System")).Add(new GameLoop
        {
            _systemProcessingOrder = SystemProcessingOrderScriptable.Of(typeof(StateSystem), typeof(GraphSystem)),
        });
        loop.PreloadSystems(new(), cache);
        while (!loop.PreloadingSystemFinished) run.Host.Step(Time.FixedStep);
        loop.PreloadScene(scene, new());
        while (!loop.PreloadingSceneFinished) run.Host.Step(Time.FixedStep);
        loop.Initialize(pools);
        loop.StartBehaviour();
    }
}
