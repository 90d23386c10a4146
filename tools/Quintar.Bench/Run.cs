using System.Diagnostics;

namespace Quintar.Bench;

/// <summary>Marks a static method that takes a <see cref="Run"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchmarkAttribute : Attribute;

/// <summary>What one call of some work costs: the median time and the mean allocation.</summary>
readonly record struct Cost(double Milliseconds, double Bytes);

/// <summary>One benchmark's fresh engine, and its means to measure and report.</summary>
sealed class Run : IDisposable
{
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.7);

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
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;) work();

        var times = new double[samples];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < samples; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return new(times[samples / 2], (double)allocated / samples);
    }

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
