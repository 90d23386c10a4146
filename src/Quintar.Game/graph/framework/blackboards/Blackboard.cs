using System.Collections;

namespace Quintar.Graphs;

/// <summary>The document of one variable, applied on top of a blackboard's own document.</summary>
public sealed class SerializationPair
{
    [Authored] public string variableName = "", _json = "";
    [Authored] public bool deleted;
    [Authored] public List<EngineObject?> _references = [];
    [Authored] public int hash;
}

/// <summary>The variables of a scene object. It is empty until its documents have been read, which the graph system sees to.</summary>
public sealed partial class Blackboard : Behaviour, IBlackboard
{
    [Authored] internal AssetBlackboard? _parentBlackboard;
    [Authored] internal string _serializedBlackboard = "";
    [Authored] internal int _serializedBlackboardHash;
    [Authored] internal List<EngineObject?> _objectReferences = [];
    [Authored] internal List<SerializationPair> _serializedVariables = [];

    readonly Lock readLock = new();
    BlackboardSource _blackboard = new();
    bool hasBeenRead;

    public event Action<Variable>? onVariableAdded, onVariableRemoved;

    public string identifier => Object.Name;
    public IBlackboard? parent => _parentBlackboard;
    public Dictionary<string, Variable> variables { get => _blackboard.variables; set => _blackboard.variables = value; }
    public EngineObject engineContextObject => this;

    public void TryInvokeOnVariableAdded(Variable variable) => onVariableAdded?.Invoke(variable);
    public void TryInvokeOnVariableRemoved(Variable variable) => onVariableRemoved?.Invoke(variable);

    public T? GetValue<T>(string name) => this.GetVariableValue<T>(name);
    public Variable? SetValue(string name, object? value) => this.SetVariableValue(name, value);

    /// <summary>Reads the documents once. Owners may share a blackboard, so a later call only waits for that read to end.</summary>
    public void SelfDeserialize()
    {
        lock (readLock)
        {
            if (hasBeenRead) return;
            hasBeenRead = true;
            _blackboard = new();
            if (_serializedBlackboard.Length > 0)
                JSONSerializer.TryDeserializeOverwrite(_blackboard, _serializedBlackboardHash, _serializedBlackboard, _objectReferences);
            _serializedBlackboard = "";
            foreach (var entry in _serializedVariables.Where(entry => !entry.deleted)) Apply(entry);
        }
    }

    /// <summary>A routine that reads on a worker thread. The callback comes even when the read fails, which is logged.</summary>
    public IEnumerator SelfDeserializeAsync(Action? callback)
    {
        yield return BackgroundRead.OnThreadPool(TrySelfDeserialize).Then(callback);
    }

    internal void TrySelfDeserialize()
    {
        try
        {
            SelfDeserialize();
        }
        catch (Exception exception)
        {
            Log.Error($"[Trellwork] The blackboard of {identifier} could not be read: {exception.Message}", this);
        }
    }

    void Apply(SerializationPair entry)
    {
        var variable = JSONSerializer.Deserialize<Variable>(entry.hash, entry._json, entry._references)!;
        if (!string.IsNullOrEmpty(entry.variableName)) variable.name = entry.variableName;
        if (!variables.TryAdd(variable.name, variable)) variables[variable.name].SetValueBoxed(variable.value);
    }
}
