/*
 * Cuts triangles to a rectangle before they join the draw list. AllInside finds whether any
 * cutting is needed; AddClipped passes each triangle through KeepBeyond once per side and adds
 * what remains as a fan.
 */
namespace Quintar.Engine.Rendering;

// Cutting triangles here, rather than with the device's scissor, keeps batches whole and works under any rotation or perspective.
public sealed partial class Painter
{
    // A triangle gains at most one corner from each side of the rectangle.
    const int MostCorners = 7;

    /// <summary>
    /// What is left of a triangle is convex, so a fan from corner 0 fills it; five corners use the
    /// first nine entries.
    /// </summary>
    static readonly int[] Fan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6];

    static bool AllInside(ReadOnlySpan<Vertex> vertices, Rect clip)
    {
        foreach (ref readonly var vertex in vertices)
            if (!clip.Contains(vertex.Position)) return false;
        return true;
    }

    void AddClipped(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, Rect clip)
    {
        Span<Vertex> polygon = stackalloc Vertex[MostCorners], spare = stackalloc Vertex[MostCorners];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            (polygon[0], polygon[1], polygon[2]) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            // Source and target swap each time, since writing in place would overwrite corners not
            // yet read. Four cuts end back in polygon.
            var count = KeepBeyond(Vector2.Right, clip.XMin, polygon[..3], spare);
            count = KeepBeyond(Vector2.Left, -clip.XMax, spare[..count], polygon);
            count = KeepBeyond(Vector2.Up, clip.YMin, polygon[..count], spare);
            count = KeepBeyond(Vector2.Down, -clip.YMax, spare[..count], polygon);
            if (count >= 3) Add(texture, polygon[..count], Fan.AsSpan(0, 3 * (count - 2)), solid: false);
        }
    }

    /// <summary>
    /// With limit 0, an edge from -1 to 3 is cut at -1 / -4 = 0.25 of its length. A corner exactly
    /// on the limit is kept and adds no crossing.
    /// </summary>
    static int KeepBeyond(Vector2 direction, float limit, ReadOnlySpan<Vertex> polygon, Span<Vertex> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length && count < kept.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (start, end) = (Vector2.Dot(from.Position, direction) - limit, Vector2.Dot(to.Position, direction) - limit);
            if (start >= 0f) kept[count++] = from;
            if (start * end < 0f && count < kept.Length) kept[count++] = Vertex.Lerp(from, to, start / (start - end));
        }
        return count;
    }
}
