using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>One frame of a snapping strip. Its graphic and button lie outside the canvas group that holds its content.</summary>
public class ScrollRectSnapFrame : Behaviour
{
    [Authored] internal UIRect rectTransform = null!;
    [Authored] internal Graphic graphic = null!;
    [Authored] internal Button? button;
    [Authored] internal CanvasGroup? canvasGroup;

    public void SetButtonEnabled(bool enabled)
    {
        button?.Enabled = enabled;
        graphic.CatchesPointer = enabled;
    }

    public void SetCanvasGroupBlocksRaycast(bool block) => canvasGroup?.BlocksPointer = block;
    public void SetXPosition(float x) => rectTransform.AnchoredPosition = new(x, 0f);
    public float GetWidth() => rectTransform.Size.x;
}

/// <summary>Switches a button off while it is dragged, so that letting go over it does not press it.</summary>
public sealed class ScrollButtonHandler : Behaviour, IDragListener, IDragEndListener
{
    [Authored] internal Button button = null!;

    public void OnDrag(PointerData eventData) => button.Enabled = false;
    public void OnEndDrag(PointerData eventData) => button.Enabled = true;
}
