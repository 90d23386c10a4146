/*
 * Writes five authored settings to a post volume, at once through Apply, or over time through
 * Blend and then a StateUpdate each step. Both ways end in Show, which mixes another look's
 * authored values with this one's and sets the result on the volume. The volume and the progress
 * of the blend live in the asset itself, so it drives one volume at a time and a new Blend
 * replaces the one before.
 */
using Quintar.Engine.Rendering;

namespace Quintar.MiniGames;

/// <summary>A look for a post volume, which can be put on at once or blended into from another.</summary>
public sealed class HealingPostProcessProfileState : Asset
{
    /// <summary>
    /// The values last shown. They are floats so that a blend can pass between the whole-number
    /// settings.
    /// </summary>
    float Intensity, Temperature, Saturation, Brightness, Contrast;
    PostVolume? _postProcessVolume;
    HealingPostProcessProfileState? _profileToBlendWith;
    bool _blending;
    float _blendingDuration = 1f, _blendingElapsed;

    [Authored] public float VignetteIntensity { get; set; }
    [Authored] public int ColorGradingTemperature { get; set; }
    [Authored] public int ColorGradingSaturation { get; set; }
    [Authored] public int ColorGradingBrightness { get; set; }
    [Authored] public int ColorGradingContrast { get; set; }

    /// <summary>
    /// Null without a volume, in which case the setters below do nothing.
    /// </summary>
    Vignette? _vignette => _postProcessVolume?.Vignette;
    ColorGrading? _colorGrading => _postProcessVolume?.ColorGrading;

    /// <summary>
    /// Does not clamp: a ratio of 0.25 from 20 to 60 gives 30, and a ratio above 1 goes past the
    /// end.
    /// </summary>
    public static float ComputeRatioValue(float ratio, float start, float end) => start + (end - start) * ratio;

    public void Apply(PostVolume volume)
    {
        _postProcessVolume = volume;
        // With itself as the start, both ends are equal and the authored values come out
        // unchanged.
        Show(from: this, 1f);
    }

    /// <summary>Begins a blend that runs from the other look to this one.</summary>
    public void Blend(PostVolume volume, HealingPostProcessProfileState other, float duration) =>
        (_postProcessVolume, _profileToBlendWith, _blendingDuration, _blendingElapsed, _blending) = (volume, other, duration, 0f, true);

    public void StateUpdate(float deltaTime)
    {
        if (!_blending) return;
        // Capped so that the last step lands exactly on this look: a duration of 1 in steps of 0.4
        // gives 0.4, 0.8 and 1.
        _blendingElapsed = MathF.Min(_blendingElapsed + deltaTime, _blendingDuration);
        // A duration of zero counts as finished, which also avoids the division.
        var ratio = _blendingDuration > 0f ? _blendingElapsed / _blendingDuration : 1f;
        Show(_profileToBlendWith!, ratio);
        _blending = ratio < 1f;
    }

    public void SetIntensity(float value) => _vignette?.Intensity = value;

    public void SetTemperature(float value) => _colorGrading?.Temperature = value;

    public void SetSaturation(float value) => _colorGrading?.Saturation = value;

    public void SetBrightness(float value) => _colorGrading?.Brightness = value;

    public void SetContrast(float value) => _colorGrading?.Contrast = value;

    void Show(HealingPostProcessProfileState from, float ratio)
    {
        Intensity = ComputeRatioValue(ratio, from.VignetteIntensity, VignetteIntensity);
        Temperature = ComputeRatioValue(ratio, from.ColorGradingTemperature, ColorGradingTemperature);
        Saturation = ComputeRatioValue(ratio, from.ColorGradingSaturation, ColorGradingSaturation);
        Brightness = ComputeRatioValue(ratio, from.ColorGradingBrightness, ColorGradingBrightness);
        Contrast = ComputeRatioValue(ratio, from.ColorGradingContrast, ColorGradingContrast);
        SetIntensity(Intensity);
        SetTemperature(Temperature);
        SetSaturation(Saturation);
        SetBrightness(Brightness);
        SetContrast(Contrast);
    }
}
