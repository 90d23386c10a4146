/*
 * Draws the sky's lights, clouds, birds and mist, either as single shapes about the origin or as
 * cropped tiles with a fixed Box. The tiles are laid out so that they can be set side by side:
 * clouds, stars and birds keep clear of the left and right edges, while mist crosses them and is
 * repeated on the other side. Cloud paints into a Cutout it is given, so it serves the tile as
 * well as other views.
 */
namespace Quintar.Content;

/// <summary>What is in the sky.</summary>
static class Heavens
{
    public static Cutout Halo(Color color, float radius) => new Cutout(0f).Glow(0, 0, radius, color.WithAlpha(0.8f));

    public static Cutout Sun(Palette palette) => new Cutout(0f).Fill(Oval(0, 0, 0.95f), palette.Sun.WithAlpha(0.25f))
        .Fill(Oval(0, 0, 0.72f), palette.Sun);

    /// <summary>
    /// The disc takes the palette's Sun colour, so a night palette has to give a pale one there.
    /// </summary>
    public static Cutout Moon(Palette palette) => new Cutout(0f)
        .Fill(Oval(0, 0, 0.6f), palette.Sun)
        .Fill(Oval(-0.2f, 0.16f, 0.13f) + Oval(0.2f, -0.2f, 0.09f) + Oval(0.14f, 0.3f, 0.06f) + Oval(-0.16f, -0.28f, 0.05f),
            palette.Sun.Darker(0.09f));

    /// <summary>A tile of scattered clouds.</summary>
    public static Cutout Clouds(Palette palette, Random random, float size)
    {
        var sky = new Cutout(0.05f) { Box = new(0, 0, 20, 2.4f * size), Cropped = true };
        // A cloud reaches about 1.6 to either side before scaling. At size 1 and the largest scale
        // of 1.1 that is 1.76, so centres from 2.6 to 18 stay inside the 20 units. A size above
        // about 1.13 could cross an edge.
        for (var x = 2.6f; x < 18f; x += random.Between(4.4f, 5.6f))
        {
            var scale = size * random.Between(0.55f, 1.1f);
            sky.At((x, size * random.Between(0.3f, 1.2f)), cloud => Cloud(cloud, palette.Cloud), random.OneIn(2) ? scale : -scale);
        }
        return sky;
    }

    /// <summary>
    /// The vertical steps of each path add up to zero, so the closing line gives a flat base. An
    /// edit to one curve must be balanced in another.
    /// </summary>
    public static void Cloud(Cutout sky, Color color) => sky
        .Sheet("M-1.1,0.1 q0.1,0.5 0.6,0.46 q0.3,0.56 0.86,0.28 q0.5,0.04 0.62,-0.36 q0.5,0.02 0.6,-0.38Z", color.Darker(0.05f))
        .Sheet("M-1.6,0 q0.1,0.36 0.54,0.3 q0.24,0.46 0.8,0.26 q0.38,0.16 0.64,-0.24 q0.54,0.08 0.7,-0.32Z", color);

    /// <summary>A tile of stars.</summary>
    public static Cutout Stars(Palette palette, Random random)
    {
        var sky = new Cutout(0f) { Box = new(0, 0, 10, 4), Cropped = true };
        for (var i = 0; i < 46; i++)
        {
            // The margin of 0.2 exceeds the largest radius, 0.085, so no star is cut by the tile's
            // edge.
            var (x, y, r) = (random.Between(0.2f, 9.8f), random.Between(0.2f, 3.8f), random.Between(0.03f, 0.085f));
            // The curves bend through the centre, which leaves four thin points. Opacity grows
            // with height, from about 0.33 at the bottom to 0.93 at the top.
            sky.Fill($"M{x - r},{y} Q{x},{y} {x},{y + r} Q{x},{y} {x + r},{y} Q{x},{y} {x},{y - r} Q{x},{y} {x - r},{y}Z",
                palette.Sun.WithAlpha(0.3f + y / 6f));
        }
        return sky;
    }

    /// <summary>A tile with one skein of birds.</summary>
    public static Cutout Birds(Color color)
    {
        var sky = new Cutout(0f) { Box = new(0, 0, 24, 0.9f), Cropped = true };
        foreach (var at in (Vector2[])[(3f, 0.4f), (2.6f, 0.62f), (2.5f, 0.2f), (2.1f, 0.72f), (1.9f, 0.12f)])
        {
            sky.At(at, bird =>
                bird.Fill("M-0.13,0.06 Q-0.04,0.08 0,0.02 Q0.04,0.08 0.13,0.07 Q0.05,0.04 0,-0.025 Q-0.05,0.04 -0.13,0.06Z", color));
        }
        return sky;
    }

    /// <summary>A tile of mist that thins upwards and downwards.</summary>
    public static Cutout Mist(Color color, Random random)
    {
        var mist = new Cutout(0f) { Box = new(0, -1, 16, 2), Cropped = true };
        for (var x = 0f; x < 16f; x += 2f)
        {
            var (y, reach) = (random.Within(0.25f), random.Between(2.2f, 3.6f));
            // A glow reaches past the edge of the tile, so it is painted again one tile width to
            // either side. The glow at 14 also appears at -2 and fills the left edge. The three
            // copies must share one y and one reach, or a seam would show.
            foreach (var wrapped in (float[])[x - 16f, x, x + 16f]) mist.Glow(wrapped, y, reach, color, 0.7f);
        }
        return mist;
    }
}
