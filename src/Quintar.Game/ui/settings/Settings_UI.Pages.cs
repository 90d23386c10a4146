/*
 * Opens the controls page as a clone, and the credits through the game loop, with music that fades
 * in and then back to the main menu's when the credits start to close. The clone is kept in
 * _controlsGO, which CloseWindow reads to tell whether it should destroy that page or hide the
 * window.
 */
using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Engine.UI;

namespace Quintar.UI;

// The two pages that open over the window: the controls, and the credits with their music.
public sealed partial class Settings_UI
{
    [Authored] internal Button _btnControls = null!, _btnCredits = null!;
    [Authored] internal SceneObject ControlsPrefab = null!;
    [Authored] internal Transform ControlsParent = null!;
    [Authored] internal AssetReference? _credifsPrefab;
    [Authored] internal AudioClip? _creditsMusics, _MainMenuMusics;
    [Authored] internal float _creditsMusicsFadeInDuration = 1f;

    SceneObject? _controlsGO;
    Credits? _credits;

    public void ShowCreditsButton() => _btnCredits.Object.SetActive(true);
    public void HideCreditsButton() => _btnCredits.Object.SetActive(false);

    public void ShowControls()
    {
        _controlsGO = ControlsPrefab.Clone(ControlsParent);
        _controlsGO.Transform.LocalPosition = Vector3.Zero;
        _controlsGO.SetActive(true);
    }

    public void OnCreditsClickHandler()
    {
        // Without a prefab, a loop or a Credits on the object, the music stays as it is.
        if (_credifsPrefab is not { } template || Loop?.GetGameObject(template)?.Get<Credits>() is not { } credits) return;
        (_credits = credits).OnStartClosing += CreditsOnOnStartClosing;
        PlayMusic(_creditsMusics, _creditsMusicsFadeInDuration);
    }

    public void CreditsOnOnStartClosing(float closeDuration)
    {
        // Taken off at each closing, or a Credits object opened twice would start the fade twice.
        _credits?.OnStartClosing -= CreditsOnOnStartClosing;
        PlayMusic(_MainMenuMusics, closeDuration);
    }

    /// <summary>
    /// Both callers pass a duration as speed.
    /// </summary>
    static void PlayMusic(AudioClip? clip, float speed) =>
        ServiceProvider.GetService<MainMusic>()?.CrossFade(clip, speed, volume: 1f, loop: true);
}
