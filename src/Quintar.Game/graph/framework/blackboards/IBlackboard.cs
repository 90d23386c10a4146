namespace Quintar.Graphs;

/// <summary>A store of named variables. A look-up that fails goes on in the parent: graph, then owner, then shared asset.</summary>
public interface IBlackboard
{
    event Action<Variable>? onVariableAdded, onVariableRemoved;

    /// <summary>A name to show for the store; a shared asset has none while the game runs.</summary>
    string? identifier { get; }
    IBlackboard? parent { get; }
    Dictionary<string, Variable> variables { get; set; }
    EngineObject? engineContextObject { get; }

    void TryInvokeOnVariableAdded(Variable variable);
    void TryInvokeOnVariableRemoved(Variable variable);
}

/// <summary>A blackboard that many owners share.</summary>
public interface IGlobalBlackboard : IBlackboard
{
    string UID { get; }
}
