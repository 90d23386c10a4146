using System.Reflection;

namespace Quintar.Kernel;

/// <summary>Forgiving ways to reach members.</summary>
public static class ReflectionExtensions
{
    internal const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A delegate for a static method, or null when the method does not fit.</summary>
    public static T? MakeDelegate<T>(this MethodInfo mi) where T : Delegate =>
        mi.ContainsGenericParameters ? null : (T?)Delegate.CreateDelegate(typeof(T), mi, throwOnBindFailure: false);

    public static T? GetFieldValue<T>(object obj, string name) =>
        obj.GetType().GetField(name, InstanceMembers)?.GetValue(obj) is { } value ? (T)value : default;
}

public static class SystemExtensions
{
    /// <summary>Like an assignability test, but an open generic base class matches too.</summary>
    public static bool DerivesFrom(this Type? extendType, Type baseType)
    {
        if (extendType is null) return false;
        var next = extendType.IsConstructedGenericType ? extendType.GetGenericTypeDefinition() : extendType.BaseType;
        return baseType.IsAssignableFrom(extendType) || next.DerivesFrom(baseType);
    }
}

public static class MethodInfoExtension
{
    /// <summary>How a method is shown in a list to choose from.</summary>
    public static (string Text, string? Tooltip) GUIContent(this MethodInfo? method, bool withDeclaringType)
    {
        if (method is null) return ("<none>", null);
        string Signature(Func<ParameterInfo, string> show) => $"{method.Name}({string.Join(", ", method.GetParameters().Select(show))})";
        var owner = withDeclaringType && method.DeclaringType is { } type ? type.Name + "." : "";
        return (
            owner + Signature(parameter => parameter.ParameterType.Name),
            $"{method.DeclaringType?.FullName}.{Signature(parameter => $"{parameter.ParameterType.FullName} {parameter.Name}")}");
    }
}
