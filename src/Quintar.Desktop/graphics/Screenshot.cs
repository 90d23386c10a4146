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

    /// <summary>
    /// The device of the window that shows the frames, while one does. A picture is drawn there, with the textures that the window
    /// holds already: a device of its own would hold every one of them again, 110 MB in the Storm, for as long as the window ran.
    /// </summary>
    internal static WindowPicture? Window { get; set; }

    /// <summary>Draws the last frame that the host stepped, at the size of <see cref="Screen"/>.</summary>
    /// <exception cref="LaunchException">There is no OpenGL.</exception>
    public static Screenshot Take()
    {
        var shot = new Screenshot(Screen.Width, Screen.Height);
        if (Window is { } window)
        {
            shot.Read(window.Gl, window.Draw());
            window.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            return shot;
        }
        // The thread's context is given back afterwards, also when making the device made its own current: left without one, a
        // window that shows the game draws nothing more.
        var giveBack = GlSurface.GiveBackCurrent();
        try
        {
            var device = Device.Value;
            device.Surface.MakeCurrent();
            // Presenting may end by drawing elsewhere, as it lets go of old copies, so the picture is read where it was drawn.
            shot.Read(device.Surface.Gl, device.Present());
        }
        finally
        {
            giveBack();
        }
        return shot;
    }

    void Read(GL gl, DrawTarget drawn)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawn.Handle);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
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

/// <summary>Draws the last frame again, as the window's own presenter drew it, into a picture that can be read back.</summary>
internal sealed class WindowPicture(GL gl, Presenter presenter)
{
    Framebuffer? picture;

    public GL Gl => gl;
    public Presenter Presenter => presenter;

    public DrawTarget Draw()
    {
        var target = (picture ??= new(gl)).Fit(Screen.Width, Screen.Height);
        presenter.Picture(Drawing.Frame, target);
        return target;
    }
}
