/*
 * Turns JSON back into field values, guided by the declared type of each field. ReadFields fills
 * an existing object; Read handles null, links and type tags, and ReadBare picks a method by
 * shape. Those methods call Read for their items or ReadFields for nested values, so the recursion
 * follows the text. Links go to resolve, and payload bytes stay unread until asked for. The tags
 * and the layout of maps must match those of ValueWriter.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Quintar.Engine;

/// <summary>
/// Reads what <see cref="ValueWriter"/> wrote. Fields that the text omits keep their initial values; unknown ones are ignored.
/// </summary>
internal sealed class ValueReader(Func<string, EngineObject> resolve, IContentSource source)
{
    /// <summary>The stored type of that name, provided that it is one of ours and fits the declared type.</summary>
    public static StoredType Subtype(JsonElement name, Type declared) =>
        TypeNames.Find(name.GetString() ?? "") is { IsAbstract: false } type && type.IsAssignableTo(declared)
            ? StoredType.Of(type)
            : throw new ContentException($"{name.GetRawText()} is not a known kind of {declared.Name}");

    /// <summary>
    /// Runs no hook on the owner; ReadComposite does that for the values it creates.
    /// </summary>
    public void ReadFields(JsonElement json, object owner)
    {
        var type = StoredType.Of(owner.GetType());
        foreach (var property in json.EnumerateObject())
        {
            if (type.Field(property.Name) is not { } field) continue;
            try
            {
                field.Info.SetValue(owner, Read(property.Value, field.Info.FieldType));
            }
            catch (Exception exception) when (ContentException.IsSymptom(exception))
            {
                // An error deep inside passes here once per level, and each level adds the current
                // name of its field, even if the text used a former one.
                throw ContentException.From(exception).Within(field.Name);
            }
        }
    }

    object? Read(JsonElement json, Type declared)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        // A value type has no subtypes and is not an engine object, so the writer puts no tag on
        // one.
        if (json.ValueKind == JsonValueKind.Object && !declared.IsValueType)
        {
            if (json.TryGetProperty("$ref"u8, out var place)) return resolve(place.GetString() ?? "");
            if (json.TryGetProperty("$type"u8, out var name)) return ReadBare(json.GetProperty("$value"u8), Subtype(name, declared));
        }
        return ReadBare(json, StoredType.Of(declared));
    }

    /// <summary>
    /// An untagged value for an engine object type ends in the last arm, since only a link can
    /// supply such an object.
    /// </summary>
    object? ReadBare(JsonElement json, StoredType type) => type.Shape switch
    {
        StoredShape.Scalar => ReadScalar(json, type.Type),
        StoredShape.Type => TypeNames.Find(json.GetString()!) ?? throw new ContentException($"{json.GetRawText()} is not a known type"),
        StoredShape.Payload => Deferred(json.GetString()!, source),
        StoredShape.Array => ReadArray(json, type),
        StoredShape.List => ReadList(json, type),
        StoredShape.Map => ReadMap(json, type),
        StoredShape.Fields when !type.Type.IsAbstract => ReadComposite(json, type),
        _ => throw new ContentException($"a {type.Type.Name} cannot be read from this value"),
    };

    /// <summary>
    /// Being static, it captures only the file name and the source, so a waiting payload does not
    /// keep the reader alive. Each Read of the payload asks the source again.
    /// </summary>
    static Payload Deferred(string file, IContentSource from) => new(() => from.Read(file));

    static object? ReadScalar(JsonElement json, Type type)
    {
        if (type == typeof(string)) return json.GetString();
        if (type == typeof(bool)) return json.GetBoolean();
        // The writer stores characters, and numbers that JSON cannot hold such as NaN, as text.
        if (json.ValueKind == JsonValueKind.String) return Convert.ChangeType(json.GetString(), type, CultureInfo.InvariantCulture);
        if (type == typeof(float)) return json.GetSingle();
        if (type == typeof(int)) return json.GetInt32();
        if (type == typeof(double)) return json.GetDouble();
        // A decimal holds a 64-bit integer exactly, where a double may lose digits. The type code
        // of an enum is that of its underlying type, so for an int enum a stored 2 becomes the int
        // 2 and then the member with that value.
        var whole = Convert.ChangeType(json.GetDecimal(), Type.GetTypeCode(type), CultureInfo.InvariantCulture);
        return type.IsEnum ? Enum.ToObject(type, whole) : whole;
    }

    Array ReadArray(JsonElement json, StoredType type)
    {
        var (array, index) = (Array.CreateInstance(type.Arguments[0], json.GetArrayLength()), 0);
        // Items go through Read and not ReadBare, because they may be null, links or tagged.
        foreach (var item in json.EnumerateArray()) array.SetValue(Read(item, type.Arguments[0]), index++);
        return array;
    }

    IList ReadList(JsonElement json, StoredType type)
    {
        var list = (IList)type.Create();
        foreach (var item in json.EnumerateArray()) list.Add(Read(item, type.Arguments[0]));
        return list;
    }

    IDictionary ReadMap(JsonElement json, StoredType type)
    {
        var map = (IDictionary)type.Create();
        // Keys and values alternate: [1, "a", 2, "b"] maps 1 to "a" and 2 to "b". The later of two
        // equal keys wins, and a null key throws.
        foreach (var pair in json.EnumerateArray().Chunk(2)) map[Read(pair[0], type.Arguments[0])!] = Read(pair[^1], type.Arguments[1]);
        return map;
    }

    // The hook runs on the box, before a struct is copied into its field.
    object ReadComposite(JsonElement json, StoredType type)
    {
        // Starting from a new instance gives omitted fields the initial values that the writer
        // compared against.
        var value = type.Create();
        ReadFields(json, value);
        (value as IStoreHooks)?.AfterLoad();
        return value;
    }
}
