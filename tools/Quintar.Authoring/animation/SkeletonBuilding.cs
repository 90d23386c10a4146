using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;

namespace Quintar.Authoring;

/// <summary>Describes a skeleton: bones from the root down, then slots from back to front, then what each skin puts in them.</summary>
public static class SkeletonBuilding
{
    /// <summary>A bone at a point of its parent's space; a root has no parent.</summary>
    public static SkeletonData Bone(this SkeletonData rig, string name, string? parent, Vector2 at = default, float degrees = 0f)
    {
        rig.Bones.Add(new(name, parent is null ? -1 : rig.Bones.IndexOf(rig.BoneNamed(parent)), at, degrees));
        return rig;
    }

    /// <summary>A slot that shows the attachment of its own name, unless it starts hidden. By default its bone has that name too.</summary>
    public static SkeletonData Slot(this SkeletonData rig, string name, string? bone = null, bool hidden = false)
    {
        rig.Slots.Add(new(name, rig.Bones.IndexOf(rig.BoneNamed(bone ?? name)), hidden ? null : name));
        return rig;
    }

    /// <summary>Slots on the bones of the same names.</summary>
    public static SkeletonData SlotsOn(this SkeletonData rig, params string[] bones) => bones.Aggregate(rig, (_, bone) => rig.Slot(bone));

    /// <summary>Puts a sprite, its pivot on the joint, into a slot of a skin. A variant is what a pose can show in its place.</summary>
    public static SkeletonData Dress(
        this SkeletonData rig, string skin, string slot, Sprite sprite,
        Color? tint = null, Vector2 offset = default, float degrees = 0f, string? variant = null)
    {
        var index = rig.IndexOfSlot(slot) is var found and >= 0 ? found : throw new ContentException($"{rig} has no slot \"{slot}\"");
        rig.Skins.TryAdd(skin, []);
        rig.Skins[skin].Add(new(index, variant ?? slot, sprite) { Color = tint ?? Color.White, Offset = offset, Rotation = degrees });
        return rig;
    }

    /// <summary>Makes clips playable by name, having checked that the bones they move exist.</summary>
    public static SkeletonData Plays(this SkeletonData rig, params AnimationClip[] clips)
    {
        foreach (var property in clips.SelectMany(clip => clip.Channels).Select(channel => channel.Property).OfType<BoneProperty>())
        {
            rig.BoneNamed(property.Bone);
        }
        rig.Clips.AddRange(clips);
        return rig;
    }

    /// <summary>A child object that stays on a bone.</summary>
    public static SceneObject AnchorOn(this Skeleton skeleton, string bone, bool turns = true) => skeleton
        .Child(bone, new Pose().Locate(skeleton.Data, bone).Position)
        .With(new BoneAnchor { Skeleton = skeleton, BoneName = bone, FollowsRotation = turns });

    internal static BoneData BoneNamed(this SkeletonData rig, string name) =>
        rig.Bones.Find(bone => bone.Name == name) ?? throw new ContentException($"{rig} has no bone \"{name}\"");
}
