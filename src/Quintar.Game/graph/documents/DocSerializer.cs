/*
 * Chooses converters and keeps the state that reading and writing share. GetConverter looks for an
 * exact-type converter first and then tries a list from the front, and remembers the outcome per
 * type. The object numbers, the collector stack and the depth belong to a single document, and
 * PurgeTemporaryData must reset them before the next; converters and their caches carry over.
 */
namespace Quintar.Graphs;

/// <summary>Maps objects to JSON values and back. It holds the state of one document at a time, so use it under a lock.</summary>
public sealed partial class DocSerializer
{
    public const string KEY_OBJECT_REFERENCE = "$ref", KEY_OBJECT_DEFINITION = "$id", KEY_INSTANCE_TYPE = "$type";
    public const string KEY_VERSION = "$version", KEY_CONTENT = "$content";

    readonly List<DocConverter> _availableConverters = [];
    readonly Dictionary<Type, DocDirectConverter> _availableDirectConverters = [];
    /// <summary>
    /// A null entry records that no converter fits, so the search is not repeated.
    /// </summary>
    readonly Dictionary<Type, DocBaseConverter?> _cachedConverters = [];
    readonly Dictionary<Type, DocBaseConverter> _cachedOverrideConverterInstances = [];
    /// <summary>
    /// OuterDepth is the depth to return to, in the collector above, when this one is popped.
    /// </summary>
    readonly Stack<(ISerializationCollector Collector, int OuterDepth)> _collectors = new();
    DocCyclicReferenceManager _references = new();
    int _collectableDepth;

    public DocSerializer()
    {
        DocConverter[] inOrderOfTrial =
        [
            new DocEngineObjectConverter(), new DocTypeConverter(), new DocEnumConverter(), new DocPrimitiveConverter(),
            new DocArrayConverter(), new DocDictionaryConverter(), new DocListConverter(), new DocReflectedConverter(),
        ];
        // AddConverter inserts at the front, so adding in reverse leaves the list in the order
        // written above.
        foreach (var converter in Enumerable.Reverse(inOrderOfTrial)) AddConverter(converter);
        foreach (var converter in EngineValueConverters.CreateAll()) AddConverter(converter);
    }

    public event Action<object>? onBeforeObjectSerialized;
    public event Action<object, DocData>? onAfterObjectSerialized;

    /// <summary>The engine objects that the current document refers to by index.</summary>
    public List<EngineObject?>? ReferencesDatabase { get; set; }

    /// <summary>Whether fields that lead to other nodes are skipped.</summary>
    public bool IgnoreSerializeCycleReferences { get; set; }

    /// <summary>When set, a "$type" that it rejects counts as unresolved.</summary>
    public Predicate<Type>? AcceptsType { get; set; }

    public static bool IsReservedKeyword(string key) =>
        key is KEY_OBJECT_REFERENCE or KEY_OBJECT_DEFINITION or KEY_INSTANCE_TYPE or KEY_VERSION or KEY_CONTENT;

    /// <summary>A direct converter serves its exact type; any other is tried before those already there.</summary>
    public void AddConverter(DocBaseConverter converter)
    {
        converter.Serializer = this;
        if (converter is DocDirectConverter direct) _availableDirectConverters[direct.ModelType] = direct;
        else _availableConverters.Insert(0, (DocConverter)converter);
        // A new converter may be a better match for types already looked up, including those for
        // which none was found.
        _cachedConverters.Clear();
    }

    /// <summary>
    /// Object numbers start again from 0 with the new manager. The collectors are cleared as well,
    /// since a document that ended in an exception can leave some behind.
    /// </summary>
    public void PurgeTemporaryData()
    {
        _references = new();
        _collectors.Clear();
        _collectableDepth = 0;
    }

    DocBaseConverter? GetConverter(Type type, Type? overrideConverterType = null)
    {
        // An override is taken as given: it skips the cache and is not asked whether it can
        // process the type.
        if (overrideConverterType is not null) return GetOverrideConverter(overrideConverterType);
        if (_cachedConverters.TryGetValue(type, out var converter)) return converter;
        // The forward attribute wins over a direct converter, and a direct one over the list.
        return _cachedConverters[type] = type.RTGetAttribute<DocForwardAttribute>(inherited: true) is { } forward
            ? new DocForwardConverter(forward.MemberName) { Serializer = this }
            : _availableDirectConverters.GetValueOrDefault(type) ?? (DocBaseConverter?)_availableConverters.Find(c => c.CanProcess(type));
    }

    /// <summary>
    /// One instance per converter type is shared by all fields that name it, so an override
    /// converter must not keep state of a single field. It needs a public parameterless
    /// constructor.
    /// </summary>
    DocBaseConverter GetOverrideConverter(Type converterType)
    {
        if (_cachedOverrideConverterInstances.TryGetValue(converterType, out var converter)) return converter;
        converter = (DocBaseConverter)Activator.CreateInstance(converterType)!;
        converter.Serializer = this;
        return _cachedOverrideConverterInstances[converterType] = converter;
    }

    ISerializationCollector? TopCollector => _collectors.TryPeek(out var top) ? top.Collector : null;

    /// <summary>
    /// For a collector holding A, which holds B, OnCollect gets A with depth 0 and B with depth 1.
    /// A nested collector is reported to the one above and then starts its own count at 0. Each
    /// push needs a pop with the same instance, in reverse order.
    /// </summary>
    void PushCollectable(object? instance)
    {
        if (instance is not ISerializationCollectable collectable) return;
        var above = TopCollector;
        // Without a collector above, the whole call is skipped, including the increment, so the
        // depth stays at 0.
        above?.OnCollect(collectable, _collectableDepth++);
        if (instance is not ISerializationCollector collector) return;
        _collectors.Push((collector, _collectableDepth));
        _collectableDepth = 0;
        collector.OnPush(above);
    }

    void PopCollectable(object? instance)
    {
        if (instance is ISerializationCollector collector)
        {
            // The outer depth was saved after the collector itself had been counted, so the
            // decrement below is still due.
            _collectableDepth = _collectors.Pop().OuterDepth;
            collector.OnPop(TopCollector);
        }
        // Mirrors the push, which counts only under a collector. The collector's own entry is
        // already off the stack here, so an outermost one is not subtracted.
        if (instance is ISerializationCollectable && _collectors.Count > 0) _collectableDepth--;
    }

    // Engine objects have their hooks run by the engine's own store.
    static IStoreHooks? HooksOf(object? instance) => instance is EngineObject ? null : instance as IStoreHooks;
}
