namespace Quintar.Engine.Rendering;

/// <summary>
/// Triangles that may change every frame. The setters copy what they are given; missing UVs are zero, missing colours white.
/// </summary>
public sealed class Mesh : Asset
{
    [Authored] Vector3[] positions = [];
    [Authored] Vector2[] uvs = [];
    [Authored] Color[] colors = [];
    [Authored] int[] triangles = [];
    Vertex[] vertices = [];
    Bounds bounds;
    bool assembled;

    public ReadOnlySpan<Vector3> Positions { get => positions; set => Store(ref positions, value); }
    public ReadOnlySpan<Vector2> Uvs { get => uvs; set => Store(ref uvs, value); }
    public ReadOnlySpan<Color> Colors { get => colors; set => Store(ref colors, value); }

    /// <summary>Three indices each, into the positions, which must be set first.</summary>
    public ReadOnlySpan<int> Triangles
    {
        get => triangles;
        set
        {
            if (!Fit(value)) throw new ArgumentException($"The triangles of mesh '{Name}' do not fit its {positions.Length} positions.");
            Store(ref triangles, value);
        }
    }

    public Bounds Bounds
    {
        get
        {
            Assemble();
            return bounds;
        }
    }

    /// <summary>A rectangle that shows a whole texture, shaded from one colour at the bottom to another at the top.</summary>
    public static Mesh Quad(Rect area, Color bottom, Color top) => new()
    {
        Positions = [area.Min, (area.XMax, area.y), area.Max, (area.x, area.YMax)],
        Uvs = [(0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f)],
        Colors = [bottom, bottom, top, top],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    public void Clear() => (positions, uvs, colors, triangles, assembled) = ([], [], [], [], false);

    public void Draw(Painter painter, Texture? texture)
    {
        Assemble();
        painter.Triangles(texture, vertices, triangles);
    }

    bool Fit(ReadOnlySpan<int> indices) =>
        indices.IsEmpty || (indices.Length % 3 == 0 && positions.Length > 0 && !indices.ContainsAnyExceptInRange(0, positions.Length - 1));

    void Store<T>(ref T[] kept, ReadOnlySpan<T> given)
    {
        if (kept.Length != given.Length) kept = new T[given.Length];
        given.CopyTo(kept);
        assembled = false;
    }

    void Assemble()
    {
        if (assembled) return;
        assembled = true;
        if (!Fit(triangles)) triangles = [];
        Array.Resize(ref vertices, positions.Length);
        bounds = new(positions.Length > 0 ? positions[0] : default, default);
        for (var i = 0; i < positions.Length; i++)
        {
            vertices[i] = new(positions[i], i < uvs.Length ? uvs[i] : default, i < colors.Length ? colors[i] : Color.White);
            bounds.Encapsulate(positions[i]);
        }
    }
}

/// <summary>Draws a mesh with its material's texture.</summary>
public class MeshRenderer : Renderer
{
    [Authored] public Mesh? Mesh { get; set; }

    // A mesh changes without telling its renderers, so nothing is remembered.
    public override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected internal override void Draw(Painter painter) => Mesh?.Draw(painter, Material.MainTexture);
}
