using System.Globalization;

namespace Quintar.Graphs;

/// <summary>Numbers the by-reference objects of one document. An object is only given its "$id" once something refers to it.</summary>
internal sealed class DocCyclicReferenceManager
{
    readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, DocData> _pendingDefinitions = [];
    readonly HashSet<int> _references = [];
    readonly Dictionary<int, object?> _marked = [];

    /// <summary>A "$ref" to the object when it was met before; otherwise none, and the object has its number now.</summary>
    public DocData? ReferenceTo(object instance)
    {
        if (_objectIds.TryAdd(instance, _objectIds.Count)) return null;
        var id = _objectIds[instance];
        _references.Add(id);
        if (_pendingDefinitions.Remove(id, out var definition)) definition.AsDictionary[DocSerializer.KEY_OBJECT_DEFINITION] = Text(id);
        return DocData.CreateDictionary([new(DocSerializer.KEY_OBJECT_REFERENCE, Text(id))]);
    }

    public void Written(object instance, DocData definition)
    {
        var id = _objectIds[instance];
        if (_references.Contains(id)) definition.AsDictionary[DocSerializer.KEY_OBJECT_DEFINITION] = Text(id);
        else _pendingDefinitions[id] = definition;
    }

    public void Register(DocData id, object? instance) => _marked[Number(id)] = instance;

    public object? Resolve(DocData reference) => _marked.TryGetValue(Number(reference), out var instance)
        ? instance
        : throw new InvalidDataException("Internal Deserialization Error - Object definition has not been encountered for object with id="
            + Number(reference) + "; the document refers to a node that it does not define.");

    static DocData Text(int id) => new(id.ToString(CultureInfo.InvariantCulture));
    static int Number(DocData id) => int.Parse(id.AsString, CultureInfo.InvariantCulture);
}
