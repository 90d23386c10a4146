/*
 * Turns SVG text into pixels by way of a build cache. Of hands the cache a callback that runs
 * Render, which trims if asked, and then ToBytes; from the bytes it gets back it rebuilds the
 * record. ToBytes and Of therefore have to agree on the layout: four ints, then the pixels.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Quintar.Authoring;

/// <summary>
/// The part of a rendered drawing that holds paint: premultiplied pixels, top row first, and where they lay in the whole.
/// </summary>
sealed record Raster(int Left, int Top, int Width, int Height, byte[] Pixels)
{
    const int HeaderBytes = 4 * sizeof(int);

    public ReadOnlySpan<uint> Texels => MemoryMarshal.Cast<byte, uint>(Pixels);
    /// <summary>
    /// Read as a little-endian uint, an RGBA pixel has its alpha in the top byte, so a value up to
    /// 0xFEFFFFFF means alpha below 255: 0x80402010 has 128 and makes this false.
    /// </summary>
    public bool IsOpaque => !Texels.ContainsAnyInRange(0u, 0xFEFFFFFFu);

    public static Raster Of(string svg, int width, int height, bool trim)
    {
        var bytes = BuildCache.Get("art", $"{trim}{svg}", () => Render(svg, width, height, trim).ToBytes());
        var header = MemoryMarshal.Cast<byte, int>(bytes.AsSpan(0, HeaderBytes));
        return new(header[0], header[1], header[2], header[3], bytes[HeaderBytes..]);
    }

    static Raster Render(string svg, int width, int height, bool trim)
    {
        using var document = new SKSvg();
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(document.FromSvg(svg) ?? throw new ContentException("its SVG cannot be read"));
        }
        var whole = new Raster(0, 0, width, height, bitmap.Bytes);
        return trim ? whole.Trimmed() : whole;
    }

    Raster Trimmed()
    {
        // The bounds start inside out, so the first painted row replaces them all, and right stays
        // -1 if no row has paint. Paint only at (4, 6) of a 10 by 10 picture gives 4, 6, 4, 6, and
        // then a 3 by 3 result from (3, 5).
        var (left, top, right, bottom) = (Width, Height, -1, -1);
        for (var y = 0; y < Height; y++)
        {
            var row = Texels.Slice(y * Width, Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;
            (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u)), y);
        }
        if (right < 0) throw new ContentException("it draws nothing");

        // One clear pixel stays all round, so that a turned sprite's edge is filtered and not cut.
        (left, top, right, bottom) = (Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(Width - 1, right + 1),
            Math.Min(Height - 1, bottom + 1));
        var kept = new Raster(left, top, right - left + 1, bottom - top + 1, new byte[(right - left + 1) * (bottom - top + 1) * 4]);
        for (var y = 0; y < kept.Height; y++)
            Array.Copy(Pixels, ((top + y) * Width + left) * 4, kept.Pixels, y * kept.Width * 4, kept.Width * 4);
        return kept;
    }

    byte[] ToBytes() => [.. MemoryMarshal.AsBytes<int>([Left, Top, Width, Height]), .. Pixels];
}
