using System.Reflection;

namespace Quintar.Kernel;

public delegate void ProcessTypeDelegate(Type type);

/// <summary>True to leave an assembly out of a processor's scan.</summary>
public delegate bool AssemblyFilterOutDelegate(Assembly assembly);

/// <summary>One processor waiting for a scan, with its filter.</summary>
public sealed class ScanParameters(ProcessTypeDelegate processType, AssemblyFilterOutDelegate? assemblyFilterOut)
{
    readonly AssemblyFilterOutDelegate? m_assemblyFilterOutOut = assemblyFilterOut;
    readonly ProcessTypeDelegate m_processType = processType;

    public void Scan(Type type) => m_processType(type);

    public bool FilterOutAssembly(Assembly assembly) => m_assemblyFilterOutOut?.Invoke(assembly) == true;

    public override string ToString() => $"Process method {m_processType.Method.DeclaringType?.Name}.{m_processType.Method.Name}";
}
