namespace Quintar.Engine.Input;

/// <summary>Base of the components that stand in for one control of the virtual gamepad.</summary>
public abstract class OnScreenControl : Behaviour
{
    Control? written;

    public abstract string ControlPath { get; }

    protected void Send(float value) => Target()?.Write(value);

    protected void Send(Vector2 value) => Target()?.Write(value);

    // Or a control that is hidden while held would stay held for ever.
    protected override void OnDisabled()
    {
        written?.Write(Vector2.Zero);
        written = null;
    }

    Control? Target() => IsActiveAndEnabled && !string.IsNullOrEmpty(ControlPath) ? written = Controls.At(ControlPath) : null;
}
