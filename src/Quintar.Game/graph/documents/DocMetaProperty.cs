/*
 * Pairs a field with its storage rules, which are read from the attributes once, at construction,
 * so that later reads and writes only touch the field.
 */
using System.Reflection;

namespace Quintar.Graphs;

/// <summary>One field that documents store, with the name and rules under which they store it.</summary>
public sealed class DocMetaProperty(FieldInfo storage, string memberName)
{
    public FieldInfo Field => storage;
    public string MemberName => memberName;
    public Type StorageType => storage.FieldType;
    /// <summary>
    /// An attribute without a name falls back to the member name, just as a missing attribute does.
    /// </summary>
    public string JsonName { get; } = storage.RTGetAttribute<DocSerializeAsAttribute>()?.Name ?? memberName;
    public bool ReadOnly { get; } = storage.RTIsDefined<DocReadOnlyAttribute>();
    public bool WriteOnly { get; } = storage.RTIsDefined<DocWriteOnlyAttribute>();
    public bool AsReference { get; } = storage.RTIsDefined<DocSerializeAsReferenceAttribute>();
    public bool AutoInstance { get; } = DocMetaType.IsAutoInstance(storage.FieldType);

    public object? Read(object owner) => storage.GetValue(owner);
    /// <summary>
    /// A struct owner is changed inside its box, so the caller must carry on with that same object.
    /// </summary>
    public void Write(object owner, object? value) => storage.SetValue(owner, value);
}
