using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A slider for a volume. It stops short of zero, which has no value in decibels.</summary>
public sealed class SettingsVolumeSlider : Behaviour
{
    const float Quietest = 0.001f;

    [Authored] internal Slider _slider = null!;

    public event Action<float>? OnValueChanged;

    public float Value => _slider.Value;

    public void SetValueWithoutNotify(float value) => _slider.SetSilently(value);

    public void Enable() => _slider.Changed.AddListener(Report);
    public void Disable() => _slider.Changed.RemoveListener(Report);

    protected override void OnCreated() => (_slider.Min, _slider.Max) = (Quietest, 1f);

    void Report(float value) => OnValueChanged?.Invoke(value);
}
