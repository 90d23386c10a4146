namespace Quintar.Graphs;

/// <summary>A parameter of type T. Reading it is a field read: a bound variable pushes each new value into that field.</summary>
[StoredAs("Trellwork.Framework.BBParameter`1")]
public class BBParameter1<T> : BBParameter
{
    [DocSerializeAs] private protected T _value = default!;

    Variable1<T>? rawVarRef;
    Action<T>? valueRelay;
    Action? boxedRelay;

    /// <summary>A parameter that the graph's author has to set, unless it is an output.</summary>
    public BBParameter1() => IsUnset = true;

    public BBParameter1(T value) => _value = value;

    /// <summary>
    /// A variable's changes reach only the handlers that were here when it was bound, and before this parameter has the value.
    /// </summary>
    public Action<T>? onValueChanged { get; set; }

    public new T value
    {
        get => _value;
        set
        {
            _boxedValue = null;
            if (rawVarRef is not null) rawVarRef.value = value;
            else if (varRef is not null) varRef.value = value;
            else if (!useBlackboard || (isDefined && bb is null)) Keep(value);
            else if (isPresumedDynamic) PromoteToVariable(bb)?.SetValueBoxed(value);
        }
    }

    public override Type varType => typeof(T);

    public static implicit operator BBParameter1<T>(T value) => new(value);

    public T GetValue() => value;
    public void SetValue(T newValue) => value = newValue;

    public override object? GetValueBoxed() => varRef is { } variable ? variable.value : _boxedValue ??= _value;
    public override void SetValueBoxed(object? boxed) => value = (T)boxed!;

    protected override void SetDefaultValue()
    {
        (_boxedValue, _value) = (null, default!);
        onValueChanged?.Invoke(_value);
    }

    protected override void OnVariableSet(Variable? variable)
    {
        Unbind();
        if (variable is not null) Bind((Variable1<T>)variable);
        onValueChanged?.Invoke(_value);
    }

    private protected void Unbind()
    {
        if (rawVarRef is null) return;
        rawVarRef.StopListening(this);
        rawVarRef.onBoxedValueChange -= boxedRelay;
        (rawVarRef, valueRelay) = (null, null);
    }

    void Bind(Variable1<T> variable)
    {
        (rawVarRef, valueRelay, boxedRelay) = (variable, onValueChanged, onBoxedValueChanged);
        variable.Listen(this);
        variable.onBoxedValueChange += boxedRelay;
        _value = variable.value;
    }

    /// <summary>A write to the bound variable: the handlers that were here at binding hear it first, then the copy takes it.</summary>
    internal void Hear(T newValue)
    {
        valueRelay?.Invoke(newValue);
        _value = newValue;
    }

    void Keep(T newValue)
    {
        (_value, IsUnset) = (newValue, false);
        onValueChanged?.Invoke(newValue);
        onBoxedValueChanged?.Invoke();
    }
}
