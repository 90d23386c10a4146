/*
 * Holds the live state of one slot: an attachment name, what the worn skin has under it, and its
 * placement on the bone. Show skips a name that is already set, so a change of skin needs Dress.
 */
namespace Quintar.Engine.Animation;

/// <summary>What one slot of one skeleton shows.</summary>
internal sealed class Slot
{
    readonly Skeleton skeleton;
    readonly int index;
    readonly Bone bone;
    Matrix4 toBone;
    string? name;

    public Slot(Skeleton skeleton, int index, Bone bone)
    {
        (this.skeleton, this.index, this.bone) = (skeleton, index, bone);
        Reset();
    }

    public Attachment? Shown { get; private set; }

    public float Alpha { get; set; }

    public string? SetUpAttachment => skeleton.Data.Slots[index].Attachment;

    public Matrix4 ToSkeleton => bone.ToSkeleton * toBone;

    public void Reset()
    {
        Alpha = 1f;
        Show(SetUpAttachment);
    }

    public void Show(string? attachment)
    {
        if (attachment == name) return;
        name = attachment;
        Dress();
    }

    /// <summary>Looks the attachment up in the skin that is worn now.</summary>
    public void Dress()
    {
        Shown = skeleton.Data.FindAttachment(skeleton.Skin, index, name);
        // With nothing shown the previous matrix stays, so ToSkeleton has meaning only while Shown
        // is set.
        if (Shown is not null) toBone = Bone.Compose(Shown.Offset, Shown.Rotation, Shown.Scale);
        skeleton.Unsettle();
    }
}
