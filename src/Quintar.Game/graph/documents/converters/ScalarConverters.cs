/*
 * Holds the converters for values that fit in a single JSON value: engine object references,
 * types, enumerations and primitives. Being scalar converters, they get no instance made
 * beforehand; each read assigns the finished value itself. Engine objects also depend on the
 * serializer's ReferencesDatabase, so a document must be read with the table it was written with,
 * in the same order. Enumerations and primitives share ToInt64 for whole numbers.
 */
using System.Globalization;

namespace Quintar.Graphs;

/// <summary>An engine object is an index into the document's reference table, whose entry 0 stands for no object.</summary>
public sealed class DocEngineObjectConverter : DocScalarConverter
{
    public override bool CanProcess(Type type) => type.IsAssignableTo(typeof(EngineObject));

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        data = DocData.Null;
        // Without a table the reference is written as null and still counts as a success, so an
        // instance can be written for its other data alone.
        if (Serializer.ReferencesDatabase is not { } table) return DocResult.Success;
        // Entry 0 is reserved before the first object goes in. Writing A, B and A again into an
        // empty table leaves [null, A, B] and gives the indices 1, 2 and 1.
        if (table.Count == 0) table.Add(null);
        if (!table.Contains((EngineObject)instance)) table.Add((EngineObject)instance);
        data = new(table.IndexOf((EngineObject)instance));
        return DocResult.Success;
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (Serializer.ReferencesDatabase is not { } table) return DocResult.Fail("The document has no reference table");
        var index = data.AsInt64;
        // The range check comes first, which also makes the cast to int below lossless. Even index
        // 0 fails when the table is empty.
        if (index < 0 || index >= table.Count) return DocResult.Fail($"The reference table has no entry {index}");
        var entry = table[(int)index];
        // A null entry, such as entry 0, passes and reads as no object; an object of another class
        // than the member declares is refused.
        if (entry is not null && !storageType.IsInstanceOfType(entry)) return DocResult.Fail($"Reference {index} is no {storageType.Name}");
        instance = entry;
        return DocResult.Success;
    }
}

/// <summary>A type is its stored name.</summary>
public sealed class DocTypeConverter : DocScalarConverter
{
    public override bool CanProcess(Type type) => type.IsAssignableTo(typeof(Type));

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        data = new(((Type)instance).StoredName());
        return DocResult.Success;
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (data.Type != DocDataType.String) return DocResult.Fail("Type converter requires a string");
        // A name that resolves to no type comes back as null and is reported as a failure, not
        // read as a null type.
        instance = ReflectionTools.GetType(data.AsString, true, null);
        return instance is null ? DocResult.Fail("Unable to find type " + data.AsString) : DocResult.Success;
    }
}

/// <summary>An enumeration value is written as its number; names joined by commas are read too.</summary>
public sealed class DocEnumConverter : DocScalarConverter
{
    public override bool CanProcess(Type type) => type.IsEnum;

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        data = new(DocPrimitiveConverter.ToInt64(instance));
        return DocResult.Success;
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (data.Type is not (DocDataType.Int64 or DocDataType.String))
            return DocResult.Fail("EnumConverter encountered an unknown JSON data type");
        // A number is taken as it stands, without checking that the enumeration defines it. Names
        // start from 0 and are combined bit by bit: with A = 1 and B = 2, "A,B" gives 3, and an
        // empty text gives 0.
        var number = data.Type == DocDataType.Int64 ? data.AsInt64 : 0;
        foreach (var name in data.Type == DocDataType.String ? data.AsString.Split(',', StringSplitOptions.RemoveEmptyEntries) : [])
        {
            // The match is exact: a name in other case, or with a space after the comma, is not
            // found and fails the whole value.
            if (!Enum.IsDefined(storageType, name)) return DocResult.Fail($"Cannot find enum name {name} on type {storageType}");
            number |= DocPrimitiveConverter.ToInt64(Enum.Parse(storageType, name));
        }
        instance = Enum.ToObject(storageType, number);
        return DocResult.Success;
    }
}

/// <summary>Booleans, numbers, characters and texts.</summary>
public sealed class DocPrimitiveConverter : DocScalarConverter
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public override bool CanProcess(Type type) => type.IsPrimitive || type == typeof(string) || type == typeof(decimal);

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        // The order of the cases matters, as bool, float, double, decimal, char and string are all
        // IConvertible too and would otherwise reach the whole-number case. A decimal is stored as
        // a double and keeps only that precision. A primitive that is not IConvertible, such as
        // nint, ends as null, which the check below turns into a failure.
        data = instance switch
        {
            bool flag => flag ? DocData.True : DocData.False,
            // Widened through its own shortest digits, 0.1f stays 0.1 instead of 0.10000000149011612.
            float single => new(double.Parse(single.ToString(Invariant), Invariant)),
            double or decimal => new(Convert.ToDouble(instance, Invariant)),
            char or string => new(instance.ToString()!),
            IConvertible => new(ToInt64(instance)),
            _ => DocData.Null,
        };
        return data.IsNull ? DocResult.Fail("Unhandled primitive type " + storageType) : DocResult.Success;
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        // This range of type codes runs from sbyte through the integers to float, double and
        // decimal. Boolean and Char lie below it and String above, so they go on to the checks
        // that follow.
        if (Type.GetTypeCode(storageType) is >= TypeCode.SByte and <= TypeCode.Decimal) return ReadNumber(data, ref instance, storageType);
        if (storageType == typeof(bool) && data.Type == DocDataType.Boolean) instance = data.AsBool;
        else if (storageType == typeof(string) && data.Type == DocDataType.String) instance = data.AsString;
        else if (storageType == typeof(char) && data is { Type: DocDataType.String, AsString: [var first, ..] }) instance = first;
        else return DocResult.Fail($"{GetType().Name}: Bad data; expected bool, number, string, but got {data}");
        return DocResult.Success;
    }

    /// <summary>
    /// Values of ulong above long.MaxValue wrap to negative numbers instead of throwing:
    /// ulong.MaxValue is stored as -1. ReadNumber and Enum.ToObject reverse this, so the bits
    /// survive the round trip.
    /// </summary>
    internal static long ToInt64(object number) =>
        Convert.GetTypeCode(number) == TypeCode.UInt64 ? unchecked((long)Convert.ToUInt64(number)) : Convert.ToInt64(number);

    DocResult ReadNumber(DocData data, ref object? instance, Type type)
    {
        if (data.Type is not (DocDataType.Double or DocDataType.Int64))
            return DocResult.Fail($"{GetType().Name} expected number but got {data.Type} in {data}");
        // Apart from ulong, ChangeType checks the range and throws when the number does not fit,
        // as with 300 for a byte. A fraction read into an integer type is rounded, halves going to
        // the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        if (data.Type == DocDataType.Int64)
            instance = type == typeof(ulong) ? unchecked((ulong)data.AsInt64) : Convert.ChangeType(data.AsInt64, type, Invariant);
        else
            instance = Convert.ChangeType(data.AsDouble, type, Invariant);
        return DocResult.Success;
    }
}
