using System.Collections.Concurrent;

namespace Quintar.Graphs;

/// <summary>
/// Reads and writes graph and blackboard documents. Any thread may call it. Writing runs under its lock; reads run side by side,
/// each with a mapper of its own, as a level's graphs are read on several threads while it loads, though on no more threads than
/// leave a core to the main one.
/// </summary>
public static class JSONSerializer
{
    static readonly Lock serializerLock = new();
    static readonly SemaphoreSlim readingSlots = new(Math.Max(1, Environment.ProcessorCount - 1));
    static DocSerializer serializer = new();
    static ConcurrentBag<DocSerializer> readers = [];
    static Dictionary<int, (string Text, DocData Data)> dataCache = [];

    static JSONSerializer() => ProcessState.OnReset(() =>
    {
        ResetUseCache();
        FlushDataCache();
    });

    /// <summary>Whether parsed documents are kept, so that copies of one graph parse it once.</summary>
    public static bool useCache { get; set; }

    public static void ResetUseCache() => useCache = false;

    public static void FlushDataCache()
    {
        lock (serializerLock) dataCache.Clear();
    }

    public static void FlushMem()
    {
        lock (serializerLock) (serializer, dataCache, readers) = (new(), [], []);
        DocMetaType.FlushMem();
    }

    /// <summary>The cache key stored beside a document; unlike a string's own hash, it is the same in every process.</summary>
    public static int HashOf(string text) => text.Aggregate(unchecked((int)2166136261), (hash, character) => (hash ^ character) * 16777619);

    /// <summary>Engine objects are written as indices into the references, or as null when there are none.</summary>
    public static string Serialize(Type type, object? instance, List<EngineObject?>? references = null, bool pretty = false)
    {
        var data = Write(type, instance, references);
        return pretty ? DocJsonPrinter.PrettyJson(data) : DocJsonPrinter.CompressedJson(data);
    }

    public static object? Deserialize(Type type, int hash, string text, List<EngineObject?>? references = null) =>
        Internal_Deserialize(type, null, hash, text, references);

    /// <summary>Give <paramref name="acceptsType"/> for text that a player could have edited.</summary>
    public static T? Deserialize<T>(int hash, string text, List<EngineObject?>? references = null, Predicate<Type>? acceptsType = null) =>
        (T?)Internal_Deserialize(typeof(T), null, hash, text, references, acceptsType);

    /// <summary>Members that the text lacks keep their values.</summary>
    public static object? TryDeserializeOverwrite(object instance, int hash, string text, List<EngineObject?>? references = null) =>
        Internal_Deserialize(instance.GetType(), instance, hash, text, references);

    public static T? TryDeserializeOverwrite<T>(T? instance, int hash, string text, List<EngineObject?>? references = null)
        where T : class => (T?)Internal_Deserialize(typeof(T), instance, hash, text, references);

    /// <summary>A deep copy that shares only engine objects with the original.</summary>
    public static T Clone<T>(T original) where T : notnull
    {
        List<EngineObject?> references = [];
        var text = Serialize(original.GetType(), original, references);
        return (T)Deserialize(original.GetType(), HashOf(text), text, references)!;
    }

    public static void CopySerialized(object source, object target)
    {
        List<EngineObject?> references = [];
        var text = Serialize(source.GetType(), source, references);
        TryDeserializeOverwrite(target, HashOf(text), text, references);
    }

    public static string PrettifyJson(string text) => DocJsonPrinter.PrettyJson(DocJsonParser.Parse(text));

    public static void SerializeAndExecuteNoCycles(Type type, object instance, Action<object, DocData> after) =>
        SerializeAndExecuteNoCycles(type, instance, null, after);

    /// <summary>Visits every value that writing the instance would, without crossing from a connection into its nodes.</summary>
    public static void SerializeAndExecuteNoCycles(Type type, object instance, Action<object>? before, Action<object, DocData>? after)
    {
        lock (serializerLock)
        {
            serializer.IgnoreSerializeCycleReferences = true;
            serializer.onBeforeObjectSerialized += before;
            serializer.onAfterObjectSerialized += after;
            try
            {
                Write(type, instance, null);
            }
            finally
            {
                serializer.IgnoreSerializeCycleReferences = false;
                serializer.onBeforeObjectSerialized -= before;
                serializer.onAfterObjectSerialized -= after;
            }
        }
    }

    /// <summary>Every T that is stored in the instance, at any depth, in the order of the document.</summary>
    public static List<T> Collect<T>(object instance)
    {
        List<T> found = [];
        SerializeAndExecuteNoCycles(instance.GetType(), instance, value => { if (value is T wanted) found.Add(wanted); }, null);
        return found;
    }

    static DocData Write(Type type, object? instance, List<EngineObject?>? references)
    {
        lock (serializerLock)
        {
            using var document = new Document(serializer, references, null);
            serializer.TrySerialize(type, instance, out var data, RootConverter(type)).AssertSuccess();
            return data;
        }
    }

    static object? Internal_Deserialize(
        Type type, object? instance, int hash, string text, List<EngineObject?>? references, Predicate<Type>? acceptsType = null)
    {
        var pool = readers;
        readingSlots.Wait();
        var reader = pool.TryTake(out var idle) ? idle : new();
        try
        {
            var data = Cached(hash, text) ?? DocJsonParser.Parse(text);
            if (useCache) lock (serializerLock) dataCache[hash] = (text, data);
            using var document = new Document(reader, references, acceptsType);
            reader.TryDeserialize(data, type, ref instance, RootConverter(instance?.GetType())).AssertSuccess();
            return instance;
        }
        finally
        {
            pool.Add(reader);
            readingSlots.Release();
        }
    }

    static DocData? Cached(int hash, string text)
    {
        lock (serializerLock) return useCache && dataCache.TryGetValue(hash, out var entry) && entry.Text == text ? entry.Data : null;
    }

    // An engine object at the root is the content of the document, not a reference from it.
    static Type? RootConverter(Type? type) => typeof(EngineObject).IsAssignableFrom(type) ? typeof(DocReflectedConverter) : null;

    /// <summary>Points a mapper at one document, and leaves nothing of it behind.</summary>
    readonly struct Document : IDisposable
    {
        readonly DocSerializer mapper;

        public Document(DocSerializer mapper, List<EngineObject?>? references, Predicate<Type>? acceptsType) =>
            (this.mapper, mapper.ReferencesDatabase, mapper.AcceptsType) = (mapper, references, acceptsType);

        public void Dispose()
        {
            (mapper.ReferencesDatabase, mapper.AcceptsType) = (null, null);
            mapper.PurgeTemporaryData();
        }
    }
}
