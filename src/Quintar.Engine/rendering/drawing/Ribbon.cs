using System.Runtime.InteropServices;

namespace Quintar.Engine.Rendering;

/// <summary>A point of a ribbon's cross-section. Its feather pushes it along by that many screen pixels, whatever the distance.</summary>
internal readonly record struct RibbonPoint(Vertex Vertex, Vector2 Feather = default)
{
    /// <summary>The transparent point one pixel outside this one, which gives an edge its smoothness without multisampling.</summary>
    public RibbonPoint Fringe(Vector2 outwards) => new(Vertex with { Color = Vertex.Color.WithAlpha(0f) }, outwards * 1.25f);
}

/// <summary>Triangles built by joining cross-sections one after another.</summary>
internal sealed class Ribbon
{
    static readonly List<Vertex> Scratch = [];

    readonly List<RibbonPoint> points = [];
    readonly List<int> triangles = [];
    bool joins;

    public Bounds Bounds { get; private set; }

    public void Clear()
    {
        points.Clear();
        triangles.Clear();
        joins = false;
    }

    /// <summary>Starts a new strip: the next section is not joined to the last.</summary>
    public void Break() => joins = false;

    public void Section(params ReadOnlySpan<RibbonPoint> section)
    {
        for (var i = 1; joins && i < section.Length; i++)
        {
            var (here, before) = (points.Count + i, points.Count + i - section.Length);
            triangles.AddRange([before - 1, before, here, before - 1, here, here - 1]);
        }
        Append(section);
        joins = true;
    }

    /// <summary>Adds a convex polygon.</summary>
    public void Polygon(ReadOnlySpan<RibbonPoint> corners)
    {
        for (var i = 2; i < corners.Length; i++) triangles.AddRange([points.Count, points.Count + i - 1, points.Count + i]);
        Append(corners);
        joins = false;
    }

    public void Draw(Painter painter, Texture? texture, Color tint, float pixelSize)
    {
        Scratch.Clear();
        foreach (var ((position, uv, color), feather) in points)
            Scratch.Add(new(position + (Vector3)(feather * pixelSize), uv, color * tint));
        painter.Triangles(texture, CollectionsMarshal.AsSpan(Scratch), CollectionsMarshal.AsSpan(triangles));
    }

    /// <summary>The left-hand normal where two segments meet, lengthened (within reason) so that a band keeps its width.</summary>
    public static Vector2 Mitre(Vector2 before, Vector2 at, Vector2 after)
    {
        var (into, outOf) = ((at - before).Normalized, (after - at).Normalized);
        var along = (into + outOf).Normalized;
        return along.Perpendicular / MathF.Max(MathF.Max(Vector2.Dot(along, into), Vector2.Dot(along, outOf)), 0.5f);
    }

    void Append(ReadOnlySpan<RibbonPoint> added)
    {
        var bounds = points.Count == 0 ? new(added[0].Vertex.Position, default) : Bounds;
        foreach (var point in added) bounds.Encapsulate(point.Vertex.Position);
        Bounds = bounds;
        points.AddRange(added);
    }
}
