using Quintar.Engine.Input;

namespace Quintar.Engine.UI;

/// <summary>Base of the controls that a pointer works: it knows whether it may be used, and tints a graphic to show its state.</summary>
public abstract class Widget : UIBehaviour, IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener
{
    const float TintSpeed = 25f;

    [Authored] Graphic? targetGraphic;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the object's own unless another is given.</summary>
    public Graphic? TargetGraphic { get => targetGraphic ?? Get<Graphic>(); set => targetGraphic = value; }

    /// <summary>Fades with that graphic, without taking its colour.</summary>
    [Authored] public Graphic? Caption { get; set; }

    [Authored] public Color HoverTint { get; set; } = new(0.95f, 0.93f, 0.88f);
    [Authored] public Color PressedTint { get; set; } = new(0.82f, 0.79f, 0.73f);
    [Authored] public Color LockedTint { get; set; } = new(0.85f, 0.85f, 0.85f, 0.5f);

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Enabled, interactable, and under no canvas group that locks it.</summary>
    public bool IsUsable
    {
        get
        {
            var at = Transform;
            while (at is not null && at.Get<CanvasGroup>() is not { Enabled: true, Interactable: false }) at = at.Parent;
            return at is null && Interactable && IsActiveAndEnabled;
        }
    }

    // A group locks a screen while it fades; greying every control for that moment would flicker.
    Color StateTint => !Interactable ? LockedTint : IsPressed ? PressedTint : IsHovered && IsUsable ? HoverTint : Color.White;

    public virtual void OnPointerDown(PointerData eventData) => IsPressed |= Answers(eventData);
    public virtual void OnPointerUp(PointerData eventData) => IsPressed &= eventData.Button != MouseButton.Left;
    public virtual void OnPointerEnter(PointerData eventData) => IsHovered = true;
    public virtual void OnPointerExit(PointerData eventData) => IsHovered = false;

    protected bool Answers(PointerData eventData) => eventData.Button == MouseButton.Left && IsUsable;

    protected override void OnEnabled() => TargetGraphic?.Tint = StateTint;

    protected override void OnLateFrame()
    {
        if (TargetGraphic is { } graphic) graphic.Tint = Color.Lerp(graphic.Tint, StateTint, TintSpeed * Time.UnscaledDelta);
        Caption?.Tint = Color.White.WithAlpha(TargetGraphic?.Tint.a ?? 1f);
    }

    protected override void OnDisabled()
    {
        IsPressed = IsHovered = false;
        TargetGraphic?.Tint = Color.White;
    }
}
