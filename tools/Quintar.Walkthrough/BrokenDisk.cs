namespace Quintar.Walkthrough;

/// <summary>
/// A data folder that can no longer be written, until the game is next launched: each write fails at the next of its steps, the
/// disk full one time and the folder read-only the next. What the game logs of it is counted, not taken for a fault.
/// </summary>
sealed class BrokenDisk
{
    const string Full = "No space left on device", ReadOnly = "Read-only file system";

    static readonly AtomicFile.Step[] Steps = Enum.GetValues<AtomicFile.Step>();

    int writes, reports;

    public BrokenDisk() => AtomicFile.BeforeStep = Fail;

    /// <summary>How many writes were tried, each of which failed.</summary>
    public int Writes => writes;

    /// <summary>How many errors told of those failures.</summary>
    public int Reports => reports;

    public bool Explains(in LogEntry entry)
    {
        if (!entry.Message.Contains(Full) && !entry.Message.Contains(ReadOnly)) return false;
        Interlocked.Increment(ref reports);
        return true;
    }

    void Fail(AtomicFile.Step step)
    {
        var write = step == AtomicFile.Step.MakeFolder ? Interlocked.Increment(ref writes) : Volatile.Read(ref writes);
        if (step != Steps[write % Steps.Length]) return;
        throw write % 2 == 0 ? new IOException(Full) : new UnauthorizedAccessException(ReadOnly);
    }
}
