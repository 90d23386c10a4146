namespace Quintar.Graphs;

/// <summary>The tags of the graph runtime's messages.</summary>
public static class LogTag
{
    public const string Serialization = "Serialization", TypeResolution = "Type Resolution", Execution = "Execution";
}

/// <summary>Tags the graph runtime's messages and hands them to the engine's log, unless a listener takes them.</summary>
public static class Logger
{
    static readonly List<LogHandler> subscribers = [];

    static Logger() => ProcessState.OnReset(subscribers.Clear);

    /// <summary>Returns true when it has dealt with the message.</summary>
    public delegate bool LogHandler(Message message);

    public static void AddListener(LogHandler handler) => subscribers.Add(handler);
    public static void RemoveListener(LogHandler handler) => subscribers.Remove(handler);

    public static void Log(object? message, string? tag = null, object? context = null) => Write(LogLevel.Info, message, tag, context);
    public static void LogWarning(object? message, string? tag = null, object? context = null) =>
        Write(LogLevel.Warning, message, tag, context);
    public static void LogError(object? message, string? tag = null, object? context = null) =>
        Write(LogLevel.Error, message, tag, context);

    /// <summary>An exception reaches the engine's log even when a listener takes it.</summary>
    public static void LogException(Exception exception, string? tag = null, object? context = null)
    {
        Offer(new(LogLevel.Exception, $"{exception.Message}\n{exception.StackTrace?.Split('\n')[0]}", tag, context));
        Engine.Log.Exception(exception);
    }

    static void Write(LogLevel level, object? content, string? tag, object? context)
    {
        var message = new Message(level, content?.ToString() ?? "NULL", tag, context);
        if (!Offer(message)) ForwardToEngine(message);
    }

    static bool Offer(Message message) => subscribers.Exists(handler => handler(message));

    static void ForwardToEngine(Message message)
    {
        var level = message.type == LogLevel.Info ? "Log" : message.type.ToString();
        var tag = string.IsNullOrEmpty(message.tag) ? $"<b>({level})</b>" : $"<b>({message.tag} {level})</b>";
        Engine.Log.Write(new(message.type, message.text, message.context as EngineObject, Tag: tag));
    }

    /// <summary>A message as listeners see it. It does not keep its context alive.</summary>
    public readonly struct Message(LogLevel type, string text, string? tag, object? context)
    {
        public readonly LogLevel type = type;
        public readonly string text = text;
        public readonly string? tag = tag;
        readonly WeakReference subject = new(context);

        public object? context => subject?.Target;

        public bool IsValid() => !string.IsNullOrEmpty(text);
    }
}
