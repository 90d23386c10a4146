using System.Collections.Concurrent;
using System.Reflection;

namespace Quintar.Kernel;

/// <summary>Finds the types that stored data names.</summary>
public static class AssemblySerializationHelper
{
    // Keyed by name: a stored hash may be stale, absent or shared by two names.
    static readonly ConcurrentDictionary<string, Type> types = [];

    public static Assembly[] AllAssemblies => AppDomain.CurrentDomain.GetAssemblies();

    /// <summary>The first loaded type with this full name, if any.</summary>
    public static Type? FindType(string? fullName)
    {
        if (string.IsNullOrEmpty(fullName)) return null;
        if (types.TryGetValue(fullName, out var known)) return known;
        var found = AllAssemblies.Select(assembly => assembly.GetType(fullName)).FirstOrDefault(type => type is not null);
        return found is null ? null : types[fullName] = found;
    }

    // The library's string hash changes from run to run; compiled content must not.
    internal static int Hash(string name) => name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}
