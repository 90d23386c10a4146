/*
 * Carries a type through storage by its full name, which BeforeStore writes and AfterLoad looks up
 * among the loaded assemblies.
 */
namespace Quintar.Kernel;

/// <summary>An authored reference to a type. It loads empty when that type no longer exists.</summary>
public struct SerializableType(Type? live) : IStoreHooks, IEquatable<SerializableType>
{
    public Type? type = live;

    [Authored] internal string? typeName;
    [Authored] internal int typeNameHash;

    public static implicit operator SerializableType(Type? live) => new(live);

    public void BeforeStore()
    {
        typeName = ToString();
        typeNameHash = AssemblySerializationHelper.Hash(typeName);
    }

    /// <summary>
    /// The hash is not consulted; an empty or unknown name gives null.
    /// </summary>
    public void AfterLoad() => type = AssemblySerializationHelper.FindType(typeName);

    public readonly bool Equals(SerializableType other) => type == other.type;

    public override readonly bool Equals(object? obj) => obj is SerializableType other && Equals(other);

    public override readonly int GetHashCode() => type?.GetHashCode() ?? 0;

    /// <summary>
    /// BeforeStore saves this text, so another format would no longer be found by AfterLoad.
    /// </summary>
    public override readonly string ToString() => type?.FullName ?? "";
}
