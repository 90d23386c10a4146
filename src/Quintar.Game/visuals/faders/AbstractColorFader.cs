/*
 * Runs timed fades by moving one alpha and recolouring every listed component from it. FadeIn and
 * FadeOut both go through FadeTo, which stops the running fade here and in faders of the same type
 * below, then starts a coroutine, or jumps to the end if this object is inactive. Subclasses
 * supply how a colour is read and written, and what happens to the components before and after a
 * fade.
 */
using System.Collections;

namespace Quintar.Visuals;

/// <summary>A fader that blends each of its components between two colours.</summary>
public abstract class AbstractColorFader<T> : Behaviour, IFader, IInitializable where T : Component
{
    [Authored] internal float alpha = 1f;

    /// <summary>For tools that merge scenes. The game does not read it.</summary>
    [Authored] internal float alphaAfterMerge = -1f;
    [Authored] internal List<Fade> fades = [];

    readonly List<IFader> hierarchyFaders = [];
    Routine? _fadeCoroutine;

    /// <summary>
    /// Setting this recolours at once but does not stop a running fade, whose next step overwrites
    /// the value unless it was the target.
    /// </summary>
    public virtual float Alpha { get => alpha; set => UpdateFade(alpha = value); }

    /// <summary>
    /// Keeps only faders of exactly this type, without this one, whose own coroutine FadeTo stops
    /// itself.
    /// </summary>
    public virtual void Initialize(GameLoop gameLoop) =>
        GetAllInChildren(includeInactive: true, hierarchyFaders).RemoveAll(fader => fader == this || fader.GetType() != GetType());

    /// <summary>
    /// The alpha stays where the last step left it, and neither StopFade nor the callback runs.
    /// </summary>
    public virtual void StopCurrentFade() => StopRoutine(_fadeCoroutine);

    public virtual void FadeIn(float fadeDuration, Action? onEndFade = null)
    {
        if (IsDestroyed) Log.Warning("[AbstractColorFader] its null");
        else FadeTo(1f, fadeDuration, onEndFade);
    }

    public virtual void FadeOut(float fadeDuration, Action? onEndFade = null) => FadeTo(0f, fadeDuration, onEndFade);

    public virtual void ApplyAlpha() => UpdateFade(alpha);

    public abstract void EnableComponents(bool enabled);

    public abstract void SetColor(int index, T component, Color color);

    public abstract Color GetColor(T component);

    protected abstract void StartFade();

    /// <summary>
    /// Runs after the last colour is applied and before the callback, so a subclass can test for
    /// alpha 0.
    /// </summary>
    protected abstract void StopFade();

    void FadeTo(float to, float fadeDuration, Action? onEndFade)
    {
        StopRoutine(_fadeCoroutine);
        foreach (var fader in hierarchyFaders) fader.StopCurrentFade();
        if (IsActiveAndEnabled)
        {
            // A fade with nowhere to go calls back before it is returned, and the callback may have begun the next.
            var started = StartRoutine(FadeCoroutine(fadeDuration, Alpha, to, onEndFade));
            if (!started.IsDone) _fadeCoroutine = started;
            return;
        }
        UpdateFade(alpha = to);
        onEndFade?.Invoke();
    }

    IEnumerator FadeCoroutine(float fadeDuration, float from, float to, Action? onEndFade)
    {
        StartFade();
        // Comparing exactly is sound because the last step returns the target itself. From 0 to 1
        // in 1 second, with frames of 0.25, it gives 0.25, 0.5, 0.75 and 1.
        for (var progress = new FadeProgress(fadeDuration, from, to); alpha != to;)
        {
            UpdateFade(alpha = progress.Step());
            yield return null;
        }
        UpdateFade(alpha);
        // Cleared before the callback, which may begin a new fade whose routine must not be lost.
        _fadeCoroutine = null;
        StopFade();
        onEndFade?.Invoke();
    }

    void UpdateFade(float level)
    {
        for (var i = 0; i < fades.Count; i++) SetColor(i, fades[i].component, Color.Lerp(fades[i]._0Color, fades[i]._1Color, level));
    }

    /// <summary>A component, with its colours at alpha 0 and 1.</summary>
    public record struct Fade(T component, Color _0Color, Color _1Color);
}
