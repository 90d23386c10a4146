namespace Quintar.Engine.UI;

/// <summary>How long something wants to be along one axis. A negative part is one that it has no view on.</summary>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct Extent(float Min, float Preferred, float Flexible = -1f);

/// <summary>A component with a view on its object's size.</summary>
public interface ILayoutItem
{
    Extent Measure(Axis axis);
}

/// <summary>A component that places its object's children.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A component that sizes its own object, before the children are placed.</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>
/// Sizes and places rectangles: all widths first, then all heights, since a text's height depends on its width. Every visible canvas
/// is laid out each frame before it is drawn, so nothing has to be marked as changed.
/// </summary>
public static class Layout
{
    /// <summary>Lays a rectangle and everything under it out now, for a caller that needs the sizes at once.</summary>
    public static void Rebuild(UIRect rect)
    {
        Arrange(rect, Axis.Horizontal);
        Arrange(rect, Axis.Vertical);
    }

    /// <summary>The largest wishes of the object's components, unless a <see cref="LayoutSize"/> overrules them.</summary>
    public static Extent Measure(UIRect rect, Axis axis)
    {
        var (min, preferred, flexible) = (0f, 0f, 0f);
        var components = rect.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (ILayoutItem item and not Behaviour { Enabled: false })) continue;
            var wish = item.Measure(axis);
            (min, preferred, flexible) =
                (MathF.Max(min, wish.Min), MathF.Max(preferred, wish.Preferred), MathF.Max(flexible, wish.Flexible));
        }
        var extent = new Extent(min, preferred, flexible);
        if (rect.Get<LayoutSize>() is { Enabled: true } given) extent = given.Overrule(extent, axis);
        return extent with { Preferred = MathF.Max(extent.Min, extent.Preferred) };
    }

    static void Arrange(UIRect rect, Axis axis)
    {
        Control(rect, axis, self: true);
        Control(rect, axis, self: false);
        var (children, area) = (rect.Transform.Children, rect.Rect);
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Object.ActiveSelf || !children[i].TryGet<UIRect>(out var child)) continue;
            child.Settle(area);
            Arrange(child, axis);
        }
    }

    static void Control(UIRect rect, Axis axis, bool self)
    {
        var components = rect.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (ILayoutController controller and not Behaviour { Enabled: false })) continue;
            if (controller is ILayoutSelfController != self) continue;
            if (axis == Axis.Horizontal) controller.SetLayoutHorizontal();
            else controller.SetLayoutVertical();
        }
    }
}
