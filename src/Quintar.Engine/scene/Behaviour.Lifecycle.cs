/*
 * Keeps a component's callbacks in step with its enabled flag and the state of its object.
 * Reconcile compares the two with IsActiveAndEnabled, creates the component when first live, and
 * moves it in or out of the callback lists. Every callback leaves through Send, which catches
 * exceptions, and Dispatch, which picks the virtual method.
 */
namespace Quintar.Engine;

/// <summary>
/// The first four values index CallbackList.Slots, which holds four places, so they must stay
/// first. The names of the first three also matter: CallbackList looks up the methods as "On" plus
/// the name.
/// </summary>
internal enum Callback
{
    FixedStep,
    Frame,
    LateFrame,
    FirstFrame,
    Created,
    Enabled,
    Disabled,
    Destroyed,
    Focus,
    Pause,
    Quit,
    BecameVisible,
    BecameInvisible,
    ParentChanged,
    SceneChanged,
}

public abstract partial class Behaviour
{
    bool creating, hadFirstFrame;

    internal CallbackList.Slots Slots;

    internal bool IsCreated { get; private set; }

    /// <summary>
    /// Sends whatever callbacks bring the component in line with its flags. Every change ends here, and the flags are read
    /// afresh after each callback, which is what lets a component disable or destroy itself inside one.
    /// </summary>
    internal void Reconcile()
    {
        // Changes made during set-up or OnCreated only alter the flags; a later comparison acts on
        // the outcome.
        if (creating) return;
        if (!IsCreated && IsLive) Create();
        // Disabling alone leaves routines running, since IsLive does not look at the enabled flag.
        if (!IsLive) StopAllRoutines();
        if (IsActiveAndEnabled == (enabled && IsLive)) return;

        // Flag and lists change before the callback, so an OnEnabled that disables its component
        // re-enters here and gets a proper OnDisabled.
        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled) CallbackList.Enlist(this, hadFirstFrame);
        else CallbackList.Discharge(this);
        Send(IsActiveAndEnabled ? Callback.Enabled : Callback.Disabled);
    }

    /// <summary>Lets the caller set a new component's fields, <see cref="Enabled"/> among them, with its callbacks held back.</summary>
    internal static void SetUp<T>(T component, Action<T> setUp) where T : Component
    {
        // Null for a component that is no behaviour, which has no callbacks to hold back. Nothing
        // is sent at the end either; that takes a Reconcile.
        var behaviour = component as Behaviour;
        behaviour?.creating = true;
        setUp(component);
        behaviour?.creating = false;
    }

    internal void SendFirstFrame()
    {
        // Set first, so that Enlist now picks the recurring lists. Joining them before the
        // callback lets OnFirstFrame disable the component and be taken out again.
        hadFirstFrame = true;
        CallbackList.Discharge(this);
        CallbackList.Enlist(this, hadFirstFrame);
        Send(Callback.FirstFrame);
    }

    internal void SendDestroyed()
    {
        if (!IsCreated) return;
        // Cleared before sending, so a second call does nothing.
        IsCreated = false;
        Send(Callback.Destroyed);
    }

    internal void Send(Callback callback, bool argument = false)
    {
        try
        {
            Dispatch(callback, argument);
        }
        catch (Exception exception)
        {
            // A failing callback is logged here and does not stop the loop that is calling the
            // other behaviours.
            Log.Exception(exception, this);
        }
    }

    bool IsLive => !IsDying && Object.IsLive;

    void Create()
    {
        IsCreated = creating = true;
        Send(Callback.Created);
        creating = false;
    }

    void Dispatch(Callback callback, bool argument)
    {
        switch (callback)
        {
            case Callback.FixedStep: OnFixedStep(); break;
            case Callback.Frame: OnFrame(); break;
            case Callback.LateFrame: OnLateFrame(); break;
            case Callback.FirstFrame: OnFirstFrame(); break;
            case Callback.Created: OnCreated(); break;
            case Callback.Enabled: OnEnabled(); break;
            case Callback.Disabled: OnDisabled(); break;
            case Callback.Destroyed: OnDestroyed(); break;
            case Callback.Focus: OnFocus(argument); break;
            case Callback.Pause: OnPause(argument); break;
            case Callback.Quit: OnQuit(); break;
            case Callback.BecameVisible: OnBecameVisible(); break;
            case Callback.BecameInvisible: OnBecameInvisible(); break;
            case Callback.ParentChanged: OnParentChanged(); break;
            case Callback.SceneChanged: OnSceneChanged(); break;
        }
    }
}
