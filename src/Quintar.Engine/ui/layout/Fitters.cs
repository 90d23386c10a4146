namespace Quintar.Engine.UI;

public enum SizeFit { Free, Min, Preferred }

/// <summary>Makes its rectangle as large as its content asks for.</summary>
public sealed class SizeFitter : UIBehaviour, ILayoutSelfController
{
    [Authored] public SizeFit Width { get; set; }
    [Authored] public SizeFit Height { get; set; }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, Width);
    public void SetLayoutVertical() => Fit(Axis.Vertical, Height);

    void Fit(Axis axis, SizeFit fit)
    {
        if (fit == SizeFit.Free) return;
        var extent = Layout.Measure(Rect, axis);
        Rect.SetSize(axis, fit == SizeFit.Min ? extent.Min : extent.Preferred);
    }
}

/// <summary>Gives its rectangle a fixed shape: the largest that fits in the parent, or the smallest that covers it.</summary>
public sealed class AspectFitter : UIBehaviour, ILayoutSelfController
{
    /// <summary>Width over height.</summary>
    [Authored] public float Aspect { get; set; } = 16f / 9f;
    [Authored] public bool CoversParent { get; set; }

    public void SetLayoutHorizontal() => SetLayoutVertical();

    public void SetLayoutVertical()
    {
        if (Rect.Parent is not { Size: var room } || Aspect <= 0f) return;
        var height = CoversParent ? MathF.Max(room.y, room.x / Aspect) : MathF.Min(room.y, room.x / Aspect);
        Rect.SetSize(Axis.Horizontal, height * Aspect);
        Rect.SetSize(Axis.Vertical, height);
    }
}
