using Quintar.Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Quintar.Desktop;

/// <summary>The pixels of a frame, drawn by the game's own renderer without a window or a display.</summary>
public sealed class Screenshot
{
    // One context serves the whole process: making one and compiling its shaders takes far longer than a frame.
    static readonly Lazy<OffscreenDevice> Device = new(() => new());

    readonly byte[] pixels;

    Screenshot(int width, int height) => (Width, Height, pixels) = (width, height, new byte[width * height * 4]);

    public int Width { get; }
    public int Height { get; }

    /// <summary>A pixel, counted from the bottom left like every screen position.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var at = ((Height - 1 - y) * Width + x) * 4;
            return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2]);
        }
    }

    /// <summary>Draws the last frame that the host stepped, at the size of <see cref="Screen"/>.</summary>
    /// <exception cref="LaunchException">There is no OpenGL.</exception>
    public static Screenshot Take()
    {
        var shot = new Screenshot(Screen.Width, Screen.Height);
        var device = Device.Value;
        device.Surface.MakeCurrent();
        try
        {
            // Presenting may end by drawing elsewhere, as it lets go of old copies, so the picture is read where it was drawn.
            var gl = device.Surface.Gl;
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, device.Present().Handle);
            gl.ReadPixels(
                0, 0, (uint)shot.Width, (uint)shot.Height, PixelFormat.Rgba, PixelType.UnsignedByte, shot.pixels.AsSpan());
        }
        finally
        {
            device.Surface.Release();
        }
        return shot;
    }

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = SKImage.FromPixelCopy(new(Width, Height, SKColorType.Rgb888x, SKAlphaType.Opaque), pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}

/// <summary>A presenter that draws frames into a texture.</summary>
internal sealed class OffscreenDevice
{
    readonly Presenter presenter;
    readonly Framebuffer picture;

    public OffscreenDevice()
    {
        Surface = new(offscreen: true, default);
        (presenter, picture) = (new(Surface.Gl), new(Surface.Gl));
    }

    public GlSurface Surface { get; }

    /// <summary>Draws the last frame, and gives where.</summary>
    public DrawTarget Present()
    {
        var target = picture.Fit(Screen.Width, Screen.Height);
        presenter.Present(Drawing.Frame, target);
        return target;
    }
}
