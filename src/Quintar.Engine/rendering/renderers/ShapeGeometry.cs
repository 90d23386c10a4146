/*
 * Builds a shape's triangles once, in the constructor, and afterwards only draws them. Corners and
 * normals come from ShapeOutline; Sweep passes them one by one to an Add method, which appends a
 * cross-section to the current ribbon, while the closed interior and the edge sprite fill their
 * ribbons in their own way. Draw paints shadow, fill, bands and edge in that order, skipping
 * stretches out of view. The shape is read only while building, so a later change to it needs a
 * new instance.
 */
using nkast.Aether.Physics2D.Common.Decomposition;
using Polygon = nkast.Aether.Physics2D.Common.Vertices;

namespace Quintar.Engine.Rendering;

/// <summary>The triangles of a shape, in stretches, so that a road as long as a level costs only the part in view.</summary>
internal sealed class ShapeGeometry
{
    const int StretchLength = 16;

    readonly List<Ribbon> shadow = [], fill = [], bands = [], edge = [];
    readonly ShapeRenderer shape;
    readonly List<Vector2> points, normals;
    /// <summary>
    /// The heights between which Filled shades, so they must be set before any fill is built.
    /// </summary>
    readonly float top, bottom;

    public ShapeGeometry(ShapeRenderer shape)
    {
        this.shape = shape;
        var outline = new ShapeOutline(shape);
        (points, normals) = (outline.Points, outline.Normals);
        // Without a usable curve the lists stay empty, and Draw paints nothing.
        if (points.Count == 0) return;

        (top, bottom) = (points.Max(point => point.y), shape.Fill == ShapeFill.Ground ? shape.Floor : points.Min(point => point.y));
        if (shape.ShadowWidth > 0f) Sweep(shadow, AddShadow);
        // The interior enters the list before the swept rim, so it is drawn first.
        if (shape.Fill == ShapeFill.Closed) AddInterior();
        if (shape.Fill != ShapeFill.None) Sweep(fill, AddFill);
        foreach (var band in shape.Bands) Sweep(bands, (ribbon, point, normal) => AddBand(ribbon, point, normal, band));
        if (shape.EdgeSprite is { } sprite) AddEdge(sprite);

        // Starts from a corner of the curve, since a default box would pull the origin into the
        // bounds.
        var bounds = new Bounds(points[0], default);
        foreach (var ribbon in shadow.Concat(fill).Concat(bands).Concat(edge)) bounds.Encapsulate(ribbon.Bounds);
        Bounds = bounds;
    }

    public Bounds Bounds { get; }

    public void Draw(Painter painter, Texture? fillTexture, Texture? edgeTexture, Color tint)
    {
        var pixelSize = painter.PixelSize;
        DrawInView(shadow, null);
        DrawInView(fill, fillTexture);
        DrawInView(bands, null);
        DrawInView(edge, edgeTexture);

        void DrawInView(List<Ribbon> stretches, Texture? texture)
        {
            foreach (var stretch in stretches)
                if (painter.Sees(stretch.Bounds)) stretch.Draw(painter, texture, tint, pixelSize);
        }
    }

    void Sweep(List<Ribbon> stretches, Action<Ribbon, Vector2, Vector2> addSection)
    {
        for (var start = 0; start < points.Count - 1; start += StretchLength)
        {
            stretches.Add(new());
            // The end is inclusive, so neighbouring stretches share a corner and leave no gap: 40
            // corners give 0 to 16, 16 to 32 and 32 to 39.
            for (var i = start; i <= start + StretchLength && i < points.Count; i++) addSection(stretches[^1], points[i], normals[i]);
        }
    }

    static RibbonPoint Flat(Vector2 position, Color color) => new(new(position, default, color));

    RibbonPoint Filled(Vector2 position)
    {
        var color = Color.Lerp(shape.FillColor, shape.DeepColor ?? shape.FillColor, Maths.InverseLerp(top, bottom, position.y));
        // Texture coordinates follow the position, not the curve, so rim and interior match: with
        // a tile size of 4, (8, 2) maps to (2, 0.5).
        return new(new(position, position / shape.TileSize, color));
    }

    void AddShadow(Ribbon ribbon, Vector2 point, Vector2 normal)
    {
        // Fades in two steps: an alpha of 0.2 falls to 0.06 at two fifths of the width and to 0 at
        // its end.
        var (color, reach) = (shape.ShadowColor, normal * shape.ShadowWidth);
        ribbon.Section(
            Flat(point, color), Flat(point + 0.4f * reach, color.WithAlpha(0.3f * color.a)), Flat(point + reach, color.WithAlpha(0f)));
    }

    void AddFill(Ribbon ribbon, Vector2 point, Vector2 normal)
    {
        var rim = Filled(point);
        if (shape.Fill == ShapeFill.Ground) ribbon.Section(rim.Fringe(normal), rim, Filled((point.x, shape.Floor)));
        else ribbon.Section(rim.Fringe(normal), rim);
    }

    static void AddBand(Ribbon ribbon, Vector2 point, Vector2 normal, ShapeBand band)
    {
        // The larger offset is the outer side whichever way round the band is given, so both
        // fringes point away from it.
        var outer = Flat(point + normal * MathF.Max(band.From, band.To), band.Color);
        var inner = Flat(point + normal * MathF.Min(band.From, band.To), band.Color);
        ribbon.Section(outer.Fringe(normal), outer, inner, inner.Fringe(-normal));
    }

    void AddInterior()
    {
        // Leaves out the last corner, which repeats the first.
        var polygon = new Polygon(points.SkipLast(1).Select(point => new nkast.Aether.Physics2D.Common.Vector2(point.x, point.y)));
        var interior = new Ribbon();
        var parts = Triangulate.ConvexPartition(polygon, TriangulationAlgorithm.Earclip, discardAndFixInvalid: false, tolerance: 0f);
        foreach (var part in parts) interior.Polygon([.. part.Select(corner => Filled((corner.X, corner.Y)))]);
        fill.Add(interior);
    }

    // An atlas cannot repeat, so each tile is a strip of its own, cut where the curve has corners.
    void AddEdge(Sprite sprite)
    {
        var distances = new List<float> { 0f };
        for (var i = 1; i < points.Count; i++) distances.Add(distances[^1] + Vector2.Distance(points[i - 1], points[i]));
        // Tiles are stretched to fit a whole number: a curve 10 long and a box 3 wide give 3 tiles
        // of 3.33.
        var tiles = Math.Clamp((int)MathF.Round(distances[^1] / sprite.Box.width), 1, 4096);
        var (tile, drawn) = (distances[^1] / tiles, sprite.DrawnIn(sprite.Box));
        for (var index = 0; index < tiles; index++)
        {
            if (index % 4 == 0) edge.Add(new());
            edge[^1].Break();
            var span = sprite.DrawnIn(new(index * tile, 0f, tile, 1f));
            foreach (var distance in distances.Where(d => d > span.XMin && d < span.XMax).Prepend(span.XMin).Append(span.XMax))
            {
                var found = distances.BinarySearch(distance);
                // A miss yields the complement of the next larger entry: with corners at 0, 2 and
                // 5, distance 3 gives 2, a third of the way from corner 1. The lower clamp keeps
                // next - 1 valid at distance 0.
                var next = Math.Clamp(found < 0 ? ~found : found, 1, points.Count - 1);
                var t = Maths.InverseLerp(distances[next - 1], distances[next], distance);
                var (point, normal) = (Vector2.Lerp(points[next - 1], points[next], t), Vector2.Lerp(normals[next - 1], normals[next], t));
                var u = Maths.Lerp(sprite.Uv.XMin, sprite.Uv.XMax, Maths.InverseLerp(span.XMin, span.XMax, distance));
                edge[^1].Section(
                    new(new(point + normal * drawn.YMax, (u, sprite.Uv.YMax), Color.White)),
                    new(new(point + normal * drawn.YMin, (u, sprite.Uv.YMin), Color.White)));
            }
        }
    }
}
