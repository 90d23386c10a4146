namespace Quintar.Platform;

/// <summary>Starts the SDK. The host calls it once, on the main thread, before the first scene loads.</summary>
public static class Initialization
{
    public static void Initialize()
    {
        EngineMainThread.EnsureInitialized();
        QvLog.Log("QuorvelGamesSdk BeforeSceneLoad Android Initialize");
        InitializationBase.Initialize(CreateSdk());
    }

    public static PlatformSdk CreateSdk()
    {
        var bridge = ServiceProvider.GetService<IJavaBridge>();
        QvLog.Log(bridge is null ? "QuorvelGamesSdk loading with no-op APIs." : "QuorvelGamesSdk loading with Android APIs.");
        return bridge is null ? new PlatformSdk() : new AndroidSdk(bridge);
    }
}

/// <summary>The platform's services as the Java SDK gives them.</summary>
public sealed class AndroidSdk : PlatformSdk
{
    static AndroidCallback? _gCallback;
    static IJavaObject? qvgSdkImpl;
    static AndroidSdk? _instance;

    static AndroidSdk() => ProcessState.OnReset(() => (_gCallback, qvgSdkImpl, _instance) = (null, null, null));

    public AndroidSdk(IJavaBridge bridge)
    {
        QvLog.Log("AndroidSdk constructor");
        (Bridge, _instance) = (bridge, this);
    }

    /// <summary>First asked for by the crash reporter, on the main thread, before any other thread could.</summary>
    public static IJavaObject qvgSdk =>
        qvgSdkImpl ?? StartJavaSdk(_instance ?? throw new InvalidOperationException("The SDK has not started."));

    public IJavaBridge Bridge { get; }

    public override void SetupCrashReporter()
    {
        QvLog.Log("AndroidSdk SetupCrashReporter");
        _crashReporter = new AndroidCrashReporter(qvgSdk);
        _crashReporter.Setup();
    }

    protected override ITelemetryApi CreateTelemetryApi() => new AndroidTelemetryApi(qvgSdk);
    protected override IProfilesApi CreateProfilesApi() => new AndroidProfilesApi(qvgSdk);
    protected override IBlobStoreApi CreateBlobStoreApi() => new AndroidBlobStore(qvgSdk);

    protected override IAccessApi CreateAccessApi()
    {
        var access = new AndroidAccessApi(this, qvgSdk);
        OnUpdate += access.Tick;
        return access;
    }

    static IJavaObject StartJavaSdk(AndroidSdk sdk)
    {
        var java = sdk.Bridge.New("com.quorvel.engine.api.QvEngineSdk");
        var context = sdk.Bridge.currentActivity.Call("getApplicationContext");
        QvLog.Log("SdkBridge calling init");
        java.Call("init", context);

        // Kept before the callback is registered: an event may come at once, and ask for it from another thread.
        (qvgSdkImpl, _gCallback) = (java, new(sdk));
        java.Call("registerQuorvelCallback", _gCallback);
        QvLog.Log("SdkBridge init called");
        return java;
    }
}

/// <summary>Receives the platform's events.</summary>
public sealed class AndroidCallback(AndroidSdk _sdk) : JavaProxy("com.quorvel.engine.api.QuorvelPluginCallback", nameof(onQvEvent))
{
    public void onQvEvent(string eventText)
    {
        QvLog.Log("onQvEvent " + eventText);
        if (_sdk.AccessApi is MobileAccessApi access) access.AddQuorvelEvent(eventText);
        else QvLog.Log("onQvEvent failed due to null player access client");
    }

    protected override void Receive(object? argument) => onQvEvent((string)argument!);
}
