/*
 * Describes each kind of collider as local points, a closed or open chain and a radius, which the
 * base class turns into a world-space outline when it captures the pose. Setters go through
 * Reshape, so a collider already in a world is placed again at once.
 */
namespace Quintar.Engine.Physics;

public sealed class BoxCollider : Collider
{
    [Authored] Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    private protected override bool IsClosed => true;

    private protected override int PointCount => 4;

    /// <summary>
    /// The corners must run around the box, as neighbours are joined into edges. A size of (2, 1)
    /// gives (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
    /// </summary>
    private protected override Vector2 LocalPoint(int index) =>
        new(size.x * (index is 1 or 2 ? 0.5f : -0.5f), size.y * (index < 2 ? -0.5f : 0.5f));
}

/// <summary>Stays round under any scale: the larger of the two counts.</summary>
public sealed class CircleCollider : Collider
{
    [Authored] float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    private protected override bool IsClosed => false;

    private protected override int PointCount => 1;

    /// <summary>
    /// Mirroring does not matter: radius 0.5 at scale (-3, 2) gives 1.5. A negative radius stays
    /// negative, which makes the shape unsound.
    /// </summary>
    private protected override float WorldRadius =>
        radius * MathF.Max(MathF.Abs(Transform.WorldScale.x), MathF.Abs(Transform.WorldScale.y));

    private protected override Vector2 LocalPoint(int index) => Vector2.Zero;
}

/// <summary>A collider given point by point.</summary>
public abstract class PathCollider : Collider
{
    [Authored] Vector2[] points = [];

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        // Copied, so that later changes to the caller's list cannot slip past Reshape.
        set => Reshape(ref points, [.. value]);
    }

    /// <summary>
    /// A polygon needs three points and a line two; with fewer, the outline is empty and therefore
    /// not sound.
    /// </summary>
    private protected override int PointCount => points.Length >= (IsClosed ? 3 : 2) ? points.Length : 0;

    private protected override Vector2 LocalPoint(int index) => points[index];
}

/// <summary>An open line, solid from both sides.</summary>
public sealed class EdgeCollider : PathCollider
{
    private protected override bool IsClosed => false;
}

/// <summary>A filled polygon of either winding. It may be concave.</summary>
public sealed class PolygonCollider : PathCollider
{
    private protected override bool IsClosed => true;
}
