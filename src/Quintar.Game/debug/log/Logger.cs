/*
 * Switches the engine's log between its usual handler and a QelLogHandler, and offers calls that
 * put categories in front of a message. Init connects the kernel's log, loads the config and
 * applies it through OnEnableDisableLogger, which can be called again after the config has
 * changed. The message methods build their text with BuildMessage and hand it to the engine's log,
 * so whichever handler is installed receives it. QelLogHandler later reads the same brackets back
 * as categories.
 */
using System.Runtime.CompilerServices;
using EngineLog = Quintar.Engine.Log;

namespace Quintar.Debugging;

public sealed class LoggerConfig : ScriptableObjectSingleton<LoggerConfig>
{
    /// <summary>
    /// Read when a QelLogHandler is created, so a change while one is installed waits until the
    /// logger has been disabled and enabled again.
    /// </summary>
    [Authored] public bool doWriteLogsInFile;
    [Authored] public bool doEnableLogger;
}

/// <summary>Puts a <see cref="QelLogHandler"/> behind the engine's log if the settings ask, and writes messages with categories.</summary>
public static class Logger
{
    /// <summary>
    /// The handler that was installed before ours, which Disable puts back.
    /// </summary>
    static ILogHandler? engineLogger;

    static Logger() => ProcessState.OnReset(() =>
    {
        // Disposed before the reference is dropped, because this writes out the queued lines and
        // closes the file.
        GetQelHandler?.Dispose();
        (engineLogger, GetQelHandler, loggerConfig) = (null, null, null);
    });

    /// <summary>
    /// Null while the logger is disabled.
    /// </summary>
    public static QelLogHandler? GetQelHandler { get; private set; }
    public static LoggerConfig? loggerConfig { get; private set; }

    public static void Init()
    {
        CoreDebugInit.Init();
        EngineLog.Info("[Logger] Logger constructor called");
        loggerConfig = LoadConfig();
        EngineLog.Info($"[Logger] Config loaded - doEnableLogger : '{loggerConfig.doEnableLogger}' " +
            $"and WriteLogsInFile : '{loggerConfig.doWriteLogsInFile}'");
        OnEnableDisableLogger();
    }

    public static void OnEnableDisableLogger()
    {
        // Our own handler must not be remembered here. Otherwise a second call while enabled would
        // make Disable restore the very handler it is about to dispose.
        if (EngineLog.Handler != GetQelHandler) engineLogger = EngineLog.Handler;
        if (loggerConfig is null) return;
        if (loggerConfig.doEnableLogger) Enable(loggerConfig);
        else Disable();
    }

    /// <summary>
    /// The compiler fills in sourceFilePath, and the caller's file name becomes the first category.
    /// </summary>
    public static void Log(string message, IReadOnlyList<string> categories, [CallerFilePath] string sourceFilePath = "") =>
        EngineLog.Info(BuildMessage(message, categories, sourceFilePath));

    public static void Warning(string message, IReadOnlyList<string> categories, [CallerFilePath] string sourceFilePath = "") =>
        EngineLog.Warning(BuildMessage(message, categories, sourceFilePath));

    public static void Error(string message, IReadOnlyList<string> categories, [CallerFilePath] string sourceFilePath = "") =>
        EngineLog.Error(BuildMessage(message, categories, sourceFilePath));

    /// <summary>
    /// Passes the path on explicitly. If it were left out, the compiler would insert the path of
    /// this source, and messages would be filed under Logger.
    /// </summary>
    public static void Log(string message, string category, [CallerFilePath] string sourceFilePath = "") =>
        Log(message, [category], sourceFilePath);

    public static void Warning(string message, string category, [CallerFilePath] string sourceFilePath = "") =>
        Warning(message, [category], sourceFilePath);

    public static void Error(string message, string category, [CallerFilePath] string sourceFilePath = "") =>
        Error(message, [category], sourceFilePath);

    /// <summary>As in "[SaveManager][Save] Loaded".</summary>
    public static string BuildMessage(string message, IReadOnlyList<string> categories, string sourceFilePath) =>
        $"[{string.Join("][", categories.Prepend(Path.GetFileNameWithoutExtension(sourceFilePath)))}] {message}";

    static LoggerConfig LoadConfig()
    {
        if (LoggerConfig.HasAsset)
        {
            EngineLog.Info("[Logger] config loaded");
            // Not null, since HasAsset was checked first.
            return LoggerConfig.Instance!;
        }
        EngineLog.Info("[Logger] config not found. Creating one with default values. (disabled) (this run only)");
        EngineLog.Info("[Logger] Consider creating a 'LoggerConfig' config file named 'LoggerConfig' in the resource store to change that");
        // Both flags are false in a new config, so Init goes on to Disable.
        return new();
    }

    static void Enable(LoggerConfig config)
    {
        EngineLog.Info($"[LoggerHandling] Enabling Qel logger : {GetQelHandler}");
        if (EngineLog.Handler == GetQelHandler) return;
        // Chosen before the next line, after which GetQelHandler is no longer null.
        var message = GetQelHandler is null ? "[LoggerHandling] Handler was null and replaced" : "[LoggerHandling] Handler replaced";
        // The new handler takes the current Log.Handler as its target while it is constructed.
        // That happens before the assignment, so it passes messages on to the previous handler and
        // not to itself.
        EngineLog.Handler = GetQelHandler ??= new(config.doWriteLogsInFile);
        EngineLog.Info(message);
    }

    static void Disable()
    {
        EngineLog.Info("[LoggerHandling] Disabling Qel logger");
        // The old handler goes back first, so new messages no longer reach the one being closed.
        // Enabling again makes a new handler with an empty history.
        EngineLog.Handler = engineLogger!;
        GetQelHandler?.Dispose();
        GetQelHandler = null;
    }
}

/// <summary>Gives the kernel, which knows no log, the engine's.</summary>
public static class CoreDebugInit
{
    public static void Init()
    {
        CoreDebug.SetLogFunction(message => EngineLog.Info(message));
        CoreDebug.SetLogWarningFunction(message => EngineLog.Warning(message));
        CoreDebug.SetLogErrorFunction(message => EngineLog.Error(message));
    }
}
