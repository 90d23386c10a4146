/*
 * Turns objects into document values. TrySerialize runs the hooks and events around WriteOnce,
 * which replaces a by-reference object met before with a reference and otherwise lets the
 * converter write it. The reserved keys are added after the converter has finished, as they belong
 * on the finished value.
 */
namespace Quintar.Graphs;

public sealed partial class DocSerializer
{
    public DocResult TrySerialize(Type storageType, object? instance, out DocData data, Type? overrideConverterType = null)
    {
        data = DocData.Null;
        if (instance is null) return DocResult.Success;
        // A mere walk may pass through a running graph, whose parameters must keep their values.
        if (!IgnoreSerializeCycleReferences) HooksOf(instance)?.BeforeStore();
        onBeforeObjectSerialized?.Invoke(instance);
        // An object without a converter is written as null and still counts as a success.
        var result = GetConverter(instance.GetType(), overrideConverterType) is { } converter
            ? WriteOnce(converter, storageType, instance, out data)
            : DocResult.Success;
        if (!result.Failed) onAfterObjectSerialized?.Invoke(instance, data);
        return result;
    }

    DocResult WriteOnce(DocBaseConverter converter, Type storageType, object instance, out DocData data)
    {
        var meta = DocMetaType.Get(instance.GetType());
        if (meta.IsByReference && _references.ReferenceTo(instance) is { } reference)
        {
            data = reference;
            return DocResult.Success;
        }
        PushCollectable(instance);
        var result = converter.TrySerialize(instance, out data, meta.reflectedType);
        PopCollectable(instance);
        if (result.Failed) return result;

        // The type name goes first because it may wrap the value in a new object; the version and
        // the id must land on that outer object.
        if (NeedsTypeName(storageType, meta.reflectedType)) data = WithTypeName(data, meta.reflectedType);
        if (meta.EarlierForms.Length > 0 && data.IsObject) data.AsDictionary[KEY_VERSION] = new(meta.EarlierForms.Length);
        if (meta.IsByReference) _references.Written(instance, data);
        return result;
    }

    /// <summary>
    /// A Dog in a field of type Animal needs its name, a Dog in a field of type Dog does not. A
    /// storage type without a converter counts as needing it.
    /// </summary>
    bool NeedsTypeName(Type storageType, Type actual) =>
        actual != storageType && !storageType.IsSealed && GetConverter(storageType)?.RequestInheritanceSupport(storageType) != false;

    static DocData WithTypeName(DocData data, Type type)
    {
        // A bare 5 becomes an object with 5 under the content key, since only an object can hold
        // the type name.
        if (!data.IsObject) data = DocData.CreateDictionary([new(KEY_CONTENT, data)]);
        data.AsDictionary[KEY_INSTANCE_TYPE] = new(type.StoredName());
        return data;
    }
}
