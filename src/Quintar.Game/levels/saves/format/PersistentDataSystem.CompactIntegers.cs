namespace Quintar.Levels;

// A small value is one byte. A larger one is groups of seven bits, flagged by the top bit, then a byte with the five lowest.
public sealed partial class PersistentDataSystem
{
    const int MoreFollows = 0x80, Negative = 0x40, LastBits = 5;

    public static void WriteByteCompressionPositiveOptimized(BinaryWriter writer, int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        writer.Write(value < MoreFollows ? (byte)value : WriteGroups(writer, (uint)value));
    }

    public static int ReadByteCompressionPositiveOptimized(BinaryReader reader) => ReadGroups(reader, out var last) | last;

    public static void WriteByteCompressionNegativeOptimized(BinaryWriter writer, int value)
    {
        var magnitude = (uint)Math.Abs((long)value);
        var last = magnitude < Negative ? (byte)magnitude : WriteGroups(writer, magnitude);
        writer.Write((byte)(value < 0 ? last | Negative : last));
    }

    public static int ReadByteCompressionNegativeOptimized(BinaryReader reader)
    {
        var magnitude = ReadGroups(reader, out var last) | (last & ~Negative);
        return (last & Negative) != 0 ? -magnitude : magnitude;
    }

    /// <summary>Gives the bits that are left for the last byte.</summary>
    static byte WriteGroups(BinaryWriter writer, uint value)
    {
        for (var shift = 26; shift >= LastBits; shift -= 7)
        {
            // One bit early, so that some values begin with an empty group. Stored files have it so.
            if (value >> (shift - 1) != 0) writer.Write((byte)(value >> shift | MoreFollows));
        }
        return (byte)(value & ((1 << LastBits) - 1));
    }

    static int ReadGroups(BinaryReader reader, out int last)
    {
        var groups = 0;
        while ((last = reader.ReadByte()) >= MoreFollows) groups = groups << 7 | (last & ~MoreFollows);
        return groups << LastBits;
    }
}
