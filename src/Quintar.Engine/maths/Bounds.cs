/*
 * Stores a box as its centre and half its size, and derives the corners from them. Changing a
 * corner or taking in a point or box rebuilds both fields through FromMinMax, whereas the tests
 * compare corners axis by axis.
 */
namespace Quintar.Engine;

/// <summary>An axis-aligned box; its faces are inside it.</summary>
public record struct Bounds
{
    public Vector3 Center, Extents;

    public Bounds(Vector3 center, Vector3 size) => (Center, Extents) = (center, size / 2f);

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public Vector3 Size { readonly get => Extents * 2f; set => Extents = value / 2f; }
    /// <summary>
    /// The opposite corner stays put: on an axis from 0 to 4, setting Min to 2 gives centre 3 and
    /// extent 1, so Max is still 4.
    /// </summary>
    public Vector3 Min { readonly get => Center - Extents; set => this = FromMinMax(value, Max); }
    public Vector3 Max { readonly get => Center + Extents; set => this = FromMinMax(Min, value); }

    /// <summary>
    /// A default box is a point at the origin, so growing one from there keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public void Encapsulate(Bounds other) => this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows the size, not each side, by the amount.</summary>
    public void Expand(float amount) => Extents += Vector3.One * (amount / 2f);

    public readonly bool Contains(Vector3 point) => InOrder(Min, point) && InOrder(point, Max);
    public readonly bool Intersects(Bounds other) => InOrder(Min, other.Max) && InOrder(other.Min, Max);
    /// <summary>
    /// A point inside the box comes back unchanged.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4 matrix) => new()
    {
        Center = matrix.TransformPoint(Center),
        Extents = Abs(matrix.AxisX * Extents.x) + Abs(matrix.AxisY * Extents.y) + Abs(matrix.AxisZ * Extents.z),
    };

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";

    /// <summary>
    /// All three axes must pass, and a NaN coordinate fails.
    /// </summary>
    static bool InOrder(Vector3 low, Vector3 high) => low.x <= high.x && low.y <= high.y && low.z <= high.z;
    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
