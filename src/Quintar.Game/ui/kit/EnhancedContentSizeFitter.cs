/*
 * Measures the content along one axis at a time and writes the chosen length, held within the
 * bounds, to the object's own rectangle, through the two SetLayout methods that a layout pass
 * calls.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Sizes its rectangle to its content, within bounds of which each counts only when it is above zero.</summary>
public sealed class EnhancedContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    [Authored] internal FitMode m_HorizontalFit, m_VerticalFit;
    [Authored] internal Vector2Int minSize, maxSize;

    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get => m_HorizontalFit; set => m_HorizontalFit = value; }
    public FitMode verticalFit { get => m_VerticalFit; set => m_VerticalFit = value; }

    public Vector2Int GetMinSize() => minSize;
    public Vector2Int GetMaxSize() => maxSize;
    /// <summary>
    /// Only stores the bound; the rectangle follows at the next layout, which SetDirty can bring on
    /// at once.
    /// </summary>
    public void SetMinSize(Vector2Int size) => minSize = size;
    public void SetMaxSize(Vector2Int size) => maxSize = size;

    /// <summary>Lays the rectangle out now, rather than before the frame is drawn.</summary>
    public void SetDirty()
    {
        if (IsActiveAndEnabled) Layout.Rebuild(Rect);
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, m_HorizontalFit, minSize.x, maxSize.x);
    public void SetLayoutVertical() => Fit(Axis.Vertical, m_VerticalFit, minSize.y, maxSize.y);

    void Fit(Axis axis, FitMode mode, int min, int max)
    {
        var present = Rect.Size[(int)axis];
        var length = mode switch
        {
            FitMode.MinSize => Layout.Measure(Rect, axis).Min,
            FitMode.PreferredSize => Layout.Measure(Rect, axis).Preferred,
            _ => present,
        };
        // A bound of zero or less gives way to the float's own limit: with min 100 and max 0, a
        // measured 80 becomes 100 and 500 stays 500. Unconstrained lengths are clamped too.
        length = Maths.Clamp(length, min > 0 ? min : float.MinValue, max > 0 ? max : float.MaxValue);
        if (length != present) Rect.SetSize(axis, length);
    }
}
