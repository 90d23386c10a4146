namespace Quintar.Engine;

/// <summary>A component that can be switched off, receives the engine's callbacks and runs routines.</summary>
public abstract partial class Behaviour : Component
{
    [Authored] bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Object is not null) Reconcile();
        }
    }

    /// <summary>True from just before <see cref="OnEnabled"/> to just before <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Once, inside the call that first makes its object active, even when the component is disabled.</summary>
    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first fixed-step or frame callback.</summary>
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created; its object and siblings are still there.</summary>
    protected virtual void OnDestroyed() { }
    protected virtual void OnFocus(bool hasFocus) { }
    protected virtual void OnPause(bool paused) { }

    /// <summary>Before anything is destroyed.</summary>
    protected virtual void OnQuit() { }
    protected virtual void OnBecameVisible() { }
    protected virtual void OnBecameInvisible() { }

    /// <summary>Its active object, or an ancestor, was given another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Its active object moved to another scene.</summary>
    protected virtual void OnSceneChanged() { }
}
