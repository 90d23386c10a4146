/*
 * Defines the basic arithmetic of a mutable triple of floats, on which the geometry in the other
 * part, Quaternion and Plane build. The operators return new values; only the fields and the
 * indexer's setter change a vector in place. Use == for computed positions and Equals where exact
 * values matter, as in hashed collections.
 */
namespace Quintar.Engine;

/// <summary>
/// A point or direction in space; depth is +z, away from the camera. The operators compare with a tolerance, <c>Equals</c> exactly.
/// </summary>
public partial struct Vector3(float x, float y, float z = 0f) : IEquatable<Vector3>
{
    /// <summary>
    /// Public and writable, so changing them while the vector is a dictionary key alters its hash.
    /// </summary>
    public float x = x, y = y, z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    /// <summary>
    /// The constructor defaults z to 0, so the plane directions name two components.
    /// </summary>
    public static Vector3 Up => new(0f, 1f);
    public static Vector3 Down => new(0f, -1f);
    public static Vector3 Left => new(-1f, 0f);
    public static Vector3 Right => new(1f, 0f);
    /// <summary>
    /// Quaternion.LookRotation turns this axis onto the requested direction.
    /// </summary>
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    /// <summary>
    /// Cheaper than Length, and enough to compare against a squared limit, as ClampLength does.
    /// </summary>
    public readonly float LengthSquared => x * x + y * y + z * z;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vector3 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public float this[int axis]
    {
        // Axes 0, 1 and 2 are x, y and z; other values throw on reading and on writing alike.
        readonly get => axis switch { 0 => x, 1 => y, 2 => z, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        set
        {
            if (axis == 0) x = value;
            else if (axis == 1) y = value;
            else if (axis == 2) z = value;
            else throw new ArgumentOutOfRangeException(nameof(axis));
        }
    }

    /// <summary>
    /// For unit vectors this is the cosine of the angle between them; 0 means perpendicular.
    /// </summary>
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    /// <summary>
    /// Clamping t keeps the result between the two ends, which LerpUnclamped does not promise.
    /// </summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 v) => new(-v.x, -v.y, -v.z);
    public static Vector3 operator *(Vector3 v, float k) => new(v.x * k, v.y * k, v.z * k);
    public static Vector3 operator *(float k, Vector3 v) => v * k;
    public static Vector3 operator /(Vector3 v, float k) => new(v.x / k, v.y / k, v.z / k);
    /// <summary>
    /// True when the points are less than 1e-5 apart, however large the coordinates are. A NaN
    /// component makes it false.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Exact, so equal vectors have equal hash codes, which a tolerance could not guarantee.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2})");
}
