namespace Quintar.Engine.UI;

/// <summary>Moves a content rectangle behind a viewport by drag and by wheel. It coasts when let go, and in real time.</summary>
public partial class ScrollView : UIBehaviour
{
    Vector2 lastPosition;

    [Authored] public UIRect Content { get; set; } = null!;

    /// <summary>The rectangle through which the content is seen; the view's own when there is none.</summary>
    [Authored] public UIRect? Viewport { get; set; }
    [Authored] public bool Horizontal { get; set; } = true;
    [Authored] public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    [Authored] public bool Elastic { get; set; } = true;
    [Authored] public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    [Authored] public float SpeedKept { get; set; } = 0.135f;

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    [Authored] public AuthoredEvent<Vector2> Scrolled { get; init; } = new();

    /// <summary>Of the content, in its parent's units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>0 shows the left end and 1 the right.</summary>
    public float HorizontalPosition { get => PositionOn(0); set => SetNormalizedPosition(value, Axis.Horizontal); }

    /// <summary>0 shows the bottom and 1 the top.</summary>
    public float VerticalPosition { get => PositionOn(1); set => SetNormalizedPosition(value, Axis.Vertical); }

    UIRect View => Viewport ?? Rect;

    /// <summary>Moves the content and stops it along that axis.</summary>
    public virtual void SetNormalizedPosition(float position, Axis axis)
    {
        // Content that was filled a moment ago has not been laid out yet.
        if (IsActiveAndEnabled) Layout.Rebuild(Rect);
        var (content, view, along) = (ContentArea(), View.Rect, axis == Axis.Horizontal ? Vector2.Right : Vector2.Up);
        Content.AnchoredPosition += (view.Min - (content.Size - view.Size) * position - content.Min) * along;
        Velocity -= Velocity * along;
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    protected override void OnLateFrame()
    {
        if (Content.IsMissing() || Time.UnscaledDelta <= 0f) return;
        if (IsDragging) TrackSpeed(Time.UnscaledDelta);
        else Coast(Time.UnscaledDelta);
        if (Content.AnchoredPosition == lastPosition) return;
        lastPosition = Content.AnchoredPosition;
        Scrolled.Invoke(new(HorizontalPosition, VerticalPosition));
    }

    protected override void OnDisabled() => (dragger, Velocity) = (null, Vector2.Zero);

    float PositionOn(int axis)
    {
        var (content, view) = (ContentArea(), View.Rect);
        var hidden = (content.Size - view.Size)[axis];
        return hidden > 0.01f ? (view.Min - content.Min)[axis] / hidden : axis;
    }

    /// <summary>The content in the viewport's space; where it is smaller than the viewport, grown around its pivot to match.</summary>
    Rect ContentArea()
    {
        var local = Content.Rect;
        var area = UIRect.Enclose(local, ContentToView());
        var lacking = Vector2.Max(View.Size - area.Size, Vector2.Zero);
        return new(area.Position - lacking * Content.Pivot, area.Size + lacking);
    }

    // Composed level by level: a screen that is scaled to nothing has no inverse to go through.
    Matrix4 ContentToView()
    {
        var matrix = Matrix4.Identity;
        for (var at = Content.Transform; at is not null && at != View.Transform; at = at.Parent) matrix = at.LocalToParent * matrix;
        return matrix;
    }

    /// <summary>The move that would bring the content back within its ends, were it first moved by the given step.</summary>
    Vector2 Overshoot(Vector2 step)
    {
        var (content, view) = (ContentArea(), View.Rect);
        var back = Vector2.Min(view.Min - content.Min - step, Vector2.Zero) + Vector2.Max(view.Max - content.Max - step, Vector2.Zero);
        return OnFreeAxes(new(MathF.Abs(back.x) < 0.01f ? 0f : back.x, MathF.Abs(back.y) < 0.01f ? 0f : back.y));
    }

    Vector2 OnFreeAxes(Vector2 move) => new(Horizontal ? move.x : 0f, Vertical ? move.y : 0f);
}
