/*
 * Builds one set of bones for everybody, poses it, and hangs a person's cut-out pieces on it. Loop
 * and Once wrap a function from time to Posture in a clip; Take turns the posture into bone
 * angles, working out arms and legs from where hands and feet should be. Dressed adds a skin per
 * Outfit to the static Bones and returns that same object. Slots bear the names of bones, so
 * Jointed, Take and Dress must agree on them.
 */
using Quintar.Engine.Animation;

namespace Quintar.Content;

/// <summary>The skeleton that all people share, with a skin for each of the <see cref="Cast"/>.</summary>
static class PeopleRig
{
    /// <summary>The bone that carried things follow.</summary>
    public const string Hand = "near hand";

    /// <summary>
    /// Must stay above Bones: static initialisers run in textual order, and Jointed loops over this
    /// array, which would otherwise still be null.
    /// </summary>
    static readonly string[] Sides = ["far", "near"];

    public static SkeletonData Bones { get; } = Jointed();

    /// <summary>The skeleton with its skins.</summary>
    public static SkeletonData Dressed(ContentLibrary library) => library.Once("people", () =>
    {
        foreach (var outfit in Cast.All) Dress(outfit, Characters.Atlas(library));
        return Bones;
    });

    public static AnimationClip Loop(string name, float seconds, Func<float, Posture> motion) =>
        Clips.Loop(name, seconds, (pose, t) => Take(pose, motion(t)));
    public static AnimationClip Once(string name, float seconds, Func<float, Posture> motion) =>
        Clips.Once(name, seconds, (pose, t) => Take(pose, motion(t)));

    /// <summary>Turns the bones into a posture.</summary>
    public static void Take(Pose pose, Posture posture)
    {
        // The hips bone already rests at Stance, so only the difference is moved; Standing gives
        // (0, 0). Lean and Nod count forward, which is clockwise for someone facing right, hence
        // the minus signs. At the default Wind of 0.35 the scarf gets 78 - 82 * 0.35 = 49.3
        // degrees, and the bag's wind term is zero.
        pose.Stretch("root", posture.Width, 1f)
            .Move("hips", posture.Hips.x, posture.Hips.y - Anatomy.Stance)
            .Turn("body", -posture.Lean).Turn("head", -posture.Nod)
            .Level(Bones, "scarf", Maths.LerpUnclamped(78f, -4f, posture.Wind))
            .Level(Bones, "bag", -0.3f * posture.Lean - 16f * (posture.Wind - 0.35f));
        Limbs("near", posture.NearFoot, posture.NearHeel, posture.NearHand);
        Limbs("far", posture.FarFoot, posture.FarHeel, posture.FarHand);

        void Limbs(string side, Vector2 foot, float heel, Vector2 hand)
        {
            // The foot rolls about its toe or its heel, whichever is down.
            var fulcrum = new Vector2(heel > 0f ? Anatomy.Toe : -Anatomy.Heel, 0f);
            // At a heel of 0 nothing is rotated and the fulcrum cancels out, which leaves the
            // ankle at foot + (0, Ankle).
            var ankle = foot + fulcrum + (Vector2)(Quaternion.AboutZ(-heel) * (new Vector2(0f, Anatomy.Ankle) - fulcrum));
            // The foot is levelled after the leg has reached, since bending the leg turns the foot
            // with it.
            pose.Reach(Bones, $"{side} foot", ankle, 1).Level(Bones, $"{side} foot", -heel)
                .Reach(Bones, $"{side} hand", posture.Shoulder + hand, -1);
        }
    }

    static SkeletonData Jointed()
    {
        var rig = new SkeletonData { Name = "People" }
            .Bone("root", null).Bone("hips", "root", (0f, Anatomy.Stance)).Bone("body", "hips")
            .Bone("head", "body", (0.01f, Anatomy.Neck)).Bone("scarf", "body", (-0.11f, 0.69f)).Bone("bag", "body", (-0.17f, 0.12f));
        foreach (var side in Sides)
        {
            rig.Bone($"{side} thigh", "hips").Bone($"{side} shin", $"{side} thigh", (0f, -Anatomy.Thigh))
                .Bone($"{side} foot", $"{side} shin", (0f, -Anatomy.Shin))
                .Bone($"{side} arm", "body", (0f, Anatomy.Shoulder)).Bone($"{side} forearm", $"{side} arm", (0f, -Anatomy.UpperArm))
                .Bone($"{side} hand", $"{side} forearm", (0f, -Anatomy.Forearm));
        }
        // The hand bones get no slot, as the hand is drawn on the forearm's piece.
        return rig.SlotsOn("far arm", "far forearm", "far thigh", "far shin", "far foot", "near thigh", "near shin", "near foot",
            "scarf", "head", "body", "bag", "near arm", "near forearm");
    }

    static void Dress(Outfit who, Atlas atlas)
    {
        Wear("head", () => Tailor.Head(who));
        Wear("body", () => Tailor.Body(who));
        if (who.Scarf is { } scarf) Wear("scarf", () => Tailor.ScarfEnd(scarf));
        if (who.Bag is { } bag) Wear("bag", () => Tailor.Bag(bag));
        foreach (var side in Sides)
        {
            var far = side == "far";
            Wear($"{side} arm", () => Tailor.UpperArm(who, far));
            Wear($"{side} forearm", () => Tailor.Forearm(who, far));
            Wear($"{side} thigh", () => Tailor.Thigh(who, far));
            Wear($"{side} shin", () => Tailor.Shin(who, far));
            Wear($"{side} foot", () => Tailor.Foot(who, far));
        }

        // Outfit name and slot together name the sprite, so names in the cast must differ.
        void Wear(string slot, Func<Cutout> cut) => Bones.Dress(who.Name, slot, atlas.Sprite($"{who.Name} {slot}", cut));
    }
}
