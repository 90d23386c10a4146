using System.Runtime.InteropServices;
using Quintar.Engine.Rendering;

namespace Quintar.Engine.UI;

/// <summary>The triangles of one graphic, built anew each time it is drawn.</summary>
public sealed class GraphicMesh
{
    internal static readonly Vector2[] UnitSquare = [Vector2.Zero, Vector2.Right, Vector2.One, Vector2.Up];

    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    public Texture? Texture { get; set; }

    /// <summary>The graphic's colour after its tint and its groups' alpha.</summary>
    public Color Color { get; private set; }

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Begin(Color color)
    {
        vertices.Clear();
        indices.Clear();
        (Texture, Color) = (null, color);
    }

    public void AddQuad(Rect area, Rect uv) => AddPolygon(UnitSquare, area, uv);

    /// <summary>Adds a convex polygon whose points are fractions of both the area and the part of the texture.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points, Rect area, Rect uv)
    {
        var first = vertices.Count;
        foreach (var point in points) vertices.Add(new Vertex(area.Position + area.Size * point, uv.Position + uv.Size * point, Color));
        for (var i = 2; i < points.Length; i++) indices.AddRange(first, first + i - 1, first + i);
    }

    internal void Paint(Painter painter, in Matrix4 matrix)
    {
        if (indices.Count == 0) return;
        foreach (ref var vertex in Vertices) vertex = vertex with { Position = matrix.TransformPoint(vertex.Position) };
        painter.Triangles(Texture, Vertices, CollectionsMarshal.AsSpan(indices));
    }
}
