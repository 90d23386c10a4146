/*
 * Translates between types and the names under which documents store them. StoredName writes a
 * name; GetType reads it through a cache and leaves the work to Resolve, which strips a module
 * name, takes arrays and generics apart, and tries a plain name against current, former and, if
 * allowed, simple names. Parts of a composed name go back through GetType, so they are cached as
 * well. The lazy tables are built at first use and then stay fixed.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quintar.Graphs;

public static partial class ReflectionTools
{
    /// <summary>
    /// Fallback and base belong to the key because the same name can resolve differently under
    /// each.
    /// </summary>
    static readonly ConcurrentDictionary<(string Name, bool Fallback, Type? Base), Type?> _typesMap = new();

    /// <summary>
    /// Stored names must be unique in this assembly, since ToDictionary throws on a repeated key.
    /// </summary>
    static readonly Lazy<Dictionary<string, Type>> storedNames = new(() => typeof(ReflectionTools).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(StoredAsAttribute), false))
        .ToDictionary(type => type.GetCustomAttribute<StoredAsAttribute>()!.FullName));

    // In the order in which an author sees them, by namespace and display name; a look-up by simple name takes the first.
    static readonly Lazy<Type[]> _allTypes = new(() => [.. loadedAssemblies.SelectMany(ListTypes)
        .OrderBy(type => type.Namespace, StringComparer.Ordinal).ThenBy(type => type.FriendlyName(), StringComparer.Ordinal)]);

    /// <summary>
    /// Types without the attribute gather under the null key. An unknown name gives an empty group,
    /// not an exception.
    /// </summary>
    static readonly Lazy<ILookup<string?, Type>> formerNames = new(() => _allTypes.Value
        .Where(type => type.Assembly == typeof(ReflectionTools).Assembly || type.IsAssignableTo(typeof(ISerializationCollectable)))
        .ToLookup(type => type.GetCustomAttribute<DeserializeFromAttribute>()?.previousTypeFullName));

    public static Assembly[] loadedAssemblies => AppDomain.CurrentDomain.GetAssemblies();

    /// <summary>
    /// With obsolete types included, callers get the shared cached array and must not change it.
    /// </summary>
    public static Type[] GetAllTypes(bool includeObsolete) =>
        includeObsolete ? _allTypes.Value : Array.FindAll(_allTypes.Value, type => !type.IsDefined(typeof(ObsoleteAttribute), false));

    /// <summary>The name under which documents store a type; <see cref="GetType(string?)"/> reads it back.</summary>
    public static string StoredName(this Type type)
    {
        if (type.IsSZArray) return type.GetElementType()!.StoredName() + "[]";
        if (!type.IsConstructedGenericType) return type.RTGetAttribute<StoredAsAttribute>()?.FullName ?? type.FullName ?? type.Name;
        // List<int> is stored as System.Collections.Generic.List`1[[System.Int32,
        // System.Private.CoreLib]]. The inner brackets keep the comma before a module name apart
        // from the commas between arguments.
        var arguments = type.GenericTypeArguments.Select(argument => $"[{argument.StoredName()}, {argument.Assembly.GetName().Name}]");
        return $"{type.GetGenericTypeDefinition().StoredName()}[{string.Join(',', arguments)}]";
    }

    public static Type? GetType(string? name) => GetType(name, false, null);
    public static Type? GetType(string? name, Type requiredBase) => GetType(name, true, requiredBase);

    /// <summary>
    /// The fallback finds a class that has moved, by its simple name and the base that it must have. Misses are cached too.
    /// </summary>
    public static Type? GetType(string? name, bool fallbackNoNamespace, Type? requiredBase) => string.IsNullOrEmpty(name)
        ? null
        : _typesMap.GetOrAdd((name, fallbackNoNamespace, requiredBase), static key => Resolve(key.Name, key.Fallback, key.Base));

    static Type? Resolve(string name, bool fallback, Type? requiredBase)
    {
        // A comma outside all brackets means that a module name follows, as in "A.Node, Game".
        // Only the first piece is looked up, so a type is found even after it has moved to another
        // assembly.
        if (SplitOutermost(name) is [var withoutModule, _, ..]) return GetType(withoutModule, fallback, requiredBase);
        if (name.Contains('[')) return ResolveComposed(name, fallback, requiredBase);
        return FindByFullName(name) ?? formerNames.Value[name].FirstOrDefault() ?? (fallback ? FindMoved(name, requiredBase) : null);
    }

    static Type? FindByFullName(string name)
    {
        if (storedNames.Value.TryGetValue(name, out var renamed)) return renamed;
        // Pointer and reference marks would make the runtime compose a type instead of finding one.
        if (name.AsSpan().ContainsAny("*&]\\\0") || string.IsNullOrWhiteSpace(name)) return null;
        return loadedAssemblies.Select(assembly => assembly.GetType(name, throwOnError: false)).FirstOrDefault(type => type is not null);
    }

    static Type? FindMoved(string name, Type? requiredBase)
    {
        if (name.Contains('`')) return null;
        // "Old.Space.Node" gives "Node"; without a point LastIndexOf is -1 and the whole name
        // stays.
        var simpleName = name[(name.LastIndexOf('.') + 1)..];
        return Array.Find(_allTypes.Value, type => type.Name == simpleName && (requiredBase is null || type.IsAssignableTo(requiredBase)));
    }

    static Type? ResolveComposed(string name, bool fallback, Type? requiredBase)
    {
        try
        {
            if (name.EndsWith("[]", StringComparison.Ordinal)) return GetType(name[..^2], fallback, null)?.MakeArrayType();
            var open = name.IndexOf('[');
            if (!name.Contains('`') || GetType(name[..open], fallback, requiredBase) is not { } definition) return null;
            // Taking what lies between the first [ and the last ] keeps nested arguments whole,
            // and each is then resolved on its own.
            return definition.MakeGenericType([.. SplitOutermost(name[(open + 1)..name.LastIndexOf(']')]).Select(ResolveArgument)]);
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or TypeLoadException)
        {
            // A wrong number of arguments, a broken constraint or an argument that ResolveArgument
            // cannot find ends here. GetType caches the null, so later requests with the same key
            // do not try again.
            Logger.LogException(exception, LogTag.TypeResolution);
            return null;
        }
    }

    static Type ResolveArgument(string argument) =>
        GetType(argument is ['[', .. var inner, ']'] ? inner : argument, true, null)
            ?? throw new TypeLoadException("Unable to find type " + argument);

    /// <summary>Splits at the commas that stand outside all brackets.</summary>
    static List<string> SplitOutermost(string list)
    {
        List<string> pieces = [];
        var (depth, start) = (0, 0);
        // "[A, x],[B, y]" gives "[A, x]" and "[B, y]", because only the middle comma is at depth
        // 0.
        for (var i = 0; i < list.Length; i++)
        {
            depth += list[i] == '[' ? 1 : list[i] == ']' ? -1 : 0;
            if (list[i] != ',' || depth != 0) continue;
            pieces.Add(list[start..i].Trim());
            start = i + 1;
        }
        return [.. pieces, list[start..].Trim()];
    }

    static Type[] ListTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            // An assembly with types that cannot be loaded adds none, so it does not spoil the
            // list for the others.
            return [];
        }
    }
}
