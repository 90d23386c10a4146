namespace Quintar.Engine.Rendering;

/// <summary>What renderers and overlays draw with: it places, tints and clips their triangles and adds them to a draw list.</summary>
public sealed partial class Painter
{
    const float MostTexelsPerPixel = 1.85f;

    static readonly int[] QuadTriangles = [0, 1, 2, 0, 2, 3];

    DrawList list = null!;
    Frustum frustum;
    Finish finish;
    BlendMode blend;
    float clock;

    /// <summary>From the space of what is drawn to the world; for overlays, to screen pixels.</summary>
    public Matrix4 Matrix { get; set; }

    /// <summary>Cuts away what lies outside, in the space before <see cref="Matrix"/>.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The camera that is drawing; none for overlays.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The length, in the space before <see cref="Matrix"/>, that covers one pixel at the origin's depth.</summary>
    public float PixelSize => (Camera?.PixelSizeAt(Matrix.Translation) ?? 1f) / MathF.Max(Matrix.AxisY.Length, 1e-5f);

    /// <summary>Draws what follows with this material and these overrides; with none, plainly.</summary>
    public void Use(Material? material, PropertyBlock? overrides = null) =>
        Use(material, material is null ? Finish.Plain : Finish.Of(material, overrides));

    /// <summary>Whether any of a box, in the space before <see cref="Matrix"/>, may be in view.</summary>
    public bool Sees(Bounds bounds) => Camera is null || frustum.Touches(bounds.Transformed(Matrix));

    public void Quad(Texture? texture, Rect area, Rect uv, Color color) => AddRect(texture, area, uv, color, solid: false);

    public void Quad(Texture? texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d) =>
        Triangles(texture, [a, b, c, d], QuadTriangles);

    public void Triangles(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles)
    {
        if (Clip is { } clip && !AllInside(vertices, clip)) AddClipped(texture, vertices, triangles, clip);
        else Add(texture, vertices, triangles, solid: false);
    }

    /// <summary>A straight flat stroke that faces along z.</summary>
    public void Line(Vector3 from, Vector3 to, float width, Color color)
    {
        Vector3 side = ((Vector2)(to - from)).Normalized.Perpendicular * (width / 2f);
        Quad(null, Corner(from - side), Corner(to - side), Corner(to + side), Corner(from + side));

        Vertex Corner(Vector3 position) => new(position, default, color);
    }

    internal void Begin(DrawList target, Camera? camera, in Frustum view)
    {
        (list, Camera, frustum) = (target, camera, view);
        Reset();
    }

    internal void Reset()
    {
        (Matrix, Clip) = (Matrix4.Identity, null);
        Use(null);
    }

    internal void Use(Material? material, in Finish resolved) =>
        (finish, blend, clock) = (resolved, material?.Blend ?? BlendMode.Alpha, material?.Clock ?? 0f);

    void AddRect(Texture? texture, Rect area, Rect uv, Color color, bool solid)
    {
        ReadOnlySpan<Vertex> corners =
        [
            new(area.Min, uv.Min, color),
            new(new(area.XMax, area.y, 0f), new(uv.XMax, uv.y), color),
            new(area.Max, uv.Max, color),
            new(new(area.x, area.YMax, 0f), new(uv.x, uv.YMax), color),
        ];
        if (Clip is null) Add(texture, corners, QuadTriangles, solid && color.a * finish.Tint.a >= 1f);
        else Triangles(texture, corners, QuadTriangles);
    }

    void Add(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, bool solid)
    {
        if (triangles.IsEmpty || finish.Tint.a <= 0f || texture is { IsDestroyed: true }) return;
        var (matrix, tint, moves, shines) = (Matrix, finish.Tint, finish.Moves, finish.Shines);
        var cover = blend == BlendMode.Additive ? 0f : 1f;
        var needs = shines ? BatchNeeds.Shine : BatchNeeds.None;
        if (texture is { MipLevels: > 0 } && Shrinks(texture, vertices, triangles)) needs |= BatchNeeds.MipLevels;
        var placed = list.Add(texture, CompositingOf(solid), needs, vertices.Length, triangles);
        for (var i = 0; i < placed.Length; i++)
        {
            var (local, uv, color) = vertices[i];
            var world = matrix.TransformPoint(local);
            if (moves) world += finish.Displacement(local, world, clock);
            var alpha = MathF.Min(color.a * tint.a, 1f);

            ref var vertex = ref placed[i];
            (vertex.X, vertex.Y, vertex.Z, vertex.U, vertex.V) = (world.x, world.y, world.z, uv.x, uv.y);
            vertex.Color = DrawVertex.Pack(color.r * tint.r * alpha, color.g * tint.g * alpha, color.b * tint.b * alpha, alpha * cover);
            vertex.Shine = shines ? ShineAt(world, alpha) : 0;
        }
    }

    // Choosing a mip level for every pixel adds a third to the cost of drawing in software, and most art is shown near its own size.
    bool Shrinks(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles)
    {
        ref readonly var corner = ref vertices[triangles[1]];
        var pixel = Camera?.PixelSizeAt(Matrix.TransformPoint(corner.Position)) ?? 1f;
        foreach (var other in (ReadOnlySpan<int>)[triangles[0], triangles[2]])
        {
            var texels = (vertices[other].Uv - corner.Uv) * new Vector2(texture.Width, texture.Height);
            Vector2 span = Matrix.TransformVector(vertices[other].Position - corner.Position);
            if (texels.Length * pixel > MostTexelsPerPixel * span.Length) return true;
        }
        return false;
    }

    uint ShineAt(Vector3 world, float alpha)
    {
        var light = finish.LightAt(world, clock) * alpha;
        return DrawVertex.Pack(light.r, light.g, light.b, finish.Grey);
    }

    Compositing CompositingOf(bool solid) => blend switch
    {
        BlendMode.Multiply => Compositing.Multiply,
        BlendMode.Alpha when solid => Compositing.Replace,
        _ => Compositing.Over,
    };
}
