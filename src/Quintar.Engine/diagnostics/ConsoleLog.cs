namespace Quintar.Engine;

/// <summary>Writes messages from a given level up to the standard error stream.</summary>
public sealed class ConsoleLog(LogLevel least = LogLevel.Warning) : ILogHandler
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level >= least) Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry}");
    }
}
