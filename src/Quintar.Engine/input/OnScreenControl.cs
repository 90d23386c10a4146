namespace Quintar.Engine.Input;

/// <summary>Base of the components that stand in for one control of the virtual gamepad.</summary>
public abstract class OnScreenControl : Behaviour
{
    Control? written;
    string? writtenPath;

    public abstract string ControlPath { get; }

    protected void Send(float value) => Target()?.Write(value);

    protected void Send(Vector2 value) => Target()?.Write(value);

    // Or a control that is hidden while held would stay held for ever.
    protected override void OnDisabled()
    {
        written?.Write(Vector2.Zero);
        written = null;
    }

    // A path names the same control for good, so it is looked up again only when the path changes.
    Control? Target()
    {
        if (!IsActiveAndEnabled || ControlPath is not { Length: > 0 } path) return null;
        if (written is null || path != writtenPath) (written, writtenPath) = (Controls.At(path), path);
        return written;
    }
}
