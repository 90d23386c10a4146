namespace Quintar.Platform;

/// <summary>Keeps and sends crash reports. The host registers one as a service before the SDK starts.</summary>
public interface ICrashReportClient
{
    /// <summary>The service's address for the publisher's account, which a project's id completes.</summary>
    string SubmissionAddress { get; }

    /// <summary>Sent with every report. Any thread may replace them.</summary>
    IReadOnlyDictionary<string, string> Attributes { set; }

    /// <summary>Names the table that makes obfuscated Java stack traces readable.</summary>
    string SymbolicationId { set; }

    void Start(string endpoint, string databaseFolder, bool breadcrumbs, IReadOnlyDictionary<string, string> attributes);
}

/// <summary>The names under which a crash report describes the game and the device.</summary>
public static class AttributeKeys
{
    public const string NativeSdkVersion = "quorvel.native_sdk_version", PlayerID = "quorvel.player.id";
    public const string ApplicationForeground = "quorvel.application.foreground", ApplicationVersion = "quorvel.application.version";
    public const string ApplicationBuildVersion = "quorvel.application.build_version", ApplicationId = "quorvel.application.id";
    public const string DeviceModel = "quorvel.device.model", DeviceOSVersion = "quorvel.device.os_version";
}

/// <summary>Starts the crash-report client, and keeps its attributes up to date.</summary>
public class CrashReporter
{
    const string DatabaseFolder = "CrashReports";

    protected ICrashReportClient? Client { get; private set; }

    public static OrderedDictionary<string, string> ConfigToAttributesDictionary(Config? config) => config is null ? [] : new()
    {
        [AttributeKeys.ApplicationForeground] = config.applicationIsInForeground.ToString(),
        [AttributeKeys.ApplicationVersion] = config.applicationVersion,
        [AttributeKeys.ApplicationBuildVersion] = config.applicationBuildVersion,
        [AttributeKeys.ApplicationId] = config.applicationID,
        [AttributeKeys.DeviceModel] = config.deviceModel,
        [AttributeKeys.DeviceOSVersion] = config.deviceOSVersion,
        [AttributeKeys.PlayerID] = config.playerID,
    };

    public static void LogAttributes(IReadOnlyDictionary<string, string> attributes) =>
        QvLog.Log(string.Join(", ", attributes.Select(pair => $"{pair.Key}={pair.Value}")));

    public virtual void Setup()
    {
        QvLog.Log("CrashReporter setup");
        if (Client is not null || ServiceProvider.GetService<ICrashReportClient>() is not { } client) return;
        var config = GetCrashReporterConfig();
        var attributes = ConfigToAttributesDictionary(config);
        attributes[AttributeKeys.NativeSdkVersion] = GetNativeSdkVersion();
        LogAttributes(attributes);
        var endpoint = $"{client.SubmissionAddress}{config.ID}/json";
        client.Start(endpoint, Path.Combine(App.DataFolder, DatabaseFolder), breadcrumbs: true, attributes);
        Client = client;
    }

    public void UpdateCrashReporterConfig() => Client?.Attributes = ConfigToAttributesDictionary(GetCrashReporterConfig());

    public virtual Config GetCrashReporterConfig() => new("projectId", "playerId");

    public virtual string GetNativeSdkVersion() => "unknown";

    public sealed record Config(
        string ID, string playerID, string applicationID = "", string applicationVersion = "", string applicationBuildVersion = "",
        string deviceModel = "", string deviceOSVersion = "", bool applicationIsInForeground = false);
}
