using System.Runtime.InteropServices;
using Quintar.Engine.Rendering;

namespace Quintar.Authoring;

/// <summary>Lays cutouts on as few pages as it can, each in a cell that keeps its neighbours out of its halved copies.</summary>
internal static class AtlasPacker
{
    public const int MipLevels = 2, LargestSprite = LargestPage - 2 * Gutter;

    // Cells lie on a grid of the smallest copy's pixels, with one such pixel of gutter all round.
    const int LargestPage = 4096, Grid = 1 << MipLevels, Gutter = Grid;

    public static PackedAtlas Pack(IReadOnlyList<Cutout> cutouts)
    {
        var (pages, places) = (new List<PackedPage>(), new PackedSprite[cutouts.Count]);
        var waiting = Enumerable.Range(0, cutouts.Count).OrderByDescending(index => cutouts[index].Height).ToList();
        while (waiting.Count > 0)
        {
            var skyline = new int[ColumnsFor([.. waiting.Select(index => cutouts[index])])];
            var placed = new List<int>();
            foreach (var index in waiting)
            {
                var cutout = cutouts[index];
                if (Drop(skyline, Cells(cutout.Width), Cells(cutout.Height)) is not { } cell) continue;
                var (x, y) = (cell.x * Grid + Gutter, cell.y * Grid + Gutter);
                places[index] = new(pages.Count, x, y, cutout.Width, cutout.Height, cutout.Drawn, cutout.IsOpaque);
                placed.Add(index);
            }
            pages.Add(Compose(skyline.Length * Grid, skyline.Max() * Grid, placed.Select(index => (cutouts[index], places[index]))));
            waiting.RemoveAll(placed.Contains);
        }
        return new(pages, places);
    }

    static int Cells(int pixels) => (pixels + 2 * Gutter + Grid - 1) / Grid;

    static int ColumnsFor(List<Cutout> cutouts)
    {
        var square = (int)Math.Sqrt(1.2 * cutouts.Sum(cutout => (long)Cells(cutout.Width) * Cells(cutout.Height)));
        return Math.Min(Math.Max(square, cutouts.Max(cutout => Cells(cutout.Width))), LargestPage / Grid);
    }

    /// <summary>Puts a block where it lies nearest the top of the page; null when it no longer fits.</summary>
    static Vector2Int? Drop(int[] skyline, int width, int height)
    {
        var best = new Vector2Int(0, int.MaxValue);
        for (var x = 0; x + width <= skyline.Length; x++)
        {
            if (x > 0 && skyline[x] == skyline[x - 1]) continue;
            var y = skyline[x..(x + width)].Max();
            if (y < best.y) best = new(x, y);
        }
        if (best.y > LargestPage / Grid - height) return null;
        skyline.AsSpan(best.x, width).Fill(best.y + height);
        return best;
    }

    // The gutter repeats each edge: clear around a trimmed sprite, and solid around a tile, which would otherwise show seams.
    static PackedPage Compose(int width, int height, IEnumerable<(Cutout Cutout, PackedSprite Place)> sprites)
    {
        var page = new uint[width * height];
        foreach (var (cutout, place) in sprites)
        {
            for (var y = -Gutter; y < Cells(cutout.Height) * Grid - Gutter; y++)
            {
                var source = cutout.Pixels.AsSpan(Math.Clamp(y, 0, cutout.Height - 1) * cutout.Width, cutout.Width);
                var row = page.AsSpan((place.Y + y) * width + place.X - Gutter, Cells(cutout.Width) * Grid);
                row[..Gutter].Fill(source[0]);
                source.CopyTo(row[Gutter..]);
                row[(Gutter + source.Length)..].Fill(source[^1]);
            }
        }
        return new(width, height, Texture.Pack(MemoryMarshal.AsBytes(page.AsSpan())));
    }
}
