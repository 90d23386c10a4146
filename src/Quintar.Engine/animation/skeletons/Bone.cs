namespace Quintar.Engine.Animation;

/// <summary>A joint of one skeleton. What code writes here stays until a clip moves the same property.</summary>
public sealed class Bone
{
    readonly Skeleton skeleton;
    Matrix4 toSkeleton;

    internal Bone(Skeleton skeleton, BoneData setUp, Bone? parent)
    {
        (this.skeleton, SetUp, Parent) = (skeleton, setUp, parent);
        Reset();
    }

    public BoneData SetUp { get; }

    public Bone? Parent { get; }

    /// <summary>In the parent's space, as are the rotation and the scale.</summary>
    public Vector2 Position { get; set => Change(out field, value); }

    public float Rotation { get; set => Change(out field, value); }

    public Vector2 Scale { get; set => Change(out field, value); }

    /// <summary>From the bone's space to that of the skeleton's object.</summary>
    public Matrix4 ToSkeleton
    {
        get
        {
            skeleton.Settle();
            return toSkeleton;
        }
    }

    public Matrix4 ToWorld => skeleton.Transform.LocalToWorld * ToSkeleton;

    public Vector3 WorldPosition
    {
        get => ToWorld.Translation;
        set => Position = (Parent?.ToSkeleton.Inverse ?? Matrix4.Identity).TransformPoint(skeleton.Transform.InverseTransformPoint(value));
    }

    /// <summary>Its turn within the skeleton's object, in degrees.</summary>
    public float TotalRotation => Rotation + (Parent?.TotalRotation ?? 0f);

    public void Reset() => (Position, Rotation, Scale) = (SetUp.Position, SetUp.Rotation, Vector2.One);

    internal static Matrix4 Compose(Vector2 position, float degrees, Vector2 scale)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new(new Vector2(cos, sin) * scale.x, new Vector2(-sin, cos) * scale.y, Vector3.Forward, new(position.x, position.y, 0f, 1f));
    }

    internal void Place()
    {
        var local = Compose(Position, Rotation, Scale);
        toSkeleton = Parent is null ? local : Parent.toSkeleton * local;
    }

    void Change<T>(out T property, T value)
    {
        property = value;
        skeleton.Unsettle();
    }
}
