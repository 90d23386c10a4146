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

    // Four pixels at a time. Each pixel is split in two, its first and third channels and its second and fourth, each channel with
    // sixteen bits of room, so that the sum of four fits and whole pixels are added at once: a texture of four thousand squared has
    // four million of them to halve.
    static void HalveRow(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> target)
    {
        var (mask, half) = (Vector128.Create(0x00FF00FFu), Vector128.Create(0x00020002u));
        var x = 0;
        for (; x + 16 <= target.Length; x += 16)
        {
            ReadOnlySpan<byte> top = upper.Slice(2 * x, 32), bottom = lower.Slice(2 * x, 32);
            var (top0, top1) = (Vector128.Create(top).AsUInt32(), Vector128.Create(top[16..]).AsUInt32());
            var (bottom0, bottom1) = (Vector128.Create(bottom).AsUInt32(), Vector128.Create(bottom[16..]).AsUInt32());
            var even = SumPairs((top0 & mask) + (bottom0 & mask), (top1 & mask) + (bottom1 & mask));
            var odd = SumPairs(
                ((top0 >>> 8) & mask) + ((bottom0 >>> 8) & mask), ((top1 >>> 8) & mask) + ((bottom1 >>> 8) & mask));
            (((even + half) >>> 2) & mask | (((odd + half) >>> 2) & mask) << 8).AsByte().CopyTo(target.Slice(x, 16));
        }
        for (; x < target.Length; x++)
        {
            var (pixel, channel) = (x / Texture.BytesPerPixel, x % Texture.BytesPerPixel);
            var left = 2 * pixel * Texture.BytesPerPixel + channel;
            var right = left + Texture.BytesPerPixel;
            target[x] = (byte)((upper[left] + upper[right] + lower[left] + lower[right] + 2) >> 2);
        }
    }

    // Adds neighbouring pixels' split channels: no sum overflows its sixteen bits, so a pair is added as one number of sixty-four.
    static Vector128<uint> SumPairs(Vector128<uint> first, Vector128<uint> second)
    {
        var (low, high, right) = (first.AsUInt64(), second.AsUInt64(), Vector128.Create(0xFFFF_FFFFul));
        return Vector128.Narrow((low & right) + (low >>> 32), (high & right) + (high >>> 32));
    }
}
