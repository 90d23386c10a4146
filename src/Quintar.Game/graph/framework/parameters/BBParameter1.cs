using System.Runtime.CompilerServices;

namespace Quintar.Graphs;

/// <summary>A parameter of type T. Reading it is a field read: a bound variable pushes each new value into that field.</summary>
[StoredAs("Trellwork.Framework.BBParameter`1")]
public class BBParameter1<T> : BBParameter
{
    [DocSerializeAs] private protected T _value = default!;

    // The variable is the base's reference, seen with its own type once it has been bound as such.
    bool bound, isUnset;

    /// <summary>A parameter that the graph's author has to set, unless it is an output.</summary>
    public BBParameter1() => isUnset = true;

    public BBParameter1(T value) => _value = value;

    /// <summary>
    /// A variable's changes reach only the handlers that were here when it was bound, and before this parameter has the value.
    /// </summary>
    public Action<T>? onValueChanged { get => typedHandlers?.valueChanged; set => ((TypedHandlers)GetHandlers()).valueChanged = value; }

    public new T value
    {
        get => _value;
        set
        {
            ForgetBoxed();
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

    public override object? GetValueBoxed() => varRef is { } variable ? variable.value : boxedValue ??= _value;
    public override void SetValueBoxed(object? boxed) => value = (T)boxed!;

    protected override void SetDefaultValue()
    {
        ForgetBoxed();
        _value = default!;
        onValueChanged?.Invoke(_value);
    }

    protected override void OnVariableSet(Variable? variable)
    {
        Unbind();
        if (variable is not null) Bind((Variable1<T>)variable);
        onValueChanged?.Invoke(_value);
    }

    internal override bool IsUnset => isUnset;

    Variable1<T>? rawVarRef => bound ? Unsafe.As<Variable1<T>>(_varRef) : null;

    private protected override void LetGo() => Unbind();

    private protected void Unbind()
    {
        if (rawVarRef is not { } variable) return;
        variable.StopListening(this);
        variable.onBoxedValueChange -= typedHandlers?.boxedRelay;
        bound = false;
        typedHandlers?.valueRelay = null;
    }

    void Bind(Variable1<T> variable)
    {
        bound = true;
        if (onValueChanged is { } valueRelay) ((TypedHandlers)GetHandlers()).valueRelay = valueRelay;
        variable.Listen(this);
        if (onBoxedValueChanged is { } boxedRelay) variable.onBoxedValueChange += ((TypedHandlers)GetHandlers()).boxedRelay = boxedRelay;
        else typedHandlers?.boxedRelay = null;
        _value = variable.value;
    }

    /// <summary>A write to the bound variable: the handlers that were here at binding hear it first, then the copy takes it.</summary>
    internal void Hear(T newValue)
    {
        typedHandlers?.valueRelay?.Invoke(newValue);
        _value = newValue;
    }

    void Keep(T newValue)
    {
        (_value, isUnset) = (newValue, false);
        onValueChanged?.Invoke(newValue);
        onBoxedValueChanged?.Invoke();
    }

    TypedHandlers? typedHandlers => (TypedHandlers?)_handlers;

    private protected override Handlers GetHandlers() => _handlers ??= new TypedHandlers();

    sealed class TypedHandlers : Handlers
    {
        public Action<T>? valueChanged;

        // What was in valueChanged at binding: those whom a write to the variable reaches.
        public Action<T>? valueRelay;

        // What was in onBoxedValueChanged at binding, so that unbinding takes exactly that off the variable.
        public Action? boxedRelay;
    }
}
