/*
 * Lets clips animate a skeleton. A property names a bone or slot and one aspect of it; Bind looks
 * that name up under the animated root and gives null when there is no skeleton or no such part.
 * The binding it returns carries the rest value and writes each sample into the live bone or slot.
 */
namespace Quintar.Engine.Animation;

public enum BoneAspect
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
}

/// <summary>One number of a bone. Position and rotation count from the set-up pose, so clips fit skeletons of other proportions.</summary>
public sealed record BoneProperty(string Bone, BoneAspect Aspect) : AnimatedProperty
{
    /// <summary>
    /// Scale is written outright, so its rest is 1; the others are added to the set-up pose, which
    /// 0 leaves as it is.
    /// </summary>
    public float Rest => Aspect is BoneAspect.ScaleX or BoneAspect.ScaleY ? 1f : 0f;

    internal override Binding? Bind(SceneObject root) =>
        root.GetInChildren<Skeleton>(includeInactive: true) is { } skeleton && skeleton.FindBone(Bone) is { } bone
            ? new Bound(skeleton, bone, this) { IsAngle = Aspect == BoneAspect.Rotation }
            : null;

    sealed class Bound(Skeleton skeleton, Bone bone, BoneProperty property) : SkeletonBinding(skeleton, new(property.Rest))
    {
        public override void Write(Sample value)
        {
            switch (property.Aspect)
            {
                // Adds to the set-up, not to the current position, so repeated writes do not pile
                // up: set-up 10 and sample 2.5 always give 12.5. The other axis keeps its value.
                case BoneAspect.X: bone.Position = bone.Position with { x = bone.SetUp.Position.x + value.Number }; break;
                case BoneAspect.Y: bone.Position = bone.Position with { y = bone.SetUp.Position.y + value.Number }; break;
                case BoneAspect.Rotation: bone.Rotation = bone.SetUp.Rotation + value.Number; break;
                case BoneAspect.ScaleX: bone.Scale = bone.Scale with { x = value.Number }; break;
                case BoneAspect.ScaleY: bone.Scale = bone.Scale with { y = value.Number }; break;
            }
        }
    }
}

public enum SlotAspect
{
    /// <summary>The name of what it shows, or null.</summary>
    Attachment,
    Alpha,
}

public sealed record SlotProperty(string Slot, SlotAspect Aspect) : AnimatedProperty
{
    internal override Binding? Bind(SceneObject root) =>
        root.GetInChildren<Skeleton>(includeInactive: true) is { } skeleton && skeleton.Data.IndexOfSlot(Slot) is var index and >= 0
            ? new Bound(skeleton, skeleton.LiveSlots[index], Aspect)
            : null;

    /// <summary>
    /// One rest sample serves both aspects: Write reads its number for alpha and its choice for the
    /// attachment.
    /// </summary>
    sealed class Bound(Skeleton skeleton, Slot slot, SlotAspect aspect) : SkeletonBinding(skeleton, new(1f, slot.SetUpAttachment))
    {
        public override void Write(Sample value)
        {
            if (aspect == SlotAspect.Alpha) slot.Alpha = value.Number;
            else slot.Show((string?)value.Choice);
        }
    }
}

internal abstract class SkeletonBinding(Skeleton skeleton, Sample rest) : Binding(skeleton, rest)
{
    public override bool IsAwake => Target is Skeleton { IsDestroyed: false, CurrentMode: SkeletonUpdate.Full };
}
