/*
 * Adds a fading handle and a validation animation to the slider gesture. Initialize hooks both to
 * the completion event, so finishing the gesture fades the handle out and triggers the animation,
 * while Reset hides the handle at once. The bandage variant adds an arrow that Reset hides too,
 * but that callers must show and hide themselves otherwise.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.UI;
using Quintar.Visuals;

namespace Quintar.MiniGames;

/// <summary>One of several gestures in a phase: its handle comes and goes, and leaves a tick behind.</summary>
public abstract class HealingHandleSlider : HealingSlider
{
    [Authored] internal DynamicCanvasGroupFader handle = null!;
    [Authored] internal CanvasGroup handleGroup = null!;
    [Authored] internal Animator validationAnimator = null!;
    [Authored] internal float handleFadeDuration = 0.33f;

    public override void Initialize()
    {
        base.Initialize();
        WhenCompleted(HideHandle);
        WhenCompleted(ShowValidation);
    }

    public override void Reset()
    {
        base.Reset();
        // The base also resets when it is disabled, so switching the gesture off hides its handle
        // as well.
        HideHandle(0f);
    }

    public void ShowHandle() => ShowHandle(handleFadeDuration);

    public void ShowHandle(float duration)
    {
        // Under an inactive parent the fade is skipped, but the handle still takes input once it
        // is active.
        if (handle.Object.ActiveInHierarchy) handle.FadeIn(duration);
        handleGroup.BlocksPointer = handleGroup.Interactable = true;
    }

    public void HideHandle() => HideHandle(handleFadeDuration);

    public void HideHandle(float duration)
    {
        handle.FadeOut(duration);
        handleGroup.BlocksPointer = handleGroup.Interactable = false;
    }

    public virtual void ShowValidation() => validationAnimator.SetTrigger(CHP.SHOW_HASH);
}

public sealed class HealingBandageSlider : HealingHandleSlider
{
    [Authored] internal DynamicCanvasGroupFader arrow = null!;

    public override void Reset()
    {
        base.Reset();
        HideArrow(0f);
    }

    public void ShowArrow() => ShowArrow(handleFadeDuration);

    public void ShowArrow(float duration) => arrow.FadeIn(duration);

    public void HideArrow() => HideArrow(handleFadeDuration);

    public void HideArrow(float duration) => arrow.FadeOut(duration);
}
