using Quintar.Engine.Input;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;

namespace Quintar.Cinematics;

/// <summary>A caption that fades in over the picture, and out again.</summary>
public class ContextInsert : Behaviour
{
    [Authored] internal CanvasGroup canvasGroup = null!;

    protected Tween? fadeSequence;

    public void ShowInsert(float delay, float fadeTime, float stayTime) => fadeSequence = Tween.Sequence(this)
        .Wait(delay).Then(canvasGroup.TweenAlpha(1f, fadeTime))
        .Wait(stayTime).Then(canvasGroup.TweenAlpha(0f, fadeTime));

    /// <summary>Freezes the caption, or lets it go on.</summary>
    public void HoldStill(bool pause) => fadeSequence?.IsPaused = pause;

    protected override void OnPause(bool pause) => HoldStill(pause);

    protected override void OnCreated() => canvasGroup.Alpha = 0f;

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.M)) ShowInsert(1f, 1f, 3f);
    }
}

/// <summary>A caption on a backdrop that covers the picture. The backdrop comes first and goes last.</summary>
public sealed class ContextInsert_FullScreen : ContextInsert
{
    [Authored] internal CanvasGroup text = null!;

    /// <param name="onTextGone">Called while the backdrop still covers the picture.</param>
    public void ShowInsert(
        float screenDelay, float screenFadeInTime, float textDelay, float textFadeTime, float textStayTime, float screenFadeOutDelay,
        float screenFadeOutTime, Action? onTextGone) => fadeSequence = Tween.Sequence(this)
        .Wait(screenDelay).Then(canvasGroup.TweenAlpha(1f, screenFadeInTime))
        .Wait(textDelay).Then(text.TweenAlpha(1f, textFadeTime))
        .Wait(textStayTime).Then(text.TweenAlpha(0f, textFadeTime).OnComplete(() => onTextGone?.Invoke()))
        .Wait(screenFadeOutDelay).Then(canvasGroup.TweenAlpha(0f, screenFadeOutTime));

    protected override void OnCreated()
    {
        base.OnCreated();
        text.Alpha = 0f;
    }
}
