/*
 * Holds a choice of assemblies and passes each of their types to a callback. The names are the
 * authored form; AfterLoad or FillAssemblies turns them into the assemblies that Scan reads.
 */
using System.Reflection;

namespace Quintar.Kernel;

/// <summary>Names the assemblies to scan; without names it stands for all of them.</summary>
public sealed class AssemblyList : Asset, IStoreHooks
{
    [Authored] internal string[] assemblyNames = [];

    /// <summary>
    /// Null means no restriction, and Scan then asks for the loaded assemblies at each call.
    /// </summary>
    List<Assembly>? onlyAssemblies;

    static Assembly[] Loaded => AppDomain.CurrentDomain.GetAssemblies();

    public static void Scan(AssemblyList? list, Action<Type> callback)
    {
        foreach (var type in (list.OrNull()?.onlyAssemblies ?? [.. Loaded]).SelectMany(assembly => assembly.GetTypes())) callback(type);
    }

    public void Scan(Action<Type> callback) => Scan(this, callback);

    public void FillAssemblies(Func<Type, bool> AddFilter)
    {
        onlyAssemblies = [.. Loaded.Where(assembly => assembly.GetTypes().Any(AddFilter))];
        assemblyNames = [.. onlyAssemblies.Select(assembly => assembly.FullName!)];
    }

    public void FillIfEmpty(Func<Type, bool> AddFilter)
    {
        if (assemblyNames.Length == 0) FillAssemblies(AddFilter);
    }

    public void BeforeStore() { }

    /// <summary>
    /// Names that match no loaded assembly are logged and dropped. If none match, the list is empty
    /// rather than null, so a scan visits nothing instead of everything.
    /// </summary>
    public void AfterLoad() => onlyAssemblies = assemblyNames.Length == 0 ? null : [.. assemblyNames.Select(Find).OfType<Assembly>()];

    Assembly? Find(string fullName)
    {
        var found = Array.Find(Loaded, assembly => assembly.FullName == fullName);
        if (found is null) Log.Error($"Assembly {fullName} not found for {Name}", this);
        return found;
    }
}
