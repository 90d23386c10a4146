/*
 * Sorts types into shapes and finds, by reflection, which fields of a type count as content. Of
 * builds the StoredType of a type on first use and keeps it, treating a nullable type as the type
 * inside it. The constructor takes the shape from ShapeOf and the fields from FieldsOf, then works
 * out whether assignment is enough to copy a value. Create makes the instances that the reader and
 * the copier fill and that the writer compares against.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quintar.Engine;

internal enum StoredShape
{
    /// <summary>A number, a truth value, a text or an enum.</summary>
    Scalar,
    Type,
    Payload,
    /// <summary>
    /// Inside other values it is written as a link. Its fields are listed all the same, for storing
    /// the object itself.
    /// </summary>
    Reference,
    Array,
    List,
    Map,
    Fields,
    Unsupported,
}

/// <summary>
/// For a property, Info is its backing field, so storing and loading run no accessor.
/// </summary>
internal sealed record StoredField(string Name, FieldInfo Info, string[] FormerNames);

/// <summary>How values of one type are taken apart and put together; shared by the writer, the reader and the copier.</summary>
internal sealed class StoredType
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Two threads may build the same entry at once, but GetOrAdd hands both the one it kept, so
    /// instances can be compared by reference.
    /// </summary>
    static readonly ConcurrentDictionary<Type, StoredType> Known = new();

    readonly Dictionary<string, StoredField> byName = [];
    readonly bool hasConstructor;

    StoredType(Type type)
    {
        (Type, Shape) = (type, ShapeOf(type));
        Arguments = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
        hasConstructor = type.IsValueType || type.GetConstructor(Declared, []) is not null;
        Fields = Shape is StoredShape.Fields or StoredShape.Reference ? FieldsOf(type) : [];
        foreach (var field in Fields)
        {
            // A current name overwrites a former one, and TryAdd replaces nothing. A field now
            // called b therefore wins over one formerly called b, whichever comes first.
            byName[field.Name] = field;
            foreach (var former in field.FormerNames) byName.TryAdd(former, field);
        }
        // A struct of ours is plain only if all its fields are stored and are plain value types
        // themselves. One public int is plain; with an unmarked private int beside it the counts
        // are 1 and 2, so it is copied field by field and the private one keeps its initial value.
        IsPlainData = Shape is StoredShape.Scalar or StoredShape.Type or StoredShape.Payload
            || (type.IsValueType && !type.IsAssignableTo(typeof(IStoreHooks)) && Fields.Length == type.GetFields(Declared).Length
                && Fields.All(field => field.Info.FieldType is { IsValueType: true } inner && Of(inner).IsPlainData));
    }

    public Type Type { get; }
    public StoredShape Shape { get; }

    /// <summary>The element type of an array or list; the key and value types of a map.</summary>
    public Type[] Arguments { get; }
    public StoredField[] Fields { get; }

    /// <summary>Assigning a value of this type is as good as copying it.</summary>
    public bool IsPlainData { get; }

    public static StoredType Of(Type type) => Known.GetOrAdd(Nullable.GetUnderlyingType(type) ?? type, static bare => new(bare));

    public StoredField? Field(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// Without a parameterless constructor none is run, and the fields start at zero or null
    /// whatever their initializers say.
    /// </summary>
    public object Create() => hasConstructor ? Activator.CreateInstance(Type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(Type);

    /// <summary>
    /// The order of the tests matters: engine objects and Payload are our own types too, so they
    /// must be met before the general test for Fields.
    /// </summary>
    static StoredShape ShapeOf(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string)) return StoredShape.Scalar;
        if (type.IsAssignableTo(typeof(Type))) return StoredShape.Type;
        if (type == typeof(Payload)) return StoredShape.Payload;
        if (type.IsAssignableTo(typeof(EngineObject))) return StoredShape.Reference;
        if (type.IsSZArray) return StoredShape.Array;
        var open = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (open == typeof(List<>)) return StoredShape.List;
        if (open == typeof(Dictionary<,>)) return StoredShape.Map;
        var storable = TypeNames.IsOurs(type) || (type.IsValueType && type.IsAssignableTo(typeof(ITuple)));
        return storable && !type.IsAssignableTo(typeof(Delegate)) ? StoredShape.Fields : StoredShape.Unsupported;
    }

    static StoredField[] FieldsOf(Type type)
    {
        // Each level is asked for its own fields, since GetFields leaves out the private ones of a
        // base class. Base classes come first.
        var members = Lineage(type).SelectMany(level => level.GetFields(Declared))
            .Select(field => (Field: field, Member: OwnerOf(field))).ToList();
        var chosen = members.FindAll(pair =>
            pair.Member.IsDefined(typeof(AuthoredAttribute)) || pair.Field.IsDefined(typeof(AuthoredAttribute)));
        // One mark anywhere in the lineage turns this fallback off, and unmarked public fields are
        // then not stored. An engine object without marks stores nothing.
        if (chosen.Count == 0 && !type.IsAssignableTo(typeof(EngineObject)))
        {
            chosen = members.FindAll(pair => pair.Member is FieldInfo { IsPublic: true } or PropertyInfo { SetMethod.IsPublic: true });
        }

        // A base class and its heir may each have a private field of the same name.
        var taken = new HashSet<string>();
        // The base keeps the bare name: if Lamp and its heir BigLamp both have a field power, the
        // stored names are power and BigLamp.power.
        return [.. chosen.Select(pair => new StoredField(
            taken.Add(pair.Member.Name) ? pair.Member.Name : $"{pair.Field.DeclaringType!.Name}.{pair.Member.Name}",
            pair.Field,
            [.. pair.Member.GetCustomAttributes<FormerNameAttribute>().Select(former => former.Name)]))];
    }

    static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    /// <summary>The property that a compiler-made field backs, else the field itself.</summary>
    static MemberInfo OwnerOf(FieldInfo field) => field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
        ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.LastIndexOf('>')], Declared) ?? (MemberInfo)field
        : field;
}
