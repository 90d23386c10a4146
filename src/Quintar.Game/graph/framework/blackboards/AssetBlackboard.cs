/*
 * Wraps a live BlackboardSource in an asset and keeps it as JSON text in the authored fields.
 * BeforeStore writes the store into those fields and AfterLoad builds a new store from them; in
 * between, look-ups and edits touch only the live store. Its null parent ends the look-up chain.
 */
namespace Quintar.Graphs;

/// <summary>Variables that are global to every component blackboard that names this asset as its parent.</summary>
public sealed class AssetBlackboard : Asset, IGlobalBlackboard, IStoreHooks
{
    [Authored] internal string _serializedBlackboard = "";
    [Authored] internal int _serializedBlackboardHash;
    [Authored] internal List<EngineObject?> _objectReferences = [];
    [Authored] internal string? _UID;

    // A name to show that is never stored: in play a shared asset has none.
    internal string? _identifier;
    BlackboardSource _blackboard = new();

    public event Action<Variable>? onVariableAdded, onVariableRemoved;

    public string? identifier => _identifier;
    public string UID => _UID ??= Guid.NewGuid().ToString();
    public IBlackboard? parent => null;
    public Dictionary<string, Variable> variables { get => _blackboard.variables; set => _blackboard.variables = value; }
    public EngineObject engineContextObject => this;

    public void TryInvokeOnVariableAdded(Variable variable) => onVariableAdded?.Invoke(variable);
    public void TryInvokeOnVariableRemoved(Variable variable) => onVariableRemoved?.Invoke(variable);

    public override string ToString() => identifier ?? "";

    void IStoreHooks.BeforeStore()
    {
        // The list is new each time, so entries of an earlier store cannot linger beside the new
        // text.
        _serializedBlackboard = JSONSerializer.Serialize(typeof(BlackboardSource), _blackboard, _objectReferences = []);
        _serializedBlackboardHash = JSONSerializer.HashOf(_serializedBlackboard);
    }

    /// <summary>
    /// Empty text or a null result gives an empty store. Variable objects fetched before the load
    /// no longer belong to this asset.
    /// </summary>
    void IStoreHooks.AfterLoad() => _blackboard = _serializedBlackboard.Length == 0
        ? new()
        : JSONSerializer.Deserialize<BlackboardSource>(_serializedBlackboardHash, _serializedBlackboard, _objectReferences) ?? new();
}
