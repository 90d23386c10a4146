/*
 * Eases one strength between 0 and 1 and derives the saturation, the vignette and a global shader
 * value from it. Active engages the second camera before it fades in, while Inactive disengages it
 * only once the fade out has ended. Both restart the same coroutine, so a new fade carries on from
 * the strength already reached.
 */
using System.Collections;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>The companion's view: the picture drains to grey, and a second camera draws what matters to him over it in colour.</summary>
public sealed class BlackAndWhiteCamera : Behaviour
{
    [Authored] internal Camera cameraCopied = null!;
    [Authored] internal Camera cameraCopy = null!;
    [Authored] internal PostVolume postProcessVolume = null!;
    [Authored] internal float _vignetteIntensityValue = 0.45f;

    Routine? _fadeCoroutine;
    float _alpha;
    LayerMask cameraCopiedCullMask;

    public void Active(float fadevelocity)
    {
        Engage(true);
        this.StopAndStartCoroutine(ref _fadeCoroutine, Fade(1f, fadevelocity));
    }

    public void Inactive(float fadevelocity) => this.StopAndStartCoroutine(ref _fadeCoroutine, Fade(0f, fadevelocity));

    protected override void OnCreated()
    {
        // Taken before Engage first changes the mask, since this is what disengaging restores.
        cameraCopiedCullMask = cameraCopied.CullingMask;
        Inactive(float.PositiveInfinity);
    }

    protected override void OnLateFrame() => cameraCopy.FieldOfView = cameraCopied.FieldOfView;

    void Engage(bool on)
    {
        cameraCopy.Object.SetActive(on);
        Enabled = postProcessVolume.IsGlobal = on;
        // Layers that the second camera draws are taken from the first: masks 0b111 and 0b100
        // leave 0b011.
        cameraCopied.CullingMask = on ? cameraCopiedCullMask & ~cameraCopy.CullingMask : cameraCopiedCullMask.Value;
    }

    IEnumerator Fade(float target, float velocity)
    {
        // Each frame covers a share of what remains, so the target is only approached: velocity 5
        // at 0.02 seconds a frame gives 0.1, then 0.19. Within 0.01 the loop ends and the exact
        // target is set.
        while (MathF.Abs(_alpha - target) > 0.01f)
        {
            SetLook(Maths.Lerp(_alpha, target, velocity * Time.Delta));
            yield return null;
        }
        SetLook(target);
        if (target == 0f) Engage(false);
    }

    void SetLook(float strength)
    {
        _alpha = strength;
        (postProcessVolume.ColorGrading ??= new()).Saturation = -100f * strength;
        (postProcessVolume.Vignette ??= new()).Intensity = strength * _vignetteIntensityValue;
        ShaderProperty.Globals.SetFloat(ShaderProperty.BlackAndWhite, strength);
    }
}
