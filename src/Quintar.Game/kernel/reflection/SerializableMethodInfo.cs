/*
 * Stores a method as the names of its declaring type, itself and its parameter types. Setting Info
 * rewrites those names, and reading it finds the method by reflection.
 */
using System.Reflection;

namespace Quintar.Kernel;

/// <summary>An authored reference to a method, resolved on first use.</summary>
public sealed class SerializableMethodInfo
{
    [Authored] internal string methodName = "";
    [Authored] internal string[] paramsTypesNames = [];
    [Authored] internal string declaringTypeName = "";
    [Authored] internal int bindingFlags = (int)(ReflectionExtensions.InstanceMembers | BindingFlags.Static);

    MethodInfo? _info;

    public MethodInfo? Info
    {
        // Only a hit is kept: while Resolve gives null, each read searches again.
        get => _info ??= Resolve();
        set
        {
            _info = value;
            declaringTypeName = value?.DeclaringType?.AssemblyQualifiedName ?? "";
            methodName = value?.Name ?? "";
            paramsTypesNames = [.. (value?.GetParameters() ?? []).Select(parameter => parameter.ParameterType.AssemblyQualifiedName!)];
        }
    }

    MethodInfo? Resolve()
    {
        // OfType drops the names that Type.GetType could not find, so a shorter array means a
        // parameter type is gone.
        Type[] parameters = [.. paramsTypesNames.Select(Type.GetType).OfType<Type>()];
        if (parameters.Length < paramsTypesNames.Length) return null;
        return Type.GetType(declaringTypeName)?.GetMethod(methodName, (BindingFlags)bindingFlags, parameters);
    }
}
