using Quintar.Graphs;

namespace Trellwork.Tasks.Conditions;

// These compare when a value changes, so that checking them at every tick costs a field read.

public sealed class CheckVariable<T> : ConditionTask, IInitializable
{
    public BBParameter1<T> valueA = new(), valueB = new();

    bool _accessed;

    public void Initialize(GameLoop gameLoop)
    {
        valueA.onValueChanged += a => _accessed = ObjectUtils.AnyEquals(a, valueB.value);
        valueB.onValueChanged += b => _accessed = ObjectUtils.AnyEquals(valueA.value, b);
        _accessed = ObjectUtils.AnyEquals(valueA.value, valueB.value);
    }

    protected override bool OnCheck(GameLoop gameLoop) => _accessed;
}

public sealed class CheckVariable_Optimized<T> : ConditionTask, IInitializable
{
    public BBParameter1<T> variable = new();
    public T value = default!;

    bool _accessed;

    public void Initialize(GameLoop gameLoop)
    {
        variable.onValueChanged += Compare;
        Compare(variable.value);
    }

    protected override bool OnCheck(GameLoop gameLoop) => _accessed;

    void Compare(T current) => _accessed = EqualityComparer<T>.Default.Equals(current, value);
}

/// <summary>True once after any number of writes made while it was enabled.</summary>
public sealed class BBVariableChanged<T> : ConditionTask
{
    public BBParameter1<T> targetVariable = new();

    YieldReturn _yield;
    Action<T>? onChanged;
    Variable1<T>? watched;

    // A parameter passes its variable's changes only to handlers that it had when it was bound, which is before this is enabled; so
    // the watcher listens to the bound variable itself as well, or it would never hear a change at all.
    protected override void OnEnable(GameLoop gameLoop)
    {
        targetVariable.onValueChanged += onChanged ??= _ => _yield.SetValue(true);
        watched = targetVariable.varRef as Variable1<T>;
        watched?.onValueChanged += onChanged;
    }

    protected override void OnDisable(GameLoop gameLoop)
    {
        targetVariable.onValueChanged -= onChanged;
        watched?.onValueChanged -= onChanged;
    }

    protected override bool OnCheck(GameLoop gameLoop) => _yield.Check();
}
