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
        var script = new Script("Busy", Busy());
        var owners = Enumerable.Range(0, Owners).Select(_ => new SceneObject().Run(script)).ToList();
        StartLoop(run, GraphShelf.PoolsFor(owners));
        // As a level's load ends: what the trees are made of lies together, without what reading them left between.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var cost = run.MeasureFrame();
        var graph = owners[^1].Get<GraphOwner>()!.graph!;
        var nodes = graph.allNodes.Count;
        run.Report("nodes in the tree", nodes, "", atLeast: 30);
        run.Report("decisions of the last owner", graph.blackboard.GetVariableValue<int>(Steps.Name), "", atLeast: 200);
        run.Report("tick of 1,000 owners, each running its whole tree", cost.Milliseconds, "ms", atMost: 2);
        run.Report("the same, in the thread's own processor time", cost.ProcessorMilliseconds, "ms");
        run.Report("a node executed and reset, in processor time", cost.ProcessorMilliseconds * 1e6 / (Owners * nodes), "ns");
        run.Report("allocated per tick", cost.Bytes, "bytes", atMost: 0);
    }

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
