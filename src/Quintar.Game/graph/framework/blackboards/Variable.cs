namespace Quintar.Graphs;

/// <summary>A named value of a fixed type. Blackboards and the parameters bound to it share the one object.</summary>
[DocUninitialized]
public abstract class Variable(string name, string id)
{
    [DocSerializeAs] string _name = name, _id = id;
    [DocSerializeAs] bool _isPublic;

    /// <summary>Raised by every write, also one that leaves the value as it was.</summary>
    public event Action? onBoxedValueChange;

    public event Action<string>? onNameChanged;
    public event Action? onDestroy;

    public string name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            _name = value;
            onNameChanged?.Invoke(value);
        }
    }

    public string ID => string.IsNullOrEmpty(_id) ? _id = Guid.NewGuid().ToString() : _id;
    public object? value { get => GetValueBoxed(); set => SetValueBoxed(value); }

    /// <summary>Whether a graph that runs this variable's graph may map it.</summary>
    public bool isExposedPublic { get => _isPublic; set => _isPublic = value; }

    public abstract Type varType { get; }

    public abstract object? GetValueBoxed();

    /// <summary>A plain cast: nothing is converted.</summary>
    public abstract void SetValueBoxed(object? boxed);

    public bool CanConvertTo(Type toType) => TypeConverter.CanConvert(varType, toType);
    public bool CanConvertFrom(Type fromType) => TypeConverter.CanConvert(fromType, varType);

    public Func<object?>? GetGetConverter(Type toType) => TypeConverter.Get(varType, toType) is { } convert ? () => convert(value) : null;

    public Action<object?>? GetSetConverter(Type fromType) =>
        TypeConverter.Get(fromType, varType) is { } convert ? given => value = convert(given) : null;

    public override string ToString() => _name;

    internal void RaiseDestroyed() => onDestroy?.Invoke();

    private protected void RaiseChanged() => onBoxedValueChange?.Invoke();
}

/// <inheritdoc/>
[StoredAs("Trellwork.Framework.Variable`1")]
public sealed class Variable1<T>(string name, string id) : Variable(name, id)
{
    [DocSerializeAs] T _value = default!;
    object? _boxedValue;

    // Those who hear of every write, in the order they began to. A bound parameter is told directly, without a delegate of its
    // own; the array is replaced, never changed, so that a write tells exactly those who listened as it began. A variable read
    // from a document is made without its initialisers, so none is no one.
    Listener[]? _listeners;

    public Variable1() : this("", Guid.NewGuid().ToString()) { }

    /// <summary>Raised by every write, also one that leaves the value as it was.</summary>
    public event Action<T>? onValueChanged
    {
        add
        {
            if (value is not null) _listeners = [.. _listeners ?? [], new(null, value)];
        }
        remove
        {
            if (value is not null) Forget(new(null, value));
        }
    }

    public new T value { get => _value; set => Store(value, null); }

    public override Type varType => typeof(T);

    public T GetValue() => value;
    public void SetValue(T newValue) => value = newValue;

    public override object? GetValueBoxed() => _boxedValue ??= _value;
    public override void SetValueBoxed(object? boxed) => Store((T)boxed!, boxed);

    internal void Listen(BBParameter1<T> parameter) => _listeners = [.. _listeners ?? [], new(parameter, null)];

    internal void StopListening(BBParameter1<T> parameter) => Forget(new(parameter, null));

    /// <summary>The last that listened so, as a delegate would forget it.</summary>
    void Forget(Listener gone)
    {
        var index = _listeners is null ? -1 : Array.LastIndexOf(_listeners, gone);
        if (index >= 0) _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    void Store(T newValue, object? boxed)
    {
        (_value, _boxedValue) = (newValue, boxed);
        foreach (var listener in _listeners ?? [])
        {
            if (listener.Parameter is { } parameter) parameter.Hear(newValue);
            else listener.Handler!(newValue);
        }
        RaiseChanged();
    }

    readonly record struct Listener(BBParameter1<T>? Parameter, Action<T>? Handler);
}
