using Quintar.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Quintar.Engine.Rendering.Texture;

namespace Quintar.Desktop;

/// <summary>
/// The device's copies of textures: made when first drawn, renewed when changed, dropped when no longer wanted. While they take
/// more than <paramref name="bytesKept"/>, those that have not been drawn for a while are dropped too, the longest unseen first:
/// an atlas shown once, as a level opens, need not stay beside the level's own. A texture that is sent makes room first, so that
/// those unseen for a while are gone before it arrives, not after: a level's atlas sent while the next one loads would otherwise
/// stand beside them for a frame.
/// </summary>
internal sealed class TextureCache(GL gl, Action<DrawList, DrawTarget> draw, long bytesKept = TextureCache.BytesKept)
{
    // A level's own atlas, the characters' and the interface's take 80 to 110 MB, all seen in play; more than that held is
    // pictures unseen for a while, such as the opening's letter page (35 MB), kept at 160 MB to the peak of the whole story.
    public const long BytesKept = 128L << 20;
    public const int FramesKeptUnseen = 10_000, FramesUnseenOverBudget = 60;

    readonly Dictionary<Texture, Copy> copies = [];
    // With the version each had, so that one changed, given up by its asset or destroyed is forgotten, not kept alive here.
    readonly Dictionary<Texture, int> letGoUnseen = [];
    readonly bool fixedStorage = HasFixedStorage(gl);
    int frame, limit, listed;
    bool droppedInFrame;

    /// <summary>What the device held for the textures at the end of the last frame, for a walkthrough's record of memory.</summary>
    public static long HeldBytes { get; private set; }

    /// <summary>When set, <see cref="Held"/> names the copies after each frame that changed them.</summary>
    public static bool ListsHeld { get; set; }

    /// <summary>The copies held, largest first, in MB, as of the last frame that changed them.</summary>
    public static string Held { get; private set; } = "";

    public uint this[Texture texture] => copies[texture].Handle;

    /// <summary>
    /// Brings a texture's copy up to date, which for a render texture means drawing its picture. One that is only sent ahead, not
    /// <paramref name="shown"/>, as under a cover, is not counted as seen once the device has it.
    /// </summary>
    public void Refresh(Texture texture, bool shown = true)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            // One let go for the budget while hidden waits until it shows, or under a long cover it would be sent again at once.
            if (!shown && letGoUnseen.ContainsKey(texture)) return;
            (copies[texture], shown) = (copy = NewCopy(texture), true);
        }
        if (shown && letGoUnseen.Count > 0) letGoUnseen.Remove(texture);
        if (shown) copy.SeenInFrame = frame;
        if (copy.Version == texture.Version) return;

        // Marked first, so that textures which show each other do not draw each other for ever.
        copy.Version = texture.Version;
        copy.Bytes = (long)texture.Width * texture.Height * Texture.BytesPerPixel * (texture.MipLevels > 0 ? 4 : 3) / 3;
        MakeRoom();
        if (texture is RenderTexture rendered) draw(rendered.Picture, copy.Framebuffer!.Fit(texture.Width, texture.Height));
        else Upload(texture, copy);
    }

    public bool IsDrawnBy(Texture texture, DrawTarget target) => copies[texture].Framebuffer?.Target == target;

    public bool Holds(Texture texture) => copies.ContainsKey(texture);

    /// <summary>Drops the copies no longer wanted, and tells whether it dropped any.</summary>
    public bool EndFrame()
    {
        var (held, count) = (0L, copies.Count);
        foreach (var (texture, copy) in copies)
        {
            var wanted = copy.Version == texture.Version && !texture.IsDestroyed && frame - copy.SeenInFrame < FramesKeptUnseen;
            if (wanted && limit == Quality.TextureLimit) held += copy.Bytes;
            else Drop(texture, copy);
        }
        while (held > bytesKept && LongestUnseen() is { } texture)
        {
            held -= copies[texture].Bytes;
            LetGoUnseen(texture);
        }
        foreach (var (texture, version) in letGoUnseen)
            if (texture.IsDestroyed || texture.Version != version) letGoUnseen.Remove(texture);
        HeldBytes = held;
        var dropped = copies.Count < count || droppedInFrame;
        if (ListsHeld && (dropped || copies.Count != listed)) List();
        (frame, limit, droppedInFrame) = (frame + 1, Quality.TextureLimit, false);
        return dropped;
    }

    void List()
    {
        listed = copies.Count;
        Held = string.Join(", ", copies.OrderByDescending(each => each.Value.Bytes)
            .Select(each => $"{each.Key.Name} {each.Value.Bytes >> 20}{(frame - each.Value.SeenInFrame > 0 ? $" unseen {frame - each.Value.SeenInFrame}" : "")}"));
    }

    /// <summary>Lets go of the longest unseen while the copies, with the one about to be filled, would take more than the budget.</summary>
    void MakeRoom()
    {
        var held = 0L;
        foreach (var (_, copy) in copies) held += copy.Bytes;
        while (held > bytesKept && LongestUnseen() is { } texture)
        {
            held -= copies[texture].Bytes;
            LetGoUnseen(texture);
            droppedInFrame = true;
        }
    }

    void LetGoUnseen(Texture texture)
    {
        letGoUnseen[texture] = copies[texture].Version;
        Drop(texture, copies[texture]);
    }

    Texture? LongestUnseen()
    {
        var (longest, seen) = ((Texture?)null, frame - FramesUnseenOverBudget);
        foreach (var (texture, copy) in copies)
            if (copy.SeenInFrame <= seen) (longest, seen) = (texture, copy.SeenInFrame);
        return longest;
    }

    void Drop(Texture texture, Copy copy)
    {
        if (copy.Framebuffer is null) gl.DeleteTexture(copy.Handle);
        else copy.Framebuffer.Dispose();
        copies.Remove(texture);
    }

    /// <summary>Sets up the bound texture. The bias keeps the sharper of two mip levels for longer.</summary>
    public static void SetSampling(GL gl, int mipLevels, bool repeats)
    {
        SampleMipLevels(gl, mipLevels > 0);
        Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Set(TextureParameterName.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, mipLevels);
        if (mipLevels > 0) gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.4f);

        void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
    }

    /// <summary>The nearest level is sampled, not a blend of two, as that halves the cost in software.</summary>
    public static void SampleMipLevels(GL gl, bool on) =>
        gl.TexParameter(
            TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)(on ? GLEnum.LinearMipmapNearest : GLEnum.Linear));

    Copy NewCopy(Texture texture)
    {
        var framebuffer = texture is RenderTexture ? new Framebuffer(gl) : null;
        return new(framebuffer?.Texture ?? gl.GenTexture(), framebuffer);
    }

    // A chain of levels is given its storage at once and filled as the pixels are unpacked and halved. Given a level at a time, or
    // told to halve one itself, a device may grow the storage while it still holds the first, and so hold the picture twice.
    unsafe void Upload(Texture texture, Copy copy)
    {
        var chained = fixedStorage && texture.MipLevels > 0 && texture.CanHalve(texture.MipLevels);
        if (copy.IsFixed)
        {
            gl.DeleteTexture(copy.Handle);
            copy.Handle = gl.GenTexture();
        }
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        var (width, height, levels) = ((uint)texture.Width, (uint)texture.Height, chained ? texture.MipLevels : 0);
        if (chained) gl.TexStorage2D(TextureTarget.Texture2D, (uint)levels + 1, SizedInternalFormat.Rgba8, width, height);
        else gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        copy.IsFixed = chained;
        texture.ReadLevels(levels, (level, band, row) =>
        {
            var rowWidth = width >> level;
            gl.TexSubImage2D(
                GLEnum.Texture2D, level, 0, row, rowWidth, (uint)band.Length / Texture.BytesPerPixel / rowWidth, GLEnum.Rgba,
                GLEnum.UnsignedByte, band);
        });

        SetSampling(gl, texture.MipLevels, texture.Repeats);
        if (texture.MipLevels == 0) return;
        if (!chained) gl.GenerateMipmap(TextureTarget.Texture2D);
        if (limit > 0)
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinLod, (float)Math.Min(limit, texture.MipLevels));
    }

    static bool HasFixedStorage(GL gl)
    {
        var count = (uint)gl.GetInteger(GetPName.NumExtensions);
        for (var i = 0u; i < count; i++)
            if (gl.GetStringS(StringName.Extensions, i) == "GL_ARB_texture_storage") return true;
        return false;
    }

    sealed record Copy(uint Handle, Framebuffer? Framebuffer)
    {
        public uint Handle { get; set; } = Handle;

        /// <summary>Whether its storage cannot be specified again, and a new picture needs a new texture.</summary>
        public bool IsFixed { get; set; }

        /// <summary>Roughly what the device holds for it, halved copies included.</summary>
        public long Bytes { get; set; }

        public int Version { get; set; } = -1;
        public int SeenInFrame { get; set; }
    }
}
