namespace Quintar.Desktop;

/// <summary>The console log, held back until the game has started, so that a failed start is told in one line and not twice.</summary>
internal sealed class StartupLog : ILogHandler
{
    readonly ConsoleLog console = new();
    readonly Lock gate = new();
    List<LogEntry>? held = [];

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (held is null) console.Write(entry);
            else held.Add(entry);
        }
    }

    public void Release()
    {
        lock (gate)
        {
            foreach (var entry in held ?? []) console.Write(entry);
            held = null;
        }
    }
}
