using Quintar.Desktop;

namespace Quintar.Walkthrough;

/// <summary>
/// Where the resident memory stood at its highest, and at the highest of each load and of the play after it: read from the
/// system a few dozen times a second on a thread of its own, so that the frames it watches allocate nothing for it, with the
/// managed heap, the device's textures and the C library's heap beside it, and the step that the walkthrough had reached.
/// </summary>
sealed class MemoryRecord : IDisposable
{
    const int EveryMs = 20;

    readonly Thread thread;
    readonly List<Sample> highs = [];
    volatile bool stopping;

    /// <summary>Set by the walkthrough as it goes.</summary>
    public volatile string Step = "launch", Package = "boot";
    public volatile int Frame;

    public MemoryRecord()
    {
        TextureCache.ListsHeld = true;
        thread = new(Watch) { IsBackground = true, Name = "Memory record", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    public Sample? Highest { get; private set; }

    /// <summary>The highest while each package loaded and was played, in the order they came.</summary>
    public IReadOnlyList<Sample> Highs
    {
        get
        {
            lock (highs) return [.. highs];
        }
    }

    void Watch()
    {
        while (!stopping)
        {
            if (Read() is { } sample)
            {
                lock (highs)
                {
                    if (highs.Count == 0 || highs[^1].Package != sample.Package) highs.Add(sample);
                    else if (sample.RssMb > highs[^1].RssMb) highs[^1] = sample;
                    if (Highest is null || sample.RssMb > Highest.RssMb) Highest = sample;
                }
            }
            Thread.Sleep(EveryMs);
        }
    }

    Sample? Read()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var (rss, anonymous, files, shared) = (0L, 0L, 0L, 0L);
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kilobytes(line);
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anonymous = Kilobytes(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) files = Kilobytes(line);
            else if (line.StartsWith("RssShmem:", StringComparison.Ordinal)) shared = Kilobytes(line);
        }
        var heap = GC.GetGCMemoryInfo();
        var native = NativeHeap.Sizes();
        return new(
            Package, Step, Frame, rss >> 10, anonymous >> 10, files >> 10, shared >> 10, GC.GetTotalMemory(false) >> 20,
            heap.TotalCommittedBytes >> 20, TextureCache.HeldBytes >> 20, native?.Taken >> 20, native?.InUse >> 20,
            TextureCache.Held);
    }

    static long Kilobytes(string line) => long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim());

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    /// <summary>In MB.</summary>
    public sealed record Sample(
        string Package, string Step, int Frame, long RssMb, long AnonymousMb, long FilesMb, long SharedMb, long ManagedMb,
        long ManagedCommittedMb, long TexturesMb, long? NativeTakenMb, long? NativeInUseMb, string Textures);
}
