/*
 * Stores a set as a 32-bit count followed by its elements, each written and read by the caller's
 * delegate, so the two delegates must agree on the element format.
 */
namespace Quintar.Levels;

/// <summary>Sets in payloads: a count, then the elements.</summary>
public static class BinaryExtensions
{
    public static void Write<T>(this BinaryWriter writer, HashSet<T> set, Action<T> writeElement)
    {
        writer.Write(set.Count);
        foreach (var element in set) writeElement(element);
    }

    public static void Read<T>(this BinaryReader reader, HashSet<T> set, Func<T> readElement)
    {
        // Reading replaces what the set held.
        set.Clear();
        var count = reader.ReadInt32();
        if (count < 0) throw new InvalidDataException($"A set cannot have {count} elements.");
        for (var i = 0; i < count; i++) set.Add(readElement());
    }
}
