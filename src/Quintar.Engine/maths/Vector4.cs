/*
 * Defines arithmetic, interpolation and comparison for a mutable group of four floats, with the
 * same rules as the smaller vectors. The smaller vectors widen to it implicitly, with the absent
 * components set to 0, and narrowing back takes a cast because it discards values. Length, Dot and
 * both kinds of equality include w, so a value left there affects them.
 */
namespace Quintar.Engine;

/// <summary>Four floats, as materials and borders use them. The operators compare with a tolerance, <c>Equals</c> exactly.</summary>
public struct Vector4(float x, float y, float z = 0f, float w = 0f) : IEquatable<Vector4>
{
    /// <summary>
    /// Filled by the primary constructor, where z and w default to 0.
    /// </summary>
    public float x = x, y = y, z = z, w = w;

    public static Vector4 Zero => default;
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Sums the squares of four components, so (1, 1, 1, 1) gives 4 and a Length of 2.
    /// </summary>
    public readonly float LengthSquared => x * x + y * y + z * z + w * w;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vector4 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public float this[int axis]
    {
        readonly get => axis switch { 0 => x, 1 => y, 2 => z, 3 => w, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // An axis outside 0..3 throws before anything is written.
        set
        {
            if (axis == 0) x = value;
            else if (axis == 1) y = value;
            else if (axis == 2) z = value;
            else if (axis == 3) w = value;
            else throw new ArgumentOutOfRangeException(nameof(axis));
        }
    }

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Length;
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    /// <summary>
    /// A t below 0 gives from, and above 1 gives the far end.
    /// </summary>
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    /// <summary>
    /// Blends w like the rest: w from 0 to 1 at 0.25 gives 0.25.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 v) => new(-v.x, -v.y, -v.z, -v.w);
    public static Vector4 operator *(Vector4 v, float k) => new(v.x * k, v.y * k, v.z * k, v.w * k);
    public static Vector4 operator *(float k, Vector4 v) => v * k;
    /// <summary>
    /// Follows float division, so a zero k gives infinity or NaN components.
    /// </summary>
    public static Vector4 operator /(Vector4 v, float k) => new(v.x / k, v.y / k, v.z / k, v.w / k);
    /// <summary>
    /// The squared limit stands for a distance of 1e-5 across the four components together.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>
    /// Compares each component exactly, in step with GetHashCode. A pair that == accepts may still
    /// differ here.
    /// </summary>
    public readonly bool Equals(Vector4 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2}, {w:F2})");

    /// <summary>
    /// C# does not chain user-defined conversions, so going through Vector3 would not happen
    /// implicitly; this operator makes the direct step possible.
    /// </summary>
    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y);
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z);
    /// <summary>
    /// Discards z and w, hence explicit.
    /// </summary>
    public static explicit operator Vector2(Vector4 v) => new(v.x, v.y);
    public static explicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);
}
