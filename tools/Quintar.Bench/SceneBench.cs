/*
 * Times a frame that calls back 10,000 behaviours, each on its own object.
 */
namespace Quintar.Bench;

static class SceneBench
{
    [Benchmark]
    static void FrameCallbacks(Run run)
    {
        for (var i = 0; i < 10_000; i++) new SceneObject().Add<Counter>();
        var cost = run.MeasureFrame();
        run.Report("frame with 10,000 frame callbacks", cost.Milliseconds, "ms", atMost: 0.5);
        run.Report("allocated per frame", cost.Bytes, "bytes", atMost: 0);
    }

    sealed class Counter : Behaviour
    {
        public int Frames { get; private set; }

        /// <summary>
        /// One increment is the whole body, so the figure reflects the dispatch.
        /// </summary>
        protected override void OnFrame() => Frames++;
    }
}
