/*
 * Listens to level loads and level changes and turns them into "levelBegin" and "levelEnd" events,
 * each with a reason. Initialize starts the SDK, if there is one, and subscribes; changes of focus
 * add events of their own and prompt an upload. Both kinds of event end in Record, which drops
 * packages that are not gameplay levels.
 */
using Quintar.Levels;

namespace Quintar.Platform;

/// <summary>Records when each level of the story begins and ends, and why.</summary>
public sealed class AnalyticsManager : Behaviour
{
    /// <summary>
    /// Looked up afresh at each use, so without a registered service events are logged but not
    /// recorded.
    /// </summary>
    static IAnalyticsSdk? Sdk => ServiceProvider.GetService<IAnalyticsSdk>();

    public void Initialize()
    {
        if (Sdk is { } sdk) Start(sdk);
        // Clears earlier subscriptions, so that a second Initialize does not record each event
        // twice.
        Unsubscribe();
        ScenePackage.OnScenePackageLoaded += SendLevelStartEvent;
        GameLoop.OnBufferNextLevelAnalytics += SendLevelEndEvent;
    }

    public void SendLevelStartEvent(ScenePackage package) => SendLevelStartEvent(package, "Start");

    public void SendLevelStartEvent(ScenePackage? package, string reason) =>
        Record(nameof(SendLevelStartEvent), "levelBegin", package, "levelEnterReason", reason);

    /// <summary>
    /// The destination decides the reason: leaving a level for SP_MainMenu gives "Abandon", for any
    /// other package "Complete".
    /// </summary>
    public void SendLevelEndEvent(ScenePackage? left, ScenePackage coming) =>
        SendLevelEndEvent(left, coming.Name == QuorvelManager.MainMenuPackage ? "Abandon" : "Complete");

    public void SendLevelEndEvent(ScenePackage? package, string reason) =>
        Record(nameof(SendLevelEndEvent), "levelEnd", package, "levelQuitReason", reason);

    protected override void OnCreated() => Object.MakePersistent();

    /// <summary>
    /// Losing focus closes the level with "ApplicationQuit" even if the game goes on, and regaining
    /// it opens the level again with "ApplicationFocus". One playthrough can therefore hold several
    /// begin and end pairs.
    /// </summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (ServiceProvider.GetService<GameLoop>() is not { } gameLoop) return;
        if (hasFocus) SendLevelStartEvent(gameLoop.scenePackage, "ApplicationFocus");
        else SendLevelEndEvent(gameLoop.scenePackage, "ApplicationQuit");
        // Comes after the event above, so that the event is already recorded when the upload is
        // asked for.
        if (Sdk is { IsUploading: false } sdk) sdk.Upload();
    }

    protected override void OnDestroyed() => Unsubscribe();

    static void Start(IAnalyticsSdk sdk)
    {
        sdk.IsRegionalConsentRequired(required =>
        {
            if (required) sdk.SetRegionalConsent(dataUse: true, dataExport: false);
        });
        (sdk.LoggingLevel, sdk.ClientVersion) = (LogLevel.Error, BuildInfos.Instance?.BuildVersion ?? "");
        sdk.Start();
    }

    static void Record(string sender, string eventName, ScenePackage? package, string reasonName, string reason)
    {
        if (package is not { IsGameplayLevel: true }) return;
        Log.Info($"[Analytics] {sender} trigger. name : {package.Name}, {reasonName} : {reason}");
        Sdk?.Record(eventName, ("levelName", package.Name), (reasonName, reason));
    }

    void Unsubscribe()
    {
        ScenePackage.OnScenePackageLoaded -= SendLevelStartEvent;
        GameLoop.OnBufferNextLevelAnalytics -= SendLevelEndEvent;
    }
}
