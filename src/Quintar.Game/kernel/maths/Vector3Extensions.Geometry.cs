namespace Quintar.Kernel;

public static partial class Vector3Extensions
{
    public static Quaternion LookAtRotation(this Vector3 vector) => Quaternion.FromTo(Vector3.Forward, vector);

    public static Matrix4 OuterProduct(this Vector3 u, Vector3 v) => new(u * v.x, u * v.y, u * v.z, Vector4.Zero);

    /// <summary>The world axis most aligned with a vector. On a tie up beats right, and right beats forward.</summary>
    public static Vector3 MostTangentAxis(this Vector3 v) => LargestAxis(v.Positive());

    /// <summary>The world axis most perpendicular to a vector, with the same ties.</summary>
    public static Vector3 MostNormalAxis(this Vector3 v) => LargestAxis(v.Negative());

    /// <summary>The angle in radians, signed as a turn about the up axis.</summary>
    public static float RealAngle(this Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        var cross = Vector3.Cross(from, to);
        return MathF.Atan2(cross.Length, Vector3.Dot(from, to)) * Maths.Sign(cross.y);
    }

    /// <summary>Moves the result, at its own height, to where two lines cross as seen from above.</summary>
    public static void IntersectionXZ(this ref Vector3 result, Vector3 p0, Vector3 k0, Vector3 p1, Vector3 k1)
    {
        if (Vector2Extensions.FindInterSection(p0.FromXZ(), k0.FromXZ(), p1.FromXZ(), k1.FromXZ()) is { } point)
        {
            result = point.ToXZ(result.y);
        }
    }

    /// <summary>The first hit strictly ahead of the origin: the exit point for a ray that starts inside.</summary>
    public static Vector3? RayIntersectSphere(Vector3 origin, Vector3 direction, Vector3 center, float radius)
    {
        var offset = origin - center;
        var (a, halfB) = (direction.LengthSquared, Vector3.Dot(direction, offset));
        var discriminant = halfB * halfB - a * (offset.LengthSquared - radius * radius);
        if (discriminant < 0f || a == 0f) return null;
        var (near, far) = ((-halfB - MathF.Sqrt(discriminant)) / a, (-halfB + MathF.Sqrt(discriminant)) / a);
        return far > 0f ? origin + direction * (near > 0f ? near : far) : null;
    }

    static Vector3 LargestAxis(Vector3 v)
    {
        if (v.z > v.x) return v.z > v.y ? Vector3.Forward : Vector3.Up;
        return v.x > v.y ? Vector3.Right : Vector3.Up;
    }
}
