using System.Runtime.Intrinsics;

namespace Quintar.Engine.Rendering;

/// <summary>The halved copies of a picture that are sampled where it is drawn small.</summary>
public static class Halving
{
    /// <summary>
    /// Halves whole rows of premultiplied RGBA pixels: each pixel of the result is the mean of four. An odd last row or column is
    /// left out, as a graphics device leaves it out of its own halved copies.
    /// </summary>
    /// <returns>The bytes of <paramref name="target"/> that were written.</returns>
    public static int Halve(ReadOnlySpan<byte> source, int width, Span<byte> target)
    {
        var stride = width * Texture.BytesPerPixel;
        var (rows, halfStride) = (source.Length / stride / 2, width / 2 * Texture.BytesPerPixel);
        if (target.Length < rows * halfStride) throw new ArgumentException($"{target.Length} bytes cannot hold {rows} halved rows.");
        for (var row = 0; row < rows; row++)
        {
            HalveRow(
                source.Slice(2 * row * stride, stride), source.Slice((2 * row + 1) * stride, stride),
                target.Slice(row * halfStride, halfStride));
        }
        return rows * halfStride;
    }

    // Two pixels at a time in all four channels: a texture of four thousand squared has four million of them to halve.
    static void HalveRow(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> target)
    {
        var x = 0;
        for (; x + 8 <= target.Length; x += 8)
        {
            var (top, bottom) = (Vector128.Create(upper.Slice(2 * x, 16)), Vector128.Create(lower.Slice(2 * x, 16)));
            var (topLow, topHigh) = Vector128.Widen(top);
            var (bottomLow, bottomHigh) = Vector128.Widen(bottom);
            var (low, high) = (topLow + bottomLow, topHigh + bottomHigh);
            // Each widened half holds two neighbouring pixels, one in its lower four lanes and one in its upper four.
            var sums = Vector128.Create(
                low.GetLower() + low.GetUpper(), high.GetLower() + high.GetUpper()) + Vector128.Create((ushort)2);
            Vector128.Narrow(sums >>> 2, sums >>> 2).GetLower().CopyTo(target.Slice(x, 8));
        }
        for (; x < target.Length; x++)
        {
            var (pixel, channel) = (x / Texture.BytesPerPixel, x % Texture.BytesPerPixel);
            var left = 2 * pixel * Texture.BytesPerPixel + channel;
            var right = left + Texture.BytesPerPixel;
            target[x] = (byte)((upper[left] + upper[right] + lower[left] + lower[right] + 2) >> 2);
        }
    }
}
