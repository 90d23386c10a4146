/*
 * Starts and ends the pauses of the display. PauseOn opens the menu, and OnPauseLogic sets
 * _shouldPause and sends the message while time still runs. PauseLogic then stops time and stores
 * the input mode and the fade's pointer state, which ResumeLogic puts back. A request made too
 * soon waits in _pauseWanted until OnFrame can try it again. Losing focus during an active fade
 * skips the menu and calls PauseLogic directly.
 */
using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Engine.Input;
using Quintar.World;

namespace Quintar.UI;

// A pause is asked for at once and begins in the next tick, so that everyone hears of it before time stops.
public sealed partial class UI_InGame
{
    /// <summary>Seconds of game time from one pause to the next.</summary>
    [Authored] internal float pauseClickThreshold = 0.5f;
    /// <summary>
    /// OnPauseLogic shows one list and hides the other, depending on whether the loop is in NC
    /// mode.
    /// </summary>
    [Authored] internal List<SceneObject> pauseMenuNCHiddenItems = [], pauseMenuNCHShowItems = [];

    // A pause asked for too soon after the last one, which comes once it may: a player who resumes and at once presses Escape again,
    // or clicks a stamp, means it.
    Func<bool>? _pauseWanted;
    FadeToBlack? _fadeToBlack;
    InputUpdateMode _inputUpdateMode;
    double _lastTimePauseWasClicked;
    bool _shouldPause, _previousStateOfFadeToBlack, _pausedForFocus;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// With the default of 0.5, a pause asked for at 10.0 allows the next from 10.5. Game time
    /// stands still in between, so waiting in the menu does not shorten this.
    /// </summary>
    bool IsTooSoonToPause => Time.Now - _lastTimePauseWasClicked < pauseClickThreshold;
    bool IsInNC => _gameLoop.GameLoopMode == GameLoopMode.NC;

    /// <summary>Pauses without the menu.</summary>
    public void TriggerPause()
    {
        // Does nothing during a pause, since the message it sends could also be taken as a resume.
        if (IsPaused) return;
        _shouldPause = true;
        SendPauseMessageToAll();
    }

    /// <summary>Leaves the menu as it is.</summary>
    public void TriggerResume()
    {
        if (!IsPaused) return;
        ResumeLogic(quit: false);
        _shouldPause = false;
        SendPauseMessageToAll();
    }

    public void OnPauseClicked() => PauseFromButton();

    public void OnFactsGameClicked() => PauseOnFacts();

    public void OnDiariesGameClicked() => PauseOnLetters();

    bool PauseFromButton()
    {
        // Refuses while a gameplay level is loading the next one. The method passes itself as the
        // later attempt, so this check is repeated then.
        if ((_gameLoop.IsLoadingNextLevel && _gameLoop.scenePackage is { IsGameplayLevel: true }) ||
            !PauseOn(CollectibleTag.FACT, PauseFromButton)) return false;
        TriggerSound(soundOnPause);
        fenkButton?.SetVisibility(false);
        return true;
    }

    bool PauseOnFacts()
    {
        if (!PauseOn(CollectibleTag.FACT, PauseOnFacts)) return false;
        Seen(CollectibleTag.FACT);
        SendPauseMessageToAll();
        return true;
    }

    bool PauseOnLetters()
    {
        if (!PauseOn(CollectibleTag.DIARY, PauseOnLetters)) return false;
        Seen(CollectibleTag.DIARY);
        return true;
    }

    protected override void OnFrame()
    {
        if (_pauseWanted is not { } pause || IsTooSoonToPause) return;
        // Cleared even if the game is already paused, so that the old wish does not surface after
        // the resume.
        _pauseWanted = null;
        if (!IsPaused && !_shouldPause) pause();
    }

    public void OnResumeClicked()
    {
        ResumeLogic(quit: false);
        pauseMenu.SetActive(false);
        TriggerSound(soundOnButtonClick);
        TriggerSound(soundOnPlay);
        inGameButtons.SetActive(true);
        // The button comes back only in gameplay mode.
        fenkButton?.SetVisibility(_gameLoop.GameLoopMode == GameLoopMode.GAMEPLAY);
        _shouldPause = false;
        if (IsInNC) _uiNCPanel.Show();
        SendPauseMessageToAll();
        SetActive(pauseMenuNCHShowItems, false);
    }

    /// <summary>Time must run for the level to be left. The mixer outlives the level, and is handed on unmuffled.</summary>
    public void OnQuitButtonClicked()
    {
        // With quit set, UI_Tuto stays hidden. The low-pass filter is then swept open again.
        ResumeLogic(quit: true);
        OnFenkDeactivate();
    }

    public void OnPauseLogic()
    {
        (_shouldPause, _lastTimePauseWasClicked) = (true, Time.Now);
        _uiNCPanel.Hide();
        SendPauseMessageToAll();
        var inNC = IsInNC;
        SetActive(pauseMenuNCHiddenItems, !inNC);
        SetActive(pauseMenuNCHShowItems, inNC);
    }

    /// <summary>One message stands for both pausing and resuming, and receivers heed only the first of a tick.</summary>
    public void SendPauseMessageToAll() =>
        _gameLoop.AddCommandToAll(new MessageCommand<LevelManagerMessage>(null, LevelManagerMessage.PAUSE));

    public void PauseLogic()
    {
        // A second run would overwrite the saved input mode with PerFrame and the fade's saved
        // state with false.
        if (Time.Scale == 0f) return;
        (Time.Scale, _shouldPause, IsPaused) = (0f, false, true);
        (_inputUpdateMode, Controls.UpdateMode) = (Controls.UpdateMode, InputUpdateMode.PerFrame);
        SilenceGame();
        // Must be read before the next line switches pointers off.
        _previousStateOfFadeToBlack = _fadeToBlack?.graphicRaycaster.TakesPointers ?? false;
        HoldFadeToBlack(held: true, blocks: false);
        _gameLoop.AddData(new PauseData(isPaused: true));
        ServiceProvider.GetService<UI_Tuto>()?.SetVisibility(false);
    }

    public void ResumeLogic(bool quit)
    {
        // If time already runs at 1 there is nothing to undo. This covers a pause that was asked
        // for but had not begun; TriggerResume and OnResumeClicked then withdraw it through
        // _shouldPause.
        if (Time.Scale == 1f) return;
        (Time.Scale, _pausedForFocus, IsPaused) = (1f, false, false);
        _gameLoop.AddData(new PauseData(isPaused: false));
        Controls.UpdateMode = _inputUpdateMode;
        FadeGameBackIn();
        HoldFadeToBlack(held: false, blocks: _previousStateOfFadeToBlack);
        if (!quit) ServiceProvider.GetService<UI_Tuto>()?.SetVisibility(true);
    }

    /// <summary>
    /// Pauses for the question without opening the pause menu, and leaves the time of the last
    /// pause unchanged.
    /// </summary>
    public void OnSkipNCClicked()
    {
        SendPauseMessageToAll();
        _shouldPause = true;
        _uiNCPanel.ShowPopup();
        pauseButton.Object.SetActive(false);
    }

    public void OnSkipNCChoiceSelected(bool choice)
    {
        ResumeLogic(quit: false);
        SendPauseMessageToAll();
        // Comes after ResumeLogic, so time runs again when the cutscene is skipped.
        if (choice) CutsceneHandler.Current.OrNull()?.Skip();
        pauseButton.Object.SetActive(true);
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Focus can change before the game loop is set, or while the display is switched off.
        if (!selfCanvas.Enabled || _gameLoop is null) return;
        var isBlack = _fadeToBlack is { isActive: true };
        if (hasFocus)
        {
            // Only a pause that focus itself began under the fade ends by itself. One with the
            // menu waits for the player.
            if (isBlack && _pausedForFocus) ResumeLogic(quit: false);
        }
        else if (!IsPaused && isBlack)
        {
            PauseLogic();
            // Takes IsPaused rather than true, because PauseLogic does nothing if time was already
            // stopped.
            _pausedForFocus = IsPaused;
        }
        else if (!IsPaused)
        {
            OnPauseClicked();
        }
    }

    protected override void OnPause(bool pauseStatus) => OnFocus(!pauseStatus);

    static void SetActive(List<SceneObject> items, bool active)
    {
        foreach (var item in items) item.SetActive(active);
    }

    bool PauseOn(CollectibleTag tab, Func<bool> later)
    {
        if (IsTooSoonToPause)
        {
            // Replaces an earlier wish, so the latest request is the one that comes.
            _pauseWanted = later;
            return false;
        }
        // Switched on before OpenMenu, which switches it off again for the diary.
        collectibleMenu.SetActive(true);
        pauseMenu.SetActive(true);
        OpenMenu(tab);
        TriggerSound(soundOnButtonClick);
        inGameButtons.SetActive(false);
        OnPauseLogic();
        return true;
    }

    void HoldFadeToBlack(bool held, bool blocks)
    {
        if (_fadeToBlack is not { } overlay) return;
        overlay.isControlByPause = held;
        // A pause passes false here, so the overlay lets pointers through while it is held.
        overlay.graphicRaycaster.TakesPointers = overlay.image.CatchesPointer = blocks;
    }
}
