using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Cinematics;

/// <summary>The black overlay that brackets loading and cuts. It blocks touches while it hides the game, and outlives levels.</summary>
public sealed class FadeToBlack : Behaviour
{
    const float BlackEnough = 0.99f;

    [Authored] public Image image = null!;

    /// <summary>The overlay's canvas, which takes pointers while touches are blocked.</summary>
    [Authored] public Canvas graphicRaycaster = null!;

    /// <summary>The loading indicator.</summary>
    [Authored] public CanvasGroup thingy = null!;

    readonly Func<bool> hidesTheGame;

    // An overlay that lacks its sheet or its canvas hides nothing.
    public FadeToBlack() =>
        hidesTheGame = () => image is { IsActiveAndEnabled: true, Color.a: >= 1f } && graphicRaycaster is { IsActiveAndEnabled: true };

    /// <summary>A fade is at work.</summary>
    public bool isActive { get; set; }

    /// <summary>While the pause menu is up, fading to black leaves it touchable.</summary>
    public bool isControlByPause { get; set; }

    // While closed it hides every camera, which need not be drawn.
    protected override void OnEnabled() => Drawing.AddCover(hidesTheGame);
    protected override void OnDisabled() => Drawing.RemoveCover(hidesTheGame);

    /// <summary>To black, hold, and back.</summary>
    public IEnumerator FadeInOut(FadeToBlackData fade, Action? onFadeOut = null)
    {
        BlockUnlessPaused();
        isActive = true;
        yield return Ramp(toBlack: true, fade.fadeVelocity, BlockUnlessPaused);
        if (fade.showLoading) thingy.Alpha = 1f;
        for (var until = Time.Now + fade.waitTime; Time.Now < until;) yield return null;
        onFadeOut?.Invoke();
        yield return Ramp(toBlack: false, fade.fadeVelocity, () => thingy.Alpha = 0f);
        BlockTouches(isActive = false);
        fade.OnFadeEnd?.Invoke();
    }

    /// <summary>Out of black, hold, and back. With an endless hold it ends in the clear, without calling back.</summary>
    public IEnumerator FadeOutIn(FadeToBlackData fade)
    {
        BlockTouches(false);
        (isActive, thingy.Alpha) = (true, 0f);
        yield return Ramp(toBlack: false, fade.fadeVelocity);
        isActive = false;
        if (float.IsPositiveInfinity(fade.waitTime)) yield break;
        yield return Until.Seconds(fade.waitTime);
        BlockTouches(isActive = true);
        yield return Ramp(toBlack: true, fade.fadeVelocity);
        if (fade.showLoading) thingy.Alpha = 1f;
        fade.OnFadeEnd?.Invoke();
    }

    IEnumerator Ramp(bool toBlack, float velocity, Action? eachFrame = null)
    {
        var color = image.Color;
        while (!Arrived())
        {
            color.a = Maths.MoveTowards(color.a, toBlack ? 1f : 0f, velocity * Time.Delta);
            image.Color = color;
            eachFrame?.Invoke();
            if (!Arrived()) yield return null;
        }

        // Black enough to stop at, but closed, it hides the game entirely.
        if (toBlack) image.Color = color with { a = 1f };

        bool Arrived() => toBlack ? color.a >= BlackEnough : color.a == 0f;
    }

    void BlockUnlessPaused()
    {
        if (!isControlByPause) BlockTouches(true);
    }

    void BlockTouches(bool blocked) => graphicRaycaster.TakesPointers = image.CatchesPointer = blocked;
}
