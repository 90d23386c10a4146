namespace Quintar.Engine.UI;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// An object's rectangle, hung on anchors in its parent's rectangle. It places the object's transform at its pivot; moving the
/// transform moves the rectangle.
/// </summary>
public sealed partial class UIRect : Component
{
    [Authored] Vector2 anchorMin = new(0.5f, 0.5f);
    [Authored] Vector2 anchorMax = new(0.5f, 0.5f);
    [Authored] Vector2 pivot = new(0.5f, 0.5f);
    [Authored] Vector2 anchoredPosition;
    [Authored] Vector2 sizeDelta = new(100f, 100f);

    // The local position that this last gave the transform: any other value means that someone has moved it since.
    [Authored] Vector2 placedAt;

    Transform? placedUnder;
    Rect area;

    /// <summary>As fractions of the parent's rectangle, from its bottom left.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Settle();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>From the lower anchor to the bottom left corner. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>In the object's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Settle();
            return area;
        }
    }

    public Vector2 Size { get => Rect.Size; set => SizeDelta += value - Size; }

    public UIRect? Parent => Transform.Parent?.Get<UIRect>();

    /// <summary>The rectangle of a component's object, which gets one if it has none.</summary>
    public static UIRect Of(Component component) => Of(component.Object);
    public static UIRect Of(SceneObject target) => target.GetOrAdd<UIRect>();

    public void SetSize(Axis axis, float length)
    {
        var delta = sizeDelta;
        delta[(int)axis] = length - (ParentArea().Size * (anchorMax - anchorMin))[(int)axis];
        SizeDelta = delta;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public UIRect Stretch(float margin = 0f) => Stretch(Vector2.Zero, Vector2.One, margin);

    /// <summary>Covers the part of the parent between two anchors.</summary>
    public UIRect Stretch(Vector2 min, Vector2 max, float margin = 0f)
    {
        (AnchorMin, AnchorMax) = (min, max);
        SetOffsets(new(margin, margin), new(-margin, -margin));
        return this;
    }

    /// <summary>Gives a fixed size, and holds one point of the rectangle at an offset from the same point of the parent.</summary>
    public UIRect Pin(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot, SizeDelta, AnchoredPosition) = (anchor, anchor, anchor, size, offset);
        return this;
    }

    /// <summary>Brings the rectangle and the transform up to date with the parent's area, and with each other.</summary>
    internal void Settle(Rect parent)
    {
        var (local, span) = (Transform.LocalPosition, parent.Size * (anchorMax - anchorMin));
        var anchor = parent.Position + parent.Size * anchorMin + span * pivot;
        if (!placedAt.Equals((Vector2)local))
        {
            anchoredPosition = placedUnder == Transform.Parent ? anchoredPosition + (Vector2)local - placedAt : (Vector2)local - anchor;
        }
        (placedAt, placedUnder) = (anchor + anchoredPosition, Transform.Parent);
        if (!placedAt.Equals((Vector2)local)) Transform.LocalPosition = new(placedAt.x, placedAt.y, local.z);

        var before = area;
        area = new Rect(-(span + sizeDelta) * pivot, span + sizeDelta);
        if (area == before) return;
        for (var i = 0; i < Transform.Children.Count; i++) Transform.Children[i].Get<UIRect>()?.Settle(area);
    }

    void Settle() => Settle(ParentArea());

    Rect ParentArea() => Parent?.Rect ?? default;

    void Change(ref Vector2 setting, Vector2 value)
    {
        var parent = ParentArea();
        Settle(parent);
        if (setting.Equals(value)) return;
        setting = value;
        Settle(parent);
    }
}
