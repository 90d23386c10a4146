namespace Quintar.Engine;

/// <summary>The points p for which dot(normal, p) + distance is zero.</summary>
public readonly record struct Plane(Vector3 Normal, float Distance)
{
    public Plane(Vector3 normal, Vector3 point) : this(normal.Normalized, -Vector3.Dot(normal.Normalized, point)) { }

    public float SignedDistanceTo(Vector3 point) => Vector3.Dot(Normal, point) + Distance;
    public Vector3 ClosestPoint(Vector3 point) => point - Normal * SignedDistanceTo(point);

    /// <summary>False when the ray is parallel (distance 0) or points away (distance negative).</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        var approach = Vector3.Dot(ray.Direction, Normal);
        distance = approach == 0f ? 0f : -SignedDistanceTo(ray.Origin) / approach;
        return distance > 0f;
    }
}
