using Quintar.Engine.Localization;
using Quintar.Engine.Text;

namespace Quintar.Engine.UI;

/// <summary>Base of the components that place their object's active children.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutItem, ILayoutController
{
    readonly List<UIRect> children = [];

    [Authored] public Margins Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    [Authored] public Alignment Alignment { get; set; }

    /// <summary>Left and right change places while a right-to-left locale is selected.</summary>
    [Authored] public bool MirrorsWithLocale { get; set; }

    public abstract Extent Measure(Axis axis);

    public void SetLayoutHorizontal() => Arrange(Axis.Horizontal);
    public void SetLayoutVertical() => Arrange(Axis.Vertical);

    protected abstract void Arrange(Axis axis);

    protected List<UIRect> Children()
    {
        children.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i];
            var takesPart = child.Object.ActiveSelf && child.Get<LayoutSize>() is not { Enabled: true, IgnoredByLayout: true };
            if (takesPart && child.TryGet<UIRect>(out var rect)) children.Add(rect);
        }
        return children;
    }

    /// <summary>The length inside the padding.</summary>
    protected float Room(Axis axis) => (Rect.Size - Padding.Total)[(int)axis];

    /// <summary>The share of spare room that lies left of, or above, the children.</summary>
    protected float Lead(Axis axis) => axis == Axis.Horizontal ? Alignment.ToAnchor().x : 1f - Alignment.ToAnchor().y;

    /// <summary>Places a child along one axis; the start counts from the padding at the left or at the top.</summary>
    protected void Place(UIRect child, Axis axis, float start, float length)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Up;
        child.SetSize(axis, length);
        if (axis == Axis.Vertical)
        {
            child.AnchoredPosition = new(child.AnchoredPosition.x, -(Padding.Top + start + length * (1f - child.Pivot.y)));
            return;
        }
        var left = Padding.Left + start;
        if (MirrorsWithLocale && Localizer.SelectedLocale.IsRightToLeft) left = Rect.Size.x - left - length;
        child.AnchoredPosition = new(left + length * child.Pivot.x, child.AnchoredPosition.y);
    }
}
