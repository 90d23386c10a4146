namespace Quintar.Engine;

/// <summary>Calls that content wires up and code raises. Calls on destroyed targets are skipped.</summary>
public abstract class AuthoredEventBase
{
    [Authored] internal List<AuthoredCall> calls = [];

    /// <summary>How many calls content has stored; listeners added by code do not count.</summary>
    public int CallCount => calls.Count;

    /// <summary>Stores a call, as in <c>opened.Calls(door.Open)</c>.</summary>
    public void Calls(Action method) => calls.Add(AuthoredCall.To(method, AuthoredCall.ArgumentKind.None));

    /// <summary>Stores a call with a constant argument, as in <c>opened.Calls(lamp.SetActive, true)</c>.</summary>
    public void Calls<TArgument>(Action<TArgument> method, TArgument constant) =>
        calls.Add(AuthoredCall.To(method, AuthoredCall.ArgumentKind.Constant, constant));

    /// <summary>Stores the setting of a property, as in <c>opened.Sets(hum, nameof(hum.Enabled), false)</c>.</summary>
    public void Sets(EngineObject target, string property, object? value) =>
        calls.Add(new() { target = target, method = "set_" + property, kind = AuthoredCall.ArgumentKind.Constant, constant = value });

    internal virtual Type? PassedType => null;

    private protected void InvokeCalls(object? passed)
    {
        for (var i = 0; i < calls.Count; i++) calls[i].Invoke(PassedType, passed);
    }
}

/// <inheritdoc/>
public class AuthoredEvent : AuthoredEventBase
{
    Action? listeners;

    public void AddListener(Action listener) => listeners += listener;
    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>Stored calls stay.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        InvokeCalls(null);
        listeners?.Invoke();
    }
}

/// <inheritdoc/>
public class AuthoredEvent<T> : AuthoredEventBase
{
    Action<T>? listeners;

    internal override Type PassedType => typeof(T);

    /// <summary>Stores a call that receives the event's argument.</summary>
    public void Passes(Action<T> method) => calls.Add(AuthoredCall.To(method, AuthoredCall.ArgumentKind.Passed));

    public void AddListener(Action<T> listener) => listeners += listener;
    public void RemoveListener(Action<T> listener) => listeners -= listener;

    /// <summary>Stored calls stay.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T argument)
    {
        if (calls.Count > 0) InvokeCalls(argument);
        listeners?.Invoke(argument);
    }
}
