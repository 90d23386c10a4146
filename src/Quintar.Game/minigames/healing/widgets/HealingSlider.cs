using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>A gesture: a slider that must be carried past a point in one go. It shares its object with the slider.</summary>
public class HealingSlider : Behaviour, IPointerUpListener
{
    [Authored] internal bool canBacktrack;
    [Authored] internal bool resetIfNotComplete = true;

    /// <summary>The values that complete it while it is dragged, and when it is let go.</summary>
    [Authored] internal float completeWhenReaching = 0.9f, completeWhenReleased = 1f;
    [Authored] internal Slider slider = null!;

    /// <summary>A filled image that the gesture peels away.</summary>
    [Authored] internal Image? topImage;
    [Authored] internal UIRect? rectTransform;
    [Authored] public AuthoredEvent OnSlideCompleted = new();
    float _progress;
    bool _completed;

    public float Progress => _progress;

    public virtual void OnPointerUp(PointerData eventData)
    {
        CheckCompleted(completeWhenReleased);
        if (_completed) return;
        if (_progress >= completeWhenReaching) SetProgress(1f);
        else if (resetIfNotComplete) SetProgress(0f);
    }

    public virtual void Initialize()
    {
        Reset();
        topImage?.FillAmount = 1f;
    }

    public virtual void Reset()
    {
        slider.SetSilently(slider.Min);
        (_progress, _completed) = (0f, false);
    }

    public void SetProgress(float value) => slider.Value = _progress = value;

    /// <summary>Switching it off also resets it.</summary>
    public void SetInteractable(bool interactable) => Enabled = slider.Enabled = interactable;

    public void SetAnchoredPosition(Vector2 position) => rectTransform?.AnchoredPosition = position;

    public Vector2 GetAnchoredPosition() => rectTransform?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnFrame()
    {
        UpdateProgress();
        topImage?.FillAmount = 1f - _progress;
        CheckCompleted(completeWhenReaching);
    }

    protected override void OnDisabled() => Reset();

    protected virtual void UpdateProgress() => SetProgress(canBacktrack ? slider.Value : MathF.Max(slider.Value, _progress));

    /// <summary>A pooled widget is initialised many times, and must still hear itself only once.</summary>
    protected void WhenCompleted(Action listener)
    {
        OnSlideCompleted.RemoveListener(listener);
        OnSlideCompleted.AddListener(listener);
    }

    void CheckCompleted(float threshold)
    {
        if (!_completed && slider.Value >= threshold)
        {
            _completed = true;
            SetProgress(1f);
            OnSlideCompleted.Invoke();
        }
        else if (canBacktrack && slider.Value < threshold)
        {
            _completed = false;
        }
    }
}
