/*
 * Writes an object graph as one binary stream, each object in a record of its own. WriteStream
 * queues the root and empties the queue; WriteObject picks the record by runtime type, and members
 * and elements go through WriteValue. That writes nulls, text and numbers in place, but any other
 * object as a reference, for which IdOf hands out an id and queues the object. The ids, the queue
 * and the last id belong to one stream, so Write makes a new writer each time.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Quintar.Levels;

/// <summary>
/// Writes the part of MS-NRBF that saves need: numbers, enums, text, arrays, lists, and our own plain classes and structs.
/// </summary>
internal sealed class NrbfWriter(BinaryWriter writer)
{
    const int RootId = 1, LibraryId = 2;
    const byte AnyObject = 2, BytePrimitive = 2;

    // The format's codes for primitives are their places in this list.
    static readonly Type?[] Primitives =
    [
        null, typeof(bool), typeof(byte), typeof(char), null, null, typeof(double), typeof(short), typeof(int), typeof(long),
        typeof(sbyte), typeof(float), null, null, typeof(ushort), typeof(uint), typeof(ulong),
    ];

    /// <summary>
    /// Compared by reference, so two equal but separate objects keep their own records, while one
    /// that is shared is written once.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Queue<object> unwritten = new();
    /// <summary>
    /// Ids 1 and 2 are taken, so the first object or text after the root gets 3.
    /// </summary>
    int lastId = LibraryId;

    /// <exception cref="NotSupportedException">Something in it could not be read back.</exception>
    public static void Write(BinaryWriter writer, object root) => new NrbfWriter(writer).WriteStream(root);

    void WriteStream(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, -1, 1, 0);
        // A list is written as a system class, whose record names no library.
        if (!SaveTypes.IsList(root.GetType()))
        {
            Begin(SerializationRecordType.BinaryLibrary, LibraryId);
            writer.Write(root.GetType().Assembly.GetName().Name!);
        }
        // Registered before anything is written, so that a reference back to the root finds id 1
        // and does not queue it again.
        ids[root] = RootId;
        // WriteObject adds to the queue while this runs. Records thus follow one another instead
        // of nesting, and a deep graph does not deepen the stack.
        for (unwritten.Enqueue(root); unwritten.TryDequeue(out var next);) WriteObject(next, ids[next]);
        Begin(SerializationRecordType.MessageEnd);
    }

    void WriteObject(object value, int id)
    {
        var type = value.GetType();
        // Must come before the general array case, which would spend three bytes on each byte:
        // record kind, type code and value.
        if (value is byte[] bytes) WriteBytes(bytes, id);
        else if (type.IsSZArray) WriteArray((Array)value, id);
        else if (SaveTypes.IsList(type)) WriteList((IList)value, id);
        else if (TypeNames.IsOurs(type) && value is not EngineObject) WriteFields(value, id);
        else throw new NotSupportedException($"A save cannot hold a {type}.");
    }

    void WriteBytes(byte[] bytes, int id)
    {
        Begin(SerializationRecordType.ArraySinglePrimitive, id, bytes.Length);
        writer.Write(BytePrimitive);
        writer.Write(bytes);
    }

    void WriteArray(Array array, int id)
    {
        Begin(SerializationRecordType.ArraySingleObject, id, array.Length);
        foreach (var element in array) WriteValue(element, array.GetType().GetElementType()!);
    }

    void WriteList(IList list, int id)
    {
        // An array of exactly Count elements, so that the list's spare capacity is not stored and
        // the length of _items equals _size.
        var items = Array.CreateInstance(list.GetType().GenericTypeArguments[0], list.Count);
        list.CopyTo(items, 0);
        BeginClass(SerializationRecordType.SystemClassWithMembersAndTypes, id, list.GetType(), ["_items", "_size", "_version"]);
        foreach (var member in (object[])[items, list.Count, 0]) WriteValue(member, member.GetType());
    }

    void WriteFields(object value, int id)
    {
        if (!SaveTypes.CanCreate(value.GetType()))
        {
            throw new NotSupportedException($"{value.GetType()} needs a constructor without parameters.");
        }
        var fields = SaveTypes.StoredFields(value.GetType()).ToList();
        var names = fields.ConvertAll(field => field.Name);
        // StoredFields includes private fields of base classes, so a class and its base can clash
        // here.
        if (names.Distinct().Count() < names.Count) throw new NotSupportedException($"{value.GetType()} has two fields of one name.");
        BeginClass(SerializationRecordType.ClassWithMembersAndTypes, id, value.GetType(), names);
        writer.Write(LibraryId);
        foreach (var field in fields) WriteValue(field.GetValue(value), field.FieldType);
    }

    void WriteValue(object? value, Type declared)
    {
        // The reader makes what a field declares, never what the file names.
        if (value is not null && value.GetType() != declared)
        {
            // An int? field that holds a number is refused too, since it boxes to a plain int; an
            // empty one passes as null.
            throw new NotSupportedException($"A save cannot hold a {value.GetType()} as a {declared}.");
        }
        // Only after the type check, which the bare number would fail against its declared enum.
        if (value is Enum choice) value = Convert.ChangeType(choice, choice.GetTypeCode());

        if (value is null) Begin(SerializationRecordType.ObjectNull);
        else if (value is string text) WriteText(text);
        else if (Array.IndexOf(Primitives, value.GetType()) is var code and > 0) WritePrimitive(value, (byte)code);
        else Begin(SerializationRecordType.MemberReference, IdOf(value));
    }

    void WriteText(string text)
    {
        // Text takes a fresh id at each use and is not entered in ids, so a repeated string is
        // written again in full.
        Begin(SerializationRecordType.BinaryObjectString, ++lastId);
        writer.Write(text);
    }

    void WritePrimitive(object value, byte code)
    {
        Begin(SerializationRecordType.MemberPrimitiveTyped);
        writer.Write(code);
        typeof(BinaryWriter).GetMethod(nameof(writer.Write), [value.GetType()])!.Invoke(writer, [value]);
    }

    int IdOf(object value)
    {
        if (ids.TryGetValue(value, out var id)) return id;
        unwritten.Enqueue(value);
        // The id is fixed at the first reference, before the object is written, which is what lets
        // cycles end.
        return ids[value] = ++lastId;
    }

    void BeginClass(SerializationRecordType kind, int id, Type type, List<string> members)
    {
        Begin(kind, id);
        writer.Write(type.ToString());
        writer.Write(members.Count);
        members.ForEach(writer.Write);
        // Every member is declared as any object, because each value brings a record that tells
        // its own type.
        members.ForEach(_ => writer.Write(AnyObject));
    }

    void Begin(SerializationRecordType kind, params ReadOnlySpan<int> numbers)
    {
        writer.Write((byte)kind);
        foreach (var number in numbers) writer.Write(number);
    }
}
