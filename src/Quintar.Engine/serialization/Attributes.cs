namespace Quintar.Engine;

/// <summary>
/// Marks a field, or a property with a backing field, as part of content: it is stored, loaded and cloned.
/// A plain class or struct that marks nothing stores its public fields and settable auto-properties.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Another name under which stored data may hold this field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class FormerNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
