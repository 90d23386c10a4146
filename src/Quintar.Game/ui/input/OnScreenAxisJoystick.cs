/*
 * Turns drags into a value along one axis, kept in valueToSend for the owning stick to read at its
 * own update. A press sets the origin, drags measure from it and may move it, and a release zeroes
 * the value and puts the knob back.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>One axis of an <see cref="OnScreenImprovedStick"/>: it counts only drags that run mainly along that axis.</summary>
public sealed class OnScreenAxisJoystick : UIBehaviour, IPointerDownListener, IPointerUpListener, IDragListener
{
    const float Leash = 1.1f;

    [Authored] internal float movementRange;
    [Authored] internal JoystickAxis axis;

    internal Vector2 valueToSend;
    Vector2 m_StartPos, m_PointerDownPos, m_PointerLastPos;

    public enum JoystickAxis { x, y }

    public Vector2 Origin => m_PointerDownPos;

    Vector2 Along => axis == JoystickAxis.x ? Vector2.Right : Vector2.Up;

    public void Initialize(float range, JoystickAxis along) => (movementRange, axis) = (range, along);

    /// <summary>
    /// The test is strict, so an exact diagonal such as (30, 30) counts for neither axis.
    /// </summary>
    public bool MovementIsValid(Vector2 drag) => MathF.Abs(drag[(int)axis]) > MathF.Abs(drag[1 - (int)axis]);

    public void OnPointerDown(PointerData eventData) => m_PointerDownPos = m_PointerLastPos = this.OnTouchPlane(eventData);

    public void OnDrag(PointerData eventData)
    {
        m_PointerLastPos = this.OnTouchPlane(eventData);
        var drag = m_PointerLastPos - m_PointerDownPos;
        if (!MovementIsValid(drag))
        {
            (m_PointerDownPos, valueToSend) = (m_PointerLastPos, Vector2.Zero);
            return;
        }
        var offset = Vector2.ClampLength(drag, movementRange);
        Rect.AnchoredPosition = m_StartPos + offset;
        // The clamp acts on the whole drag: with range 50, (60, 45) shrinks to (40, 30), and the x
        // axis reports 0.8.
        valueToSend = offset * Along / movementRange;

        var (reach, leash) = (drag[(int)axis], Leash * movementRange);
        // Pulls the origin after a far finger, so that turning back is felt soon: with range 50, a
        // reach of 80 leaves it 55 behind.
        if (MathF.Abs(reach) > leash) m_PointerDownPos = m_PointerLastPos - Along * (Maths.Sign(reach) * leash);
    }

    public void OnPointerUp(PointerData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        (Rect.AnchoredPosition, valueToSend) = (m_StartPos, Vector2.Zero);
    }

    protected override void OnFirstFrame() => m_StartPos = Rect.AnchoredPosition;
}
