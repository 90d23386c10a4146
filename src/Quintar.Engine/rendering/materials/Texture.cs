using System.Buffers;
using System.Buffers.Binary;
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
    // The mark of the stored form ("ZB1" and a version), and the place in the table of the first band's end, after the mark and
    // the number of bands.
    const int StoredForm = 0x01_31_42_5A, TableStart = 2;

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
        return new(width, height) { packed = new(Pack(width, height, pixels)) };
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
    /// Stored bands are unpacked on several threads, a few ahead of the one handed over, and handed over in order on this one.
    /// </summary>
    /// <exception cref="ContentException">The stored pixels are damaged.</exception>
    public void ReadBands(ReadOnlySpanAction<byte, int> take)
    {
        if (IsBanded) new Unpacking(this, 0).Run((_, band, row) => take(band, row));
        else take(written ?? new byte[width * height * BytesPerPixel], 0);
    }

    /// <summary>
    /// Like <see cref="ReadBands"/>, with each band followed by its halved copies down to <paramref name="levels"/>, so that a
    /// device given them has no need to make its own, and no copy of the whole picture is made. Levels under a pixel are refused.
    /// </summary>
    /// <exception cref="ContentException">The stored pixels are damaged.</exception>
    public void ReadLevels(int levels, LevelBandAction take)
    {
        if (!CanHalve(levels))
        {
            throw new ArgumentOutOfRangeException(
                nameof(levels), $"The {width}x{height} texture '{Name}' cannot be halved {levels} times.");
        }
        if (IsBanded)
        {
            new Unpacking(this, levels).Run(take);
            return;
        }
        ReadOnlySpan<byte> source = written ?? new byte[width * height * BytesPerPixel];
        var halves = new byte[levels][];
        take(0, source, 0);
        for (var level = 1; level <= levels; level++)
        {
            halves[level - 1] = ArrayPool<byte>.Shared.Rent((width >> level) * BytesPerPixel * (height >> level));
            source = halves[level - 1].AsSpan(0, Halving.Halve(source, width >> (level - 1), halves[level - 1]));
            take(level, source, 0);
        }
        foreach (var half in halves) ArrayPool<byte>.Shared.Return(half);
    }

    /// <summary>Whether <see cref="ReadLevels"/> can give that many halved copies.</summary>
    public bool CanHalve(int levels) => levels >= 0 && RowsPerBand >> levels > 0 && width >> levels > 0 && height >> levels > 0;

    [MemberNotNullWhen(true, nameof(packed))]
    bool IsBanded => written is null && packed is not null;

    // A presenter lets go of a copy that is out of date and no longer drawn.
    protected override void OnUnused() => Version++;

    int Bands => (height + RowsPerBand - 1) / RowsPerBand;

    ContentException Damaged() => new($"The pixels of texture '{Name}' are damaged.");

    // Each band is a compressed stream of its own, so that bands can be unpacked at once. The streams are preceded by the mark of
    // their form, the number of bands and, for each, where its stream ends, counted from the end of that table: four bytes each,
    // the lowest first. The streams are zlib's, which unpack several times faster than Brotli's at a size a tenth larger; pixels
    // stored in another form are refused, not misread.
    static byte[] Pack(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var (bandBytes, bands) = (width * BytesPerPixel * RowsPerBand, (height + RowsPerBand - 1) / RowsPerBand);
        var (source, streams) = (pixels.ToArray(), new byte[bands][]);
        Parallel.For(0, bands, band =>
        {
            var rows = source.AsSpan(band * bandBytes, Math.Min(bandBytes, source.Length - band * bandBytes));
            var bytes = new MemoryStream();
            using (var packer = new ZLibStream(bytes, new ZLibCompressionOptions { CompressionLevel = 6 })) packer.Write(rows);
            streams[band] = bytes.ToArray();
        });

        var table = sizeof(int) * (TableStart + bands);
        var packed = new byte[table + streams.Sum(stream => stream.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(packed, StoredForm);
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(sizeof(int)), bands);
        var end = 0;
        for (var band = 0; band < bands; band++)
        {
            streams[band].CopyTo(packed.AsSpan(table + end));
            end += streams[band].Length;
            BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(sizeof(int) * (TableStart + band)), end);
        }
        return packed;
    }

    static void RequireSize(int width, int height, int length)
    {
        if (length != width * height * BytesPerPixel) throw new ArgumentException($"{length} bytes are not {width}x{height} pixels.");
    }

    /// <summary>
    /// One reading of stored pixels. Workers unpack and halve bands into a ring of pooled slots, a few bands ahead of the one being
    /// handed over, so that no more than a ring's worth of the picture is ever held.
    /// </summary>
    sealed class Unpacking
    {
        // Each slot is a band's room with its halved copies after it: about a megabyte for a level's atlas. More slots gain little
        // on a machine whose cores are shared with the software renderer, and keep more memory.
        static readonly int Slots = Math.Clamp(Environment.ProcessorCount, 2, 4);

        readonly Texture texture;
        readonly byte[] source;
        readonly int[] starts;
        readonly int levels;
        readonly int[] offsets;
        readonly byte[][] slots = new byte[Slots][];
        readonly int[][] lengths = new int[Slots][];
        readonly Task?[] work = new Task?[Slots];

        public Unpacking(Texture texture, int levels)
        {
            (this.texture, this.levels, source) = (texture, levels, texture.packed!.Read());
            starts = StartsOf(texture, source);
            offsets = new int[levels + 2];
            for (var level = 0; level <= levels; level++)
                offsets[level + 1] = offsets[level] + (texture.width >> level) * BytesPerPixel * (RowsPerBand >> level);
        }

        public void Run(LevelBandAction take)
        {
            var bands = starts.Length - 1;
            try
            {
                for (var band = 0; band < Math.Min(Slots, bands); band++) Start(band);
                for (var band = 0; band < bands; band++)
                {
                    var slot = band % Slots;
                    work[slot]!.GetAwaiter().GetResult();
                    for (var level = 0; level <= levels; level++)
                        take(level, slots[slot].AsSpan(offsets[level], lengths[slot][level]), band * RowsPerBand >> level);
                    if (band + Slots < bands) Start(band + Slots);
                }
            }
            finally
            {
                // A slot goes back to the pool only once no worker can still be writing to it.
                for (var slot = 0; slot < Slots; slot++)
                {
                    try { work[slot]?.Wait(); }
                    catch (AggregateException) { }
                    if (slots[slot] is { } bytes) ArrayPool<byte>.Shared.Return(bytes);
                }
            }
        }

        void Start(int band)
        {
            var slot = band % Slots;
            slots[slot] ??= ArrayPool<byte>.Shared.Rent(offsets[^1]);
            lengths[slot] ??= new int[levels + 1];
            work[slot] = Task.Run(() => Unpack(band, slots[slot], lengths[slot]));
        }

        void Unpack(int band, byte[] slot, int[] length)
        {
            var stride = texture.width * BytesPerPixel;
            var pixels = slot.AsSpan(0, stride * Math.Min(RowsPerBand, texture.height - band * RowsPerBand));
            // Reading on past the band's pixels makes the stream check its sum, and tells whether it holds more than the band.
            try
            {
                var stream = new MemoryStream(source, starts[band], starts[band + 1] - starts[band], writable: false);
                using var unpacker = new ZLibStream(stream, CompressionMode.Decompress);
                unpacker.ReadExactly(pixels);
                if (unpacker.Read(stackalloc byte[1]) != 0) throw texture.Damaged();
            }
            catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
            {
                throw texture.Damaged();
            }

            length[0] = pixels.Length;
            ReadOnlySpan<byte> above = pixels;
            for (var level = 1; level <= levels; level++)
            {
                var half = slot.AsSpan(offsets[level], offsets[level + 1] - offsets[level]);
                length[level] = Halving.Halve(above, texture.width >> (level - 1), half);
                above = half[..length[level]];
            }
        }

        // Where each band's stream starts, and after the last where the payload ends; refused unless they make up all of it.
        static int[] StartsOf(Texture texture, byte[] source)
        {
            var bands = texture.Bands;
            var table = sizeof(int) * (TableStart + bands);
            if (source.Length < table) throw texture.Damaged();
            if (BinaryPrimitives.ReadInt32LittleEndian(source) != StoredForm)
                throw new ContentException($"The pixels of texture '{texture.Name}' are stored in another form: build the content anew.");
            if (BinaryPrimitives.ReadInt32LittleEndian(source.AsSpan(sizeof(int))) != bands) throw texture.Damaged();
            var starts = new int[bands + 1];
            starts[0] = table;
            for (var band = 0; band < bands; band++)
            {
                var end = BinaryPrimitives.ReadInt32LittleEndian(source.AsSpan(sizeof(int) * (TableStart + band)));
                if (end < starts[band] - table || end > source.Length - table) throw texture.Damaged();
                starts[band + 1] = table + end;
            }
            if (starts[bands] != source.Length) throw texture.Damaged();
            return starts;
        }
    }
}
