using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Quintar.Bench;

/// <summary>Marks a static method that takes a <see cref="Run"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchmarkAttribute : Attribute;

/// <summary>
/// What one call of some work costs: the median time, the mean allocation, and the median time that the thread itself ran, which
/// leaves out the time it waited for a processor on a busy machine.
/// </summary>
readonly record struct Cost(double Milliseconds, double Bytes, double ProcessorMilliseconds);

/// <summary>One benchmark's fresh engine, and its means to measure and report.</summary>
sealed class Run : IDisposable
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.7), Settled = TimeSpan.FromSeconds(0.5), LongestWarmUp = TimeSpan.FromSeconds(30);

    readonly string dataFolder = Directory.CreateTempSubdirectory("quintar-bench-").FullName;

    public Run() => Host = new(new() { DataFolder = dataFolder });

    public Host Host { get; private set; }
    public int Missed { get; private set; }

    /// <summary>Starts afresh, to measure another size of the same work.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = new(new() { DataFolder = dataFolder });
    }

    /// <summary>Repeats the work until the compiler has optimised it, then times it.</summary>
    public Cost Measure(Action work, int samples = 200)
    {
        WarmUpFully(work);

        var (times, ran) = (new double[samples], new double[samples]);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++)
        {
            var (start, started) = (Stopwatch.GetTimestamp(), ThreadNanoseconds());
            work();
            times[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
            ran[i] = (ThreadNanoseconds() - started) / 1e6;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        Array.Sort(ran);
        return new(times[samples / 2], (double)allocated / samples, ran[samples / 2]);
    }

    // Until no method has been compiled for a while. On a busy machine the compiler's second tier was still at work on the hot code
    // long after a fixed warm-up of 0.7 s: some thousand methods were compiled while the samples were taken, the first of which
    // took ten times as long as the last, and runs of the same build measured different mixes of the two tiers.
    static void WarmUpFully(Action work)
    {
        var (start, compiled, settledAt) = (Stopwatch.GetTimestamp(), JitInfo.GetCompiledMethodCount(), Stopwatch.GetTimestamp());
        while (Stopwatch.GetElapsedTime(start) < WarmUp || Stopwatch.GetElapsedTime(settledAt) < Settled)
        {
            ThreadNanoseconds();
            work();
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled) (compiled, settledAt) = (now, Stopwatch.GetTimestamp());
            if (Stopwatch.GetElapsedTime(start) > LongestWarmUp) return;
        }
    }

    /// <summary>The processor time of the calling thread; zero where the system does not tell it.</summary>
    static long ThreadNanoseconds()
    {
        const int ThreadClock = 3;
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadClock, out var time) != 0) return 0;
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    [DllImport("libc", SetLastError = true)]
    static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>The cost of a frame that is one fixed step long.</summary>
    public Cost MeasureFrame(int samples = 200) => Measure(() => Host.Step(Time.FixedStep), samples);

    public void Report(string figure, double value, string unit, double? atMost = null, double? atLeast = null)
    {
        var miss = value > atMost || value < atLeast;
        var target = atMost is not null ? $"at most {atMost}" : atLeast is not null ? $"at least {atLeast}" : "";
        Console.WriteLine($"  {figure,-58}{value,12:0.####} {unit,-6} {target}{(miss ? "  MISSED" : "")}".TrimEnd());
        if (miss) Missed++;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
