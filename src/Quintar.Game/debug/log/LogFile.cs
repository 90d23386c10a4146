using System.Text;

namespace Quintar.Debugging;

/// <summary>This run's log file. Whoever logs only queues a line; a thread of its own writes them, twice a second and at the end.</summary>
sealed class LogFile : IDisposable
{
    static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(500);

    // A writer's usual encoding throws on half a surrogate pair, and on this thread that would end the process.
    static readonly UTF8Encoding Lenient = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    readonly List<string> _messagesToWriteInFile = [];
    readonly ManualResetEventSlim closing = new();
    readonly StreamWriter _streamWriter;
    readonly Thread _writeInFileThread;

    LogFile(FileStream stream)
    {
        _streamWriter = new(stream, Lenient);
        _writeInFileThread = new(WriteLogToFileThread) { IsBackground = true, Name = "Log file" };
        _writeInFileThread.Start();
    }

    /// <summary>Null, with a warning, when the file is locked or cannot be made: the game goes on without.</summary>
    public static LogFile? Open()
    {
        var path = Path.Combine(App.DataFolder, FormattableString.Invariant($"logs_{Time.Calendar.GetLocalNow():yyyy_MM_dd_hh_mm_ss}.txt"));
        try
        {
            Directory.CreateDirectory(App.DataFolder);
            // Another run of the same second may be writing it; a link at its name is no file of ours, and is only removed.
            if (new FileInfo(path) is { Exists: true, LinkTarget: null }) File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return new(AtomicFile.CreateNew(path, FileShare.Read));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Logger] This run has no log file: {exception.Message}");
            return null;
        }
    }

    public void Queue(string line)
    {
        lock (_messagesToWriteInFile)
        {
            if (!closing.IsSet) _messagesToWriteInFile.Add(line);
        }
    }

    public void Dispose()
    {
        closing.Set();
        _writeInFileThread.Join();
    }

    void WriteLogToFileThread()
    {
        Log.Info("WriteLogToFileThread Start");
        try
        {
            using var writer = _streamWriter;
            while (!closing.Wait(Pace)) WriteQueue();
            WriteQueue();
        }
        catch (IOException exception)
        {
            closing.Set();
            Log.Warning($"[Logger] The log file ends here: {exception.Message}");
        }
    }

    void WriteQueue()
    {
        lock (_messagesToWriteInFile)
        {
            _messagesToWriteInFile.ForEach(_streamWriter.WriteLine);
            _streamWriter.Flush();
            _messagesToWriteInFile.Clear();
        }
    }
}
