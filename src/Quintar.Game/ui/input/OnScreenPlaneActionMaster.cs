using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Reports a hold once a press has outlasted a swipe. It hears no release: once pressed, it stays down.</summary>
public sealed class OnScreenPlaneActionMaster : Behaviour, IPointerDownListener
{
    [Authored] internal OnScreenButtonControl _holdControl = null!, _releaseHoldControl = null!;
    [Authored] internal float _swipeMaxDuration;

    float _pointerDownTime;
    bool _isHolding, _pointerIsDown;

    public void OnPointerDown(PointerData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        (_pointerDownTime, _pointerIsDown) = (Time.Now, true);
    }

    /// <summary>For its owner to call once an update.</summary>
    public void ManuallyUpdate()
    {
        CheckHold();
        _holdControl.SendValue(_isHolding ? 1f : 0f);
        _releaseHoldControl.SendValue(0f);
    }

    void CheckHold() => _isHolding = _pointerIsDown && (_isHolding || Time.Now - _pointerDownTime > _swipeMaxDuration);
}
