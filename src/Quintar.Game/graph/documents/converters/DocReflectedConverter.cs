/*
 * Converts objects through the property list that DocMetaType holds for their class. Writing omits
 * values equal to those of a default instance, and reading leaves absent members alone, so the two
 * rely on each other: changing a field's default also changes what documents that omit it read as.
 * A failing field is dropped and its outcome forgiven, so the remaining fields still go through.
 */
using System.Collections;

namespace Quintar.Graphs;

/// <summary>Writes an object field by field, leaving out what a fresh instance already has.</summary>
public sealed class DocReflectedConverter : DocConverter
{
    public override bool CanProcess(Type type) => !type.IsAssignableTo(typeof(ICollection));

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        data = DocData.CreateDictionary();
        var meta = DocMetaType.Get(instance.GetType());
        // Engine objects get no default instance to compare with, so their values are written even
        // when they equal the defaults.
        var fresh = instance is EngineObject ? null : meta.GetDefaultInstance();
        var result = DocResult.Success;
        foreach (var property in meta.Properties)
        {
            // With the cycle flag set, members marked as references are passed over, which keeps
            // JSONSerializer.SerializeAndExecuteNoCycles from following them.
            if (property.WriteOnly || (property.AsReference && Serializer.IgnoreSerializeCycleReferences)) continue;
            var value = property.Read(instance);
            // Writing can change the source here: a missing auto-instance value is created, stored
            // in the object and written without the comparison. Other values are compared with
            // Equals, so a list, being equal only to itself, is written even if both lists are
            // empty.
            if (value is null && property.AutoInstance)
                property.Write(instance, value = DocMetaType.Get(property.StorageType).CreateInstance());
            else if (fresh is not null && Equals(value, property.Read(fresh))) continue;

            var outcome = Serializer.TrySerialize(property.StorageType, value, out var member);
            if (!outcome.Failed) data.AsDictionary[property.JsonName] = member;
            result += outcome.Forgiven;
        }
        return result;
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (!data.IsObject) return WrongKind(data, DocDataType.Object);
        // An exception from a field ends the reading of this object and becomes a failure; fields
        // set before it keep their new values.
        try
        {
            return ReadFields(data, instance!, DocMetaType.Get(storageType));
        }
        catch (Exception exception)
        {
            Logger.LogException(exception, LogTag.Serialization, instance);
            return DocResult.Fail();
        }
    }

    DocResult ReadFields(DocData data, object instance, DocMetaType meta)
    {
        var result = DocResult.Success;
        foreach (var property in meta.Properties)
        {
            if (property.ReadOnly || data.Member(property.JsonName) is not { } member) continue;
            // Read starts from null, so a nested object is replaced by a new one, not merged into
            // the one already there.
            var outcome = Read(member, property.StorageType, out var value);
            if (!outcome.Failed) property.Write(instance, value);
            result += outcome.Forgiven;
        }
        return result;
    }
}
