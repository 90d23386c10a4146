/*
 * Looks up fields, constructors, attributes and generic arguments, and spells type names for
 * people or for source code. Fields, generic arguments, attributes and names are kept in
 * concurrent dictionaries that fill on first request. Callers share the returned field and
 * argument arrays and must not change them. FriendlyName leads to DisplayName or SourceName, which
 * recurse through generic arguments and share Stem for the bare name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quintar.Graphs;

/// <summary>Cached reflection for documents and captions; safe to use from any thread.</summary>
public static partial class ReflectionTools
{
    const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// FlattenHierarchy adds the public and protected static members of base classes. Private
    /// members of a base class are found only by asking the base type itself.
    /// </summary>
    public const BindingFlags FLAGS_ALL = AnyMember | BindingFlags.FlattenHierarchy;
    public const BindingFlags FLAGS_ALL_DECLARED = AnyMember | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, bool), string> _typeFriendlyName = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> _typeFields = new();
    /// <summary>
    /// Holds the whole attribute list of a member, so one entry serves every attribute type asked
    /// for. The flag is in the key because inherited attributes change the list.
    /// </summary>
    static readonly ConcurrentDictionary<(MemberInfo, bool), object[]> _memberAttributes = new();
    static readonly ConcurrentDictionary<Type, Type[]> _genericArgsTypeCache = new();

    public static FieldInfo[] RTGetFields(this Type type) => _typeFields.GetOrAdd(type, static type => type.GetFields(FLAGS_ALL));

    public static Type[] RTGetGenericArguments(this Type type) =>
        _genericArgsTypeCache.GetOrAdd(type, static type => type.GetGenericArguments());

    /// <summary>
    /// Static is masked out because a type initializer has no parameters either and could be
    /// picked.
    /// </summary>
    public static ConstructorInfo? RTGetDefaultConstructor(this Type type) => type.GetConstructor(AnyMember & ~BindingFlags.Static, []);

    public static T? RTGetAttribute<T>(this MemberInfo member, bool inherited = false) where T : Attribute =>
        _memberAttributes.GetOrAdd((member, inherited), static key => key.Item1.GetCustomAttributes(key.Item2)).OfType<T>()
            .FirstOrDefault();

    public static bool RTIsDefined<T>(this MemberInfo member, bool inherited = false) where T : Attribute =>
        member.RTGetAttribute<T>(inherited) is not null;

    /// <summary>
    /// A class with "where T : IList" gives IList, and one without a constraint gives object. The
    /// type must have a generic parameter, or the index fails.
    /// </summary>
    public static Type GetFirstGenericParameterConstraintType(this Type definition) =>
        definition.RTGetGenericArguments()[0].GetGenericParameterConstraints().FirstOrDefault() ?? typeof(object);

    /// <summary>A new node or task. An open generic class is closed over the constraint of its first parameter.</summary>
    public static T CreateClosed<T>(this Type type) => (T)Activator.CreateInstance(
        type.IsGenericTypeDefinition ? type.MakeGenericType(type.GetFirstGenericParameterConstraintType()) : type, nonPublic: true)!;

    /// <summary>The name as an author would say it, "List (Float)"; or, compile safe, as source code would spell it.</summary>
    public static string FriendlyName(this Type type, bool compileSafe = false) =>
        _typeFriendlyName.GetOrAdd((type, compileSafe), static key => key.Item2 ? SourceName(key.Item1) : DisplayName(key.Item1));

    static string DisplayName(Type type)
    {
        if (type.IsByRef) return DisplayName(type.GetElementType()!);
        if (type.IsGenericParameter) return "T";
        // Arguments follow the same rules, so Dictionary<string, int> reads "Dictionary (String,
        // Integer)".
        if (type.IsGenericType) return $"{Stem(type)} ({string.Join(", ", type.GetGenericArguments().Select(DisplayName))})";
        return type.Name switch
        {
            "Single" => "Float",
            "Single[]" => "Float[]",
            "Int32" => "Integer",
            "Int32[]" => "Integer[]",
            var name => name,
        };
    }

    static string SourceName(Type type)
    {
        if (type.IsGenericParameter) return "T";
        if (!type.IsGenericType) return type.FullName ?? type.Name;
        var prefix = type.Namespace is null ? "" : type.Namespace + ".";
        return $"{prefix}{Stem(type)}<{string.Join(", ", type.GetGenericArguments().Select(SourceName))}>";
    }

    /// <summary>
    /// "List`1" gives "List". A stored name such as "Old.Space.Pair`2" is first cut to its last
    /// part and then to "Pair".
    /// </summary>
    static string Stem(Type generic) =>
        (generic.RTGetAttribute<StoredAsAttribute>()?.FullName.Split('.')[^1] ?? generic.Name).Split('`')[0];
}
