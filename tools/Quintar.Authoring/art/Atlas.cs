using System.Runtime.InteropServices;
using Quintar.Engine.Rendering;

namespace Quintar.Authoring;

/// <summary>
/// Sprites that are drawn together, and so share textures. A sprite can be placed and measured as soon as it is added;
/// it gets its pixels when the content is compiled.
/// </summary>
public sealed class Atlas(string name, float pixelsPerUnit)
{
    // Sprites of two pages that stand among each other cost a draw call each, so a page is as large as any device takes.
    const int PageSize = 4096;

    // Two halvings of a page must not let neighbours bleed into each other.
    const int MipLevels = 2, Padding = 1 << MipLevels;

    readonly OrderedDictionary<string, Entry> entries = [];

    /// <summary>
    /// Whether its pages come with halved copies, to be sampled where they are drawn much smaller than they were made. An atlas
    /// whose sprites are shown at about their size does without, and the device holds a quarter less for it.
    /// </summary>
    public bool Halves { get; set; } = true;

    /// <summary>The sprite of that name, drawn the first time that it is asked for.</summary>
    /// <param name="sharpness">Multiplies the atlas's resolution: less for glows and mist, more for what is seen close.</param>
    /// <param name="border">For slicing, in the drawing's units: left, bottom, right, top.</param>
    public Sprite Sprite(string spriteName, Func<Cutout> draw, float sharpness = 1f, Vector4 border = default)
    {
        if (entries.TryGetValue(spriteName, out var known)) return known.Sprite;
        var (cutout, density) = (draw(), pixelsPerUnit * sharpness);
        var box = cutout.Box;
        var sprite = new Sprite
        {
            Name = spriteName,
            PixelsPerUnit = density,
            Size = box.Size * density,
            Pivot = -box.Position / box.Size,
            Border = border * density,
        };
        entries[spriteName] = new(sprite, cutout);
        return sprite;
    }

    internal void Pack()
    {
        // Names break ties of height, so that a page is the same whatever order its drawings came in, and on every build.
        var rendered = entries.Values.AsParallel().AsOrdered().Select(Render).ToList()
            .OrderByDescending(each => each.Raster.Height).ThenBy(each => each.Sprite.Name, StringComparer.Ordinal).ToList();
        for (var number = 0; rendered.Count > 0; number++) FillPage($"{name} {number}", Shelve(rendered));
    }

    (Sprite Sprite, Raster Raster) Render(Entry entry)
    {
        var (sprite, cutout) = entry;
        var (reach, density) = (cutout.Reach, sprite.PixelsPerUnit);
        var (width, height) = (Maths.CeilToInt(reach.width * density), Maths.CeilToInt(reach.height * density));
        try
        {
            var raster = Raster.Of(cutout.ToSvg(reach, width, height), width, height, trim: !cutout.Cropped);
            if (Math.Max(raster.Width, raster.Height) > PageSize - 2 * Padding)
            {
                throw new ContentException($"at {raster.Width}×{raster.Height} pixels it does not fit a page; lower its sharpness");
            }
            var pixel = reach.Size * density / new Vector2(width, height);
            var corner = (reach.Position - cutout.Box.Position) * density
                + new Vector2(raster.Left, height - raster.Top - raster.Height) * pixel;
            (sprite.Drawn, sprite.IsOpaque) = (new(corner, new Vector2(raster.Width, raster.Height) * pixel), raster.IsOpaque);
            return (sprite, raster);
        }
        catch (ContentException exception)
        {
            throw exception.Within($"atlas {name}: sprite {sprite.Name}");
        }
    }

    /// <summary>Takes from the list, tallest first, all that fit on one page in rows.</summary>
    static List<Placed> Shelve(List<(Sprite Sprite, Raster Raster)> waiting)
    {
        var (placed, shelves, nextTop) = (new List<Placed>(), new List<(int Top, int Used)>(), 0);
        var squarish = (int)Math.Sqrt(waiting.Sum(each => (double)each.Raster.Width * each.Raster.Height));
        var pageWidth = Math.Min(PageSize, Math.Max(squarish, waiting.Max(each => each.Raster.Width)) + 2 * Padding);
        waiting.RemoveAll(each =>
        {
            var (width, height) = (each.Raster.Width + 2 * Padding, each.Raster.Height + 2 * Padding);
            var shelf = shelves.FindIndex(row => row.Used + width <= pageWidth);
            if (shelf < 0)
            {
                if (nextTop + height > PageSize) return false;
                shelves.Add((nextTop, 0));
                (shelf, nextTop) = (shelves.Count - 1, nextTop + height);
            }
            placed.Add(new(each.Sprite, each.Raster, shelves[shelf].Used + Padding, shelves[shelf].Top + Padding));
            shelves[shelf] = (shelves[shelf].Top, shelves[shelf].Used + width);
            return true;
        });
        return placed;
    }

    void FillPage(string pageName, List<Placed> placed)
    {
        static int Rounded(int size) => (size + 2 * Padding - 1) / Padding * Padding;
        var (width, height) = (Rounded(placed.Max(each => each.X + each.Raster.Width)),
            Rounded(placed.Max(each => each.Y + each.Raster.Height)));
        var page = new uint[width * height];
        foreach (var each in placed) Stamp(each, page, width);

        var texture = Texture.FromPixels(width, height, MemoryMarshal.AsBytes<uint>(page));
        (texture.Name, texture.MipLevels) = (pageName, Halves ? MipLevels : 0);
        foreach (var (sprite, raster, x, y) in placed)
            (sprite.Texture, sprite.Uv) = (texture, texture.UvOf(x, y, raster.Width, raster.Height));
    }

    /// <summary>Copies a picture in, repeating its edge through the padding so that tiles meet without a seam.</summary>
    static void Stamp(Placed placed, uint[] page, int pageWidth)
    {
        var (_, raster, left, top) = placed;
        for (var y = -Padding; y < raster.Height + Padding; y++)
        {
            var from = raster.Texels.Slice(Math.Clamp(y, 0, raster.Height - 1) * raster.Width, raster.Width);
            var to = page.AsSpan((top + y) * pageWidth + left - Padding, raster.Width + 2 * Padding);
            from.CopyTo(to[Padding..]);
            to[..Padding].Fill(from[0]);
            to[^Padding..].Fill(from[^1]);
        }
    }

    sealed record Entry(Sprite Sprite, Cutout Cutout);

    sealed record Placed(Sprite Sprite, Raster Raster, int X, int Y);
}
