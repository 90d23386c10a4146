/*
 * Supplies the crash reporter with attributes read from the Java SDK. Setup has the base class
 * start the client with the first configuration, then registers a listener. From then on each
 * change goes from Java through the listener to Follow, which replaces the cached configuration
 * and has the base class push new attributes to the client.
 */
namespace Quintar.Platform;

/// <summary>Takes the crash reports' attributes from the Java SDK, and follows their changes.</summary>
public sealed class AndroidCrashReporter : CrashReporter
{
    readonly IJavaObject qvgSdk;
    readonly AndroidConfigChangeListener _configChangeListener = new();
    /// <summary>
    /// Volatile because the listener's calls arrive on Java's threads, while other threads may read
    /// the field.
    /// </summary>
    volatile Config? config;

    public AndroidCrashReporter(IJavaObject sdk)
    {
        QvLog.Log("Constructing AndroidCrashReporter");
        qvgSdk = sdk;
    }

    /// <summary>
    /// Missing or null text becomes an empty string, but the foreground flag has no fallback:
    /// without it the cast throws.
    /// </summary>
    public static Config ToCrashReporterConfig(IJavaObject java)
    {
        var read = new Config(Text("projectId"), Text("playerId"), Text("applicationId"), Text("applicationVersion"),
            Text("applicationBuildVersion"), Text("deviceModel"), Text("deviceOSVersion"), java.Get<bool>("applicationIsInForeground"));
        QvLog.Log($"AndroidCrashReporter playerID={read.playerID}, applicationIsInForeground={read.applicationIsInForeground}");
        return read;

        string Text(string field) => java.Get<string?>(field) ?? "";
    }

    public override void Setup()
    {
        QvLog.Log("AndroidCrashReporter Setup");
        base.Setup();
        var symbolicationId = qvgSdk.Call<string>("getQvgSymbolicationId");
        QvLog.Log("Using symbolicationId " + symbolicationId);
        // Client stays null when no crash-report service is registered, and the id is then
        // dropped.
        Client?.SymbolicationId = symbolicationId;
        // Set before registration, since a change that arrives with no handler would be ignored.
        _configChangeListener.OnConfigChanged = Follow;
        qvgSdk.Call("registerCrashReporterConfigChangeListener", _configChangeListener);
    }

    public override Config GetCrashReporterConfig()
    {
        QvLog.Log("AndroidCrashReporter GetCrashReporterConfig");
        // Java is asked the first time; later calls return the cached copy, or whatever Follow
        // last stored.
        return config ??= ToCrashReporterConfig(qvgSdk.Call<IJavaObject>("getCrashReporterConfig"));
    }

    public override string GetNativeSdkVersion() => qvgSdk.Call<string>("getQvgSdkVersion");

    void Follow(Config changed)
    {
        // Stored first, because UpdateCrashReporterConfig reads it back through
        // GetCrashReporterConfig.
        config = changed;
        UpdateCrashReporterConfig();
    }
}

/// <summary>
/// The method's name is what Java calls it by, and Invoke rejects any other, so renaming
/// onConfigChanged breaks the listener.
/// </summary>
public sealed class AndroidConfigChangeListener()
    : JavaProxy("com.quorvel.games.performance.crashreporting.ConfigChangeListener", nameof(onConfigChanged))
{
    public Action<CrashReporter.Config>? OnConfigChanged { get; set; }

    public void onConfigChanged(IJavaObject config) => OnConfigChanged?.Invoke(AndroidCrashReporter.ToCrashReporterConfig(config));

    protected override void Receive(object? argument) => onConfigChanged((IJavaObject)argument!);
}
