namespace Quintar.Kernel;

/// <summary>An authored value of any enum type. It loads empty when that type no longer exists.</summary>
public struct SerializableEnum(Enum? live) : IStoreHooks, IEquatable<SerializableEnum>
{
    public Enum? @enum = live;

    [Authored] internal string? typeName;
    [Authored] internal int value;
    [Authored] internal int typeNameHash;

    public static implicit operator SerializableEnum(Enum? live) => new(live);

    public void BeforeStore()
    {
        typeName = @enum?.GetType().FullName ?? "";
        // Null gives 0; a value beyond the int range throws OverflowException.
        value = Convert.ToInt32(@enum);
        typeNameHash = AssemblySerializationHelper.Hash(typeName);
    }

    /// <summary>
    /// Enum.ToObject accepts a number that no member has, so such a value still loads.
    /// </summary>
    public void AfterLoad() =>
        @enum = AssemblySerializationHelper.FindType(typeName) is { IsEnum: true } type ? (Enum)Enum.ToObject(type, value) : null;

    public readonly bool Equals(SerializableEnum other) => Equals(@enum, (object?)other.@enum);

    public override readonly bool Equals(object? obj) => obj is SerializableEnum other && Equals(other);

    public override readonly int GetHashCode() => @enum?.GetHashCode() ?? 0;

    public override readonly string ToString() => @enum?.ToString() ?? "";
}
