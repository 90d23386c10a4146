using System.Collections.Concurrent;

// The engine's state is process-wide, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quintar.Tests;

/// <summary>Gives each test a fresh headless engine and an empty data folder. An error that the test does not take fails it.</summary>
public abstract class EngineTest : IDisposable, ILogHandler
{
    protected EngineTest() => Host = NewHost(null);

    protected Host Host { get; private set; }
    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "quintar-test-" + Path.GetRandomFileName());

    /// <summary>What has been logged and not taken.</summary>
    protected ConcurrentQueue<LogEntry> Logged { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        var errors = Logged.Where(entry => entry.Level >= LogLevel.Error).ToList();
        if (errors.Count > 0) Assert.Fail("Unexpected errors were logged:\n" + string.Join('\n', errors.Take(5)));
    }

    void ILogHandler.Write(in LogEntry entry) => Logged.Enqueue(entry);

    /// <summary>Runs frames; by default each is one fixed step long.</summary>
    protected void Step(int frames = 1, double seconds = 0.02)
    {
        for (var i = 0; i < frames; i++) Host.Step(seconds);
    }

    /// <summary>Runs frames until the condition holds, and gives their number.</summary>
    protected int StepUntil(Func<bool> condition, int atMost = 1000)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames == atMost) Assert.Fail($"The condition did not hold within {atMost} frames.");
            Step();
        }
        return frames;
    }

    /// <summary>Quits and starts again with the same data folder.</summary>
    protected void Restart(IContentSource? content = null)
    {
        Host.Dispose();
        Host = NewHost(content);
    }

    /// <summary>Removes and gives the logged messages of at least this level.</summary>
    protected List<string> TakeLogged(LogLevel least = LogLevel.Error)
    {
        var taken = new List<string>();
        for (var left = Logged.Count; left > 0 && Logged.TryDequeue(out var entry); left--)
        {
            if (entry.Level >= least) taken.Add(entry.Message);
            else Logged.Enqueue(entry);
        }
        return taken;
    }

    /// <summary>Asserts that exactly one warning or error was logged, and that it contains the text.</summary>
    protected void AssertLogged(string text) => Assert.Contains(text, Assert.Single(TakeLogged(LogLevel.Warning)));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance,
            $"Expected {expected} but found {actual}, {Vector3.Distance(expected, actual)} away.");

    Host NewHost(IContentSource? content) => new(new() { DataFolder = DataFolder, Content = content, Log = this });
}
