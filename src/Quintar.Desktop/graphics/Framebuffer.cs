using Silk.NET.OpenGL;

namespace Quintar.Desktop;

/// <summary>Somewhere to draw. Textures keep their top row first, as pictures do; the window counts from the bottom.</summary>
internal readonly record struct DrawTarget(uint Handle, int Width, int Height, bool TopRowFirst)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }
}

/// <summary>A texture that can be drawn into.</summary>
internal sealed unsafe class Framebuffer(GL gl) : IDisposable
{
    readonly uint handle = gl.GenFramebuffer();

    public uint Texture { get; } = gl.GenTexture();
    public DrawTarget Target { get; private set; }

    /// <summary>What it held is lost when the size changes.</summary>
    public DrawTarget Fit(int width, int height, bool topRowFirst = true)
    {
        if (width != Target.Width || height != Target.Height)
        {
            gl.BindTexture(TextureTarget.Texture2D, Texture);
            gl.TexImage2D(
                GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
            TextureCache.SetSampling(gl, mipLevels: 0, repeats: false);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        }
        return Target = new(handle, width, height, topRowFirst);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(handle);
        gl.DeleteTexture(Texture);
    }
}
