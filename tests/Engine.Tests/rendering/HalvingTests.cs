using Quintar.Engine.Rendering;

namespace Quintar.Tests.Rendering;

public class HalvingTests
{
    [Fact]
    public void A_halved_pixel_is_the_rounded_mean_of_four_and_an_odd_edge_is_left_out()
    {
        // Three by three: the last column and row have no partners.
        byte[] pixels =
        [
            0, 10, 255, 255, /**/ 1, 20, 255, 0, /**/ 9, 9, 9, 9,
            2, 30, 255, 0, /**/ 2, 41, 254, 0, /**/ 9, 9, 9, 9,
            9, 9, 9, 9, /**/ 9, 9, 9, 9, /**/ 9, 9, 9, 9,
        ];
        var half = new byte[4];

        Assert.Equal(4, Halving.Halve(pixels, 3, half));
        Assert.Equal([1, 25, 255, 64], half);
    }

    // Wide enough to halve several pixels at once and one on its own; the sums of the brightest must not spill into a neighbour.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(254)]
    [InlineData(255)]
    public void Halving_an_even_colour_keeps_it(byte value)
    {
        var pixels = Enumerable.Repeat(value, 18 * 2 * Texture.BytesPerPixel).ToArray();
        var half = new byte[9 * Texture.BytesPerPixel];

        Assert.Equal(half.Length, Halving.Halve(pixels, 18, half));
        Assert.All(half, channel => Assert.Equal(value, channel));
    }

    // Long enough for three bands, and as wide as makes the second level end in a pixel that is halved on its own; then more bands
    // than are unpacked at once, the last of five rows.
    [Theory]
    [InlineData(21, 131, 2)]
    [InlineData(13, 64 * 10 + 5, 2)]
    [InlineData(16, 64, 3)]
    [InlineData(7, 5, 1)]
    public void Each_level_halves_the_one_above_across_the_bands_it_is_read_in(int width, int height, int levels)
    {
        var original = new byte[width * height * Texture.BytesPerPixel];
        for (var i = 0; i < original.Length; i++) original[i] = (byte)(i * 37 % 251);
        var texture = Texture.FromPixels(width, height, original);
        var read = Enumerable.Range(0, levels + 1)
            .Select(level => new byte[(width >> level) * (height >> level) * Texture.BytesPerPixel]).ToArray();

        texture.ReadLevels(levels, (level, band, row) => band.CopyTo(read[level].AsSpan(row * (width >> level) * Texture.BytesPerPixel)));

        Assert.Equal(original, read[0]);
        for (var level = 1; level <= levels; level++)
        {
            var (above, aboveWidth) = (read[level - 1], width >> (level - 1));
            for (var i = 0; i < read[level].Length; i++)
            {
                var (pixel, channel) = Math.DivRem(i, Texture.BytesPerPixel);
                var (y, x) = Math.DivRem(pixel, width >> level);
                int At(int dx, int dy) => above[((2 * y + dy) * aboveWidth + 2 * x + dx) * Texture.BytesPerPixel + channel];
                Assert.Equal((At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1) + 2) >> 2, read[level][i]);
            }
        }
    }

    [Fact]
    public void A_picture_is_not_halved_below_a_pixel()
    {
        var texture = Texture.FromPixels(5, 3, new byte[5 * 3 * Texture.BytesPerPixel]);

        Assert.True(texture.CanHalve(1));
        Assert.False(texture.CanHalve(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.ReadLevels(2, (_, _, _) => { }));
    }
}
