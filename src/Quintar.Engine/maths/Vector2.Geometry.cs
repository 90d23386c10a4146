/*
 * Adds geometry and conversions to the plane vector. Lengths, angles and damping are delegated to
 * Vector3: the implicit conversions widen the arguments with z = 0 and drop z from the result, so
 * both types share one implementation.
 */
namespace Quintar.Engine;

public partial struct Vector2
{
    /// <summary>This vector turned a quarter anticlockwise.</summary>
    public readonly Vector2 Perpendicular => new(-y, x);

    /// <summary>
    /// Lets a vector be assigned to a pair, as the Min and Max setters of Rect do.
    /// </summary>
    public readonly void Deconstruct(out float outX, out float outY) => (outX, outY) = (x, y);

    /// <summary>
    /// Positive when b lies anticlockwise from a: right to up gives 1. SignedAngle takes its sign
    /// from this.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    /// <summary>
    /// The normal must have unit length, or the reflected part is scaled by its square.
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - 2f * Dot(direction, normal) * normal;
    public static Vector2 ClampLength(Vector2 v, float max) => Vector3.ClampLength(v, max);
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta) => Vector3.MoveTowards(current, target, maxDelta);
    public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from, to);
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * Maths.Sign(Cross(from, to));

    /// <inheritdoc cref="Maths.SmoothDamp"/>
    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // A ref Vector2 cannot be passed as a ref Vector3, so the step returns both values and the
        // velocity is stored here for the next call.
        var next = Vector3.SmoothDampStep(current, target, velocity, smoothTime, deltaTime, maxSpeed);
        velocity = next.Velocity;
        return next.Position;
    }

    public static Vector2 operator *(Vector2 a, Vector2 b) => Scale(a, b);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    /// <summary>
    /// Drops z without a cast.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector2((float X, float Y) pair) => new(pair.X, pair.Y);
}
