/*
 * Adds products, projections, angles, stepping and damping to the space vector. Vector2 forwards
 * several of its own methods here with z = 0, so a change also alters the plane versions. Slerp
 * borrows its turning from Quaternion, which in turn uses Cross and ProjectOnPlane.
 */
namespace Quintar.Engine;

public partial struct Vector3
{
    /// <summary>
    /// Order matters, since swapping the operands negates the result: right by up gives forward.
    /// Parallel vectors give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Dot(direction, normal) * normal;
    /// <summary>
    /// A zero vector is never longer than max, so it is not divided by its length. An infinite max
    /// returns v unchanged.
    /// </summary>
    public static Vector3 ClampLength(Vector3 v, float max) => v.LengthSquared > max * max ? v / v.Length * max : v;
    /// <summary>
    /// Dividing by the squared length spares onto from being a unit vector: (3, 4, 0) onto (2, 0,
    /// 0) is (3, 0, 0).
    /// </summary>
    public static Vector3 Project(Vector3 v, Vector3 onto) =>
        onto.LengthSquared is var squared and > 0f ? onto * Dot(v, onto) / squared : Zero;
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal) => v - Project(v, normal);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var gap = target - current;
        var length = gap.Length;
        // Returning the target itself avoids overshoot and rounding. The zero test also prevents 0
        // / 0 when maxDelta is negative.
        return length == 0f || length <= maxDelta ? target : current + gap / length * maxDelta;
    }

    /// <summary>The unsigned angle in degrees; 0 when either vector has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared * to.LengthSquared);
        // Rounding can take the cosine just past 1, where Acos gives NaN, hence the clamp.
        return lengths < 1e-15f ? 0f : MathF.Acos(Maths.Clamp(Dot(from, to) / lengths, -1f, 1f)) * Maths.RadiansToDegrees;
    }

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) => Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    /// <summary>Turns the direction evenly and blends the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        // A zero vector has no direction to turn. The tolerance of == matches the cut-off in
        // Normalized.
        if (from == Zero || to == Zero) return Lerp(from, to, t);
        var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), t);
        // From (2, 0, 0) to (0, 4, 0) at 0.5 this turns 45 degrees and has length 3.
        return turn * from.Normalized * Maths.Lerp(from.Length, to.Length, t);
    }

    /// <inheritdoc cref="Maths.SmoothDamp"/>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        (var position, velocity) = SmoothDampStep(current, target, velocity, smoothTime, deltaTime, maxSpeed);
        return position;
    }

    /// <summary>
    /// Advances a critically damped spring by one step without changing its arguments. From 0 to
    /// 10, at rest, with smoothTime 1 and deltaTime 0.1, the position becomes about 0.175 and the
    /// velocity 3.27.
    /// </summary>
    internal static (Vector3 Position, Vector3 Velocity) SmoothDampStep(
        Vector3 current, Vector3 target, Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed)
    {
        // The floor keeps the division below finite for a zero or negative time.
        smoothTime = MathF.Max(1e-4f, smoothTime);
        var stiffness = 2f / smoothTime;
        var decay = MathF.Exp(-stiffness * deltaTime);
        // Limiting the distance limits the speed; the spring then aims at current - offset instead
        // of the far target.
        var offset = ClampLength(current - target, maxSpeed * smoothTime);
        var push = (velocity + stiffness * offset) * deltaTime;
        var position = current - offset + (offset + push) * decay;
        // A positive dot means the new position lies beyond the target, so the step stops there
        // with no velocity.
        var overshot = Dot(target - current, position - target) > 0f;
        return overshot ? (target, Zero) : (position, (velocity - stiffness * push) * decay);
    }

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y);
    public static implicit operator Vector3((float X, float Y) pair) => new(pair.X, pair.Y);
    public static implicit operator Vector3((float X, float Y, float Z) triple) => new(triple.X, triple.Y, triple.Z);
}
