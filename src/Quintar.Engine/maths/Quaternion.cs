/*
 * Holds rotations as four floats and builds them from angles, an axis, two directions or a view
 * direction. Products, interpolation and the Euler and matrix constructions go through
 * System.Numerics by way of Raw and From, while turning a vector and comparing are worked out
 * here. The maths relies on unit length, which Normalized restores. A default value is four zeros
 * and not a rotation, so start from Identity.
 */
using Numeric = System.Numerics.Quaternion;

namespace Quintar.Engine;

/// <summary>A rotation. Euler angles are degrees, applied about z, then x, then y.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    /// <summary>
    /// Cosine of half the angle above which two rotations count as the same: 2 * acos(0.999999) is
    /// about 0.16 degrees.
    /// </summary>
    const float SameRotationDot = 1f - 1e-6f;

    public float x = x, y = y, z = z, w = w;

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Negating the axis part undoes the turn only at unit length.
    /// </summary>
    public readonly Quaternion Inverse => new(-x, -y, -z, w);

    /// <summary>
    /// A zero or NaN length fails the test and gives Identity instead of a division.
    /// </summary>
    public readonly Quaternion Normalized =>
        MathF.Sqrt(Dot(this, this)) is var length and > 1e-10f ? new(x / length, y / length, z / length, w / length) : Identity;

    /// <summary>The angles about x, y and z, each in 0..360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            var q = Normalized;
            var sinPitch = 2f * (q.w * q.x - q.y * q.z);
            // Near vertical, the Atan2 calls below would get two arguments close to zero, and
            // rounding could push Asin past 1. Euler(90, 30, 10) reads back as (90, 20, 0), the
            // same rotation.
            if (MathF.Abs(sinPitch) > 0.999999f)
            {
                // Looking straight up or down, yaw and roll are one turn: give it all to the yaw.
                return new(Wrapped(MathF.CopySign(MathF.PI / 2f, sinPitch)), Wrapped(2f * MathF.Atan2(q.y, q.w)), 0f);
            }
            return new(
                Wrapped(MathF.Asin(sinPitch)),
                Wrapped(MathF.Atan2(2f * (q.w * q.y + q.x * q.z), 1f - 2f * (q.x * q.x + q.y * q.y))),
                Wrapped(MathF.Atan2(2f * (q.w * q.z + q.x * q.y), 1f - 2f * (q.x * q.x + q.z * q.z))));
        }
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    /// <summary>
    /// The library takes yaw, pitch, roll, hence the order y, x, z.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        From(Numeric.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians));

    /// <summary>An anticlockwise turn in the plane of the screen.</summary>
    public static Quaternion AboutZ(float degrees)
    {
        // A quaternion stores half the angle: 90 degrees gives (0, 0, 0.7071, 0.7071).
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians / 2f);
        return new(0f, 0f, sin, cos);
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        axis = axis.Normalized;
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians / 2f);
        return axis == Vector3.Zero ? Identity : new(axis.x * sin, axis.y * sin, axis.z * sin, cos);
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        var dot = Vector3.Dot(from, to);
        // For opposite directions the cross product and 1 + dot both vanish, so the formula below
        // would have no axis.
        if (dot < -SameRotationDot)
        {
            // Any perpendicular axis would do; z keeps flat things in their plane.
            var axis = Vector3.ProjectOnPlane(Vector3.Forward, from);
            return AngleAxis(180f, axis == Vector3.Zero ? Vector3.Up : axis);
        }
        var cross = Vector3.Cross(from, to);
        // These four are the half-angle form times a common factor, which Normalized removes:
        // right to up gives (0, 0, 1, 1), a quarter turn about z. A zero input gives Identity.
        return new Quaternion(cross.x, cross.y, cross.z, 1f + dot).Normalized;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized;
        var right = Vector3.Cross(up, forward).Normalized;
        // Here forward is zero or parallel to up, so up cannot settle the roll.
        if (right == Vector3.Zero) return FromTo(Vector3.Forward, forward);
        // The given up may lean towards forward, but the matrix needs three perpendicular unit
        // axes.
        up = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so the rows are the turned x, y and z axes.
        return From(Numeric.CreateFromRotationMatrix(
            new(right.x, right.y, right.z, 0f, up.x, up.y, up.z, 0f, forward.x, forward.y, forward.z, 0f, 0f, 0f, 0f, 1f)));
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>
    /// The absolute value puts q and -q, which turn alike, 0 degrees apart. Near-equal input skips
    /// Acos, which gives NaN above 1.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        MathF.Abs(Dot(a, b)) is var dot and <= SameRotationDot ? 2f * MathF.Acos(dot) * Maths.RadiansToDegrees : 0f;

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));
    public static Quaternion LerpUnclamped(Quaternion from, Quaternion to, float t) => From(Numeric.Lerp(from.Raw, to.Raw, t));
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Exactly equal ends come back untouched, without rounding.
    /// </summary>
    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) =>
        from.Equals(to) ? from : From(Numeric.Slerp(from.Raw, to.Raw, t)).Normalized;

    /// <summary>
    /// With 90 degrees to go and maxDegrees 30, t is 1/3. Within the tolerance of Angle it lands on
    /// the target.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle and > 0f ? SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle)) : to;

    /// <summary>
    /// The right operand turns first: (a * b) * v is a * (b * v).
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => From(a.Raw * b.Raw);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // Equals q * v * Inverse for a unit q. AboutZ(90) on (1, 0, 0) has twice = (0, 1.4142, 0)
        // and ends at (0, 1, 0).
        var axis = new Vector3(q.x, q.y, q.z);
        var twice = 2f * Vector3.Cross(axis, v);
        return v + q.w * twice + Vector3.Cross(axis, twice);
    }

    /// <summary>
    /// Expects unit length. The dot keeps its sign, so q and -q differ here.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > SameRotationDot;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F5}, {y:F5}, {z:F5}, {w:F5})");

    readonly Numeric Raw => new(x, y, z, w);

    static Quaternion From(Numeric q) => new(q.X, q.Y, q.Z, q.W);

    // Rounding noise just below zero must read as 0, not as 360.
    static float Wrapped(float radians) => (radians * Maths.RadiansToDegrees) switch
    {
        < -1e-4f and var negative => negative + 360f,
        var degrees => MathF.Max(degrees, 0f),
    };
}
