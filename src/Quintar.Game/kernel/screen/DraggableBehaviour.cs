using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Kernel;

/// <summary>An interface element that follows a dragging finger, with the point where it was grabbed staying under it.</summary>
public abstract class DraggableBehaviour : Behaviour, IDragBeginListener, IDragListener, IDragEndListener
{
    UIRect? draggingPlane;
    Vector2 offsetDrag;

    public Graphic? Graphic => field = field.OrNull() ?? Get<Graphic>();

    /// <summary>One that cannot be dragged lets pointers through as well.</summary>
    public void SetDraggable(bool b)
    {
        Enabled = b;
        Graphic?.CatchesPointer = b;
    }

    public virtual void OnBeginDrag(PointerData eventData)
    {
        if (eventData.Button == MouseButton.Right) return;
        offsetDrag = Vector2.Zero;
        offsetDrag = DragPosition(eventData) - Transform.Position;
    }

    public virtual void OnDrag(PointerData eventData) => Transform.Position = DragPosition(eventData);

    public virtual void OnEndDrag(PointerData eventData) { }

    Vector3 DragPosition(PointerData eventData)
    {
        if (eventData.Hit.Object is { } under) draggingPlane = under.Get<UIRect>();
        return draggingPlane.Exists() && draggingPlane.TryScreenToWorld(eventData.Position, eventData.PressCamera, out var world)
            ? (world.FromXY() - offsetDrag).ToXY(Transform.Position.z)
            : Transform.Position;
    }
}

/// <summary>Raises the distance that starts a drag on dense screens, so that it stays the same under a finger.</summary>
public sealed class DragThresholdUtil : Behaviour
{
    const float ReferenceDensity = 160f;

    protected override void OnFirstFrame() =>
        PointerRouter.DragThreshold =
            PointerRouter.DragThreshold.Min((int)(Screen.Density * PointerRouter.DragThreshold / ReferenceDensity));
}
