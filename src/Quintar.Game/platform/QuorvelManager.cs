/*
 * Tracks which player is signed in and brings saves, language and UI into line with that player.
 * Initialize must succeed first, as it hooks the events of the platform and the game.
 * RequestPlayerCoroutine then asks for a player and records the answer through Welcome, while
 * later changes reach OnPlayerAccessChanged, which passes a known player to Follow or asks again.
 * Follow compares the new id with _currentGamerId and, when they differ, has OpenSavesOf switch
 * the save system.
 */
using System.Collections;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Platform;

/// <summary>
/// The game's one contact with the publisher's platform: sign-in, language, cloud saves and telemetry. Sign-in gates nothing; without
/// it the game goes on as the default player.
/// </summary>
public sealed partial class QuorvelManager : Behaviour
{
    public const string Address = "QuorvelManager", MainMenuPackage = "SP_MainMenu", DefaultPlayerId = "defaultPlayer";

    /// <summary>Called when a player signs in or takes over, once their saves are loaded.</summary>
    public Action? UpdatedProfileAction;

    bool _isInitialized;
    /// <summary>
    /// The id that Follow compares with to tell a change of player. While it is empty, each return
    /// of focus asks for a player again.
    /// </summary>
    string _currentGamerId = "";
    PersistentDataSystem _persistentDataSystem = null!;
    PlayerAccessInfo? _currentPlayerInfo;

    static IAccessApi? AccessApi => QuorvelGamesSdk.Instance.AccessApi;
    static GameLoop? Loop => ServiceProvider.GetService<GameLoop>();

    /// <summary>False when the platform cannot be reached at all.</summary>
    public bool Initialize(PersistentDataSystem persistentDataSystem)
    {
        // Stored first, because both Unsubscribe and Subscribe use it.
        _persistentDataSystem = persistentDataSystem;
        Log("Init");
        if (!RegisterEventReceiver()) return false;
        // Removing a handler that is not there does nothing, so a repeated Initialize leaves one
        // of each of these subscriptions, not two.
        Unsubscribe();
        Subscribe();
        Array.Clear(_currentConflict);
        (_isReallyInMenu, _inResolutionConflict) = (false, null);
        return _isInitialized = true;
    }

    /// <summary>Signs the player in. It ends when the platform has answered, whatever the answer.</summary>
    public IEnumerator RequestPlayerCoroutine()
    {
        if (!_isInitialized)
        {
            LogError("Quorvel manager was not initialized");
            yield break;
        }
        yield return null;
        // The task is polled once a frame, which leaves the main thread free to run until the
        // platform answers.
        var request = RequestPlayerAccess();
        while (!request.IsCompleted) yield return null;

        // The order matters: Result would throw on a failed or cancelled task, so both are ruled
        // out before it is read. An error with code 0 passes as success, and Welcome copes with
        // null data.
        if (request.Exception is { } exception) Engine.Log.Exception(exception.GetBaseException(), this);
        else if (request.IsCanceled || request.Result is not { } result) LogError("No Quorvel result");
        else if (result.Error is { code: not 0 } error) LogError("Error waiting for player " + error.message);
        else Welcome(result.Data);
    }

    public string GetPlayerId() => _currentPlayerInfo?.PlayerId ?? DefaultPlayerId;

    public PlayerAccessInfo? GetPlayerProfile() => _currentPlayerInfo;

    internal void OnPlayerAccessChanged(PlayerAccessEvent? change)
    {
        Log("OnPlayerAccessChanged called");
        if (change is null)
        {
            LogError("Received a null event");
            return;
        }
        Log($"Event type {change.EventType}");
        // Without a current player the platform is asked again, and the recorded player and id
        // stay as they were.
        if (change.Current is { } player) Follow(player);
        else _ = RequestPlayerAccess();
    }

    protected override void OnCreated() => Object.MakePersistent();

    // The answer is dropped: a player who signs in arrives as an event.
    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && _isInitialized && _currentGamerId == "") _ = RequestPlayerAccess();
    }

    protected override void OnDestroyed() => Unsubscribe();

    static void Log(string message) => Engine.Log.Info("[Quorvel] " + message);
    static void LogError(string message) => Engine.Log.Error("[Quorvel] " + message);

    /// <summary>
    /// Being async, it turns a missing AccessApi into a faulted task rather than a throw at the
    /// caller, and RequestPlayerCoroutine logs that fault.
    /// </summary>
    static async Task<QuorvelResult<PlayerAccessInfo>> RequestPlayerAccess()
    {
        Log("RequestPlayerAccess");
        return await AccessApi!.RequestPlayerAccess();
    }

    bool RegisterEventReceiver()
    {
        if (AccessApi is not { } access)
        {
            LogError("Failed to get API access.");
            return false;
        }
        access.OnPlayerAccessChanged += OnPlayerAccessChanged;
        access.OnQuorvelUIHidden += OnQuorvelUIHidden;
        access.OnQuorvelUIShown += OnQuorvelUIVisible;
        Log("Registered EventReceiver");
        return true;
    }

    void Subscribe()
    {
        _persistentDataSystem.OnDataSaved += OnSaveOnline;
        ScenePackage.OnScenePackageLoaded += OnScenePackageLoaded;
        GameLoopTrigger.OnTriggered += OnGameLoopTriggered;
        GameLoop.OnBufferNextLevelAnalytics += OnNextLevel;
        FlowCredits.CreditStarted += OnCreditsStarted;
        PlayScenePackageButton.PlaySceneClicked += OnPlaySceneClicked;
    }

    void Unsubscribe()
    {
        // OnDestroyed can run before Initialize has stored a save system, hence the null check.
        _persistentDataSystem.OrNull()?.OnDataSaved -= OnSaveOnline;
        ScenePackage.OnScenePackageLoaded -= OnScenePackageLoaded;
        GameLoopTrigger.OnTriggered -= OnGameLoopTriggered;
        GameLoop.OnBufferNextLevelAnalytics -= OnNextLevel;
        FlowCredits.CreditStarted -= OnCreditsStarted;
        PlayScenePackageButton.PlaySceneClicked -= OnPlaySceneClicked;
    }

    /// <summary>
    /// Recording the id here makes a later event for the same player count as no change in Follow.
    /// Null data leaves the default player in place if nobody was recorded before.
    /// </summary>
    void Welcome(PlayerAccessInfo? player)
    {
        Log("Quorvel setup without error... waiting for player");
        if (player is null) return;
        (_currentPlayerInfo, _currentGamerId) = (player, player.PlayerId);
        Log("Player Id : " + player.PlayerId);
    }

    void Follow(PlayerAccessInfo player)
    {
        _currentPlayerInfo = player;
        if (_persistentDataSystem.IsMissing()) _persistentDataSystem = Saves.Service;
        // Compared before OpenSavesOf overwrites _currentGamerId. With "A" current, an event for
        // "B" gives true and one for "A" gives false.
        var playerChanged = _currentGamerId != player.PlayerId;
        Log($"Connected to Quorvel isSameProfile : {!playerChanged}, _currentGamerId : {_currentGamerId}, playerId : {player.PlayerId}");
        if (playerChanged) OpenSavesOf(player.PlayerId);

        var languageChanged = ProfileLanguageDiffers();
        UpdatedProfileAction?.Invoke();
        // A new player reloads the UI anywhere. A new language alone does so just in the menu;
        // elsewhere the locale setting below still changes, without a reload.
        if (playerChanged || (languageChanged && IsCurrentlyInMenu)) ReloadUIOnSaveChanged();
        if (languageChanged) Settings.languageLocalCode = LanguageEntries.SetLocale(GetEngineLocaleNameFromQuorvelCurrent()).Code;
    }

    /// <summary>
    /// The order carries the switch: pending writes finish under the old id, the new id is set
    /// before the saves are read, and the slot comes last because ReadAllSave supplies it.
    /// </summary>
    void OpenSavesOf(string playerId)
    {
        // What the last player saved is theirs, and goes to their blobs.
        _persistentDataSystem.FinishBackgroundWrites();
        _currentGamerId = playerId;
        DismissConflictWindow();
        _persistentDataSystem.SetPlayerID(playerId);
        ShowQuorvelAccessButton();
        ReadAllSave(out var slot);
        _persistentDataSystem.SetPlayerSlot(slot);
    }
}
