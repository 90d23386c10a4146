namespace Quintar.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message, with the object that it is about.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context = null, Exception? Exception = null,
    string? Tag = null)
{
    public override string ToString()
    {
        var about = Context is null ? "" : $" ({Context})";
        return $"{(Tag is null ? "" : Tag + ": ")}{Message}{about}{(Exception?.StackTrace is { } trace ? "\n" + trace : "")}";
    }
}

/// <summary>Receives every message. Any thread may call it.</summary>
public interface ILogHandler
{
    void Write(in LogEntry entry);
}

/// <summary>The log of engine and game; safe to use from any thread.</summary>
public static class Log
{
    static volatile ILogHandler handler = new ConsoleLog();
    static volatile bool enabled = true;

    static Log() => ProcessState.OnReset(() => (handler, enabled) = (new ConsoleLog(), true));

    public static ILogHandler Handler { get => handler; set => handler = value; }

    /// <summary>While off, every message is dropped.</summary>
    public static bool Enabled { get => enabled; set => enabled = value; }

    public static void Info(string message, object? context = null) => Write(new(LogLevel.Info, message, context));
    public static void Warning(string message, object? context = null) => Write(new(LogLevel.Warning, message, context));
    public static void Error(string message, object? context = null) => Write(new(LogLevel.Error, message, context));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", context, exception));

    public static void Write(in LogEntry entry)
    {
        if (enabled) handler.Write(entry);
    }
}
