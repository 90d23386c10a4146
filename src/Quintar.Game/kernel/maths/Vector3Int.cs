/*
 * Defines an integer vector with value equality and gives it the same kind of component edits as
 * the float vectors. Operations on two operands go through Each, which pairs up matching
 * components; Clamp and Snap need three and spell out the axes themselves.
 */
namespace Quintar.Kernel;

/// <summary>A cell of a 3D grid.</summary>
public record struct Vector3Int(int x, int y, int z)
{
    /// <summary>
    /// Cuts towards zero, so -0.9 and 0.9 both land in cell 0. Callers that want another rule round
    /// first, as FloorToInt, CeilToInt and RoundToInt do.
    /// </summary>
    public static explicit operator Vector3Int(Vector3 v) => new((int)v.x, (int)v.y, (int)v.z);
}

/// <inheritdoc cref="Vector3Extensions"/>
public static class Vector3IntExtensions
{
    public static Vector3Int Vector3IntXY(this Vector3Int vector) => vector.ZValue(0);
    public static Vector3Int Vector3IntXZ(this Vector3Int vector) => vector.YValue(0);
    public static Vector3Int Vector3IntYZ(this Vector3Int vector) => vector.XValue(0);
    public static Vector3Int XValue(this Vector3Int vector, int value) => vector with { x = value };
    public static Vector3Int YValue(this Vector3Int vector, int value) => vector with { y = value };
    public static Vector3Int ZValue(this Vector3Int vector, int value) => vector with { z = value };
    public static Vector3Int XOffset(this Vector3Int vector, int offset) => vector.XValue(vector.x + offset);
    public static Vector3Int YOffset(this Vector3Int vector, int offset) => vector.YValue(vector.y + offset);
    public static Vector3Int ZOffset(this Vector3Int vector, int offset) => vector.ZValue(vector.z + offset);

    /// <summary>
    /// Each wants a second operand, so the vector is passed twice and the lambda ignores one.
    /// Math.Abs throws an OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public static Vector3Int Positive(this Vector3Int vector) => vector.Each(vector, static (value, _) => Math.Abs(value));
    public static Vector3Int Negative(this Vector3Int vector) => vector.Each(vector, static (value, _) => -Math.Abs(value));
    public static Vector3Int Multiply(this Vector3Int vector, Vector3Int otherVector) => vector.Each(otherVector, static (a, b) => a * b);
    /// <summary>
    /// Math.Max keeps the larger value and so acts as the floor.
    /// </summary>
    public static Vector3Int Min(this Vector3Int vector, int minX, int minY, int minZ) => vector.Each(new(minX, minY, minZ), Math.Max);
    public static Vector3Int Max(this Vector3Int vector, int maxX, int maxY, int maxZ) => vector.Each(new(maxX, maxY, maxZ), Math.Min);

    /// <inheritdoc cref="Vector3Extensions.Divide"/>
    public static Vector3Int Divide(this Vector3Int vector, Vector3Int otherVector) =>
        vector.Each(otherVector, static (value, by) => by == 0 ? value : value / by);

    public static Vector3Int Clamp(this Vector3Int vector, Vector3Int min, Vector3Int max) =>
        new(Maths.Clamp(vector.x, min.x, max.x), Maths.Clamp(vector.y, min.y, max.y), Maths.Clamp(vector.z, min.z, max.z));

    public static Vector3Int Snap(this Vector3Int vector, Vector3Int snap, Vector3Int offset = default) =>
        new(Snap(vector.x, snap.x, offset.x), Snap(vector.y, snap.y, offset.y), Snap(vector.z, snap.z, offset.z));

    /// <summary>
    /// The cast to double keeps the fraction that integer division would drop before rounding.
    /// Halves go to the even multiple: with step 10 and no offset, 5 gives 0 and 15 gives 20. A
    /// zero step avoids the division and gives minus the offset.
    /// </summary>
    static int Snap(int value, int step, int offset) => (step == 0 ? 0 : step * (int)Math.Round((double)(value + offset) / step)) - offset;

    static Vector3Int Each(this Vector3Int a, Vector3Int b, Func<int, int, int> map) => new(map(a.x, b.x), map(a.y, b.y), map(a.z, b.z));
}
