namespace Quintar.Engine.Rendering;

/// <summary>
/// A texture that cameras draw into. It keeps the drawing rather than the pixels, so it costs no fill until something shows it, and a
/// presenter that skips frames still has the right picture.
/// </summary>
public sealed class RenderTexture : Texture
{
    int drawnInFrame = -1;

    public RenderTexture() { }

    public RenderTexture(int width, int height) : base(width, height) { }

    public DrawList Picture { get; } = new();

    /// <summary>Forgets the picture. The texture is transparent until a camera draws again.</summary>
    public void Release()
    {
        Picture.Clear();
        Version++;
    }

    internal DrawList Open(bool keepPicture)
    {
        if (!keepPicture || drawnInFrame != Time.FrameCount) Picture.Clear();
        drawnInFrame = Time.FrameCount;
        Version++;
        return Picture;
    }
}
