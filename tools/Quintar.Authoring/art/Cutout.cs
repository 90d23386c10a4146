using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Quintar.Authoring;

/// <summary>A drawing as premultiplied pixels, top row first, with its shadow, trimmed to what shows.</summary>
/// <param name="Drawn">Where the pixels lie, in 0..1 of the drawing's box from its bottom left.</param>
internal sealed record Cutout(int Width, int Height, uint[] Pixels, Rect Drawn)
{
    // A rim of clear pixels lets filtering smooth an edge that touches the side of the quad.
    const int Rim = 2;

    // The far skirts of a shadow cannot be seen, but would cost their area in every frame.
    const uint FaintestAlpha = 2;

    public bool IsOpaque => Array.TrueForAll(Pixels, pixel => pixel >> 24 == 255);

    public static Cutout Of(SvgSource svg, SpriteStyle style)
    {
        var size = svg.ViewBox.Size * style.Sharpness;
        var (width, height) = (Math.Max((int)MathF.Round(size.x), 1), Math.Max((int)MathF.Round(size.y), 1));
        var margin = style.Bleeds ? 0 : (int)MathF.Ceiling(style.Shadow.Reach * style.Sharpness) + Rim;
        if (Math.Max(width, height) + 2 * margin > AtlasPacker.LargestSprite)
            throw new ContentException($"it would be {width}x{height} pixels, too large for an atlas; lower its sharpness or split it");

        using var sheet = Rasterise(svg, width, height);
        using var shadowed = NewBitmap(width + 2 * margin, height + 2 * margin);
        using (var canvas = new SKCanvas(shadowed))
        {
            using var shadow = ShadowFilter(style.Shadow, style.Sharpness);
            using var paint = new SKPaint { ImageFilter = shadow };
            using var image = SKImage.FromBitmap(sheet);
            canvas.DrawImage(image, margin, margin, SKSamplingOptions.Default, paint);
        }
        return Trim(shadowed, new(margin, margin, width, height));
    }

    static SKBitmap Rasterise(SvgSource svg, int width, int height)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg.Text) ?? throw new ContentException("its SVG cannot be drawn");
        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(width / svg.ViewBox.width, height / svg.ViewBox.height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    static SKImageFilter? ShadowFilter(PaperShadow shadow, float scale)
    {
        if (shadow.Opacity <= 0f) return null;
        var ink = SKColor.Parse(PaperShadow.Ink).WithAlpha((byte)(255f * Maths.Clamp01(shadow.Opacity)));
        return SKImageFilter.CreateDropShadow(shadow.X * scale, shadow.Y * scale, shadow.Blur * scale, shadow.Blur * scale, ink);
    }

    static Cutout Trim(SKBitmap bitmap, Rect box)
    {
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var kept = SKRectI.Intersect(SKRectI.Inflate(Extent(source, bitmap.Width), Rim, Rim), bitmap.Info.Rect);
        var pixels = new uint[kept.Width * kept.Height];
        for (var row = 0; row < kept.Height; row++)
            source.Slice((kept.Top + row) * bitmap.Width + kept.Left, kept.Width).CopyTo(pixels.AsSpan(row * kept.Width));

        var corner = new Vector2(kept.Left - box.x, box.YMax - kept.Bottom);
        return new(kept.Width, kept.Height, pixels, new(corner / box.Size, new Vector2(kept.Width, kept.Height) / box.Size));
    }

    static SKRectI Extent(ReadOnlySpan<uint> pixels, int width)
    {
        var extent = new SKRectI(width, -1, 0, 0);
        for (var y = 0; y < pixels.Length / width; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyInRange(FaintestAlpha << 24, uint.MaxValue);
            if (first < 0) continue;
            var last = row.LastIndexOfAnyInRange(FaintestAlpha << 24, uint.MaxValue);
            extent = new(Math.Min(extent.Left, first), extent.Top < 0 ? y : extent.Top, Math.Max(extent.Right, last + 1), y + 1);
        }
        return extent.Top >= 0 ? extent : throw new ContentException("nothing is drawn inside its view box");
    }
}
