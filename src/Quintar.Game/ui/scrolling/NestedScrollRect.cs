/*
 * Decides once, when a drag begins, whether this view scrolls or the ancestors get the gesture,
 * and keeps the answer in routeToParent. OnDrag and OnEndDrag only read that flag, so one gesture
 * stays with the receiver it started with even if the finger changes direction. The prepare event
 * goes both ways, because no direction is known yet.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A scroll view inside others: a drag that it cannot follow goes to all its ancestors instead.</summary>
public sealed class NestedScrollRect : ScrollView
{
    bool routeToParent;

    public override void OnPrepareDrag(PointerData eventData)
    {
        SendUpward<IDragPrepareListener>(eventData, static (listener, data) => listener.OnPrepareDrag(data));
        base.OnPrepareDrag(eventData);
    }

    public override void OnBeginDrag(PointerData eventData)
    {
        var (across, along) = (MathF.Abs(eventData.Delta.x), MathF.Abs(eventData.Delta.y));
        // In a view that scrolls only vertically, a delta of (8, 3) goes up and (3, 8) stays here.
        // An exact diagonal fails both strict comparisons and stays too.
        routeToParent = (!Horizontal && across > along) || (!Vertical && across < along);
        if (routeToParent) SendUpward<IDragBeginListener>(eventData, static (listener, data) => listener.OnBeginDrag(data));
        else base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerData eventData)
    {
        if (routeToParent) SendUpward<IDragListener>(eventData, static (listener, data) => listener.OnDrag(data));
        else base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerData eventData)
    {
        if (routeToParent) SendUpward<IDragEndListener>(eventData, static (listener, data) => listener.OnEndDrag(data));
        else base.OnEndDrag(eventData);
        routeToParent = false;
    }

    void SendUpward<T>(PointerData eventData, Action<T, PointerData> call) where T : class
    {
        for (var above = Transform.Parent; above is not null; above = above.Parent) PointerDispatch.Send(above.Object, eventData, call);
    }
}
