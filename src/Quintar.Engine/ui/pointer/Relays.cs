namespace Quintar.Engine.UI;

/// <summary>Raises authored events for the presses on its object.</summary>
public sealed class PressRelay : Behaviour, IPointerDownListener, IPointerUpListener
{
    [Authored] public AuthoredEvent Pressed { get; init; } = new();
    [Authored] public AuthoredEvent Released { get; init; } = new();

    public void OnPointerDown(PointerData eventData) => Pressed.Invoke();
    public void OnPointerUp(PointerData eventData) => Released.Invoke();
}

/// <summary>Raises authored events for the drags of its object, such as those of a scroll view beside it.</summary>
public sealed class DragRelay : Behaviour, IDragBeginListener, IDragEndListener
{
    [Authored] public AuthoredEvent<PointerData> Began { get; init; } = new();
    [Authored] public AuthoredEvent<PointerData> Ended { get; init; } = new();

    public void OnBeginDrag(PointerData eventData) => Began.Invoke(eventData);
    public void OnEndDrag(PointerData eventData) => Ended.Invoke(eventData);
}
