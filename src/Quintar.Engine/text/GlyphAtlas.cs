using Quintar.Engine.Rendering;
using SkiaSharp;

namespace Quintar.Engine.Text;

/// <summary>
/// A glyph's picture, and the area that it covers around the glyph's origin, in pixels with y up. A blank has no texture.
/// </summary>
readonly record struct GlyphPicture(Texture? Texture, Rect Uv, Rect Area);

/// <summary>Draws each glyph once for every size at which it appears on screen, into shared pages.</summary>
static class GlyphAtlas
{
    /// <summary>A glyph is drawn at this many offsets within a pixel, which keeps the spacing of small text even.</summary>
    public const int Phases = 3;

    const int PageSize = 1024;
    const int PagesKept = 4;

    static readonly Dictionary<(SKTypeface Face, ushort Id, float Size, int Phase), GlyphPicture> Pictures = [];
    static readonly List<Texture> Pages = [];
    static int shelfX, shelfY, shelfHeight;

    static GlyphAtlas() => ProcessState.OnReset(Forget);

    public static GlyphPicture Get(SKTypeface face, ushort id, float size, int phase)
    {
        if (Pictures.TryGetValue((face, id, size, phase), out var picture)) return picture;
        return Pictures[(face, id, size, phase)] = Rasterize(face, id, size, (float)phase / Phases);
    }

    /// <summary>Starts afresh once resizing and zooming have filled too many pages. Call it between frames.</summary>
    public static void Trim()
    {
        if (Pages.Count <= PagesKept) return;
        foreach (var page in Pages) page.Destroy();
        Forget();
    }

    static void Forget()
    {
        Pictures.Clear();
        Pages.Clear();
    }

    static GlyphPicture Rasterize(SKTypeface face, ushort id, float size, float offset)
    {
        using var font = new SKFont(face, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        using var outline = font.GetGlyphPath(id);
        if (outline is null || outline.IsEmpty) return default;

        // A clear border keeps neighbours from bleeding in when the picture is filtered.
        var box = SKRectI.Ceiling(SKRect.Inflate(outline.Bounds, 1f, 1f), outwards: true);
        box.Right++;
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.Translate(offset - box.Left, -box.Top);
        canvas.DrawPath(outline, ink);

        var (page, x, y) = Allocate(box.Width, box.Height);
        page.Write(x, y, box.Width, box.Height, bitmap.GetPixelSpan());
        return new(page, page.UvOf(x, y, box.Width, box.Height), new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    static (Texture Page, int X, int Y) Allocate(int width, int height)
    {
        if (shelfX + width > PageSize) (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (Pages.Count == 0 || shelfY + height > PageSize)
        {
            Pages.Add(new Texture(PageSize, PageSize) { Name = "Glyphs" });
            (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        }
        (shelfX, shelfHeight) = (shelfX + width, Math.Max(shelfHeight, height));
        return (Pages[^1], shelfX - width, shelfY);
    }
}
