/*
 * Plays a haptic pattern when a toggle changes or a button is clicked, provided the saved
 * vibration setting is on. Both subclasses call Init before they add their listener, because
 * Vibrate plays nothing while _savedData is null. The flag itself is read at each press, not at
 * Init. PlayIfWanted needs no component and looks up the settings at each call.
 */
using Quintar.Engine.Input;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>Lets a control be felt, if the player has left vibration on.</summary>
public class UIVibrationComponent : Behaviour
{
    [Authored] internal HapticPattern HapticTypes;

    SettingsSavedData? _savedData;

    public static void PlayIfWanted(HapticPattern pattern) => Play(Saves.Settings, pattern);

    public void Init() => _savedData = Saves.Settings;

    public void Vibrate() => Play(_savedData, HapticTypes);

    static void Play(SettingsSavedData? settings, HapticPattern pattern)
    {
        if (settings is { settingsData.vibration: true }) Haptics.Play(pattern);
    }
}

public sealed class ToggleVibrationComponent : UIVibrationComponent
{
    [Authored] internal Toggle _toggle = null!;

    protected override void OnCreated()
    {
        Init();
        _toggle.Changed.AddListener(OnChanged);
    }

    protected override void OnDestroyed() => _toggle.Changed.RemoveListener(OnChanged);

    /// <summary>
    /// The value is dropped, so switching off is felt just like switching on.
    /// </summary>
    void OnChanged(bool isOn) => Vibrate();
}

public sealed class ButtonVibrationComponent : UIVibrationComponent
{
    [Authored] internal Button _button = null!;

    protected override void OnCreated()
    {
        Init();
        _button.Clicked.AddListener(Vibrate);
    }

    protected override void OnDestroyed() => _button.Clicked.RemoveListener(Vibrate);
}
