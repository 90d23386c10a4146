namespace Quintar.Graphs;

/// <summary>The plain store: a graph's own variables, and the root of every blackboard document.</summary>
public sealed class BlackboardSource : IBlackboard, IStoreHooks
{
    [DocSerializeAs] Dictionary<string, Variable> _variables = [];

    public event Action<Variable>? onVariableAdded, onVariableRemoved;

    public string identifier => "Graph";
    public IBlackboard? parent { get; set; }
    public Dictionary<string, Variable> variables { get => _variables; set => _variables = value; }
    public EngineObject? engineContextObject { get; set; }

    public void TryInvokeOnVariableAdded(Variable variable) => onVariableAdded?.Invoke(variable);
    public void TryInvokeOnVariableRemoved(Variable variable) => onVariableRemoved?.Invoke(variable);

    public override string ToString() => identifier;

    void IStoreHooks.BeforeStore() { }

    // A damaged document can hold null for the store or for a variable, and look-ups trust both.
    void IStoreHooks.AfterLoad() => _variables = new(_variables?.Where(entry => entry.Value is not null) ?? []);
}
