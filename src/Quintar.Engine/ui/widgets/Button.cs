namespace Quintar.Engine.UI;

/// <summary>A widget that reports clicks.</summary>
public class Button : Widget, IPointerClickListener
{
    [Authored] public AuthoredEvent Clicked { get; init; } = new();

    /// <summary>Acts as a click does, if the button may be used: for keys that stand in for it.</summary>
    public void Click()
    {
        if (IsUsable) Clicked.Invoke();
    }

    public virtual void OnPointerClick(PointerData eventData)
    {
        if (Answers(eventData)) Clicked.Invoke();
    }
}
