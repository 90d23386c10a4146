using System.Reflection;

namespace Quintar.Kernel;

/// <summary>Shallow copies between components of one class. Inherited members are left alone.</summary>
public static class ComponentExtensions
{
    const BindingFlags Declared = ReflectionExtensions.InstanceMembers | BindingFlags.DeclaredOnly;

    /// <summary>Null, with nothing copied, when the classes differ.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType()) return null;
        foreach (var property in type.GetProperties(Declared).Where(property => property.CanWrite)) TryCopy(property, other, comp);
        foreach (var field in type.GetFields(Declared)) field.SetValue(comp, field.GetValue(other));
        return (T)comp;
    }

    public static T? AddComponent<T>(this SceneObject go, T toAdd) where T : Component, new() => go.Add<T>().GetCopyOf(toAdd);

    static void TryCopy(PropertyInfo property, Component from, Component to)
    {
        try
        {
            property.SetValue(to, property.GetValue(from));
        }
        catch (Exception error)
            when (error is TargetInvocationException or TargetParameterCountException or ArgumentException or NotSupportedException)
        {
            // A property that refuses is skipped: the fields behind it are copied next.
        }
    }
}
