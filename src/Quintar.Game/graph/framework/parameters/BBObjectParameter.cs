/*
 * Holds an object value together with a run-time type that decides which variables it may follow.
 * When the base class sets varRef, OnVariableSet picks the route: a fitting variable of another
 * static type is followed through a relay on its boxed change event, and the rest go to the base
 * class.
 */
namespace Quintar.Graphs;

/// <summary>A parameter whose type is chosen at run time. It follows any variable whose type fits, through its boxed value.</summary>
[StoredAs("Trellwork.Framework.Internal.BBObjectParameter")]
public class BBObjectParameter : BBParameter1<object?>
{
    [DocSerializeAs] string? _type;

    Type? type;
    Variable? boxedSource;
    Action? relay;

    public BBObjectParameter() : this(typeof(object)) { }

    public BBObjectParameter(Type valueType) => SetType(valueType);

    public BBObjectParameter(BBParameter source) : base(source.value) =>
        (type, _name, _targetVariableID) = (source.varType, source.name, source.targetVariableID);

    public override Type varType => type ?? typeof(object);

    public static implicit operator BBObjectParameter(Enum constant) => new(constant.GetType()) { value = constant };

    public void SetType(Type valueType)
    {
        // A value type is reset even when it is unchanged: 5 under int becomes 0, while an
        // unchanged class type keeps its value.
        if (valueType != type || valueType.IsValueType)
        {
            ForgetBoxed();
            _value = valueType.IsValueType ? Activator.CreateInstance(valueType) : null;
        }
        type = valueType;
    }

    public override void BeforeStore()
    {
        base.BeforeStore();
        _type = type?.StoredName();
    }

    /// <summary>
    /// Sets the field directly, since SetType would overwrite the value with a default.
    /// </summary>
    public override void AfterLoad() => type = ReflectionTools.GetType(_type, true, null);

    protected override void OnVariableSet(Variable? variable)
    {
        // Must run before boxedSource is replaced, or the old variable would go on calling the
        // relay.
        boxedSource?.onBoxedValueChange -= relay;
        boxedSource = variable is not Variable1<object> && varType.IsAssignableFrom(variable?.varType) ? variable : null;
        if (boxedSource is null) base.OnVariableSet(variable);
        else BindBoxed(boxedSource);
    }

    void BindBoxed(Variable source)
    {
        Unbind();
        // Handlers are captured as they stand now; one added later is not part of this relay.
        var listeners = onValueChanged;
        relay = (() =>
        {
            // Listeners run before the copy is updated, so the new value reaches them only as the
            // argument.
            listeners?.Invoke(source.value);
            _value = source.value;
        }) + onBoxedValueChanged;
        source.onBoxedValueChange += relay;
        _value = source.value;
        listeners?.Invoke(_value);
    }
}
