using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace Quintar.Engine.Rendering;

/// <summary>Takes a band of whole rows of one level of a mip chain, with the number of its first row in that level.</summary>
public delegate void LevelBandAction(int level, ReadOnlySpan<byte> band, int row);

/// <summary>A picture of premultiplied RGBA bytes, top row first. Stored pixels are read and unpacked only when asked for.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;
    const int RowsPerBand = 64;

    [Authored] int width = 1, height = 1;
    [Authored] Payload? packed;
    byte[]? written;

    public Texture() { }

    /// <summary>A transparent texture to be filled by <see cref="Write"/>.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (this.width, this.height) = (width, height);
    }

    public int Width => width;
    public int Height => height;

    /// <summary>Whether coordinates outside 0..1 start over instead of holding the edge.</summary>
    [Authored] public bool Repeats { get; set; }

    /// <summary>
    /// How many halved copies may be sampled when the picture is drawn small. An atlas allows as many as its padding bears.
    /// </summary>
    [Authored] public int MipLevels { get; set; }

    /// <summary>Grows with every change to the picture.</summary>
    public int Version { get; private protected set; }

    /// <summary>A texture that can be stored with content.</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> pixels)
    {
        RequireSize(width, height, pixels.Length);
        return new(width, height) { packed = new(Pack(pixels)) };
    }

    /// <summary>Replaces a block of pixels, counted from the top left.</summary>
    public void Write(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<byte> pixels)
    {
        RequireSize(blockWidth, blockHeight, pixels.Length);
        if (x < 0 || y < 0 || x + blockWidth > width || y + blockHeight > height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The block leaves the {width}x{height} texture '{Name}'.");

        written ??= ReadPixels();
        var stride = blockWidth * BytesPerPixel;
        for (var row = 0; row < blockHeight; row++)
            pixels.Slice(row * stride, stride).CopyTo(written.AsSpan(((y + row) * width + x) * BytesPerPixel));
        Version++;
    }

    /// <summary>The coordinates (origin bottom left) of a block of pixels counted from the top left.</summary>
    public Rect UvOf(int x, int y, int blockWidth, int blockHeight) =>
        new((float)x / width, 1f - (float)(y + blockHeight) / height, (float)blockWidth / width, (float)blockHeight / height);

    /// <summary>All pixels, for reading only. Stored ones are unpacked anew each time: the graphics device keeps the only copy.</summary>
    public byte[] ReadPixels()
    {
        if (written is not null) return written;
        var pixels = new byte[width * height * BytesPerPixel];
        ReadBands((band, row) => band.CopyTo(pixels.AsSpan(row * width * BytesPerPixel)));
        return pixels;
    }

    /// <summary>
    /// Hands over the pixels in bands of whole rows, each with the number of its first, so that no copy of them all is made.
    /// </summary>
    public void ReadBands(ReadOnlySpanAction<byte, int> take)
    {
        if (!IsBanded)
        {
            take(written ?? new byte[width * height * BytesPerPixel], 0);
            return;
        }
        var (stride, buffer) = (width * BytesPerPixel, ArrayPool<byte>.Shared.Rent(width * BytesPerPixel * RowsPerBand));
        using var decoder = new BrotliDecoder();
        ReadOnlySpan<byte> source = packed.Read();
        for (var row = 0; row < height; row += RowsPerBand)
        {
            var band = buffer.AsSpan(0, stride * Math.Min(RowsPerBand, height - row));
            decoder.Decompress(source, band, out var consumed, out var count);
            if (count != band.Length) throw new ContentException($"The pixels of texture '{Name}' are damaged.");
            source = source[consumed..];
            take(band, row);
        }
        ArrayPool<byte>.Shared.Return(buffer);
    }

    /// <summary>
    /// Like <see cref="ReadBands"/>, with each band followed by its halved copies down to <paramref name="levels"/>, so that a
    /// device given them has no need to make its own, and no copy of the whole picture is made. Levels under a pixel are refused.
    /// </summary>
    public void ReadLevels(int levels, LevelBandAction take)
    {
        if (!CanHalve(levels))
        {
            throw new ArgumentOutOfRangeException(
                nameof(levels), $"The {width}x{height} texture '{Name}' cannot be halved {levels} times.");
        }
        var (halves, rows) = (new byte[levels][], IsBanded ? RowsPerBand : height);
        for (var level = 1; level <= levels; level++)
            halves[level - 1] = ArrayPool<byte>.Shared.Rent((width >> level) * BytesPerPixel * (rows >> level));
        ReadBands((band, row) =>
        {
            take(0, band, row);
            var source = band;
            for (var level = 1; level <= levels; level++)
            {
                var half = halves[level - 1];
                source = half.AsSpan(0, Halving.Halve(source, width >> (level - 1), half));
                take(level, source, row >> level);
            }
        });
        foreach (var half in halves) ArrayPool<byte>.Shared.Return(half);
    }

    /// <summary>Whether <see cref="ReadLevels"/> can give that many halved copies.</summary>
    public bool CanHalve(int levels) => levels >= 0 && RowsPerBand >> levels > 0 && width >> levels > 0 && height >> levels > 0;

    [MemberNotNullWhen(true, nameof(packed))]
    bool IsBanded => written is null && packed is not null;

    // A presenter lets go of a copy that is out of date and no longer drawn.
    protected override void OnUnused() => Version++;

    static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        var bytes = new byte[BrotliEncoder.GetMaxCompressedLength(pixels.Length)];
        BrotliEncoder.TryCompress(pixels, bytes, out var count, quality: 2, window: 22);
        return bytes[..count];
    }

    static void RequireSize(int width, int height, int length)
    {
        if (length != width * height * BytesPerPixel) throw new ArgumentException($"{length} bytes are not {width}x{height} pixels.");
    }
}
