using System.Numerics;

namespace Quintar.Engine;

/// <summary>A 4×4 transformation of column vectors: <c>a * b</c> applies <c>b</c> first. In memory it is column after column.</summary>
public readonly record struct Matrix4
{
    // The base library multiplies row vectors, so its rows are our columns.
    readonly Matrix4x4 m;

    Matrix4(in Matrix4x4 transposed) => m = transposed;

    public Matrix4(Vector4 c0, Vector4 c1, Vector4 c2, Vector4 c3) =>
        m = new(c0.x, c0.y, c0.z, c0.w, c1.x, c1.y, c1.z, c1.w, c2.x, c2.y, c2.z, c2.w, c3.x, c3.y, c3.z, c3.w);

    public static Matrix4 Identity => new(Matrix4x4.Identity);

    public float this[int row, int column] => m[column, row];

    public Vector3 AxisX => new(m.M11, m.M12, m.M13);
    public Vector3 AxisY => new(m.M21, m.M22, m.M23);
    public Vector3 AxisZ => new(m.M31, m.M32, m.M33);
    public Vector3 Translation => new(m.M41, m.M42, m.M43);

    /// <summary>The inverse, or all zeros when there is none.</summary>
    public Matrix4 Inverse => Matrix4x4.Invert(m, out var inverse) ? new(inverse) : default;

    public static Matrix4 Translate(Vector3 offset) => new(Matrix4x4.CreateTranslation(offset.x, offset.y, offset.z));
    public static Matrix4 Scale(Vector3 scale) => new(Matrix4x4.CreateScale(scale.x, scale.y, scale.z));
    public static Matrix4 Rotate(Quaternion q) => new(Matrix4x4.CreateFromQuaternion(new(q.x, q.y, q.z, q.w)));

    /// <summary>Scales, then rotates, then moves.</summary>
    public static Matrix4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var turn = Rotate(rotation);
        return new(turn.AxisX * scale.x, turn.AxisY * scale.y, turn.AxisZ * scale.z, new(position.x, position.y, position.z, 1f));
    }

    /// <summary>Projects a view that looks along +z to the cube -1..1.</summary>
    public static Matrix4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        var focal = 1f / MathF.Tan(verticalDegrees * Maths.DegreesToRadians / 2f);
        var depth = far - near;
        return new(new(focal / aspect, 0f), new(0f, focal), new(0f, 0f, (far + near) / depth, 1f), new(0f, 0f, -2f * far * near / depth));
    }

    /// <inheritdoc cref="Perspective"/>
    public static Matrix4 Orthographic(float left, float right, float bottom, float top, float near, float far)
    {
        var (width, height, depth) = (right - left, top - bottom, far - near);
        var shift = new Vector4(-(right + left) / width, -(top + bottom) / height, -(far + near) / depth, 1f);
        return new(new(2f / width, 0f), new(0f, 2f / height), new(0f, 0f, 2f / depth), shift);
    }

    public Vector3 TransformPoint(Vector3 p) => TransformVector(p) + Translation;

    public Vector3 TransformVector(Vector3 v) => new(
        v.x * m.M11 + v.y * m.M21 + v.z * m.M31, v.x * m.M12 + v.y * m.M22 + v.z * m.M32, v.x * m.M13 + v.y * m.M23 + v.z * m.M33);

    /// <summary>Transforms a point and divides by w, as a projection needs.</summary>
    public Vector3 ProjectPoint(Vector3 p) => TransformPoint(p) / (p.x * m.M14 + p.y * m.M24 + p.z * m.M34 + m.M44);

    public static Matrix4 operator *(in Matrix4 a, in Matrix4 b) => new(b.m * a.m);

    public static Vector4 operator *(in Matrix4 a, Vector4 v)
    {
        var result = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(v.x, v.y, v.z, v.w), a.m);
        return new(result.X, result.Y, result.Z, result.W);
    }

    public override string ToString() => Matrix4x4.Transpose(m).ToString();
}
