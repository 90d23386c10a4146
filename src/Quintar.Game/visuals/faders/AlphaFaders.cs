using System.Collections;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Visuals;

/// <summary>A fader that changes opacity alone.</summary>
public abstract class AlphaFader : Behaviour, IFader
{
    Routine? _fadeCoroutine;

    public abstract float Alpha { get; set; }

    public bool IsFading => _fadeCoroutine is { IsDone: false };

    // Every fader really stops its fade here. One left running after someone comes back into a fade zone during its fade-out would
    // go on to nothing underneath the alpha that the zone sets.
    public virtual void StopCurrentFade() => this.DestroyCoroutine(ref _fadeCoroutine);

    public void FadeIn(float fadeDuration, Action? onEndFade = null) => FadeTo(1f, fadeDuration, onEndFade);

    public virtual void FadeOut(float fadeDuration, Action? onEndFade = null) => FadeTo(0f, fadeDuration, onEndFade);

    public abstract void ApplyAlpha();

    public virtual void EnableComponents(bool enabled) { }

    void FadeTo(float to, float fadeDuration, Action? onEndFade)
    {
        StopRoutine(_fadeCoroutine);
        var started = StartRoutine(FadeCoroutine(new(fadeDuration, Alpha, to), to, onEndFade));
        if (!started.IsDone) _fadeCoroutine = started;
    }

    IEnumerator FadeCoroutine(FadeProgress progress, float to, Action? onEndFade)
    {
        while (Alpha != to)
        {
            Alpha = progress.Step();
            ApplyAlpha();
            yield return null;
        }
        _fadeCoroutine = null;
        onEndFade?.Invoke();
    }
}

/// <summary>Fades a part of a canvas.</summary>
public sealed class DynamicCanvasGroupFader : AlphaFader
{
    [Authored] internal CanvasGroup _canvasGroup = null!;

    public override float Alpha { get => _canvasGroup.Alpha; set => _canvasGroup.Alpha = value; }

    public override void StopCurrentFade()
    {
        base.StopCurrentFade();
        if (Alpha == 0f) _canvasGroup.Enabled = false;
    }

    public override void FadeOut(float fadeDuration, Action? onEndFade = null)
    {
        if (fadeDuration != 0f)
        {
            base.FadeOut(fadeDuration, onEndFade);
            return;
        }
        base.StopCurrentFade();
        Alpha = 0f;
        onEndFade?.Invoke();
    }

    public override void ApplyAlpha() { }

    public override void EnableComponents(bool enabled) => _canvasGroup.Enabled = enabled;
}

/// <summary>Fades particles, each in its own colour. They show as authored until an alpha is first applied.</summary>
public sealed class DynamicParticleSystemFader : AlphaFader
{
    [Authored] internal List<ParticleEmitter> _particleSystems = [];

    float _alpha;

    public override float Alpha { get => _alpha; set => _alpha = value; }

    public override void StopCurrentFade()
    {
        base.StopCurrentFade();
        EnableComponents(false);
    }

    public override void ApplyAlpha()
    {
        var shown = ParticleColors.InBytes(_alpha);
        foreach (var emitter in _particleSystems)
        {
            emitter.StartColor = emitter.StartColor.Sample().WithAlpha(_alpha);
            foreach (ref var particle in emitter.Particles) particle.StartColor.a = shown;
        }
    }

    public override void EnableComponents(bool enabled)
    {
        foreach (var emitter in _particleSystems)
        {
            if (enabled) emitter.Play();
            else emitter.Stop();
        }
    }
}

/// <summary>Fades sprites, each in its own colour. They show as authored until an alpha is first applied.</summary>
public sealed class DynamicSpriteFader : AlphaFader
{
    [Authored] internal List<SpriteRenderer> _spriteRenderers = [];

    float _alpha;

    public override float Alpha { get => _alpha; set => _alpha = value; }

    public override void ApplyAlpha()
    {
        foreach (var sprite in _spriteRenderers) sprite.Color = sprite.Color.WithAlpha(_alpha);
    }
}
