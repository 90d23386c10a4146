/*
 * Holds the dog's one skeleton, the art that dresses it and the leg placing that its motions use.
 * Bones is built once, by Jointed; Dressed hangs a sprite on each slot of that same object and
 * returns it, so the figure shown and the poses reckoned by Paws share their measures. Slots bear
 * the names of their bones, so a renamed bone must change in Jointed, in Dressed and in the
 * motions alike.
 */
using Quintar.Engine.Animation;

namespace Quintar.Content;

/// <summary>Fenk's skeleton and skin: a cream stray with a dark ear, saddle and tail.</summary>
static class DogRig
{
    /// <summary>The bone that what he carries follows.</summary>
    public const string Mouth = "mouth";

    /// <summary>Of his middle, standing; and from there to his shoulders and hips.</summary>
    public const float Height = 0.44f, HalfLength = 0.24f;

    /// <summary>
    /// Thigh and shank reach 0.4 together. Standing, the hip is at 0.44 - 0.03 = 0.41 and the paw
    /// bone at 0.035, about 0.38 away, so the leg stays slightly bent; a longer way down would
    /// leave the paw short of the ground.
    /// </summary>
    const float Lift = 0.014f, Thigh = 0.2f, Shank = 0.2f, Paw = 0.035f;

    static readonly Color Coat = Color.Hex("#f1e7d0"), Patch = Color.Hex("#43302e");
    static readonly string[] Legs = ["far hind", "far fore", "near hind", "near fore"];

    /// <summary>
    /// Must stay below Legs: static initialisers run in the order of the text, and Jointed loops
    /// over that array.
    /// </summary>
    public static SkeletonData Bones { get; } = Jointed();

    public static SkeletonData Dressed(ContentLibrary library) => library.Once("dog", () =>
    {
        Wear("body", Body);
        Wear("head", Head);
        Wear("ear", () => new Cutout(Lift).Sheet("M-0.05,-0.02 Q-0.08,0.1 -0.03,0.19 Q0.06,0.1 0.06,-0.01Z", Patch));
        Wear("jaw", () => new Cutout(Lift).Sheet(Limb(default, (0.15f, -0.005f), 0.04f, 0.022f), Coat.Darker(0.1f))
            .Fill(Oval(0.1f, 0.018f, 0.05f, 0.014f), Ink.SealRed.Lighter(0.3f)));
        Wear("tail", () => new Cutout(Lift).Strip("M0,0 Q-0.17,0.04 -0.15,0.25", Patch, 0.06f)
            .Fill(Oval(-0.15f, 0.26f, 0.033f, 0.045f), Coat));
        foreach (var leg in Legs)
        {
            var color = leg.StartsWith("far") ? Coat.Darker(0.24f) : Coat;
            // The thigh ends with the 0.036 that the shank begins with, so that the knee stays
            // smooth as it bends.
            Wear($"{leg} thigh", () =>
                new Cutout(Lift * 0.5f).Fill(Limb(default, (0, -Thigh), leg.EndsWith("hind") ? 0.085f : 0.062f, 0.036f), color));
            Wear($"{leg} shank", () => new Cutout(Lift * 0.5f).Fill(Limb(default, (0, -Shank), 0.036f, 0.03f), color)
                .Fill(Oval(0.018f, -Shank, 0.052f, Paw), color));
        }
        return Bones;

        void Wear(string slot, Func<Cutout> cut) =>
            Bones.Dress(SkeletonData.BaseSkin, slot, Characters.Atlas(library).Sprite($"Fenk {slot}", cut));
    });

    /// <summary>
    /// Puts the paws, in the order far hind, far fore, near hind, near fore, on points of the ground. Pose the body first.
    /// </summary>
    public static Pose Paws(this Pose pose, Func<int, Vector2> place)
    {
        // The bone sits in the middle of the drawn paw, so it is raised by Paw to bring the sole
        // to the point given. Hind and fore legs bend opposite ways.
        foreach (var (i, leg) in Legs.Index())
            pose.Reach(Bones, $"{leg} paw", place(i) + new Vector2(0f, Paw), leg.EndsWith("hind") ? -1 : 1);
        return pose;
    }

    /// <summary>Where a paw is when he stands.</summary>
    public static Vector2 Rest(int leg) => ((leg % 2 == 0 ? -HalfLength : HalfLength) + (leg < 2 ? 0.04f : -0.03f), 0f);

    static SkeletonData Jointed()
    {
        // Each place is relative to the parent bone: the mouth comes to (0.58, 0.62) from the
        // root, by way of body and head.
        var rig = new SkeletonData { Name = "Dog" }
            .Bone("root", null).Bone("body", "root", (0f, Height)).Bone("tail", "body", (-0.31f, 0.06f))
            .Bone("head", "body", (0.28f, 0.08f)).Bone("ear", "head", (0.05f, 0.25f)).Bone("jaw", "head", (0.16f, 0.115f))
            .Bone(Mouth, "head", (0.3f, 0.1f));
        foreach (var leg in Legs)
        {
            rig.Bone($"{leg} thigh", "body", (leg.EndsWith("hind") ? -HalfLength : HalfLength, -0.03f))
                .Bone($"{leg} shank", $"{leg} thigh", (0f, -Thigh)).Bone($"{leg} paw", $"{leg} shank", (0f, -Shank));
        }
        // The far legs come before the body and the near legs after it, which puts him between
        // them.
        return rig.SlotsOn("far hind thigh", "far hind shank", "far fore thigh", "far fore shank", "tail", "body",
            "near hind thigh", "near hind shank", "near fore thigh", "near fore shank", "jaw", "head", "ear");
    }

    static Cutout Body()
    {
        const string trunk =
            "M-0.24,0.12 Q0,0.1 0.22,0.14 C0.42,0.14 0.42,-0.16 0.2,-0.15 Q0,-0.15 -0.2,-0.09 C-0.39,-0.1 -0.39,0.12 -0.24,0.12Z";
        return new Cutout(Lift).Sheet(trunk, Coat).Inside(trunk, fur => fur.Fill(Oval(-0.04f, 0.12f, 0.15f, 0.16f), Patch));
    }

    /// <summary>
    /// The neck is rounded about the bone's own origin, so that it stays joined to the body when
    /// the head turns.
    /// </summary>
    public static Cutout Head() => new Cutout(Lift)
        .Fill(Limb((-0.01f, -0.02f), (0.08f, 0.15f), 0.1f, 0.085f), Coat)
        .Line("M-0.05,0.085 L0.125,0.02", Ink.SealRed, 0.04f)
        .Sheet("M-0.01,0.19 C-0.01,0.32 0.18,0.33 0.23,0.23 Q0.3,0.21 0.36,0.195 Q0.38,0.12 0.3,0.115 Q0.2,0.11 0.13,0.085 Q0,0.08 -0.01,0.19Z", Coat)
        .Fill(Oval(0.36f, 0.18f, 0.03f, 0.026f) + Oval(0.165f, 0.225f, 0.017f, 0.02f), Ink.Night);
}
