using System.Collections;

namespace Quintar.Graphs;

/// <summary>An input or output of a task. Without a name it holds its own value; with one it follows that blackboard variable;
/// with an empty name it is "none" and drops what is written to it.</summary>
[DocUninitialized, DocAutoInstance]
public abstract class BBParameter : ISerializationCollectable, IStoreHooks
{
    [DocSerializeAs] private protected string? _name, _targetVariableID;

    IBlackboard? _bb;
    private protected Variable? _varRef;

    // Few parameters have handlers or are read boxed, and every decision reads parameters: what only those need is kept apart,
    // so that a parameter of a number or a flag fits in one line of the processor's cache and a decision passes through less
    // memory. Every field of the base comes before those of the typed parameter, and so before the value that a decision reads.
    private protected Handlers? _handlers;

    public Action? onBoxedValueChanged { get => _handlers?.boxedValueChanged; set => GetHandlers().boxedValueChanged = value; }

    public event Action<Variable?>? onVariableReferenceChanged
    {
        add => GetHandlers().variableReferenceChanged += value;
        remove => _handlers?.variableReferenceChanged -= value;
    }

    public string? name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            _name = value;
            if (!isDefined) _targetVariableID = null;
            varRef = FindByName();
        }
    }

    /// <summary>Setting it, even to the same store, looks the variable up again: by id first, so that a renamed one is found.</summary>
    public IBlackboard? bb
    {
        get => _bb;
        set
        {
            _bb = value;
            varRef = value?.GetVariableByID(_targetVariableID) ?? FindByName();
        }
    }

    public Variable? varRef
    {
        get => _varRef;
        set
        {
            if (_varRef == value) return;
            // Before the reference changes, since a typed parameter knows its variable by it.
            LetGo();
            ForgetBoxed();
            _varRef = value;
            OnVariableSet(value);
            _handlers?.variableReferenceChanged?.Invoke(value);
        }
    }

    public string? targetVariableID => _targetVariableID;
    public bool useBlackboard { get => _name is not null; set => name = value ? _name ?? "" : null; }
    public bool isNone => _name is "";
    public bool isDefined => !string.IsNullOrEmpty(_name);

    /// <summary>Whether the variable is created by the first write when it does not exist.</summary>
    public bool isPresumedDynamic => _name is ['_', ..];

    public bool isNull => value is null or EngineObject { IsDestroyed: true };
    public bool isNoneOrNull => isNone || isNull;
    public Type? refType => _varRef?.varType;
    public object? value { get => GetValueBoxed(); set => SetValueBoxed(value); }

    public abstract Type varType { get; }

    /// <summary>Whether it was constructed without a value and has not been given one; the graph builder refuses such inputs.</summary>
    internal abstract bool IsUnset { get; }

    /// <summary>Points every parameter stored in the target, at any depth, at a blackboard.</summary>
    public static void SetBBFields(object? target, IBlackboard? blackboard)
    {
        foreach (var parameter in target is null ? [] : JSONSerializer.Collect<BBParameter>(target)) parameter.bb = blackboard;
    }

    public Variable? PromoteToVariable(IBlackboard? target) => varRef = isDefined ? target?.AddVariable(_name!, varType) : null;

    public abstract object? GetValueBoxed();
    public abstract void SetValueBoxed(object? boxed);

    // The copy of a variable's value does not belong in the document.
    public virtual void BeforeStore()
    {
        if (useBlackboard) SetDefaultValue();
    }

    public virtual void AfterLoad() { }

    public override string ToString() => this switch
    {
        { isNone: true } => "<b>NONE</b>",
        { useBlackboard: true } => $"<b>${_name}</b>",
        { isNull: true } => "<b>NULL</b>",
        { value: IList or IDictionary } => $"<b>{varType.FriendlyName()}</b>",
        _ => $"<b>{StringUtils.ToStringAdvanced(value)}</b>",
    };

    private protected virtual Handlers GetHandlers() => _handlers ??= new();

    protected abstract void SetDefaultValue();
    protected abstract void OnVariableSet(Variable? variable);

    /// <summary>Stops listening to the variable bound now, without telling anyone.</summary>
    private protected abstract void LetGo();

    /// <summary>The boxed copy of the value, made when first asked for and kept until the value changes.</summary>
    private protected object? boxedValue { get => _handlers?.boxedValue; set => GetHandlers().boxedValue = value; }

    private protected void ForgetBoxed() => _handlers?.boxedValue = null;

    Variable? FindByName() => isDefined ? _bb?.GetVariable(_name, varType) : null;

    private protected class Handlers
    {
        public object? boxedValue;
        public Action? boxedValueChanged;
        public Action<Variable?>? variableReferenceChanged;
    }
}
