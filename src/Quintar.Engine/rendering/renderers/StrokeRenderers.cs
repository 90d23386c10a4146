/*
 * Turns a row of world points into a ribbon of cross-sections, rebuilt on each draw. Subclasses
 * supply only PointCount and WorldPoint, and the base class derives bounds, length, width, colour
 * and texture coordinates from them. A line reads its points from a list, while a trail records
 * marks in its late-frame callback and presents them newest first.
 */
namespace Quintar.Engine.Rendering;

/// <summary>A smooth-edged stroke through points, its width and colour varying from the first (0) to the last (1).</summary>
public abstract class StrokeRenderer : Renderer
{
    readonly Ribbon ribbon = new();

    [Authored] public float Width { get; set; } = 0.1f;
    [Authored] public float WidthMultiplier { get; set; } = 1f;
    [Authored] public Curve Taper { get; set; } = Curve.Constant(1f);
    [Authored] public Gradient Colors { get; set; } = new();

    /// <summary>When set, the material's texture repeats every so many units instead of stretching.</summary>
    [Authored] public float TileLength { get; set; }

    public override Bounds Bounds
    {
        get
        {
            // Without points the box sits at the object's position. It grows by the width before
            // tapering.
            var bounds = new Bounds(PointCount > 0 ? WorldPoint(0) : Transform.Position, default);
            for (var i = 1; i < PointCount; i++) bounds.Encapsulate(WorldPoint(i));
            bounds.Expand(Width * WidthMultiplier);
            return bounds;
        }
    }

    public abstract int PointCount { get; }

    protected abstract Vector3 WorldPoint(int index);

    protected internal override void Draw(Painter painter)
    {
        var length = 0f;
        for (var i = 1; i < PointCount; i++) length += Vector3.Distance(WorldPoint(i - 1), WorldPoint(i));
        // Fewer than two points, or points that all coincide, give length 0 and draw nothing. The
        // negated test also turns away NaN, and it keeps the divisions by length below valid.
        if (!(length > 0f && float.IsFinite(length))) return;

        ribbon.Clear();
        var travelled = 0f;
        for (var i = 0; i < PointCount; i++)
        {
            // The ends have one neighbour, so the point itself stands in for the missing one; the
            // first step therefore adds 0 to travelled.
            var (before, at, after) = (WorldPoint(Math.Max(i - 1, 0)), WorldPoint(i), WorldPoint(Math.Min(i + 1, PointCount - 1)));
            travelled += Vector3.Distance(before, at);
            // The fraction runs 0..1 for taper and colour. On a stroke 10 long, u ends at 5 with a
            // TileLength of 2, and at 1 with none.
            AddSection(at, Ribbon.Mitre(before, at, after), travelled / length, travelled / (TileLength > 0f ? TileLength : length));
        }
        // The points are already in world space, so the object's own matrix must not move them
        // again.
        painter.Matrix = Matrix4.Identity;
        ribbon.Draw(painter, Material.MainTexture, Color.White, painter.Camera?.PixelSizeAt(WorldPoint(0)) ?? 1f);
    }

    void AddSection(Vector3 at, Vector2 normal, float fraction, float u)
    {
        // Half the width goes to each side: 0.1 wide with a taper of 1 puts the edges 0.05 along a
        // unit normal.
        Vector3 side = normal * (Width * WidthMultiplier * Taper.Evaluate(fraction) / 2f);
        var color = Colors.Evaluate(fraction);
        RibbonPoint left = new(new(at + side, (u, 1f), color)), right = new(new(at - side, (u, 0f), color));
        ribbon.Section(left.Fringe(normal), left, right, right.Fringe(-normal));
    }
}

/// <summary>A stroke through given points.</summary>
public sealed class LineRenderer : StrokeRenderer
{
    [Authored] public List<Vector3> Points { get; set; } = [];
    [Authored] public bool InWorldSpace { get; set; } = true;

    public override int PointCount => Points.Count;

    protected override Vector3 WorldPoint(int index) => InWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);
}

/// <summary>A stroke from its object back along where it has lately been.</summary>
public sealed class TrailRenderer : StrokeRenderer
{
    // Oldest first.
    readonly List<(Vector3 Position, float Time)> marks = [];

    [Authored] public float Lifetime { get; set; } = 0.5f;
    [Authored] public float Spacing { get; set; } = 0.1f;
    [Authored] public bool Emitting { get; set; } = true;

    public override int PointCount => marks.Count + (HasHead ? 1 : 0);

    /// <summary>
    /// The object's present position counts as an extra point once it has left the newest mark, so
    /// the trail reaches it between marks.
    /// </summary>
    bool HasHead => Emitting && marks.Count > 0 && marks[^1].Position != Transform.Position;

    public void Clear() => marks.Clear();

    /// <summary>
    /// Index 0 is the newest end. With three marks and a head, index 0 gives mark 3, which is past
    /// the list and so means the object itself; index 3 gives mark 0, the oldest.
    /// </summary>
    protected override Vector3 WorldPoint(int index) =>
        PointCount - 1 - index is var mark && mark < marks.Count ? marks[mark].Position : Transform.Position;

    protected override void OnLateFrame()
    {
        while (marks.Count > 0 && Time.Now - marks[0].Time > Lifetime) marks.RemoveAt(0);
        var position = Transform.Position;
        // Marks are appended in time order, which lets expiry stop at the first young one. Without
        // emitting none are added, and the old ones still run out.
        if (Emitting && (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) >= Spacing)) marks.Add((position, Time.Now));
    }
}
