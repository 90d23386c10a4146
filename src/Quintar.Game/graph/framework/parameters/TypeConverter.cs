/*
 * Picks a conversion function from the two types alone and leaves the value to that function. Get
 * tries its rules in order and the first match wins; a null result means that no rule fits, which
 * is what CanConvert tests. A function that was found can still yield null or a default for a
 * particular value.
 */
using System.Globalization;

namespace Quintar.Graphs;

/// <summary>Says whether a value of one type can be read as another, and how. Blackboard look-ups use it to judge what fits.</summary>
public static class TypeConverter
{
    public static bool CanConvert(Type fromType, Type toType) => Get(fromType, toType) is not null;

    public static Func<object?, object?>? Get(Type fromType, Type toType)
    {
        if (toType.IsAssignableFrom(fromType)) return static value => value;
        // Stands after the identity rule, so a null string stays null while a null of another type
        // reads as "NULL".
        if (toType == typeof(string)) return static value => value is null ? "NULL" : Convert.ToString(value, CultureInfo.InvariantCulture);
        if (fromType.IsAssignableTo(typeof(IConvertible)) && toType.IsAssignableTo(typeof(IConvertible))) return ChangeOrDefault(toType);
        if (fromType.IsAssignableTo(typeof(EngineObject)) && toType == typeof(bool)) return static value => value is not null;
        if (fromType == typeof(SceneObject) || fromType.IsAssignableTo(typeof(Component))) return FromSceneObject(toType);
        return BetweenVectors(fromType, toType);
    }

    /// <summary>
    /// Falls back to the target's default when the value does not convert: for int, "abc",
    /// "3000000000" (overflow) and null all give 0. A reference type gets null.
    /// </summary>
    static Func<object?, object?> ChangeOrDefault(Type toType) => value =>
    {
        try
        {
            return Convert.ChangeType(value, toType, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException or OverflowException)
        {
            return toType.IsValueType ? Activator.CreateInstance(toType) : null;
        }
    };

    static Func<object?, object?>? FromSceneObject(Type toType)
    {
        if (toType == typeof(SceneObject)) return ObjectOf;
        if (toType.IsInterface || toType.IsAssignableTo(typeof(Component))) return ComponentOf(toType);
        // With no object to ask, a position reads as zero and a rotation as identity, so the
        // caller can unbox the result without a null check.
        if (toType == typeof(Vector3)) return static value => ObjectOf(value)?.Transform.Position ?? Vector3.Zero;
        if (toType == typeof(Quaternion)) return static value => ObjectOf(value)?.Transform.Rotation ?? Quaternion.Identity;
        return null;
    }

    static Func<object?, object?> ComponentOf(Type type) => value => ObjectOf(value)?.Get(type);

    static SceneObject? ObjectOf(object? value) => (value as SceneObject).OrNull() ?? (value as Component).OrNull()?.Object;

    static Func<object?, object?>? BetweenVectors(Type fromType, Type toType)
    {
        // Compares exact types because a boxed struct unboxes only to its own type: the casts
        // below first unbox, then convert.
        var route = (fromType, toType);
        if (route == (typeof(Quaternion), typeof(Vector3))) return static value => ((Quaternion)value!).EulerAngles;
        if (route == (typeof(Vector3), typeof(Quaternion))) return static value => Quaternion.Euler((Vector3)value!);
        if (route == (typeof(Vector2), typeof(Vector3))) return static value => (Vector3)(Vector2)value!;
        if (route == (typeof(Vector3), typeof(Vector2))) return static value => (Vector2)(Vector3)value!;
        return null;
    }
}
