using Quintar.Engine.Rendering;

namespace Quintar.Engine.Animation;

/// <summary>How much of its animation a skeleton takes in.</summary>
public enum SkeletonUpdate
{
    /// <summary>A skeleton player stands still too.</summary>
    Nothing,

    /// <summary>Clips advance and send their events, but the bones stay.</summary>
    StatusOnly,

    Full,
}

/// <summary>Draws a jointed cut-out. An <see cref="Animator"/> or a <see cref="SkeletonPlayer"/> on its object or above moves it.</summary>
public sealed class Skeleton : Renderer
{
    Bone[]? bones;
    Slot[]? slots;
    string? skin;
    bool settled;

    [Authored] public SkeletonData Data { get; set; } = null!;
    [Authored] public string InitialSkin { get; set; } = SkeletonData.BaseSkin;
    [Authored] public Color Color { get; set; } = Color.White;
    [Authored] public SkeletonUpdate UpdateMode { get; set; } = SkeletonUpdate.Full;
    [Authored] public SkeletonUpdate UpdateModeWhenInvisible { get; set; } = SkeletonUpdate.Full;

    public string Skin => skin ?? InitialSkin;

    public override Bounds LocalBounds
    {
        get
        {
            Bounds? all = null;
            foreach (var slot in LiveSlots)
            {
                if (slot.Shown is not { } shown) continue;
                var box = shown.Sprite.Bounds.Transformed(slot.ToSkeleton);
                if (all is { } others) box.Encapsulate(others);
                all = box;
            }
            return all ?? default;
        }
    }

    internal SkeletonUpdate CurrentMode => IsVisible || UpdateMode < UpdateModeWhenInvisible ? UpdateMode : UpdateModeWhenInvisible;

    internal Slot[] LiveSlots => slots ??= CreateSlots();

    Bone[] Bones => bones ??= CreateBones();

    public Bone? FindBone(string name) => Data.IndexOfBone(name) is var index and >= 0 ? Bones[index] : null;

    /// <summary>The sprite that a slot shows, if any.</summary>
    public Sprite? SpriteIn(string slot) => Data.IndexOfSlot(slot) is var index and >= 0 ? LiveSlots[index].Shown?.Sprite : null;

    /// <exception cref="ArgumentException">There is no such skin.</exception>
    public void SetSkin(string name)
    {
        if (name != SkeletonData.BaseSkin && !Data.Skins.ContainsKey(name)) throw new ArgumentException($"{Data} has no skin \"{name}\".");
        skin = name;
        foreach (var slot in LiveSlots) slot.Dress();
    }

    /// <summary>Gives every slot its attachment and opacity of the set-up pose.</summary>
    public void ResetSlots()
    {
        foreach (var slot in LiveSlots) slot.Reset();
    }

    public void ResetBones()
    {
        foreach (var bone in Bones) bone.Reset();
    }

    /// <summary>Works out where the bones are, if they have moved. Reading or drawing them does this anyway.</summary>
    public void Settle()
    {
        if (settled) return;
        foreach (var bone in Bones) bone.Place();
        settled = true;
    }

    internal void Unsettle()
    {
        settled = false;
        InvalidateBounds();
    }

    protected internal override void Draw(Painter painter)
    {
        var toWorld = painter.Matrix;
        foreach (var slot in LiveSlots)
        {
            if (slot.Shown is not { } shown || slot.Alpha <= 0f) continue;
            painter.Matrix = toWorld * slot.ToSkeleton;
            painter.Sprite(shown.Sprite, shown.Color * Color.WithAlpha(Color.a * slot.Alpha));
        }
    }

    Bone[] CreateBones()
    {
        var made = new Bone[Data.Bones.Count];
        foreach (var (i, bone) in Data.Bones.Index()) made[i] = new(this, bone, bone.Parent < 0 ? null : made[bone.Parent]);
        return made;
    }

    Slot[] CreateSlots() => [.. Data.Slots.Select((slot, i) => new Slot(this, i, Bones[slot.Bone]))];
}
