namespace Quintar.Engine;

/// <summary>Where an object is, relative to its parent and to the world. World values are computed when asked for, and kept.</summary>
public partial class Transform : Component
{
    [Authored] Vector3 localPosition;
    [Authored] Quaternion localRotation = Quaternion.Identity;
    [Authored] Vector3 localScale = Vector3.One;

    Matrix4 localToWorld;
    Quaternion rotation;
    Vector3 worldScale;
    bool stale = true;
    int version;

    public Vector3 LocalPosition { get => localPosition; set => Change(ref localPosition, value); }
    public Quaternion LocalRotation { get => localRotation; set => Change(ref localRotation, value); }
    public Vector3 LocalScale { get => localScale; set => Change(ref localScale, value); }
    public Vector3 LocalEulerAngles { get => localRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh.rotation;
        set => LocalRotation = Parent is null ? value : Mirrored(Parent.Rotation.Inverse * value, Parent.WorldScale);
    }

    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The product of the scales from the root down. Its sign says which way the object faces.</summary>
    public Vector3 WorldScale => Fresh.worldScale;

    public ref readonly Matrix4 LocalToWorld => ref Fresh.localToWorld;
    public Matrix4 WorldToLocal => LocalToWorld.Inverse;
    public Matrix4 LocalToParent => Matrix4.Compose(localPosition, localRotation, localScale);

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Differs from its last reading whenever the world pose may have changed: a cheap test for caches.</summary>
    public int Version => Fresh.version;

    public void SetPose(Vector3 position, Quaternion worldRotation) => (Position, Rotation) = (position, worldRotation);

    public Vector3 TransformPoint(Vector3 local) => LocalToWorld.TransformPoint(local);
    public Vector3 TransformVector(Vector3 local) => LocalToWorld.TransformVector(local);
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;
    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverse * world;

    // Level by level and not through an inverted matrix: far from the origin that loses digits, and a zero scale has none.
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Divided(localRotation.Inverse * ((Parent?.InverseTransformPoint(world) ?? world) - localPosition), localScale);

    public Vector3 InverseTransformVector(Vector3 world) =>
        Divided(localRotation.Inverse * (Parent?.InverseTransformVector(world) ?? world), localScale);

    Transform Fresh
    {
        get
        {
            if (stale) Refresh();
            return this;
        }
    }

    void Change<T>(ref T current, T value) where T : struct, IEquatable<T>
    {
        if (current.Equals(value)) return;
        current = value;
        Invalidate();
    }

    void Invalidate()
    {
        if (stale) return;
        stale = true;
        foreach (var child in ChildList) child.Invalidate();
    }

    void Refresh()
    {
        (localToWorld, rotation, worldScale) = (LocalToParent, localRotation, localScale);
        if (Parent?.Fresh is { } above)
        {
            localToWorld = above.localToWorld * localToWorld;
            rotation = above.rotation * Mirrored(localRotation, above.worldScale);
            worldScale = Vector3.Scale(above.worldScale, localScale);
        }
        (stale, version) = (false, version + 1);
    }

    /// <summary>A rotation as seen in a mirror: under a flipped parent, a turn to the left is a turn to the right.</summary>
    static Quaternion Mirrored(Quaternion q, Vector3 scale)
    {
        var (x, y, z) = (Maths.Sign(scale.x), Maths.Sign(scale.y), Maths.Sign(scale.z));
        return new(q.x * y * z, q.y * x * z, q.z * x * y, q.w);
    }

    static Vector3 Divided(Vector3 v, Vector3 by) =>
        new(by.x == 0f ? 0f : v.x / by.x, by.y == 0f ? 0f : v.y / by.y, by.z == 0f ? 0f : v.z / by.z);
}
