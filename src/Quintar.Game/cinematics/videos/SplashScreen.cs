using System.Collections;

namespace Quintar.Cinematics;

/// <summary>Shows the opening screens one by one, each out of black and back, and leaves the overlay black for the first load.</summary>
public sealed class SplashScreen : Behaviour
{
    /// <summary>It must be opaque at the start.</summary>
    [Authored] internal FadeToBlack fadeToBlack = null!;
    [Authored] internal float fadeInVelocity = 1f;
    [Authored] internal Screen[] screens = [];
    [Authored] internal float fadeOutVelocity = 1f;

    public IEnumerator DisplayScreens()
    {
        HoldBlack(fadeInVelocity, showLoading: false);
        SceneObject? shown = null;
        foreach (var (picture, velocity, seconds) in screens)
        {
            var done = false;
            shown?.SetActive(false);
            var fade = new FadeToBlackData(FadeToBlackData.Mode.OUT_IN, velocity, seconds, OnFadeEnd: () => done = true);
            fadeToBlack.StartRoutine(fadeToBlack.FadeOutIn(fade));
            (shown = picture).SetActive(true);
            while (!done) yield return null;
        }
        HoldBlack(fadeOutVelocity, showLoading: true);
    }

    protected override void OnCreated()
    {
        foreach (var screen in screens) screen.screenGameObject.SetActive(false);
    }

    void HoldBlack(float velocity, bool showLoading) =>
        StartRoutine(fadeToBlack.FadeInOut(new(FadeToBlackData.Mode.IN_OUT, velocity, float.PositiveInfinity, showLoading)));

    public record struct Screen(SceneObject screenGameObject, float fadeVelocity, float timeOnScreen);
}
