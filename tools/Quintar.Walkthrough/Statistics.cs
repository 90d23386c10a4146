using System.Diagnostics;
using System.Text.Json;
using Quintar.Engine.Audio;
using Quintar.Engine.Rendering;
using Quintar.Levels;
using Quintar.Loop;

namespace Quintar.Walkthrough;

/// <summary>
/// What ticks and frames cost. Frames in which a level loads count towards its loading time, and towards nothing else. Loads are
/// timed by the clock on the wall, from the start of the level's load, or for a launch from the start of the process, to the end
/// of the frame that finished it, less the frames in which a finished load waited for the level before it to let go: that level
/// is still being played, through its own fade and hold, and nothing loads. Each load is listed too, with the frames drawn while
/// it ran and the time it waited.
/// </summary>
sealed class Statistics(bool recordsMemory) : ITickProbe
{
    // Room for an hour, so that the lists' growth is not counted against the game.
    const int Capacity = 180_000;

    readonly List<double> ticks = new(Capacity), frames = new(Capacity), bytes = new(Capacity);
    readonly List<Load> loads = [];
    long tickStart, frameStart, allocated, loadStart, launchStart, waitStart;
    double longestLoad, longestLaunch, waited;
    bool loading, launching, handedOver;
    int mostDrawCalls, fullCollections, collectionsBefore, launches;

    public int Ticks { get; private set; }

    /// <summary>Where the memory peaked, when figures are taken.</summary>
    public MemoryRecord? Memory { get; } = recordsMemory ? new() : null;

    /// <summary>What the median frame in play allocated.</summary>
    public double BytesPerFrame => Percentile(bytes, 50);

    /// <summary>Call for each new host.</summary>
    public void Watch()
    {
        GameLoop.Probe = this;
        (loading, launching, launchStart) = (true, true, launches++ == 0 ? ProcessStart() : Stopwatch.GetTimestamp());
        loadStart = launchStart;
        Scenes.Loaded += scene =>
        {
            if (!scene.Name.StartsWith("System_", StringComparison.Ordinal)) return;
            (loading, loadStart, waited) = (true, Stopwatch.GetTimestamp(), 0);
            loads.Add(new(scene.Name["System_".Length..]));
            if (Memory is { } memory) memory.Package = loads[^1].Package;
        };
        ScenePackage.OnScenePackageLoaded += _ => (loading, handedOver) = (false, true);
        ScenePackage.OnAwaitingHandOver += (_, awaiting) =>
        {
            if (awaiting) waitStart = Stopwatch.GetTimestamp();
            else if (loading) waited += Since(waitStart);
        };
    }

    public void BeginTick() => tickStart = Stopwatch.GetTimestamp();

    public void EndTick()
    {
        if (loading) return;
        Ticks++;
        ticks.Add(Since(tickStart));
    }

    public void BeginFrame() =>
        (allocated, collectionsBefore, frameStart) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(2),
            Stopwatch.GetTimestamp());

    public void EndFrame()
    {
        if (Memory is { } memory) memory.Frame++;
        if ((loading || handedOver) && loads.Count > 0) loads[^1].Frames++;
        if (loading) return;
        if (handedOver)
        {
            var load = Since(loadStart) - waited;
            if (loads.Count > 0) (loads[^1].Ms, loads[^1].WaitedMs) = (Math.Round(load), Math.Round(waited));
            longestLoad = Math.Max(longestLoad, load);
            if (launching) longestLaunch = Math.Max(longestLaunch, Since(launchStart) - waited);
            (handedOver, launching) = (false, false);
            return;
        }
        frames.Add(Since(frameStart));
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        fullCollections += GC.CollectionCount(2) - collectionsBefore;
        mostDrawCalls = Math.Max(mostDrawCalls, Drawing.Frame.Batches.Length);
    }

    public void Save(string file, bool completed, int errors, LoudnessMeter? loudness)
    {
        using var process = Process.GetCurrentProcess();
        Memory?.Dispose();
        var figures = new
        {
            completed,
            errors,
            ticks = Ticks,
            tickMsP50 = Percentile(ticks, 50),
            tickMsP99 = Percentile(ticks, 99),
            frameMsP50 = Percentile(frames, 50),
            frameMsP99 = Percentile(frames, 99),
            drawCallsMax = mostDrawCalls,
            bytesPerFrameP50 = BytesPerFrame,
            fullCollections,
            launchMs = Math.Round(longestLaunch),
            loadMs = Math.Round(longestLoad),
            peakRssMb = process.PeakWorkingSet64 >> 20,
            loudnessLufs = Figure(loudness?.IntegratedLufs),
            loudnessRangeLu = Figure(loudness?.LoudnessRangeLu),
            truePeakDbtp = Figure(loudness?.TruePeakDbtp),
            peakMemory = Memory?.Highest,
            memoryHighs = Memory?.Highs,
            loads = loads.Select(load => new { package = load.Package, ms = load.Ms, waitedMs = load.WaitedMs, frames = load.Frames }),
        };
        File.WriteAllText(file, JsonSerializer.Serialize(figures) + "\n");
    }

    sealed class Load(string package)
    {
        public string Package => package;
        /// <summary>None while it has not finished.</summary>
        public double? Ms { get; set; }
        /// <summary>How long it waited, finished, for the level before it to let go; not counted in <see cref="Ms"/>.</summary>
        public double? WaitedMs { get; set; }
        public int Frames { get; set; }
    }

    static long ProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return Stopwatch.GetTimestamp() - (long)((DateTime.Now - process.StartTime).TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>To a tenth, as the meters show it; none for silence.</summary>
    static double? Figure(double? value) => value is { } figure && double.IsFinite(figure) ? Math.Round(figure, 1) : null;

    static double Since(long start) => (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    static double Percentile(List<double> values, int percent) =>
        Math.Round(values.Order().ElementAtOrDefault((values.Count - 1) * percent / 100), 3);
}
