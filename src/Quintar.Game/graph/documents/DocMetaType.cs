/*
 * Works out by reflection, once per class, which fields documents store and how an instance is
 * made. Get builds the description on first use and then serves it from a cache shared by all
 * threads. The constructor collects the fields through MappedFields and picks a generator through
 * GeneratorFor; a class that cannot be instantiated still gets its description, and only
 * CreateInstance throws.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quintar.Graphs;

/// <summary>What the mapper knows of a class: its stored fields, most derived first, and how to create it.</summary>
public sealed class DocMetaType
{
    /// <summary>
    /// Two threads that race for a new type may both build its description, but only one is stored
    /// and both receive that one.
    /// </summary>
    static readonly ConcurrentDictionary<Type, DocMetaType> _metaTypes = new();

    readonly Func<object?> generator;
    /// <summary>
    /// Shared by whoever compares against it, so it must not be modified.
    /// </summary>
    object? defaultInstance;

    DocMetaType(Type type)
    {
        reflectedType = type;
        Properties = [.. MappedFields(type)];
        generator = GeneratorFor(type);
        IsByReference = type.RTIsDefined<DocSerializeAsReferenceAttribute>(inherited: true);
        EarlierForms = type.RTGetAttribute<DocMigrateVersionsAttribute>()?.EarlierForms ?? [];
    }

    public Type reflectedType { get; }
    public DocMetaProperty[] Properties { get; }
    public bool IsByReference { get; }
    public Type[] EarlierForms { get; }

    public static DocMetaType Get(Type type) => _metaTypes.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// Gives null when the class's constructor throws, and itself throws for abstract and open
    /// generic types.
    /// </summary>
    public object? CreateInstance() => generator();

    /// <summary>Fields that equal this instance's are left out of documents.</summary>
    public object? GetDefaultInstance() => defaultInstance ??= CreateInstance();

    internal static void FlushMem() => _metaTypes.Clear();

    /// <summary>
    /// The abstract check comes first because such a type has no instance to make, whatever its
    /// attribute says.
    /// </summary>
    internal static bool IsAutoInstance(Type type) =>
        !type.IsAbstract && type.RTGetAttribute<DocAutoInstanceAttribute>(inherited: true) is { MakeInstance: true };

    static IEnumerable<DocMetaProperty> MappedFields(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            // Keeping only the fields declared at this level stops inherited ones from being
            // listed twice. Sorting by metadata token gives an order that does not depend on how
            // reflection returns them.
            foreach (var field in level.RTGetFields().Where(field => field.DeclaringType == level).OrderBy(field => field.MetadataToken))
            {
                if (MappedName(field) is { } name) yield return new(field, name);
            }
        }
    }

    static string? MappedName(FieldInfo field)
    {
        if (field.IsStatic || field.FieldType.IsAssignableTo(typeof(Delegate)) || IsIgnored(field)) return null;
        // Has to precede the name rule below, or the backing field's own generated name could end
        // up in documents.
        if (field.RTIsDefined<CompilerGeneratedAttribute>()) return MappedPropertyName(field);
        return field.IsPublic || field.RTIsDefined<AuthoredAttribute>() || field.RTIsDefined<DocSerializeAsAttribute>() ? field.Name : null;
    }

    // A positional record struct keeps its data in automatic properties, so those count as its public fields.
    static string? MappedPropertyName(FieldInfo storage)
    {
        var owner = storage.DeclaringType!;
        // The backing field of Speed is named <Speed>k__BackingField; the closing bracket is at
        // index 6, so the range 1..6 cuts out Speed. Math.Max keeps the range valid for a name
        // without a bracket.
        var property = owner.GetProperty(storage.Name[1..Math.Max(1, storage.Name.IndexOf('>'))], ReflectionTools.FLAGS_ALL_DECLARED);
        if (property is null) return null;
        return property.RTIsDefined<AuthoredAttribute>() || (owner.IsValueType && property.GetMethod!.IsPublic) ? property.Name : null;
    }

    static bool IsIgnored(FieldInfo field) =>
        field.RTIsDefined<DocIgnoreAttribute>() || field.RTIsDefined<DocIgnoreInBuildAttribute>()
            || field.RTIsDefined<NonSerializedAttribute>();

    static Func<object?> GeneratorFor(Type type)
    {
        // These cases return a generator that throws instead of throwing here, so the type can
        // still be described and used as a storage type.
        if (type.IsAbstract)
            return () => throw new InvalidOperationException("Cannot create an instance of an interface or abstract type for " + type.Name);
        if (type.ContainsGenericParameters)
            return () => throw new InvalidOperationException("Cant create instance generator for " + type.Name);
        if (type.IsArray) return () => Array.CreateInstanceFromArrayType(type, 0);
        if (type == typeof(string)) return () => "";
        var skipsConstructor = type.IsValueType || type.RTIsDefined<DocUninitializedAttribute>(inherited: true);
        // A class without a default constructor is treated like one marked as uninitialized: its
        // fields start as zero or null, and no initialiser runs.
        if (skipsConstructor || type.RTGetDefaultConstructor() is not { } constructor)
            return () => RuntimeHelpers.GetUninitializedObject(type);
        return () => Construct(constructor);
    }

    static object? Construct(ConstructorInfo constructor)
    {
        try
        {
            return constructor.Invoke(null);
        }
        catch (TargetInvocationException)
        {
            // Only exceptions from inside the constructor arrive wrapped like this; other
            // reflection errors pass through.
            return null;
        }
    }
}
