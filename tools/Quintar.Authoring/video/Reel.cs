using Quintar.Engine.Audio;
using Quintar.Engine.Video;
using SkiaSharp;

namespace Quintar.Authoring;

/// <summary>Where a cut-out lies in one frame of a film.</summary>
public readonly record struct Laid(Cutout Piece, Vector2 At = default, float Degrees = 0f, float Scale = 1f, float Opacity = 1f);

/// <summary>
/// Films cut-outs on a table, a frame at a time. The table is 16 by 9 units with its origin in the middle. Each piece is drawn once,
/// so a frame costs only the laying out.
/// </summary>
public sealed class Reel(Color table)
{
    const int PixelsPerUnit = 80, Width = 16 * PixelsPerUnit, Height = 9 * PixelsPerUnit, Quality = 88;
    const float FrameRate = 15f;

    readonly Dictionary<Cutout, Print> prints = [];

    /// <param name="layOut">The pieces at so many seconds, from the bottom up.</param>
    public VideoClip Film(float seconds, Func<float, IEnumerable<Laid>> layOut, AudioClip? sound = null)
    {
        var frames = Enumerable.Range(0, Maths.RoundToInt(seconds * FrameRate))
            .Select(frame => layOut(frame / FrameRate).Where(laid => laid is { Opacity: > 0f, Scale: > 0f }).ToList()).ToList();
        foreach (var laid in frames.SelectMany(frame => frame).Where(laid => !prints.ContainsKey(laid.Piece)))
        {
            prints[laid.Piece] = new(laid.Piece);
        }
        var pictures = frames.AsParallel().AsOrdered()
            .Select(frame => new Payload(BuildCache.Get("video", KeyOf(frame), () => Shoot(frame))));
        return new() { Width = Width, Height = Height, FrameRate = FrameRate, Frames = [.. pictures], Sound = sound };
    }

    string KeyOf(List<Laid> frame) => $"{Width} {Quality} {table.ToHex()} " + string.Join(' ', frame.Select(laid =>
        $"{prints[laid.Piece].Digest} {laid.At.x} {laid.At.y} {laid.Degrees} {laid.Scale} {laid.Opacity}"));

    byte[] Shoot(List<Laid> frame)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse(table.ToHex()));
        foreach (var laid in frame)
        {
            canvas.ResetMatrix();
            canvas.Translate(Width / 2f + laid.At.x * PixelsPerUnit, Height / 2f - laid.At.y * PixelsPerUnit);
            canvas.RotateDegrees(-laid.Degrees);
            canvas.Scale(laid.Scale);
            prints[laid.Piece].Draw(canvas, Maths.Clamp01(laid.Opacity));
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return encoded.ToArray();
    }

    /// <summary>A piece's pixels, made only if some frame is not in the cache.</summary>
    sealed class Print
    {
        readonly Lazy<SKImage> image;
        readonly SKPoint corner;

        public Print(Cutout piece)
        {
            var reach = piece.Reach;
            var (width, height) = (Maths.CeilToInt(reach.width * PixelsPerUnit), Maths.CeilToInt(reach.height * PixelsPerUnit));
            var svg = piece.ToSvg(reach, width, height);
            (Digest, corner) =
                (ContentPack.Digest(System.Text.Encoding.UTF8.GetBytes(svg)), new(reach.x * PixelsPerUnit, -reach.YMax * PixelsPerUnit));
            image = new(() => SKImage.FromPixelCopy(
                new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), Raster.Of(svg, width, height, trim: false).Pixels));
        }

        public string Digest { get; }

        public void Draw(SKCanvas canvas, float opacity)
        {
            using var paint = new SKPaint { ColorF = new(1f, 1f, 1f, opacity) };
            canvas.DrawImage(image.Value, corner, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }
}
