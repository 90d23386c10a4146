/*
 * Turns a pointer's place along a track into a value between Min and Max, and shows that value by
 * anchors or an image's fill. A press off the handle, like a drag, goes through OnDrag to
 * Fraction, then Value, which raises Changed, then SetSilently, which stores and draws. Layout
 * also calls Show, so the parts are placed without any input.
 */
using Quintar.Engine.Localization;

namespace Quintar.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value chosen by dragging. The fill and the handle are each anchored within their own parent, which is the track.</summary>
public class Slider : Widget, IDragListener, IDragPrepareListener, ILayoutController
{
    [Authored] float value;
    Vector2 grabOffset;

    /// <summary>Stretched up to the value; when it is a filled image, that is filled instead.</summary>
    [Authored] public UIRect? Fill { get; set; }
    [Authored] public UIRect? Handle { get; set; }
    [Authored] public SliderDirection Direction { get; set; }
    [Authored] public float Min { get; set; }
    [Authored] public float Max { get; set; } = 1f;
    [Authored] public bool WholeNumbers { get; set; }

    /// <summary>A horizontal slider runs the other way while a right-to-left locale is selected.</summary>
    [Authored] public bool MirrorsWithLocale { get; set; }
    [Authored] public AuthoredEvent<float> Changed { get; init; } = new();

    public float Value
    {
        get => value;
        set
        {
            // Compared after rounding and clamping, so a drag that stays on one step raises
            // nothing: with WholeNumbers, 2.2 and 2.4 both store 2.
            var before = this.value;
            SetSilently(value);
            if (this.value != before) Changed.Invoke(this.value);
        }
    }

    public float Fraction { get => Maths.InverseLerp(Min, Max, Value); set => Value = Maths.Lerp(Min, Max, value); }

    int Along => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    /// <summary>
    /// Two reversals cancel out: a RightToLeft slider that is mirrored gives true != true, and so
    /// runs left to right.
    /// </summary>
    bool IsReversed => (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) != IsMirrored;
    bool IsMirrored => MirrorsWithLocale && Along == 0 && Localizer.SelectedLocale.IsRightToLeft;

    public void SetSilently(float wanted)
    {
        // Rounding comes first, so the limits have the last word: with a Max of 2.5, a wanted 2.8
        // becomes 3 and then 2.5.
        value = Maths.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Max);
        Show();
    }

    public override void OnPointerDown(PointerData eventData)
    {
        base.OnPointerDown(eventData);
        if (!Answers(eventData)) return;

        // A handle taken by its edge must not jump under the finger.
        var onHandle = Handle is not null && Handle.Contains(eventData.Position, eventData.PressCamera);
        grabOffset = onHandle ? eventData.Position - HandleOnScreen(eventData) : Vector2.Zero;
        if (!onHandle) OnDrag(eventData);
    }

    public void OnPrepareDrag(PointerData eventData) => eventData.UsesDragThreshold = false;

    public void OnDrag(PointerData eventData)
    {
        var track = (Handle ?? Fill)?.Parent ?? Rect;
        if (!Answers(eventData) || !track.TryScreenToLocal(eventData.Position - grabOffset, eventData.PressCamera, out var local)) return;
        // On a track from -100 to 100, a local 50 is place 0.75; reversed, that is fraction 0.25,
        // or a value of 2.5 between 0 and 10.
        var place = Maths.InverseLerp(track.Rect.Min[Along], track.Rect.Max[Along], local[Along]);
        Fraction = IsReversed ? 1f - place : place;
    }

    void ILayoutController.SetLayoutHorizontal() => Show();
    void ILayoutController.SetLayoutVertical() { }

    Vector2 HandleOnScreen(PointerData eventData) =>
        eventData.PressCamera?.WorldToScreen(Handle!.Transform.Position) ?? Handle!.Transform.Position;

    void Show()
    {
        // Place counts from the low end of the axis: a reversed fraction of 0.25 puts the handle
        // at 0.75 and stretches the fill from 0.75 to 1.
        var place = IsReversed ? 1f - Fraction : Fraction;
        if (Handle is not null) Anchor(Handle, place, place);
        if (Fill?.Get<Image>() is { Mode: ImageMode.Filled } image) image.FillAmount = Fraction;
        else if (Fill is not null) Anchor(Fill, IsReversed ? place : 0f, IsReversed ? 1f : place);
    }

    /// <summary>
    /// Changes only the axis that the slider runs along, so the part keeps its own anchors across
    /// it.
    /// </summary>
    void Anchor(UIRect part, float from, float to)
    {
        var (min, max) = (part.AnchorMin, part.AnchorMax);
        (min[Along], max[Along]) = (from, to);
        (part.AnchorMin, part.AnchorMax) = (min, max);
    }
}
