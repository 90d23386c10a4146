using System.Reflection;

namespace Quintar.Kernel;

/// <summary>Lists and copies the fields of plain objects.</summary>
public static class ReflectionHelper
{
    /// <summary>The fields of a class and its bases, base-most first.</summary>
    public static List<FieldInfo> GetAllFields(Type? type, BindingFlags flags) =>
        type is null ? [] : [.. GetAllFields(type.BaseType, flags), .. type.GetFields(flags | BindingFlags.DeclaredOnly)];

    /// <summary>Copies a graph without cycles. Strings and engine objects are shared, not copied.</summary>
    public static T DeepCopy<T>(T obj) => (T)DoCopy(obj ?? throw new ArgumentException("Object cannot be null"))!;

    static object? DoCopy(object? obj) => obj switch
    {
        null or ValueType or string or EngineObject => obj,
        Array array => CopyElements(array),
        _ when obj.GetType().IsClass => CopyFields(obj),
        _ => throw new ArgumentException("Unknown type"),
    };

    static Array CopyElements(Array array)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < array.Length; i++) copy.SetValue(DoCopy(array.GetValue(i)), i);
        return copy;
    }

    static object CopyFields(object obj)
    {
        var copy = Activator.CreateInstance(obj.GetType(), nonPublic: true)!;
        foreach (var field in GetAllFields(obj.GetType(), ReflectionExtensions.InstanceMembers))
        {
            if (field.GetValue(obj) is { } value) field.SetValue(copy, DoCopy(value));
        }
        return copy;
    }
}
