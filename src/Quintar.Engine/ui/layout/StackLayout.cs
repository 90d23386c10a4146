/*
 * Sizes and places children one after another along Direction, and each on its own across it. Both
 * paths, and the stack's own Measure, get each child's minimum, preferred length and weight from
 * WishOf, which applies Widths or Heights. MeasureChildren totals these wishes, and ArrangeAlong
 * divides the room by comparing it with that total.
 */
namespace Quintar.Engine.UI;

/// <summary>How a stack sizes its children along one axis.</summary>
public enum ChildSizing
{
    /// <summary>They keep the size that they have.</summary>
    Keep,

    /// <summary>They get what they ask for, as far as there is room.</summary>
    Fit,

    /// <summary>They also share all spare room.</summary>
    Fill,
}

/// <summary>Lines its children up in a row or a column.</summary>
public sealed class StackLayout : LayoutGroup
{
    [Authored] public Axis Direction { get; set; } = Axis.Vertical;
    [Authored] public float Spacing { get; set; }
    [Authored] public ChildSizing Widths { get; set; }
    [Authored] public ChildSizing Heights { get; set; }

    public override Extent Measure(Axis axis)
    {
        var (content, padding) = (MeasureChildren(Children(), axis), Padding.Total[(int)axis]);
        return new(content.Min + padding, content.Preferred + padding);
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == Direction) ArrangeAlong(Children(), axis);
        else ArrangeAcross(Children(), axis);
    }

    void ArrangeAlong(List<UIRect> children, Axis axis)
    {
        var (total, room) = (MeasureChildren(children, axis), Room(axis));
        // When room is short, all children go the same share of the way from minimum to preferred:
        // totals of 100 and 300 in a room of 200 give 0.5.
        var granted = room >= total.Preferred ? 1f : Maths.InverseLerp(total.Min, total.Preferred, room);
        var spare = room - Maths.Lerp(total.Min, total.Preferred, granted);
        // Spare room is split by weight: 60 over weights 1 and 2 gives 20 and 40.
        var perWeight = spare > 0f && total.Flexible > 0f ? spare / total.Flexible : 0f;
        // Weights use up the spare room, so alignment only matters when nothing is shared out.
        var start = perWeight > 0f ? 0f : spare * Lead(axis);
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            var length = Maths.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * perWeight;
            Place(child, axis, start, length);
            start += length + Spacing;
        }
    }

    void ArrangeAcross(List<UIRect> children, Axis axis)
    {
        var room = Room(axis);
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            // In a room of 200, a child that prefers 80 gets 80, or all 200 if it has a positive
            // weight.
            var length = Maths.Clamp(room, wish.Min, wish.Flexible > 0f ? room : wish.Preferred);
            Place(child, axis, (room - length) * Lead(axis), length);
        }
    }

    Extent MeasureChildren(List<UIRect> children, Axis axis)
    {
        var gaps = axis == Direction ? Spacing * Math.Max(children.Count - 1, 0) : 0f;
        var total = new Extent(gaps, gaps, 0f);
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            // Lengths add up along the stack, but across it the largest child decides.
            total = axis == Direction
                ? new(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Flexible + wish.Flexible)
                : new(MathF.Max(total.Min, wish.Min), MathF.Max(total.Preferred, wish.Preferred));
        }
        return total;
    }

    Extent WishOf(UIRect child, Axis axis)
    {
        var sizing = axis == Axis.Horizontal ? Widths : Heights;
        // Equal minimum and preferred lengths with no weight make the result independent of the
        // room.
        if (sizing == ChildSizing.Keep) return new(child.SizeDelta[(int)axis], child.SizeDelta[(int)axis], 0f);
        var wish = Layout.Measure(child, axis);
        return sizing == ChildSizing.Fill ? wish with { Flexible = MathF.Max(wish.Flexible, 1f) } : wish;
    }
}
