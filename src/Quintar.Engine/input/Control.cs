namespace Quintar.Engine.Input;

/// <summary>One key, button, axis or stick. What is written to it shows at the next <see cref="Controls.Update"/>.</summary>
public sealed class Control
{
    Vector2 written;
    float latchedPress;

    /// <summary>A stick's position; a button or an axis is in x.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The value before the last update.</summary>
    public Vector2 Previous { get; private set; }

    /// <summary>Writes a button or an axis. A press that is over before the next update still shows in that update.</summary>
    public void Write(float value)
    {
        if (written.x == 0 && value != 0) latchedPress = value;
        written = new Vector2(value, 0);
    }

    public void Write(Vector2 value) => written = value;

    internal void Update()
    {
        Previous = Value;
        Value = written.x == 0 && latchedPress != 0 ? new Vector2(latchedPress, 0) : written;
        latchedPress = 0;
    }

    internal void Reset() => (written, latchedPress, Value, Previous) = (Vector2.Zero, 0, Vector2.Zero, Vector2.Zero);
}
