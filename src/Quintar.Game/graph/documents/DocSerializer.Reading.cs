/*
 * Turns document values back into objects. TryDeserialize answers nulls and references at once;
 * otherwise it settles the class, finds a converter, makes or reuses the instance, lets it take
 * over an earlier form, and has Fill read the content. An unusable type name or a missing
 * converter only adds a warning, so the rest of the document is still read.
 */
namespace Quintar.Graphs;

public sealed partial class DocSerializer
{
    /// <summary>Reads into the given instance when it is of the stored class, else into a new one.</summary>
    public DocResult TryDeserialize(DocData data, Type storageType, ref object? instance, Type? overrideConverterType = null)
    {
        if (data.IsNull || data.Member(KEY_OBJECT_REFERENCE) is not null)
        {
            instance = data.IsNull ? null : _references.Resolve(data.Member(KEY_OBJECT_REFERENCE)!);
            return DocResult.Success;
        }
        // An instance passed in sets the class to start from; a stored type name can still replace
        // it.
        var type = instance?.GetType() ?? storageType;
        var result = data.Member(KEY_INSTANCE_TYPE) is { } typeName ? ResolveClass(typeName, storageType, ref type) : DocResult.Success;
        if (GetConverter(type, overrideConverterType) is not { } converter)
            return result + DocResult.Warn($"No Converter available for {type}");

        // Also true for a null instance. One of another class is dropped, not converted.
        if (instance?.GetType() != type) instance = converter.CreateInstance(data, type);
        if (DocMetaType.Get(type).EarlierForms is [_, ..] earlierForms) data = Migrate(data, instance, earlierForms);
        // Registered before the content is read, so that a reference from inside the object back
        // to itself can be resolved.
        if (data.Member(KEY_OBJECT_DEFINITION) is { } id) _references.Register(id, instance);
        // A value that is not an object is stored under the content key when it needs a type name,
        // so that wrapper is taken off here.
        return result + Fill(converter, data.Member(KEY_CONTENT) ?? data, type, ref instance);
    }

    /// <summary>
    /// On any warning the type is left as it was, and reading goes on with the caller's choice.
    /// </summary>
    DocResult ResolveClass(DocData name, Type storageType, ref Type type)
    {
        if (name.Type != DocDataType.String) return DocResult.Warn($"{KEY_INSTANCE_TYPE} value must be a string");
        var named = ReflectionTools.GetType(name.AsString, storageType);
        if (named is null || AcceptsType?.Invoke(named) == false) return DocResult.Warn($"{name.AsString} type can not be resolved");
        if (!storageType.IsAssignableFrom(named))
            return DocResult.Warn($"Ignoring type specifier. Field or type {storageType} can't hold and instance of type {named}");
        type = named;
        return DocResult.Success;
    }

    DocResult Fill(DocBaseConverter converter, DocData data, Type type, ref object? instance)
    {
        // The converter may replace the instance through the ref parameter, and the pop must be
        // given the same object as the push.
        var collectable = instance;
        PushCollectable(collectable);
        try
        {
            var result = converter.TryDeserialize(data, ref instance, type);
            if (!result.Failed) HooksOf(instance)?.AfterLoad();
            return result;
        }
        finally
        {
            // In a finally block, so that an exception cannot leave the collector stack and depth
            // out of step.
            PopCollectable(collectable);
        }
    }

    /// <summary>Hands an object in an earlier form to the instance, and gives the members that are left to read.</summary>
    DocData Migrate(DocData data, object? instance, Type[] earlierForms)
    {
        // The version is an index into the forms. With two earlier forms, 0 or no version selects
        // the first, 1 the second, and 2 means current. One call migrates from one form only,
        // straight to the present class.
        var version = data.Member(KEY_VERSION)?.AsInt64 ?? 0;
        if (!data.IsObject || version >= earlierForms.Length) return data;
        var form = earlierForms[version];
        var contract = typeof(IMigratable1<>).MakeGenericType(form);
        if (!contract.IsInstanceOfType(instance))
        {
            throw new InvalidOperationException("Type must implement IMigratable<T> for each one of the types specified in the "
                + $"[DocMigrateVersionsAttribute] or [DocMigrateToAttribute]\n{instance?.GetType()} cannot take {form}");
        }
        var earlier = DocMetaType.Get(form).CreateInstance();
        Fill(GetConverter(form)!, data, form, ref earlier);
        contract.GetMethod(nameof(IMigratable1<>.Migrate))!.Invoke(instance, [earlier]);

        // The parsed document may be cached and read again, so the keys are dropped from a copy.
        var rest = DocData.CreateDictionary(data.AsDictionary);
        // The earlier form has consumed these members, so the present class must not read them
        // again under the same names.
        foreach (var property in DocMetaType.Get(form).Properties) rest.AsDictionary.Remove(property.JsonName);
        return rest;
    }
}
