using System.Collections.Concurrent;
using System.Reflection;

namespace Quintar.Engine;

/// <summary>Types by their stored names. Only our own types, primitives, text and plain collections of them resolve.</summary>
public static class TypeNames
{
    static readonly Assembly Engine = typeof(TypeNames).Assembly;
    static readonly ConcurrentDictionary<string, Type?> Resolved = new();
    static readonly Lazy<Assembly[]> Ours = new(FindOurAssemblies);
    static readonly Type[] Borrowed = [typeof(string), typeof(object), typeof(Enum), typeof(List<>), typeof(Dictionary<,>),
        typeof(Nullable<>)];

    /// <summary>The engine and every assembly built on it.</summary>
    public static IReadOnlyList<Assembly> Assemblies => Ours.Value;

    public static bool IsOurs(Type type) => Ours.Value.Contains(type.Assembly);

    public static string NameOf(Type type) => type.ToString();

    public static Type? Find(string name) => Resolved.GetOrAdd(name, static text =>
    {
        try
        {
            return Type.GetType(text, _ => null, (_, plainName, _) => FindPlain(plainName), throwOnError: false);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or InvalidOperationException)
        {
            return null;
        }
    });

    static Type? FindPlain(string name) =>
        Ours.Value.Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type is not null)
        ?? (typeof(int).Assembly.GetType(name) is { } basic && (basic.IsPrimitive || Borrowed.Contains(basic)) ? basic : null);

    static Assembly[] FindOurAssemblies()
    {
        var found = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => assembly == Engine || OurReferences(assembly).Any()).ToList();

        // The run time loads an assembly when its code is first called, which may be after content names its types.
        for (var i = 0; i < found.Count; i++) found.AddRange([.. OurReferences(found[i]).Select(Assembly.Load).Except(found)]);
        return [.. found];
    }

    static IEnumerable<AssemblyName> OurReferences(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Quintar", StringComparison.Ordinal));
}
