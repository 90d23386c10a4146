/*
 * Moves the content by drag, by wheel and by its own momentum. A left-button drag stores its
 * pointer in dragger, and OnDrag then places the content relative to where it was grabbed.
 * OnLateFrame calls TrackSpeed while dragger is set and Coast otherwise, so the speed measured
 * during a drag carries on after it. Overshoot supplies the correction at the ends for all three.
 */
using Quintar.Engine.Input;

namespace Quintar.Engine.UI;

public partial class ScrollView : IDragPrepareListener, IDragBeginListener, IDragListener, IDragEndListener, IScrollListener
{
    const float SpringTime = 0.1f;
    const float WheelStep = 90f;

    PointerData? dragger;
    Vector2 grabbedAt, contentWhenGrabbed;

    public bool IsDragging => dragger is not null;

    public virtual void OnPrepareDrag(PointerData eventData)
    {
        if (eventData.Button == MouseButton.Left) StopMovement();
    }

    public virtual void OnBeginDrag(PointerData eventData)
    {
        if (eventData.Button != MouseButton.Left || IsDragging) return;
        dragger = eventData;
        grabbedAt = View.ScreenToLocal(eventData.PressPosition, eventData.PressCamera);
        contentWhenGrabbed = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerData eventData)
    {
        if (eventData != dragger || !View.TryScreenToLocal(eventData.Position, eventData.PressCamera, out var finger)) return;
        // Measured from the grab instead of adding up deltas, so the content returns to its place
        // when the finger does.
        var step = OnFreeAxes(contentWhenGrabbed + finger - grabbedAt - Content.AnchoredPosition);
        var back = Overshoot(step);
        var give = Elastic ? new Vector2(Give(back.x, View.Size.x), Give(back.y, View.Size.y)) : Vector2.Zero;
        // Adding back alone would stop at the end; taking off give leaves part of the pull. Pulled
        // 100 past in a viewport of 200, back is -100 and give -100 / 2.5 = -40, so 40 remains.
        Content.AnchoredPosition += step + back - give;
    }

    public virtual void OnEndDrag(PointerData eventData)
    {
        if (eventData == dragger) dragger = null;
    }

    public virtual void OnScroll(PointerData eventData)
    {
        var step = OnFreeAxes((Vertical ? Vector2.Down : Vector2.Right) * (eventData.Scroll * WheelStep));
        Content.AnchoredPosition += step + Overshoot(step);
        StopMovement();
    }

    // Past its end the content follows ever less, and never by more than the viewport's length.
    static float Give(float overshoot, float length) => length <= 0f ? 0f : overshoot / (2f + MathF.Abs(overshoot) / length);

    void TrackSpeed(float seconds)
    {
        // Blends towards the latest speed: at 60 frames a second the weight is 15 / 60, a quarter.
        if (Inertia) Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, seconds * 15f);
    }

    void Coast(float seconds)
    {
        var (back, speed, step) = (Overshoot(Vector2.Zero), Velocity, Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            var along = speed[axis];
            var springs = Elastic && back[axis] != 0f;
            // Past an end, SmoothDamp yields this frame's step back and updates the speed;
            // otherwise the speed decays, and stops below 1.
            if (springs) step[axis] = Maths.SmoothDamp(0f, back[axis], ref along, SpringTime, seconds);
            else along = Inertia && MathF.Abs(along) >= 1f ? along * MathF.Pow(SpeedKept, seconds) : 0f;
            if (!springs) step[axis] = along * seconds;
            speed[axis] = along;
        }
        step = OnFreeAxes(step);
        // Without elasticity the step is cut off at the end.
        Content.AnchoredPosition += Elastic ? step : step + Overshoot(step);
        Velocity = speed;
    }
}
