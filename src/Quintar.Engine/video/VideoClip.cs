using Quintar.Engine.Audio;
using SkiaSharp;

namespace Quintar.Engine.Video;

/// <summary>A sequence of compressed pictures with a sound track. The pictures stay on disk until they are shown.</summary>
public sealed class VideoClip : Asset
{
    [Authored] public int Width { get; set; } = 1;
    [Authored] public int Height { get; set; } = 1;
    [Authored] public float FrameRate { get; set; } = 24f;

    /// <summary>Each is a whole JPEG, PNG or WebP file of the clip's size.</summary>
    [Authored] public List<Payload> Frames { get; set; } = [];

    [Authored] public AudioClip? Sound { get; set; }

    /// <summary>In seconds.</summary>
    public double Length => Frames.Count / (double)FrameRate;

    internal int FrameAt(double seconds) => Math.Min((int)(seconds * FrameRate), Frames.Count - 1);

    /// <exception cref="ContentException">The frame cannot be read, or is not a picture of the clip's size.</exception>
    internal void Decode(int frame, byte[] pixels)
    {
        using var data = SKData.CreateCopy(Frames[frame].Read());
        using var codec = SKCodec.Create(data);
        var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec?.Info.Size != format.Size || codec.GetPixels(format, pixels) != SKCodecResult.Success)
        {
            throw new ContentException($"frame {frame} is not a picture of {Width}x{Height}");
        }
    }
}
