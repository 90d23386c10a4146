/*
 * Holds sticks that turn finger travel into a vector for a virtual gamepad control. The knob
 * sticks share a base that measures each drag from the press point, limits it to the range and
 * passes it to Report; one kind sends at once, the other stores the value until UpdateInput. The
 * two-joystick stick handles no pointer events, and combines what its joysticks hold at each
 * UpdateInput.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A knob that follows the finger within a range, and springs back when let go.</summary>
public abstract class OnScreenKnobStick : AuthoredOnScreenControl, IPointerDownListener, IPointerUpListener, IDragListener
{
    [Authored] internal float m_MovementRange = 50f;

    Vector2 m_StartPos, m_PointerDownPos;

    public float movementRange { get => m_MovementRange; set => m_MovementRange = value; }

    public void OnPointerDown(PointerData eventData) => m_PointerDownPos = this.OnTouchPlane(eventData);

    public void OnDrag(PointerData eventData)
    {
        var point = this.OnTouchPlane(eventData);
        // Limited by length, so (60, 80) with range 50 becomes (30, 40) and reports (0.6, 0.8). A
        // refused point centres the knob but keeps the press point for later drags.
        MoveKnob(Accepts(point) ? Vector2.ClampLength(point - m_PointerDownPos, m_MovementRange) : Vector2.Zero);
    }

    public void OnPointerUp(PointerData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        MoveKnob(Vector2.Zero);
    }

    /// <summary>
    /// Knob moves are set from this rest position and not added to the last one, so offsets cannot
    /// pile up.
    /// </summary>
    protected override void OnFirstFrame() => m_StartPos = UIRect.Of(this).AnchoredPosition;

    protected virtual bool Accepts(Vector2 point) => true;
    protected abstract void Report(Vector2 value);

    void MoveKnob(Vector2 offset)
    {
        UIRect.Of(this).AnchoredPosition = m_StartPos + offset;
        Report(offset / m_MovementRange);
    }
}

/// <summary>A stick that works only left of its area's pivot, and sends as the finger moves.</summary>
public sealed class OnScreenStrictStick : OnScreenKnobStick
{
    /// <summary>
    /// Tests where the finger is, not how far it went: reaching x = 0 in mid-drag centres the
    /// stick.
    /// </summary>
    protected override bool Accepts(Vector2 point) => point.x < 0f;
    protected override void Report(Vector2 value) => Send(value);
}

/// <summary>A stick that sends once a tick.</summary>
public sealed class OnScreenManuallyUpdatableStick : OnScreenKnobStick, IInput
{
    Vector2 _valueToSend;

    public void UpdateInput(string[] inputMapNames) => Send(_valueToSend);

    /// <summary>
    /// A later drag overwrites an unsent value, and a release stores zero, so the next update also
    /// sends the centring.
    /// </summary>
    protected override void Report(Vector2 value) => _valueToSend = value;
}

/// <summary>A stick made of two joysticks, one for each axis.</summary>
public sealed class OnScreenImprovedStick : AuthoredOnScreenControl, IInput
{
    [Authored] internal DebugJoystickUI? _debugJoystick;
    [Authored] internal OnScreenAxisJoystick x_joystick = null!, y_joystick = null!;
    [Authored] internal float m_MovementRange = 50f;

    Vector2 _valueToSend;

    public float movementRange { get => m_MovementRange; set => m_MovementRange = value; }

    public void UpdateInput(string[] inputMapNames)
    {
        _valueToSend = new(x_joystick.valueToSend.x, y_joystick.valueToSend.y);
        Send(_valueToSend);
        _debugJoystick?.UpdateJoystick(x_joystick.Origin, m_MovementRange, _valueToSend, _valueToSend.ToString());
    }

    protected override void OnFirstFrame()
    {
        x_joystick.Initialize(m_MovementRange, OnScreenAxisJoystick.JoystickAxis.x);
        y_joystick.Initialize(m_MovementRange, OnScreenAxisJoystick.JoystickAxis.y);
    }
}
