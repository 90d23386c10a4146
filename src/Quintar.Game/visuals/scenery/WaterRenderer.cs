using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>
/// Draws a strip of water, whose mesh pairs a top and a bottom vertex in each column, and softens its top edge as the edges of
/// shapes are: a transparent row a pixel or so above it, at whatever size the strip is seen, since nothing else smooths the edge of
/// a mesh. The row is drawn, never stored, so the mesh stays as it was built.
/// </summary>
public sealed class WaterRenderer : MeshRenderer
{
    /// <summary>How far, in screen pixels, the top edge fades out.</summary>
    public const float FringePixels = 1.25f;

    Vertex[] edge = [];
    int[] edgeTriangles = [];

    protected override void Draw(Painter painter)
    {
        if (Mesh is not { } mesh) return;
        var texture = Material.MainTexture;
        mesh.Draw(painter, texture);
        if (Fringe(mesh, FringePixels * painter.PixelSize) is { } count)
            painter.Triangles(texture, edge.AsSpan(0, 2 * count), edgeTriangles.AsSpan(0, 6 * (count - 1)));
    }

    /// <summary>Lays the row over the top edge as it stands; gives its columns, or none for a mesh with fewer than two.</summary>
    int? Fringe(Mesh mesh, float lift)
    {
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        ReadOnlySpan<Color> colors = mesh.Colors;
        var columns = positions.Length / 2;
        if (columns < 2) return null;
        if (edge.Length < 2 * columns) Grow(columns);
        for (var i = 0; i < columns; i++)
        {
            var (uv, color) = (2 * i < uvs.Length ? uvs[2 * i] : default, 2 * i < colors.Length ? colors[2 * i] : Color.White);
            edge[2 * i] = new(positions[2 * i], uv, color);
            edge[2 * i + 1] = new(positions[2 * i] + new Vector3(0f, lift, 0f), uv, color.WithAlpha(0f));
        }
        return columns;
    }

    void Grow(int columns)
    {
        edge = new Vertex[2 * columns];
        edgeTriangles = new int[6 * (columns - 1)];
        for (var i = 0; i < columns - 1; i++)
        {
            var (top, next) = (2 * i, 2 * i + 2);
            ((ReadOnlySpan<int>)[top + 1, next + 1, top, next + 1, next, top]).CopyTo(edgeTriangles.AsSpan(6 * i));
        }
    }
}
