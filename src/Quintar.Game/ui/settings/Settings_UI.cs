/*
 * Ties the controls of the window to the running game and to the saved settings. OnEnabled first
 * fills the controls from the saved data and only then adds the listeners, and OnDisabled removes
 * them by way of the same three tables of controls and handlers. The change handlers act on the
 * game at once, while WriteDatas later reads the controls back into the saved data and writes it.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.UI;

/// <summary>
/// The settings window of the main menu and of the pause. Changes take effect at once, and are saved by its close button, or
/// when the game is hidden or quit while it is open.
/// </summary>
public sealed partial class Settings_UI : Behaviour
{
    [Authored] internal Button closeButton = null!, _btnPrevLanguage = null!, _btnNextLanguage = null!;
    [Authored] internal Toggle _toggleSubtitle = null!, _toggleVibrations = null!, _toggleBattery = null!, _toggleHints = null!;
    [Authored] internal SettingsVolumeSlider _sfxVolume = null!, _musicVolume = null!, _voVolume = null!;

    /// <summary>Its text is a localised one, which names its own language.</summary>
    [Authored] internal Label? _textlanguage;

    /// <summary>
    /// Looked up at each opening and kept, so that OnDisabled unsubscribes from the same object
    /// that OnEnabled subscribed to.
    /// </summary>
    QuorvelManager? _quorvelManager;

    // Not kept: another player may sign in, and a level's window is made while the loop of the level before still runs.
    static GameLoop? Loop => ServiceProvider.GetService<GameLoop>();
    static SettingsSavedData.SettingsData Saved => Saves.Settings.settingsData;

    (Button, Action)[] Buttons =>
    [
        (closeButton, CloseWindow), (_btnPrevLanguage, OnPrevLanguageHandler), (_btnNextLanguage, OnNextLanguageHandler),
        (_btnControls, ShowControls), (_btnCredits, OnCreditsClickHandler),
    ];

    (Toggle, Action<bool>)[] Toggles =>
    [
        (_toggleSubtitle, OnSubtitleValueChanged), (_toggleVibrations, OnVibrationValueChanged),
        (_toggleBattery, OnBatteryValueChanged), (_toggleHints, OnHintsValueChanged),
    ];

    (SettingsVolumeSlider, Action<float>)[] Sliders =>
        [(_sfxVolume, OnSfxVolumeChanged), (_musicVolume, OnMusicVolumeChanged), (_voVolume, OnVoVolumeChanged)];

    public static void OnSubtitleValueChanged(bool value) => Saves.Settings.SetSubtitle(value);
    /// <summary>
    /// Gives a sample of the vibration when switched on. The saved flag, which the vibration
    /// components read, is set in WriteDatas.
    /// </summary>
    public static void OnVibrationValueChanged(bool value) => Haptics.Play(value ? HapticPattern.Selection : HapticPattern.None);
    public static void OnBatteryValueChanged(bool value) => Quality.Level = value ? 0 : 1;
    /// <summary>
    /// Without a loop, this and the three volume handlers do nothing, but the values still reach
    /// the save through WriteDatas.
    /// </summary>
    public static void OnHintsValueChanged(bool value) => Loop?.AddCommandToAll(new HintsSettingsCommand(value));
    public static void OnMusicVolumeChanged(float value) => Loop?.SetMusicVolume(value);
    public static void OnSfxVolumeChanged(float value) => Loop?.SetSFXVolume(value);
    public static void OnVoVolumeChanged(float value) => Loop?.SetVOVolume(value);

    public void OnPrevLanguageHandler() => ChangeLanguage(LanguageEntries.PreviousLanguage);
    public void OnNextLanguageHandler() => ChangeLanguage(LanguageEntries.NextLanguage);

    /// <summary>
    /// Redraws nothing, whatever its name: it marks the language as changed in the saved data, or
    /// logs an error if there are no entries to choose from.
    /// </summary>
    public void UpdateLanguageDisplay()
    {
        if (LanguageEntries.Instance is null) Log.Error("Couldn't find Instance of LanguageEntries.Instance. Couldn't change language",
            this);
        else Saved.hasChangedLanguage = true;
    }

    /// <summary>
    /// Sets everything silently, because it also runs on a profile update while the listeners are
    /// attached. Notifying would then play a haptic and send commands as if the player had touched
    /// each control.
    /// </summary>
    public void UpdateInterfaceWithCurrentData()
    {
        var saved = Saved;
        _toggleSubtitle.SetSilently(saved.subtitle);
        _toggleVibrations.SetSilently(saved.vibration);
        _toggleBattery.SetSilently(saved.battery);
        _toggleHints.SetSilently(saved.hints);
        _sfxVolume.SetValueWithoutNotify(saved.sfxVolume);
        _musicVolume.SetValueWithoutNotify(saved.musicVolume);
        _voVolume.SetValueWithoutNotify(saved.voVolume);
    }

    /// <summary>
    /// Takes the controls as the truth, so UpdateInterfaceWithCurrentData must have filled them
    /// before, or their authored values would replace the player's.
    /// </summary>
    public void WriteDatas()
    {
        var saved = Saved;
        // Without language entries the code saved earlier stays.
        if (LanguageEntries.Instance is not null) saved.languageLocalCode = LanguageEntries.CurrentLanguageEntry.local.Code;
        (saved.subtitle, saved.vibration) = (_toggleSubtitle.IsOn, _toggleVibrations.IsOn);
        (saved.battery, saved.hints) = (_toggleBattery.IsOn, _toggleHints.IsOn);
        (saved.sfxVolume, saved.musicVolume, saved.voVolume) = (_sfxVolume.Value, _musicVolume.Value, _voVolume.Value);
        Saves.Write(Saves.Settings);
    }

    /// <summary>Closes only the page of controls, if that is open.</summary>
    public void CloseWindow()
    {
        WriteDatas();
        _quorvelManager?.ShowQuorvelAccessButton();
        // With the controls open, the first press destroys their page and leaves the window; the
        // next finds no page and hides the window, which leads to OnDisabled.
        if (_controlsGO.Exists()) _controlsGO.Destroy();
        else Object.SetActive(false);
        _controlsGO = null;
    }

    protected override void OnEnabled()
    {
        _quorvelManager = ServiceProvider.GetService<QuorvelManager>();
        _quorvelManager?.HideQuorvelAccessButton();
        UpdateInterfaceWithCurrentData();
        // A profile update while the window is open refills the controls, so changes not yet
        // written give way to the saved values.
        _quorvelManager?.UpdatedProfileAction += UpdateInterfaceWithCurrentData;
        foreach (var (button, handler) in Buttons) button.Clicked.AddListener(handler);
        foreach (var (toggle, handler) in Toggles) toggle.Changed.AddListener(handler);
        foreach (var (slider, handler) in Sliders)
        {
            // Both steps are needed: Enable makes the component listen to its inner slider, and
            // the event passes the value on to the handler.
            slider.Enable();
            slider.OnValueChanged += handler;
        }
    }

    // The close button is not the only way out: the window may be closed, or the game hidden and ended, with this open.
    protected override void OnQuit() => WriteDatas();

    protected override void OnPause(bool paused)
    {
        if (paused) WriteDatas();
    }

    protected override void OnDisabled()
    {
        _quorvelManager?.UpdatedProfileAction -= UpdateInterfaceWithCurrentData;
        // The tables are built anew at each read, so removal relies on delegates for the same
        // method and object being equal, not on their being the same instance.
        foreach (var (button, handler) in Buttons) button.Clicked.RemoveListener(handler);
        foreach (var (toggle, handler) in Toggles) toggle.Changed.RemoveListener(handler);
        foreach (var (slider, handler) in Sliders)
        {
            slider.Disable();
            slider.OnValueChanged -= handler;
        }
    }

    void ChangeLanguage(Action select)
    {
        // The display update runs even without entries, since that is where the error is logged.
        // The code of the new language is stored only by WriteDatas.
        if (LanguageEntries.Instance is not null) select();
        UpdateLanguageDisplay();
    }
}
