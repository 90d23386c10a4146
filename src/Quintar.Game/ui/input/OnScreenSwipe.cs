/*
 * Detects a stroke while the finger is still down: the first drag event past the least distance
 * and inside the time limit sends a unit vector, and other drag events send zero. The direction
 * therefore stands until the next drag event or the release.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Sends the direction of a quick stroke, once for each press.</summary>
public sealed class OnScreenSwipe : AuthoredOnScreenControl, IPointerDownListener, IPointerUpListener, IDragListener
{
    [Authored] internal float _swipeMinDistance, _swipeMaxDuration;

    Vector2 _pointerDownPos;
    float _pointerDownTime;
    bool canSwipe;

    public void OnPointerDown(PointerData eventData) =>
        (_pointerDownPos, _pointerDownTime, canSwipe) = (this.OnTouchPlane(eventData), Time.Now, true);

    public void OnDrag(PointerData eventData)
    {
        var stroke = this.OnTouchPlane(eventData) - _pointerDownPos;
        var swiped = canSwipe && stroke.Length > _swipeMinDistance && Time.Now - _pointerDownTime < _swipeMaxDuration;
        // Disarms until the next press, so carrying the same stroke further does not send it
        // twice.
        if (swiped) canSwipe = false;
        Send(swiped ? stroke.Normalized : Vector2.Zero);
    }

    public void OnPointerUp(PointerData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        canSwipe = false;
        Send(Vector2.Zero);
    }
}
