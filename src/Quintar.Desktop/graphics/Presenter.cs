using Quintar.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quintar.Desktop;

/// <summary>Turns draw lists into pixels. Passes go straight to the target unless a later effect has to read them back.</summary>
internal sealed class Presenter
{
    static readonly Matrix4 UpsideDown = Matrix4.Scale(new(1f, -1f, 1f));

    readonly GL gl;
    readonly Batcher batcher;
    readonly PostProcessor post;
    readonly TextureCache textures;
    Framebuffer stage, spareStage;

    public Presenter(GL gl, long texturesKept = TextureCache.BytesKept)
    {
        (this.gl, batcher, post, stage, spareStage) = (gl, new(gl), new(gl), new(gl), new(gl));
        textures = new(gl, (list, target) => Draw(list, target, Color.Clear, target.Height), texturesKept);
    }

    public bool Holds(Quintar.Engine.Rendering.Texture texture) => textures.Holds(texture);

    public (string Name, string Vendor, string Version) Device =>
        (gl.GetStringS(StringName.Renderer), gl.GetStringS(StringName.Vendor), gl.GetStringS(StringName.Version));

    public void Present(DrawList list, DrawTarget target)
    {
        Picture(list, target);
        LetGoOfOldCopies();
    }

    /// <summary>Draws a list again, as the last frame drew it, and leaves the frame's copies as they were.</summary>
    public void Picture(DrawList list, DrawTarget target) => Draw(list, target, Color.Black, Math.Min(Quality.SceneryLines, target.Height));

    /// <summary>Lets go now, not after the next frame, of the copies that are out of date, such as those of a game that ended.</summary>
    public void LetGoOfOldCopies()
    {
        if (textures.EndFrame()) post.Unhold();
    }

    void Draw(DrawList list, DrawTarget target, Color blank, int sceneryLines)
    {
        // The batches before the first pass are those of passes that a cover hides: their textures are sent ahead, for when it
        // opens, but are not seen, so that over the budget the last level's can go while the next one's arrive beneath it.
        var hidden = list.Passes.Length > 0 ? list.Passes[0].FirstBatch : 0;
        for (var i = 0; i < list.Batches.Length; i++)
            if (list.Batches[i].Texture is { } texture) textures.Refresh(texture, shown: i >= hidden);
        batcher.Load(list);

        var passes = list.Passes;
        var lastStaged = LastStaged(passes, scaled: sceneryLines < target.Height);
        var current = lastStaged < 0 ? target : FitStage(stage, target, sceneryLines);
        current.Bind(gl);
        if (passes is not [{ Background: not null }, ..]) Clear(blank);
        for (var i = 0; i < passes.Length; i++)
        {
            DrawPass(list, passes[i], current);
            if (i == lastStaged || PostProcessor.Resamples(passes[i].Effects))
            {
                current = i == lastStaged ? target : FitStage(spareStage, target, sceneryLines);
                post.Resample(stage, current, passes[i].Effects);
                if (i != lastStaged) (stage, spareStage) = (spareStage, stage);
            }
            post.Vignette(passes[i].Effects);
        }
    }

    static int LastStaged(ReadOnlySpan<DrawPass> passes, bool scaled)
    {
        var index = passes.Length - 1;
        while (index >= 0 && !PostProcessor.Resamples(passes[index].Effects) && !(scaled && passes[index].Camera is not null)) index--;
        return index;
    }

    static DrawTarget FitStage(Framebuffer buffer, DrawTarget target, int lines) =>
        buffer.Fit(Math.Max(target.Width * lines / target.Height, 1), lines, target.TopRowFirst);

    void DrawPass(DrawList list, in DrawPass pass, DrawTarget target)
    {
        if (pass.Background is { } background) Clear(background);
        var projection = target.TopRowFirst ? UpsideDown * pass.Projection : pass.Projection;
        foreach (ref readonly var batch in list.Batches.Slice(pass.FirstBatch, pass.BatchCount))
        {
            if (batch.Texture is not { } texture) batcher.Draw(batch, 0, projection);
            else if (!textures.IsDrawnBy(texture, target)) batcher.Draw(batch, textures[texture], projection);
        }
    }

    void Clear(Color color)
    {
        gl.ClearColor(color.r * color.a, color.g * color.a, color.b * color.a, color.a);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
