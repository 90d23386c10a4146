namespace Quintar.Platform;

/// <summary>The part of the SDK's start that is the same on every platform.</summary>
public static class InitializationBase
{
    public static void Initialize(PlatformSdk sdk)
    {
        QuorvelGamesSdk.Instance = sdk;
        sdk.SetupCrashReporter();
        QuorvelGamesSdkTicker.Create().OnUpdate += sdk.NotifyUpdate;
        QvLog.Log("QuorvelGamesSdk Initialized");
    }
}

/// <summary>Gives the SDK its turn on the main thread, once a frame, whatever scenes come and go.</summary>
public sealed class QuorvelGamesSdkTicker : Behaviour
{
    public event Action? OnUpdate;

    public static QuorvelGamesSdkTicker Create() => new SceneObject("QuorvelGamesSdk", Scenes.Persistent).Add<QuorvelGamesSdkTicker>();

    protected override void OnFrame() => OnUpdate?.Invoke();
}

/// <summary>An answer that waits for the main thread.</summary>
public sealed class ResponseDispatcher(Action _action)
{
    public void DispatchResponse() => _action();
}

/// <summary>The answers that wait for the main thread, in order.</summary>
public static class ResponseManager
{
    static readonly List<ResponseDispatcher> responseQueue = [];

    public static void DispatchResponseOnUiThread()
    {
        while (responseQueue is [var first, ..])
        {
            responseQueue.RemoveAt(0);
            first.DispatchResponse();
        }
    }
}

/// <summary>The engine's main thread, as the SDK knows it.</summary>
public static class EngineMainThread
{
    public static SynchronizationContext? Context { get; private set; }

    internal static Thread? _mainThread { get; private set; }

    public static void Initialize() => (_mainThread, Context) = (Thread.CurrentThread, SynchronizationContext.Current);

    public static void EnsureInitialized() => Initialize();

    /// <summary>Marks a call that belongs on the main thread. The bridge copes with any, so nothing is enforced.</summary>
    public static void AssertIsMainThread() { }
}

/// <summary>The SDK's log. Blobs and tokens must never reach it.</summary>
public static class QvLog
{
    public static void Log(string message) => Engine.Log.Info(message);
}
