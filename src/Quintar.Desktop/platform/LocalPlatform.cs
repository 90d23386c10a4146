using Quintar.Kernel;
using Quintar.Platform;

namespace Quintar.Desktop;

/// <summary>
/// Takes the place of the publisher's platform, behind the same bridge: one player, and a "cloud", telemetry, analytics and crash reports
/// that are files in the data folder. Nothing leaves the machine.
/// </summary>
public sealed class LocalPlatform : IJavaBridge
{
    LocalPlatform(string folder, string language)
    {
        Sdk = new(new(folder), new(Path.Combine(folder, "telemetry.jsonl")), language);
        Analytics = new(new(Path.Combine(folder, "analytics.jsonl")));
    }

    public LocalSdk Sdk { get; }
    public LocalAnalytics Analytics { get; }
    public LocalCrashReports CrashReports { get; } = new();

    IJavaObject IJavaBridge.currentActivity { get; } = new PlainObject { ["getApplicationContext"] = new PlainObject() };

    /// <summary>Starts it, and the game's SDK on it. Call it once the host exists and before the first scene loads.</summary>
    /// <param name="language">The profile's language.</param>
    public static LocalPlatform Start(string language = "en")
    {
        var platform = new LocalPlatform(Path.Combine(App.DataFolder, "Platform"), language);
        ServiceProvider.AddService(platform);
        ServiceProvider.AddService(platform.Analytics);
        ServiceProvider.AddService(platform.CrashReports);
        Initialization.Initialize();
        return platform;
    }

    IJavaObject IJavaBridge.New(string className) =>
        className == "com.quorvel.engine.api.QvEngineSdk" ? Sdk : throw new TypeLoadException($"There is no class {className}.");

    // There is no virtual machine here for a thread to join.
    void IJavaBridge.AttachCurrentThread() { }
    void IJavaBridge.DetachCurrentThread() { }
}

/// <summary>An object that only holds values, to be read as fields or through getters.</summary>
public sealed class PlainObject : Dictionary<string, object?>, IJavaObject
{
    public object? Call(string method, params object?[] arguments) =>
        TryGetValue(method, out var value) ? value : throw new MissingMethodException($"There is no method {method}.");

    public object? Get(string field) => this.GetValueOrDefault(field);
}
