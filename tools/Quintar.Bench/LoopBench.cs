/*
 * Measures the game loop's ticks and the loading of a level behind a running one. DecisionMakers
 * compares an empty loop with 10,000 members awake and asleep, through TickWith. BufferedLevel
 * compiles a small and a large package, and Buffer boots the small one, buffers the large one and
 * hands over to it. LongestFrame steps the host until a condition holds and keeps the worst frame,
 * since a single long one is what a player would notice.
 */
using System.Diagnostics;
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Levels;
using Quintar.Loop;

namespace Quintar.Bench;

static class LoopBench
{
    const int Crowd = 10_000;

    [Benchmark]
    static void DecisionMakers(Run run)
    {
        var idle = TickWith(run, 0, sleeping: false);
        run.Report("idle tick", idle.Milliseconds, "ms");
        run.Report("allocated per idle tick", idle.Bytes, "bytes", atMost: 0);

        var busy = TickWith(run, Crowd, sleeping: false);
        run.Report("tick with 10,000 decision makers", busy.Milliseconds, "ms", atMost: 0.5);
        run.Report("allocated per such tick", busy.Bytes, "bytes", atMost: 0);

        var asleep = TickWith(run, Crowd, sleeping: true);
        // The idle tick is subtracted, so that only the sleepers' share is held to the limit:
        // 0.011 ms against 0.010 ms leaves 0.001 ms.
        run.Report("what 10,000 sleeping ones add to a tick", asleep.Milliseconds - idle.Milliseconds, "ms", atMost: 0.002);
    }

    [Benchmark]
    static void BufferedLevel(Run run)
    {
        var library = new ContentLibrary();
        var (small, large) = (library.Package("Small", new()), library.Package("Large", new()));
        var root = large.Scene("Main").Place("Root");
        for (var i = 0; i < 5000; i++) root.Child("Crate", new(i, 0)).With(new BoxCollider(), new SpriteRenderer());
        library.BootPlainly(small);
        var content = library.Compile();

        // The first load pays for compiling the loader itself, as the game's menu does.
        Buffer(run, content);
        // Only this second round is reported; Buffer restarts the run, so both rounds begin alike.
        var (behind, handOver) = Buffer(run, content);
        run.Report("most work in a frame while 5,000 objects are buffered", behind.Work, "ms", atMost: 10);
        run.Report("longest such frame, with the collector's pauses", behind.Whole, "ms");
        run.Report("longest frame of the hand-over", handOver.Whole, "ms");
    }

    static Cost TickWith(Run run, int count, bool sleeping)
    {
        run.Restart();
        var loop = new SceneObject().Add(new GameLoop { _systemProcessingOrder = new() });
        loop.PreloadSystems(null, null);
        loop.Initialize(null);
        // Members join after the loop is initialized and before it starts.
        for (var i = 0; i < count; i++) loop.IntegrateInLoop(new SceneObject().With(new Trivial(sleeping)));
        loop.StartBehaviour();
        return run.MeasureFrame();
    }

    static (Longest Behind, Longest HandOver) Buffer(Run run, ContentFiles content)
    {
        run.Restart();
        Assets.Mount(content);
        (Time.Clock, Log.Enabled) = (new SystemClock(), false);
        var loaded = 0;
        // The count tells the two loads apart: 1 once the boot package is in, 2 once the large one
        // has taken over.
        ScenePackage.OnScenePackageLoaded += _ => loaded++;
        Scenes.Load(PackageBuilding.BootScene);
        LongestFrame(run, until: () => loaded == 1);

        var loop = Scenes.Find<GameLoop>()!;
        var next = ScenePackageManifest.Instance!.AllPackages.Last();
        loop.BufferNextLevel(next, LoadPriority.BelowNormal, ScenePackage.LoadingType.ASYNC);
        var settled = 0;
        // The counter moves only once the scene exists, because && skips its right side until
        // then. Ten more frames are run after the scene is first seen, so work that trails its
        // arrival is measured too.
        var behind = LongestFrame(run, until: () => Scenes.Named("Large_Main") is not null && ++settled > 10);
        // The buffered level is held until this call, which keeps the hand-over out of the first
        // figure.
        loop.ReleaseNextBufferLevel();
        return (behind, LongestFrame(run, until: () => loaded == 2));
    }

    static Longest LongestFrame(Run run, Func<bool> until)
    {
        var longest = new Longest();
        // The pause between frames lies outside the timed part and leaves background loading time
        // to proceed.
        for (; !until(); Thread.Sleep(2))
        {
            var (start, paused) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
            run.Host.Step(Time.FixedStep);
            var whole = Stopwatch.GetElapsedTime(start);
            // Collector pauses that fell within the step are taken off: a frame of 12 ms with 3 ms
            // of pauses counts as 9 ms of work and 12 ms whole.
            var work = whole - (GC.GetTotalPauseDuration() - paused);
            // The two maxima are kept apart and may come from different frames.
            longest = new(Math.Max(longest.Work, work.TotalMilliseconds), Math.Max(longest.Whole, whole.TotalMilliseconds));
        }
        return longest;
    }

    readonly record struct Longest(double Work, double Whole);

    sealed class Trivial(bool sleeping) : Behaviour, IDecisional
    {
        public int TakeDecision(GameLoop gameLoop)
        {
            // A sleeper goes to sleep from within its own decision, so it has to be asked once
            // before it costs nothing.
            if (sleeping) gameLoop.Sleep(this);
            return 0;
        }
    }
}
