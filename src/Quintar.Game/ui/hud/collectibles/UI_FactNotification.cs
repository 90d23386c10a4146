using Quintar.Engine.Input;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A button that stands on the screen for a while after a fact or a letter has been collected.</summary>
public sealed class UI_FactNotification : Behaviour, IInitializable, IDecisional
{
    const float FadeSeconds = 0.5f;

    [Authored] internal Button button = null!;
    [Authored] internal Image buttonImage = null!;
    [Authored] internal UIRect exclamationMarkRect = null!;
    [Authored] internal float timeInScreen = 10f;

    // For the graphs and events of its scene.
    [Authored] internal UIRect? parentRect, shineRect, buttonRect;
    [Authored] internal Button? pauseButton;
    [Authored] internal UI_InGame? ui_ingame;
    [Authored] internal Image? shineImage;

    bool active;
    float timer;
    GameLoop? loop;

    public void Initialize(GameLoop gameLoop)
    {
        loop = gameLoop;
        MakeInvisible();
        button.Clicked.AddListener(MakeInvisible);
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        if (active && timer > 0f && TimeRuns) timer -= Time.FixedStep;
        else if (active && timer <= 0f) FadeOut();
        return 0;
    }

    // Its time runs only while it is seen, and not while the pointer rests on it: a slow hand on its way to a click is not outrun.
    bool TimeRuns => Object.ActiveInHierarchy && !button.IsHovered && !button.IsPressed;

    public void OnCollectibleFactCollected()
    {
        UIVibrationComponent.PlayIfWanted(HapticPattern.Success);
        PopButton();
    }

    public void PopButton()
    {
        StopFading();
        (active, timer, button.Enabled) = (true, timeInScreen, true);
        Object.SetActive(true);
        // A change of mode while it was hidden left it out of the decisions, and its time would not run.
        loop?.WakeUp(this);
        Transform.SiblingIndex = int.MaxValue;
        buttonImage.TweenColor(Color.White, FadeSeconds);
        exclamationMarkRect.Transform.TweenScale(1f, FadeSeconds);
    }

    public void MakeInvisible()
    {
        StopFading();
        (buttonImage.Color, exclamationMarkRect.Transform.LocalScale) = (default, Vector3.Zero);
        (active, timer, button.Enabled) = (false, 0f, false);
        Object.SetActive(false);
    }

    // For trying it out.
    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.A)) OnCollectibleFactCollected();
    }

    protected override void OnDestroyed() => button.Clicked.RemoveListener(MakeInvisible);

    void FadeOut()
    {
        active = false;
        buttonImage.TweenAlpha(0f, FadeSeconds);
        exclamationMarkRect.Transform.TweenScale(0f, FadeSeconds).OnComplete(MakeInvisible);
    }

    void StopFading()
    {
        Tween.KillAll(buttonImage);
        Tween.KillAll(exclamationMarkRect.Transform);
    }
}
