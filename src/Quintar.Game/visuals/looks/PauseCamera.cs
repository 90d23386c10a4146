/*
 * Toggles a post-processing volume when the first message read is PAUSE. TakeDecision polls the
 * buffer, Toggle flips the state and starts a tween, and SetFade turns the tween's value into
 * channel mixing, aperture and weight. The volume is on from the start of a fade in until a fade
 * out completes.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;

namespace Quintar.Visuals;

/// <summary>Greys and blurs the picture behind the pause menu. Each pause message toggles it.</summary>
public sealed class PauseCamera : Behaviour, IDecisional, IInitializable
{
    const float PausedAperture = 3.5f;

    [Authored] internal PostVolume _postProcessVolume = null!;

    /// <summary>How much of each channel goes into every other when paused, in percent.</summary>
    [Authored] internal float _greyValue = 30f;

    [Authored] internal float _aperture = 10f;

    /// <summary>The length of a fade, in real seconds.</summary>
    [Authored] internal float _fadeVelocity = 5f;

    CommandBuffer _commandBuffer = null!;
    Tween? _fadeTween;
    bool _isPaused;

    public void Initialize(GameLoop gameLoop) => _commandBuffer = gameLoop.GetCommandBuffer(this)!;

    public int TakeDecision(GameLoop gameLoop)
    {
        var received = _commandBuffer.GetFirst(out MessageCommand<LevelManagerMessage> first);
        if (Object.ActiveInHierarchy && received && first.message == LevelManagerMessage.PAUSE) Toggle();
        return 0;
    }

    void Toggle()
    {
        _isPaused = !_isPaused;
        // Stopped first, so that two tweens never drive SetFade at once.
        _fadeTween?.Kill();
        var (from, to) = _isPaused ? (0f, 1f) : (1f, 0f);
        _fadeTween = Tween.To(_postProcessVolume, () => from, SetFade, to, _fadeVelocity)
            .InRealTime().OnComplete(() => _postProcessVolume.Enabled = _isPaused);
        if (!_isPaused) return;
        // Set to clear before the volume is switched on, so it does not show values left from an
        // earlier fade.
        SetFade(0f);
        _postProcessVolume.Enabled = true;
    }

    void SetFade(float fade)
    {
        // With a grey value of 30, a half fade gives 65 and 15. A full fade gives 30 for both, so
        // all three channels get the same sum, which is grey.
        var (own, other) = (Maths.Lerp(100f, _greyValue, fade), Maths.Lerp(0f, _greyValue, fade));
        var mixer = _postProcessVolume.ColorGrading ??= new();
        (mixer.RedMix, mixer.GreenMix, mixer.BlueMix) = ((own, other, other), (other, own, other), (other, other, own));
        (_postProcessVolume.DepthOfField ??= new()).Aperture = Maths.Lerp(_aperture, PausedAperture, fade);
        // The weight only switches the volume; the gradual change comes from the values above.
        _postProcessVolume.Weight = fade > 0.01f ? 1f : 0f;
    }
}
