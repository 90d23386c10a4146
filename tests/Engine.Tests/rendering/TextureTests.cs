/*
 * Checks how a texture's pixels, stored in bands of 64 rows, are read back together with halved
 * copies. One test records the sequence of callbacks. The other writes a content pack, damages its
 * payload, mounts it and expects reading to fail with the texture's name. The damage functions
 * work on copies, so the bytes passed in stay as they were.
 */
using System.Buffers.Binary;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Rendering;

public sealed class TextureTests : EngineTest
{
    // More bands than are unpacked at once, the last one short.
    const int Width = 9, Height = 64 * 11 + 3;

    /// <summary>
    /// The pattern repeats after 251 bytes, a prime, so it doesn't line up with rows or bands.
    /// </summary>
    static readonly byte[] Pixels =
        [.. Enumerable.Range(0, Width * Height * Texture.BytesPerPixel).Select(i => (byte)(i * 37 % 251))];

    [Fact]
    public void Bands_and_their_halved_copies_come_in_order_on_the_thread_that_reads()
    {
        var (texture, thread) = (Texture.FromPixels(Width, Height, Pixels), Environment.CurrentManagedThreadId);
        var calls = new List<(int Level, int Row, int Rows)>();

        texture.ReadLevels(2, (level, band, row) =>
        {
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            // The row count follows from the band's size and the level's width: 9, 4 or 2 pixels.
            calls.Add((level, row, band.Length / Texture.BytesPerPixel / (Width >> level)));
        });

        // All levels of a band come before the next band. Band 11 starts at rows 704, 352 and 176
        // and has 3, 1 and 0 rows, so a call is expected even for an empty halved band.
        var expected = Enumerable.Range(0, 12).SelectMany(band => Enumerable.Range(0, 3).Select(level =>
            (level, band * 64 >> level, (band < 11 ? 64 : 3) >> level)));
        Assert.Equal(expected, calls);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", bytes => bytes[..^5] },
        { "with a byte more", bytes => [.. bytes, 0] },
        { "empty", _ => [] },
        // The earlier form began with the number of bands.
        { "in an earlier form", bytes => WithInt(bytes, 0, 12) },
        { "counting a band less", bytes => WithInt(bytes, 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) - 1) },
        // The table still adds up, but the first band's stream loses its end to the second: only a worker can tell.
        { "with a band ending early", bytes => WithInt(bytes, 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)) - 3) },
        { "with a flipped bit in a band", bytes => WithByte(bytes, bytes.Length / 2, (byte)(bytes[bytes.Length / 2] ^ 0x10)) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_pixels_are_reported_by_the_texture_s_name(string damage, Func<byte[], byte[]> damaged)
    {
        var pack = new ContentPack();
        pack.Add("art/sky", Texture.FromPixels(Width, Height, Pixels));
        var files = pack.Write();
        var payload = Assert.Single(files.Keys, file => file.EndsWith(".bin"));
        files[payload] = damaged(files[payload]);
        Assets.Mount(files);
        // Loading must succeed in spite of the damage, which is reported only when the pixels are
        // read.
        var texture = Assets.Load<Texture>("art/sky").Wait()!;

        var error = Assert.Throws<ContentException>(() => texture.ReadLevels(1, (_, _, _) => { }));
        Assert.True(error.Message.Contains("'sky'"), $"{damage}: {error.Message}");
        // A second read, by the other method, must fail too rather than return pixels after the
        // first error.
        Assert.Throws<ContentException>(() => texture.ReadPixels());
    }

    static byte[] WithByte(byte[] bytes, int at, byte value)
    {
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    static byte[] WithInt(byte[] bytes, int at, int value)
    {
        var copy = bytes.ToArray();
        // Little-endian whatever the machine, to match how the counts are read above.
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }
}
