using System.Runtime.InteropServices;

namespace Quintar.Engine.Rendering;

/// <summary>
/// How a batch meets the picture beneath. Additive drawing is <see cref="Over"/> with no alpha, and so shares its batches.
/// </summary>
public enum Compositing { Over, Multiply, Replace }

/// <summary>The costlier work that something in a batch calls for. A batch that needs none is drawn faster.</summary>
[Flags]
public enum BatchNeeds
{
    None = 0,
    Shine = 1,

    /// <summary>Its texture is drawn so small that the halved copies must be sampled.</summary>
    MipLevels = 2,
}

/// <summary>A run of triangles that one draw call can draw. Without a texture they are flat colour.</summary>
public record struct DrawBatch(Texture? Texture, Compositing Compositing, int FirstIndex, int IndexCount, BatchNeeds Needs);

/// <summary>
/// One camera's batches (or the overlays', without a camera), the colour to clear to first, and the effects to apply after.
/// </summary>
public record struct DrawPass(Camera? Camera, Matrix4 Projection, Color? Background, PostEffects Effects, int FirstBatch, int BatchCount);

/// <summary>A finished picture as sorted, batched triangles. It knows no graphics device: presenting it is the window's job.</summary>
public sealed partial class DrawList
{
    readonly List<DrawPass> passes = [];
    readonly List<DrawBatch> batches = [];
    readonly List<DrawVertex> vertices = [];
    readonly List<int> indices = [];

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    internal void Clear()
    {
        passes.Clear();
        batches.Clear();
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Leaves out every pass but the last. Their batches stay in the list, unseen, so that their textures are still wanted.</summary>
    internal void KeepOnlyLastPass()
    {
        if (passes.Count > 1) passes.RemoveRange(0, passes.Count - 1);
    }

    internal void BeginPass(Camera? camera, in Matrix4 projection, Color? background, in PostEffects effects) =>
        passes.Add(new(camera, projection, background, effects, batches.Count, 0));

    /// <summary>Adds triangles to the last pass, and returns the room for their vertices.</summary>
    internal Span<DrawVertex> Add(Texture? texture, Compositing compositing, BatchNeeds needs, int vertexCount, ReadOnlySpan<int> triangles)
    {
        ref var batch = ref BatchFor(texture, compositing);
        batch.IndexCount += triangles.Length;
        batch.Needs |= needs;

        var first = vertices.Count;
        var added = Grow(indices, triangles.Length);
        for (var i = 0; i < added.Length; i++) added[i] = first + triangles[i];
        return Grow(vertices, vertexCount);
    }

    ref DrawBatch BatchFor(Texture? texture, Compositing compositing)
    {
        ref var pass = ref CollectionsMarshal.AsSpan(passes)[^1];
        if (pass.BatchCount == 0 || batches[^1].Texture != texture || batches[^1].Compositing != compositing)
        {
            batches.Add(new(texture, compositing, indices.Count, 0, BatchNeeds.None));
            pass.BatchCount++;
        }
        return ref CollectionsMarshal.AsSpan(batches)[^1];
    }

    static Span<T> Grow<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}
