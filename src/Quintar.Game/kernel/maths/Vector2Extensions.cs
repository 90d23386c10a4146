/*
 * Converts 2D vectors to 3D or integer ones, replaces or shifts single components, and compares
 * floats within a tolerance. Several operations lift the vector to 3D, use the Vector3 version and
 * convert back, so their rules live there and a change there alters the 2D results too. The edits
 * return new vectors.
 */
namespace Quintar.Kernel;

/// <summary>Component edits of 2D vectors. <c>Min</c> sets a floor and <c>Max</c> a ceiling.</summary>
public static partial class Vector2Extensions
{
    public static Vector3 ToXY(this Vector2 vec, float z = 0f) => new(vec.x, vec.y, z);
    /// <summary>
    /// The vector's y becomes the result's z, as for a ground plan; the parameter y sets the
    /// height.
    /// </summary>
    public static Vector3 ToXZ(this Vector2 vec, float y = 0f) => new(vec.x, y, vec.y);
    public static Vector3 ToYZ(this Vector2 vec, float x = 0f) => new(x, vec.x, vec.y);
    public static void ToXY(this Vector2 vec, out Vector3 result, float z = 0f) => result = vec.ToXY(z);
    public static void ToXZ(this Vector2 vec, out Vector3 result, float y = 0f) => result = vec.ToXZ(y);
    public static void ToYZ(this Vector2 vec, out Vector3 result, float x = 0f) => result = vec.ToYZ(x);
    public static Vector3 ToVector3(this Vector2 vector, float zValue = 0f) => vector.ToXY(zValue);
    /// <summary>
    /// The casts cut towards zero, so 1.7 gives 1 and -1.7 gives -1.
    /// </summary>
    public static Vector2Int ToVector2Int(this Vector2 vector) => new((int)vector.x, (int)vector.y);

    public static float Cross(this Vector2 u, Vector2 v) => Vector2.Cross(u, v);
    public static float Dot(this Vector2 u, Vector2 v) => Vector2.Dot(u, v);
    /// <summary>
    /// A y of zero does not throw: float division gives an infinity, or NaN when x is zero too.
    /// </summary>
    public static float Ratio(this Vector2 vector) => vector.x / vector.y;
    /// <summary>
    /// The tolerance is absolute and does not grow with the operands, so for large values IsAlmost
    /// amounts to a test for equality.
    /// </summary>
    public static bool IsZero(this float f) => MathF.Abs(f) < 1e-5f;
    public static bool IsAlmost(this float f1, float f2) => (f1 - f2).IsZero();

    public static Vector2 XValue(this Vector2 vector, float xValue) => vector with { x = xValue };
    public static Vector2 YValue(this Vector2 vector, float yValue) => vector with { y = yValue };
    public static Vector2 XOffset(this Vector2 vector, float xOffset) => vector.XValue(vector.x + xOffset);
    public static Vector2 YOffset(this Vector2 vector, float yOffset) => vector.YValue(vector.y + yOffset);
    public static Vector2 Positive(this Vector2 vector) => vector.ToXY().Positive();
    public static Vector2 Negative(this Vector2 vector) => -vector.Positive();
    public static Vector2 Multiply(this Vector2 vector, Vector2 otherVector) => vector * otherVector;
    /// <summary>
    /// Floors of 0 and 0 turn (3, -2) into (3, 0).
    /// </summary>
    public static Vector2 Min(this Vector2 vector, float minX, float minY) => new(vector.x.Min(minX), vector.y.Min(minY));
    public static Vector2 Max(this Vector2 vector, float maxX, float maxY) => new(vector.x.Max(maxX), vector.y.Max(maxY));
    public static Vector2 Clamp(this Vector2 vector, Vector2 min, Vector2 max) => vector.ToXY().Clamp(min, max);

    /// <inheritdoc cref="Vector3Extensions.Divide"/>
    public static Vector2 Divide(this Vector2 vector, Vector2 otherVector) => vector.ToXY().Divide(otherVector);

    /// <inheritdoc cref="FloatExtensions.LerpOverTime"/>
    public static Vector2 LerpOverTime(this Vector2 source, Vector2 target, float smoothing, float dt) =>
        source.ToXY().LerpOverTime(target, smoothing, dt);
}
