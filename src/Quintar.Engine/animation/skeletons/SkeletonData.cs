using Quintar.Engine.Rendering;

namespace Quintar.Engine.Animation;

/// <summary>A jointed cut-out: its bones in their set-up pose, the slots that hang on them, and the skins that fill the slots.</summary>
public sealed class SkeletonData : Asset
{
    /// <summary>The skin that supplies whatever the worn one lacks.</summary>
    public const string BaseSkin = "default";

    /// <summary>Parents come before their children.</summary>
    [Authored] public List<BoneData> Bones { get; set; } = [];

    /// <summary>From back to front.</summary>
    [Authored] public List<SlotData> Slots { get; set; } = [];

    [Authored] public Dictionary<string, List<Attachment>> Skins { get; set; } = [];

    /// <summary>The clips that a <see cref="SkeletonPlayer"/> can play by name.</summary>
    [Authored] public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>-1 when there is none.</summary>
    public int IndexOfBone(string name) => Bones.FindIndex(bone => bone.Name == name);

    /// <inheritdoc cref="IndexOfBone"/>
    public int IndexOfSlot(string name) => Slots.FindIndex(slot => slot.Name == name);

    public AnimationClip? FindClip(string name) => Clips.Find(clip => clip.Name == name);

    internal Attachment? FindAttachment(string skin, int slot, string? name)
    {
        if (Skins.TryGetValue(skin, out var attachments))
        {
            foreach (var attachment in attachments)
            {
                if (attachment.Slot == slot && attachment.Name == name) return attachment;
            }
        }
        return skin == BaseSkin ? null : FindAttachment(BaseSkin, slot, name);
    }
}

/// <summary>A joint, placed in its parent's space; the parent of a root is -1. Rotations are degrees anticlockwise.</summary>
public sealed record BoneData(string Name, int Parent, Vector2 Position, float Rotation = 0f);

/// <summary>A place in the drawing order, on a bone, and the name of the attachment that it shows in the set-up pose.</summary>
public sealed record SlotData(string Name, int Bone, string? Attachment);

/// <summary>A picture for a slot, placed in the space of the slot's bone.</summary>
public sealed record Attachment(int Slot, string Name, Sprite Sprite)
{
    public Vector2 Offset { get; init; }
    public float Rotation { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;
    public Color Color { get; init; } = Color.White;
}
