using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>What a tutorial demonstrates. Each name is a trigger of the overlay's animator.</summary>
public enum TutoType { INTRO, MOVE, PICK_INTERACT, ATTACK, CLIMB_GATE, AIM, FENK, FLIGHT, CRANK, DOWN }

public record struct TutoUICommand(TutoType tutoType) : ICommand;

/// <summary>The tutorial overlay, a service that graphs drive.</summary>
public sealed class UI_Tuto : Behaviour
{
    [Authored] internal Animator animator = null!;

    /// <summary>The instructions, which fade, and the whole overlay, which the pause hides.</summary>
    [Authored] internal CanvasGroup canvasGroup = null!, globalCanvasGroup = null!;

    /// <summary>The panel follows the safe area when the device is turned over, while its child stays where it is.</summary>
    [Authored] internal UIRect rect = null!, deviceRect = null!;
    [Authored] internal bool leftOrientation;

    public void StartTutorial() => animator.Enabled = true;

    public void TriggerAnimation(TutoType type)
    {
        if (!animator.Enabled) (animator.Enabled, canvasGroup.Alpha) = (true, 0f);
        animator.SetTrigger(type.ToString());
        FadeUI(show: true, time: 1f);
    }

    public void FadeUI(bool show, float time)
    {
        Tween.KillAll(canvasGroup);
        canvasGroup.TweenAlpha(show ? 1f : 0f, time);
    }

    public void SetVisibility(bool visible) => globalCanvasGroup.Alpha = visible ? 1f : 0f;

    protected override void OnCreated() => canvasGroup.Alpha = 0f;

    protected override void OnFrame()
    {
        if (Screen.Orientation != (leftOrientation ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft)) return;
        leftOrientation = !leftOrientation;
        var edge = leftOrientation ? Screen.SafeArea.Min.x : Screen.SafeArea.Max.x;
        (rect.AnchoredPosition, deviceRect.AnchoredPosition) = (new(edge, 0f), new(-edge, 0f));
    }
}
