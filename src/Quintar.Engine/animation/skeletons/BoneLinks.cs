namespace Quintar.Engine.Animation;

/// <summary>Ties its object to a named bone, after each frame's animation.</summary>
public abstract class BoneLink : Behaviour
{
    /// <summary>When left out, the nearest on this object or above.</summary>
    [Authored] public Skeleton? Skeleton { get; set; }

    [Authored] public string BoneName { get; set; } = "";

    protected Bone? Bone { get; private set; }

    protected override void OnEnabled()
    {
        Bone = (Skeleton ??= GetInParents<Skeleton>())?.FindBone(BoneName);
        if (Bone is null) Log.Error($"\"{Name}\" finds no bone \"{BoneName}\".", this);
    }
}

/// <summary>Keeps its object on a bone: a hand that carries, a head that a balloon floats over.</summary>
public sealed class BoneAnchor : BoneLink
{
    [Authored] public bool FollowsRotation { get; set; } = true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        if (Bone is null || Skeleton.IsMissing()) return;
        var frame = Skeleton.Transform;
        Transform.Position = Bone.WorldPosition;
        if (FollowsRotation)
        {
            Transform.Rotation =
                frame.Rotation * Quaternion.AboutZ(Bone.TotalRotation * Maths.Sign(frame.WorldScale.x * frame.WorldScale.y));
        }
    }
}

/// <summary>While enabled, keeps a bone where its object is: the grip of a lever in the hand that pulls it.</summary>
public sealed class BoneDriver : BoneLink
{
    /// <summary>
    /// Whether the bone's parent turns to bring the bone towards the object, as a lever's arm does, instead of the bone coming loose.
    /// </summary>
    [Authored] public bool TurnsParent { get; set; }

    protected override void OnLateFrame()
    {
        if (Bone is null || Skeleton.IsMissing()) return;
        var held = Bone.Position;
        Bone.WorldPosition = Transform.Position;
        if (!TurnsParent || Bone.Parent is not { } arm) return;
        arm.Rotation += Vector2.SignedAngle(held, Bone.Position);
        Bone.Position = held;
    }
}
