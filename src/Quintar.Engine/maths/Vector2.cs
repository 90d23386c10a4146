/*
 * Defines the basic arithmetic of a mutable pair of floats, from which the geometry in the other
 * part of the struct is built. Equality comes in two kinds: == and != allow for rounding, while
 * Equals and GetHashCode work on exact values and so suit dictionary keys. Interpolation clamps t
 * in Lerp and leaves it free in LerpUnclamped.
 */
namespace Quintar.Engine;

/// <summary>A point or direction in the plane. The operators compare with a tolerance, <c>Equals</c> exactly.</summary>
public partial struct Vector2(float x, float y) : IEquatable<Vector2>
{
    /// <summary>
    /// The primary constructor fills these; default skips it and leaves zeros, which Zero relies
    /// on.
    /// </summary>
    public float x = x, y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    /// <summary>
    /// Saves the square root where only a comparison is needed, as in ==.
    /// </summary>
    public readonly float LengthSquared => x * x + y * y;
    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>The unit vector, or zero when this one is too short to have a direction.</summary>
    public readonly Vector2 Normalized => Length is var length and > 1e-5f ? this / length : Zero;

    public float this[int axis]
    {
        readonly get => axis switch { 0 => x, 1 => y, _ => throw new ArgumentOutOfRangeException(nameof(axis)) };
        // Writes in place, so it needs a variable and not a returned copy.
        set
        {
            if (axis == 0) x = value;
            else if (axis == 1) y = value;
            else throw new ArgumentOutOfRangeException(nameof(axis));
        }
    }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    /// <summary>
    /// Outside 0..1 this extrapolates: 10 to 20 at 1.5 gives 25. Rounding can leave t = 1 slightly
    /// off the target.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 v) => new(-v.x, -v.y);
    public static Vector2 operator *(Vector2 v, float k) => new(v.x * k, v.y * k);
    public static Vector2 operator *(float k, Vector2 v) => v * k;
    /// <summary>
    /// A zero divisor gives infinity or NaN, not an exception.
    /// </summary>
    public static Vector2 operator /(Vector2 v, float k) => new(v.x / k, v.y / k);
    /// <summary>
    /// Compares squares, so the tolerance is a distance of 1e-5. Closeness does not chain: a == b
    /// and b == c do not imply a == c.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < 1e-10f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Unlike ==, this finds NaN equal to itself.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2})");
}
