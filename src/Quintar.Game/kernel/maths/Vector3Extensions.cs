/*
 * Provides component edits, plane projections, rounding and snapping for 3D vectors, and the
 * conversion of a Vector4 to a quaternion. Most of the arithmetic goes through the two Each
 * helpers, which apply one function to x, y and z in turn, so a rule for a single number holds on
 * all three axes. The 2D extensions borrow several of these methods, and the edits return new
 * vectors.
 */
namespace Quintar.Kernel;

/// <summary>Component edits of 3D vectors. <c>Min</c> sets a floor and <c>Max</c> a ceiling; halves round to even.</summary>
public static partial class Vector3Extensions
{
    public static Vector2 FromXY(this Vector3 vec) => new(vec.x, vec.y);
    public static Vector2 FromXZ(this Vector3 vec) => new(vec.x, vec.z);
    public static Vector2 FromYZ(this Vector3 vec) => new(vec.y, vec.z);
    /// <summary>
    /// Stays in 3D and flattens the missing axis to zero, whereas FromXY drops that axis and
    /// returns a 2D vector.
    /// </summary>
    public static Vector3 ToXY(this Vector3 vec) => vec.ZValue(0f);
    public static Vector3 ToXZ(this Vector3 vec) => vec.YValue(0f);
    public static Vector3 ToYZ(this Vector3 vec) => vec.XValue(0f);
    public static Vector3 Vector3XY(this Vector3 vector, bool normalize = false) => normalize ? vector.ToXY().Normalized : vector.ToXY();
    /// <summary>
    /// The height is removed before normalizing, so the length is measured within the plane: (3, 9,
    /// 4) becomes (0.6, 0, 0.8).
    /// </summary>
    public static Vector3 Vector3XZ(this Vector3 vector, bool normalize = false) => normalize ? vector.ToXZ().Normalized : vector.ToXZ();
    public static Vector3 Vector3YZ(this Vector3 vector, bool normalize = false) => normalize ? vector.ToYZ().Normalized : vector.ToYZ();

    public static Vector3 XValue(this Vector3 vector, float value) => vector with { x = value };
    public static Vector3 YValue(this Vector3 vector, float value) => vector with { y = value };
    public static Vector3 ZValue(this Vector3 vector, float value) => vector with { z = value };
    public static Vector3 XOffset(this Vector3 vector, float offset) => vector.XValue(vector.x + offset);
    public static Vector3 YOffset(this Vector3 vector, float offset) => vector.YValue(vector.y + offset);
    public static Vector3 ZOffset(this Vector3 vector, float offset) => vector.ZValue(vector.z + offset);

    public static Vector3 Positive(this Vector3 vector) => vector.Each(MathF.Abs);
    public static Vector3 Negative(this Vector3 vector) => -vector.Positive();
    public static Vector3 Multiply(this Vector3 vector, Vector3 other) => Vector3.Scale(vector, other);
    /// <summary>
    /// The library's Max is the right call here, because a floor keeps the larger of the two
    /// values.
    /// </summary>
    public static Vector3 Min(this Vector3 vector, float minX, float minY, float minZ) => Vector3.Max(vector, new(minX, minY, minZ));
    public static Vector3 Max(this Vector3 vector, float maxX, float maxY, float maxZ) => Vector3.Min(vector, new(maxX, maxY, maxZ));
    public static Vector3 Clamp(this Vector3 vector, Vector3 min, Vector3 max) => vector.Each(min, max, Maths.Clamp);

    public static Vector3 Floor(this Vector3 vector) => vector.Each(MathF.Floor);
    public static Vector3 Ceil(this Vector3 vector) => vector.Each(MathF.Ceiling);
    public static Vector3 Round(this Vector3 vector) => vector.Each(MathF.Round);
    /// <summary>
    /// Flooring has to come before the cast, which cuts towards zero: -1.2 gives -2 this way, but
    /// -1 by the cast alone.
    /// </summary>
    public static Vector3Int FloorToInt(this Vector3 vector) => (Vector3Int)vector.Floor();
    public static Vector3Int CeilToInt(this Vector3 vector) => (Vector3Int)vector.Ceil();
    public static Vector3Int RoundToInt(this Vector3 vector) => (Vector3Int)vector.Round();

    /// <summary>A component whose divisor is zero stays as it is.</summary>
    public static Vector3 Divide(this Vector3 vector, Vector3 otherVector) =>
        vector.Each(otherVector, default, static (value, by, _) => by == 0f ? value : value / by);

    /// <summary>
    /// Shifts by the offset, rounds to a multiple of the step and shifts back, so the grid lies at
    /// multiples minus the offset: 7 with step 5 and offset 1 becomes 8, then 10, then 9. A zero
    /// step skips the division and gives minus the offset.
    /// </summary>
    public static Vector3 Snap(this Vector3 vector, Vector3 snap, Vector3 offset = default) =>
        vector.Each(snap, offset, static (value, step, shift) => (step == 0f ? 0f : (value + shift).RoundValue(step)) - shift);

    /// <inheritdoc cref="FloatExtensions.LerpOverTime"/>
    public static Vector3 LerpOverTime(this Vector3 source, Vector3 target, float smoothing, float dt) =>
        Vector3.Lerp(source, target, 0f.LerpOverTime(1f, smoothing, dt));

    static Vector3 Each(this Vector3 v, Func<float, float> map) => new(map(v.x), map(v.y), map(v.z));

    /// <summary>
    /// The function receives the component first, then the matching ones of a and b. Clamp relies
    /// on that order for its minimum and maximum.
    /// </summary>
    static Vector3 Each(this Vector3 v, Vector3 a, Vector3 b, Func<float, float, float, float> map) =>
        new(map(v.x, a.x, b.x), map(v.y, a.y, b.y), map(v.z, a.z, b.z));
}

public static class Vector4Extensions
{
    public static Quaternion ToQuaternion(this Vector4 vector) => new(vector.x, vector.y, vector.z, vector.w);
}
