/*
 * Holds three replaceable callbacks for log, warning and error text, each set on its own and null
 * until then, so a caller must allow for null.
 */
namespace Quintar.Kernel;

/// <summary>The kernel's log hooks, bound by the debug tools.</summary>
public static class CoreDebug
{
    /// <summary>
    /// A reset drops all three, so they must be set again afterwards.
    /// </summary>
    static CoreDebug() => ProcessState.OnReset(() => LogFunction = LogWarningFunction = LogErrorFunction = null);

    public static Action<string>? LogFunction { get; private set; }
    public static Action<string>? LogWarningFunction { get; private set; }
    public static Action<string>? LogErrorFunction { get; private set; }

    public static void SetLogFunction(Action<string>? function) => LogFunction = function;
    public static void SetLogWarningFunction(Action<string>? function) => LogWarningFunction = function;
    public static void SetLogErrorFunction(Action<string>? function) => LogErrorFunction = function;
}
