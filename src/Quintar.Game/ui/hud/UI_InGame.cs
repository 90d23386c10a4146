/*
 * Joins the level to its on-screen buttons and menus. Initialize runs first: it fetches the
 * services, subscribes to saves and to the cinematic panel, and attaches the click handlers. From
 * then on TakeDecision does one round each time the display is awake: collected things, then the
 * input command, then a pause if one is wanted, then sleep. Clicks, save events and the panel's
 * choices come in through their own handlers, outside that round. OnDestroyed walks the same
 * Bindings list as Initialize to detach the buttons.
 */
using Quintar.Cinematics;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Tasks;

namespace Quintar.UI;

/// <summary>
/// The heads-up display of a level. It announces what is collected, owns the pause and its menu, and asks before a cinematic is skipped.
/// It sleeps until a command comes.
/// </summary>
public sealed partial class UI_InGame : Behaviour, IInitializable, IDecisional
{
    /// <summary>While it is disabled, losing the focus does not pause.</summary>
    [Authored] internal Canvas selfCanvas = null!;
    [Authored] internal SceneObject inGameButtons = null!, pauseMenu = null!, settingsMenu = null!, exitMenu = null!, _savingUI = null!;
    [Authored] internal UI_NCPanel _uiNCPanel = null!;
    [Authored] internal Button pauseButton = null!, resumeButton = null!, quitButton = null!, _settingsBtn = null!;
    [Authored] internal Button factsTabButton = null!, objectsTabButton = null!, diariesTabButton = null!;
    [Authored] internal Button factsGameButton = null!, diariesGameButton = null!;
    /// <summary>
    /// The fenk controls may be left unset in a scene; the loops over Bindings pass over a button
    /// that is null.
    /// </summary>
    [Authored] internal FenkButtonVisibilityLogic? fenkButton;
    [Authored] internal Button? fenkInactiveButton, fenkActiveButton;

    CommandBuffer _commandBuffer = null!;
    MessageCommand<InputMessage> _inputMessage;
    GameLoop _gameLoop = null!;
    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the very service that WatchSaves subscribed to.
    /// It is null until then.
    /// </summary>
    PersistentDataSystem? _persistentDataSystem;

    public int UpdateRate { get; set; }

    (Button? Button, Action Handler)[] Bindings =>
    [
        (_settingsBtn, OnSettingsButtonClicked), (pauseButton, OnPauseClicked), (resumeButton, OnResumeClicked),
        (quitButton, OnQuitButtonClicked),
        (factsTabButton, OnFactsTabClicked), (objectsTabButton, OnObjectsTabClicked), (diariesTabButton, OnDiariesTabClicked),
        (factsGameButton, OnFactsGameClicked), (diariesGameButton, OnDiariesGameClicked),
        (fenkInactiveButton, OnFenkActivate), (fenkActiveButton, OnFenkDeactivate),
    ];

    public static void SetLowQualitySoft() => Quality.Level = 0;
    public static void SetNormalQualitySoft() => Quality.Level = 1;

    // No change of quality is costly enough to be put off, so these do the same.
    public static void SetLowQualityExpansive() => SetLowQualitySoft();
    public static void SetNormalQualityExpansive() => SetNormalQualitySoft();

    public static void UnloadResources() => Assets.ReleaseUnused();
    public static void GarbageCollect() => GC.Collect();

    public void Initialize(GameLoop gameLoop)
    {
        (_gameLoop, _commandBuffer) = (gameLoop, gameLoop.GetCommandBuffer(this)!);
        _fadeToBlack = ServiceProvider.GetService<FadeToBlack>();
        GatherCollectibles();
        WatchSaves();
        // Init only shows or hides the panel and raises neither of its events, so subscribing
        // after it misses nothing.
        _uiNCPanel.Init(gameLoop);
        _uiNCPanel.OnSkipSelected += OnSkipNCClicked;
        _uiNCPanel.OnChoiceSelected += OnSkipNCChoiceSelected;
        // Bindings builds a new array at each read, yet OnDestroyed can remove these handlers,
        // because delegates of the same method and instance are equal. A new button needs only an
        // entry there to be attached and detached.
        foreach (var (button, handler) in Bindings) button?.Clicked.AddListener(handler);
        PrepareMenuMusic();
        settingsMenu.Get<Settings_UI>()?.HideCreditsButton();
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        TakeCollectibles();
        // Only the first command is looked at, and a message other than CHARACTER_INPUT changes
        // nothing here.
        if (_commandBuffer.GetFirst(out _inputMessage) && _inputMessage.message == InputMessage.CHARACTER_INPUT) OnFenkDeactivate();
        // The flag is acted on only in this round, so setting it has no effect while the display
        // sleeps.
        if (_shouldPause) PauseLogic();
        gameLoop.Sleep(this);
        return UpdateRate;
    }

    public void OnSettingsButtonClicked() => settingsMenu.SetActive(true);

    protected override void OnCreated() => pauseMenu.SetActive(false);

    protected override void OnDestroyed()
    {
        // The null checks cover a display that is destroyed before Initialize has run.
        _persistentDataSystem?.OnBeginDataSaving -= ShowSavingMark;
        _persistentDataSystem?.OnDataSavingEnded -= HideSavingMark;
        foreach (var (button, handler) in Bindings) button?.Clicked.RemoveListener(handler);
    }

    void WatchSaves()
    {
        _persistentDataSystem = Saves.Service;
        _persistentDataSystem.OnBeginDataSaving += ShowSavingMark;
        _persistentDataSystem.OnDataSavingEnded += HideSavingMark;
        // Starts hidden whatever the scene holds, and from here on only the two save events switch
        // it.
        _savingUI.SetActive(false);
    }

    void ShowSavingMark(PersistentDataSystem system, SavedData save) => _savingUI.SetActive(true);
    // It ends with the save, written or not: a failure is told in the log, never shown as a save.
    void HideSavingMark(PersistentDataSystem system, SavedData save, bool saved) => _savingUI.SetActive(false);
}
