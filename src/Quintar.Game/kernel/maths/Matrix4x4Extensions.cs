/*
 * Reads position, scale and rotation from a 4x4 matrix and builds changed copies, working column
 * by column with the translation in the fourth.
 */
namespace Quintar.Kernel;

/// <summary>Takes transformation matrices apart.</summary>
public static class Matrix4x4Extensions
{
    public static Matrix4 Sub(this Matrix4 m0, Matrix4 m1) =>
        new(m0.Column(0) - m1.Column(0), m0.Column(1) - m1.Column(1), m0.Column(2) - m1.Column(2), m0.Column(3) - m1.Column(3));

    public static Vector3 Position(this Matrix4 m) => m.Translation;

    /// <summary>
    /// Lengths carry no sign, so a mirrored axis reports a positive scale.
    /// </summary>
    public static Vector3 Scale(this Matrix4 m) => new(m.Column(0).Length, m.Column(1).Length, m.Column(2).Length);

    /// <summary>The rotation of a matrix without scale.</summary>
    public static Quaternion Rotation(this Matrix4 m) => new(
        Component(m[0, 0] - m[1, 1] - m[2, 2], m[2, 1] - m[1, 2]),
        Component(m[1, 1] - m[0, 0] - m[2, 2], m[0, 2] - m[2, 0]),
        Component(m[2, 2] - m[0, 0] - m[1, 1], m[1, 0] - m[0, 1]),
        Component(m[0, 0] + m[1, 1] + m[2, 2], 1f));

    public static Matrix4 WithZPosition(this Matrix4 mat, float z) =>
        new(mat.Column(0), mat.Column(1), mat.Column(2), mat.Column(3) with { z = z });

    /// <summary>
    /// Half the root gives the size of a quaternion component and the second argument its sign. The
    /// floor of zero keeps rounding errors from producing the root of a negative number, which
    /// would be NaN.
    /// </summary>
    static float Component(float trace, float sign) => MathF.Sqrt(MathF.Max(0f, 1f + trace)) / 2f * Maths.Sign(sign);

    static Vector4 Column(this Matrix4 m, int column) => new(m[0, column], m[1, column], m[2, column], m[3, column]);
}
