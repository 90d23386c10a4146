namespace Quintar.Graphs;

/// <summary>What a fresh copy of a graph asset needs to get nodes, tasks and variables of its own.</summary>
public readonly record struct GraphLoadData(
    string json, int jsonHash, List<EngineObject?> references, IBlackboard? parentBlackboard = null);

public abstract partial class Graph
{
    // A level that loads in the background reads the same shared assets as the one that is running.
    readonly Lock readLock = new();

    public string SerializedGraph => _serializedGraph;
    public int serializedGraphHash => _serializedGraphHash;

    public List<EngineObject?> GetSerializedReferencesData() => [.. _objectReferences];

    /// <summary>Writes the graph's document, adding the engine objects in it to the references. Nothing is stored.</summary>
    public string Serialize(List<EngineObject?>? references = null)
    {
        UpdateNodeIDs(alsoReorderList: true);
        return JSONSerializer.Serialize(typeof(GraphSource), _graphSource.Pack(this), references ?? []);
    }

    /// <summary>Never throws. A document of another kind of graph fails silently; any other failure is logged.</summary>
    public bool Deserialize(int hash, string text, List<EngineObject?> references)
    {
        using var reading = readLock.EnterScope();
        try
        {
            _primeNode = null;
            _graphSource = JSONSerializer.TryDeserializeOverwrite<GraphSource>(_graphSource, hash, text, references)
                ?? throw new InvalidDataException("The document holds no graph");
            if (_graphSource.type != GetType().StoredName()) return false;
            _graphSource.Unpack(this);
            _primeNode = null;
            (_serializedGraph, _objectReferences) = (text, references);
            return true;
        }
        catch (Exception exception)
        {
            Logger.LogException(exception, LogTag.Serialization, this);
            Log.Error("SERIALIZATION ERROR: " + cachedName);
            return false;
        }
    }

    public bool SelfDeserialize() => Deserialize(_serializedGraphHash, _serializedGraph, _objectReferences);

    /// <summary>
    /// Reads on a worker thread; leave the graph alone until the callback, which runs on the main thread whatever the outcome.
    /// </summary>
    public void SelfDeserializeAsync(Action? callback) =>
        Routines.StartDetached(BackgroundRead.OnOwnThread(() => SelfDeserialize()).Then(callback));

    public bool SelfDeserializeWithSubGraph()
    {
        if (!SelfDeserialize()) return false;
        foreach (var holder in allNodes.OfType<IGraphAssignable>())
        {
            if (holder.subGraph?.SelfDeserialize() == true) holder.InitializeBBParameterMapping(holder.subGraph);
        }
        return true;
    }

    /// <summary>False when the document could not be read; the graph must not be run then.</summary>
    public bool LoadOverwrite(GraphLoadData data)
    {
        if (!Deserialize(data.jsonHash, data.json, data.references)) return false;
        UpdateReferences(data.parentBlackboard);
        return true;
    }

    public string SerializeLocalBlackboard(List<EngineObject?> references)
    {
        references.Clear();
        return JSONSerializer.Serialize(typeof(BlackboardSource), localBlackboard, references);
    }

    public bool DeserializeLocalBlackboard(int hash, string text, List<EngineObject?> references)
    {
        _graphSource.localBlackboard = JSONSerializer.TryDeserializeOverwrite<BlackboardSource>(localBlackboard, hash, text, references)!;
        return true;
    }
}
