/*
 * Lets one member stand for its whole object, so the document holds no enclosing JSON object. Both
 * directions look the member up in the type's metadata and pass its value through the serializer
 * under the member's own type.
 */
namespace Quintar.Graphs;

/// <summary>Writes an object as the bare value of one of its fields.</summary>
public sealed class DocForwardConverter(string memberName) : DocBaseConverter
{
    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        data = DocData.Null;
        return Member(storageType) is { } member
            ? Serializer.TrySerialize(member.StorageType, member.Read(instance), out data)
            : NoMember(storageType);
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (Member(storageType) is not { } member) return NoMember(storageType);
        var result = Read(data, member.StorageType, out var value);
        // Only a successful read touches the instance, and then only this member.
        if (!result.Failed) member.Write(instance!, value);
        return result;
    }

    /// <summary>
    /// Compares with the member's name in code, not its JSON name, so renaming the field without
    /// changing the converter's argument makes both directions fail.
    /// </summary>
    DocMetaProperty? Member(Type type) => Array.Find(DocMetaType.Get(type).Properties, property => property.MemberName == memberName);
    DocResult NoMember(Type type) => DocResult.Fail($"No property named \"{memberName}\" on {type.FriendlyName()}");
}
