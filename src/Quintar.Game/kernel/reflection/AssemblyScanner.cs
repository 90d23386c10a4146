using System.Reflection;

namespace Quintar.Kernel;

/// <summary>Runs queued processors over every type of every loaded assembly. Meant for the start-up of tools, not for ticks.</summary>
public static class AssemblyScanner
{
    internal const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly List<ScanParameters> s_scanParameters = [];
    static readonly List<ScanParameters> s_autoBuildParameters = [];
    static bool m_autoScanDone, scanning;
    static Action? onScanDone;

    static AssemblyScanner() => ProcessState.OnReset(() =>
    {
        s_scanParameters.Clear();
        s_autoBuildParameters.Clear();
        (m_autoScanDone, scanning, onScanDone, ErrorLogger, ExceptionLogger) = (false, false, null, null, null);
    });

    public static Action<string>? ErrorLogger { get; set; }

    public static Action<Exception>? ExceptionLogger { get; set; }

    /// <summary>Queues a processor for the next scan that starts, and that one only.</summary>
    public static void Register(ProcessTypeDelegate processType, AssemblyFilterOutDelegate? assemblyFilterOut = null) =>
        s_scanParameters.Add(new(processType, assemblyFilterOut));

    /// <summary>During a scan, this only adds the callback to the running one.</summary>
    public static void Scan(Action? onDone = null)
    {
        onScanDone += onDone;
        if (scanning) return;
        scanning = true;
        try
        {
            RunPasses(AppDomain.CurrentDomain.GetAssemblies());
        }
        finally
        {
            scanning = false;
        }
        Interlocked.Exchange(ref onScanDone, null)?.Invoke();
    }

    static void RunPasses(Assembly[] assemblies)
    {
        if (!m_autoScanDone) Register(ProcessType);
        m_autoScanDone = true;
        ScanAssemblies(assemblies, s_scanParameters);
        ScanAssemblies(assemblies, s_autoBuildParameters);
    }

    static void ScanAssemblies(Assembly[] assemblies, List<ScanParameters> queue)
    {
        var processors = queue.ToArray();
        queue.Clear();
        foreach (var assembly in assemblies) ScanAssembly(assembly, processors);
    }

    static void ScanAssembly(Assembly assembly, ScanParameters[] processors)
    {
        Type[]? types = null;
        try
        {
            foreach (var processor in processors.Where(processor => !processor.FilterOutAssembly(assembly)))
            {
                foreach (var type in types ??= GetTypes(assembly)) processor.Scan(type);
            }
        }
        catch (InvalidOperationException error)
        {
            ErrorLogger?.Invoke("Assembly " + assembly.FullName);
            ExceptionLogger?.Invoke(error);
        }
    }

    static Type[] GetTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (Exception)
        {
            return assembly.GetExportedTypes();
        }
    }

    static void ProcessType(Type type)
    {
        // Only an assembly that can name the attribute can carry it; skipping the base library saves most of the first scan.
        if (type.Assembly.FullName?.StartsWith("System.", StringComparison.Ordinal) == true) return;
        foreach (var method in type.GetMethods(StaticMembers))
        {
            try
            {
                foreach (var attribute in method.GetCustomAttributes<ProcessTypeAttribute>(false)) AddToAutoBuild(type, attribute, method);
            }
            catch (Exception error)
            {
                ExceptionLogger?.Invoke(error);
            }
        }
    }

    static void AddToAutoBuild(Type type, ProcessTypeAttribute attribute, MethodInfo method)
    {
        if (method.MakeDelegate<ProcessTypeDelegate>() is { } processor)
        {
            s_autoBuildParameters.Add(new(processor, attribute.AssemblyFilter(type)));
        }
    }

    /// <summary>Makes a static method a processor of the first scan. The filter is another static method of the same class.</summary>
    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    public sealed class ProcessTypeAttribute(string? assemblyFilterName = null) : Attribute
    {
        AssemblyFilterOutDelegate? assemblyFilter;

        public AssemblyFilterOutDelegate? AssemblyFilter(Type type) => assemblyFilter ??=
            string.IsNullOrEmpty(assemblyFilterName)
                ? null
                : type.GetMethod(assemblyFilterName, StaticMembers)?.MakeDelegate<AssemblyFilterOutDelegate>();
    }
}
