/*
 * Rebuilds save objects from a decoded MS-NRBF record graph. RootType only finds the save type;
 * ReadSave and ReadByteArrays decode the stream and start Build on a new reader. Build chooses by
 * the wanted type and recurses through BuildArray, BuildList and BuildFields. They share the
 * objects built so far and one element budget, both of which belong to a single graph, so a reader
 * must not be reused for another.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Quintar.Levels;

/// <summary>Builds objects from MS-NRBF records. What is built follows from the save class's fields; the records only fill it.</summary>
internal sealed class NrbfReader
{
    /// <summary>
    /// Recursion is bounded because .NET code cannot catch a stack overflow. A list uses two
    /// levels: at depth 3, its _items array is at 4 and the elements at 5.
    /// </summary>
    const int DeepestNesting = 200;

    /// <summary>
    /// The type is part of the key because one record may be asked for as two types, and each needs
    /// its own object.
    /// </summary>
    readonly Dictionary<(SerializationRecordId, Type), object> built = [];

    // A few bytes can declare an array of two thousand million nulls.
    int elementsLeft = 1 << 17;

    public static Type RootType(Stream stream) => SaveTypeOf(Decode(stream), null);

    public static SavedData ReadSave(Stream stream, Type? expected)
    {
        var root = Decode(stream);
        return (SavedData)new NrbfReader().Build(root, SaveTypeOf(root, expected), 0)!;
    }

    public static List<byte[]> ReadByteArrays(Stream stream)
    {
        var entries = (List<byte[]>)new NrbfReader().Build(Decode(stream), typeof(List<byte[]>), 0)!;
        // Build accepts null for any reference type, so missing entries have to be caught here.
        return entries.Contains(null!) ? throw new InvalidDataException("An entry is missing.") : entries;
    }

    static ClassRecord Decode(Stream stream) => NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);

    static Type SaveTypeOf(ClassRecord root, Type? expected) => SaveTypes.Named(root.TypeName.Name, expected);

    object? Build(object? raw, Type type, int depth)
    {
        if (depth > DeepestNesting) throw new InvalidDataException("Its objects nest too deeply.");
        // Must come before the switch: a record met again, even one still being filled, then gives
        // the same object instead of recursing to the depth limit.
        if (raw is SerializationRecord seen && built.TryGetValue((seen.Id, type), out var earlier)) return earlier;
        // The order of the arms matters: byte arrays are taken whole before the general array arm,
        // without spending the budget. Numbers are not converted, so an int standing where a long
        // is wanted is refused, as is null for a value type.
        return raw switch
        {
            null when !type.IsValueType => null,
            PrimitiveTypeRecord primitive => Build(primitive.Value, type, depth),
            SZArrayRecord<byte> bytes when type == typeof(byte[]) => bytes.GetArray(),
            ArrayRecord array when type.IsSZArray => BuildArray(array, type, depth),
            ClassRecord list when SaveTypes.IsList(type) => BuildList(list, type, depth),
            ClassRecord fields when TypeNames.IsOurs(type) && !type.IsAssignableTo(typeof(EngineObject)) =>
                BuildFields(fields, type, depth),
            not null when raw.GetType() == type && (type.IsPrimitive || raw is string) => raw,
            not null when type.IsEnum && raw.GetType() == type.GetEnumUnderlyingType() => Enum.ToObject(type, raw),
            _ => throw new InvalidDataException($"Something else stands where a {type.Name} should."),
        };
    }

    Array BuildArray(ArrayRecord record, Type type, int depth)
    {
        // Spent before GetArray, so a huge declared length is refused before memory is allocated
        // for it. A rank other than 1 asks for int.MaxValue, which is above the whole budget of
        // 131072, and is refused too.
        Spend(record.Rank == 1 ? record.Lengths[0] : int.MaxValue);
        var raw = record is SZArrayRecord<SerializationRecord> records ? records.GetArray() : record.GetArray(type);
        var array = Array.CreateInstanceFromArrayType(type, raw.Length);
        // Registered before it is filled, so that an element pointing back to the array finds it.
        built[(record.Id, type)] = array;
        for (var i = 0; i < raw.Length; i++) array.SetValue(Build(raw.GetValue(i), type.GetElementType()!, depth + 1), i);
        return array;
    }

    IList BuildList(ClassRecord record, Type type, int depth)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        built[(record.Id, type)] = list;
        var items = Build(record.GetRawValue("_items"), type.GenericTypeArguments[0].MakeArrayType(), depth + 1) as Array;
        var size = (int)Build(record.GetRawValue("_size"), typeof(int), depth)!;
        // The _items array is the list's capacity and may be longer than _size: with 4 places and
        // a size of 3, the last place is ignored.
        if (items is null || size > items.Length) throw new InvalidDataException("A list is longer than its items.");
        // Also refuses a negative size. A list of 3 in 4 places costs 4 for its array and 3 here,
        // besides what its elements spend.
        Spend(size);
        for (var i = 0; i < size; i++) list.Add(items.GetValue(i));
        return list;
    }

    // A field that the file lacks keeps its initial value, so a class may gain fields.
    object BuildFields(ClassRecord record, Type type, int depth)
    {
        var made = Activator.CreateInstance(type, nonPublic: true)!;
        // A struct is copied into its field or array, so there is no shared object to remember.
        if (!type.IsValueType) built[(record.Id, type)] = made;
        Spend(1);
        foreach (var field in SaveTypes.StoredFields(type).Where(field => record.HasMember(field.Name)))
        {
            field.SetValue(made, Build(record.GetRawValue(field.Name), field.FieldType, depth + 1));
        }
        return made;
    }

    void Spend(int elements)
    {
        // Compared before subtracting, so the budget never goes below zero; asking for exactly
        // what is left is allowed.
        if (elements < 0 || elements > elementsLeft) throw new InvalidDataException("It declares more than a save can hold.");
        elementsLeft -= elements;
    }
}
