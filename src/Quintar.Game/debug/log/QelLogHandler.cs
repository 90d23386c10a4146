namespace Quintar.Debugging;

/// <summary>Keeps a bounded history of the log and, if asked, a file of it, and passes everything on. Any thread may call it.</summary>
public sealed partial class QelLogHandler : ILogHandler, IDisposable
{
    public const int maxStoredLogs = 10_000;

    readonly ILogHandler _defaultLogHandler = Log.Handler;
    readonly List<QelLog> _logs = [];
    readonly LogFile? file;

    public QelLogHandler(bool writesFile)
    {
        Log.Info("Initialize LogHandler");
        RegisterFilter(QelLog.NoCategory[0]);
        file = writesFile ? LogFile.Open() : null;
        App.Ended += Dispose;
    }

    /// <summary>A copy, oldest first.</summary>
    public List<QelLog> History
    {
        get
        {
            lock (_logs) return [.. _logs];
        }
    }

    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception) LogException(entry);
        else LogFormat(entry.Level, entry.Context, entry.Tag is null ? entry.Message : $"{entry.Tag}: {entry.Message}");
    }

    /// <summary>Passes the whole history on again, through the filter.</summary>
    public void RefreshScreen() => History.ForEach(Display);

    public void ClearAllLogs()
    {
        lock (_logs) _logs.Clear();
    }

    /// <summary>Writes out what is queued, and closes the file.</summary>
    public void Dispose() => file?.Dispose();

    void LogException(in LogEntry entry)
    {
        file?.Queue($"[Exception] {entry.Exception} - {entry.Context}");
        _defaultLogHandler.Write(entry);
    }

    void LogFormat(LogLevel logType, object? context, string text)
    {
        file?.Queue(text);
        var log = new QelLog(logType, context, text);
        if (log.HasCategories) foreach (var category in log.categories) RegisterFilter(category);
        lock (_logs)
        {
            _logs.Add(log);

            // The first line, which says how the run began, stays.
            if (_logs.Count > maxStoredLogs) _logs.RemoveAt(1);
        }
        Display(log);
    }

    void Display(QelLog log)
    {
        if (Shows(log)) _defaultLogHandler.Write(new(log.logType, log.message, log.context));
    }

    /// <summary>One stored message. Its categories are the bracketed groups that it begins with.</summary>
    public sealed class QelLog
    {
        public static readonly IReadOnlyList<string> NoCategory = ["<No-Category>"];

        public QelLog(LogLevel logType, object? context, string text)
        {
            (this.logType, this.context, message) = (logType, context, text.Replace('{', '(').Replace('}', ')'));
            var groups = new List<string>();
            for (var rest = message.AsSpan(); rest is ['[', ..] && rest.IndexOf(']') is > 1 and var end; rest = rest[(end + 1)..])
            {
                groups.Add(rest[1..end].ToString());
            }
            categories = groups.Count > 0 ? groups : NoCategory;
        }

        public LogLevel logType { get; }
        public object? context { get; }
        public string message { get; }
        public IReadOnlyList<string> categories { get; }
        public bool HasCategories => categories != NoCategory;
    }
}
