using System.Reflection;

namespace Quintar.Debugging;

/// <summary>The live value of a static field, property or method that an attribute names.</summary>
public sealed class DynamicOption<T>(MemberInfo memberInfo)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    static readonly Dictionary<string, Type?> typesCache = [];

    /// <summary>The name is a member of the type, or "Type.Member". Null when there is no such member that gives a T.</summary>
    public static DynamicOption<T>? Create(string memberName, Type type)
    {
        var (dot, owner) = (memberName.LastIndexOf('.'), (Type?)type);
        if (dot >= 0 && memberName[..dot] is var typeName && !string.IsNullOrWhiteSpace(typeName) &&
            !typesCache.TryGetValue(typeName, out owner))
        {
            owner = typesCache[typeName] = FindType(typeName, type.Assembly);
        }
        return owner?.GetMember(memberName[(dot + 1)..], Statics).FirstOrDefault(Qualifies) is { } member ? new(member) : null;
    }

    /// <summary>By full name, or by short name when it has no dot; the given assembly is searched first.</summary>
    public static Type? FindType(string typeName, Assembly startAssembly) =>
        Type.GetType(typeName) ?? TypeNames.Assemblies.Prepend(startAssembly)
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => (typeName.Contains('.') ? type.FullName : type.Name) == typeName);

    public T? GetValue() => (T?)(memberInfo switch
    {
        FieldInfo field => field.GetValue(null),
        PropertyInfo property => property.GetValue(null),
        _ => ((MethodInfo)memberInfo).Invoke(null, []),
    });

    static bool Qualifies(MemberInfo member) => typeof(T).IsAssignableFrom(member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        MethodInfo method when method.GetParameters() is [] && method.ReturnType != typeof(void) => method.ReturnType,
        _ => null,
    });
}
