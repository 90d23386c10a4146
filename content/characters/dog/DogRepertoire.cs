/*
 * Fills a table with one animation clip for each dog state listed, from which Characters builds
 * the animator and the list of states it shows. The static constructor runs after the field
 * initialisers, so the gaits and the empty table are ready for it. Each motion gets a pose and t,
 * the share of the clip gone by, moves the body first and sets the paws last, through DogRig.
 */
using Quintar.Engine.Animation;
using Quintar.World;

namespace Quintar.Content;

/// <summary>The motion that Fenk shows in each state.</summary>
static class DogRepertoire
{
    /// <summary>
    /// Speed, cycle and contact together set the stride: 1.9 * 0.42 * 0.45 / 2 lands a paw about
    /// 0.18 before its rest and lifts it as far behind.
    /// </summary>
    public static readonly Gait Trot = new(Speed: 1.9f, Seconds: 0.42f, Contact: 0.45f, Clearance: 0.08f);
    public static readonly Gait Gallop = new(Speed: 4.6f, Seconds: 0.36f, Contact: 0.24f, Clearance: 0.15f);
    public static readonly Gait Crawl = new(Speed: 1.1f, Seconds: 0.46f, Contact: 0.6f, Clearance: 0.035f);

    /// <summary>The first is where an animator starts.</summary>
    public static OrderedDictionary<DogState, AnimationClip> Clips { get; } = [];

    static DogRepertoire()
    {
        // In a looping clip a wave must run a whole number of times, here 4, 3 and 1, or the pose
        // would jump where the end meets the start.
        Loop(DogState.IDLE, 2.4f, (pose, t) => Wagging(pose, t, 4f, 14f).Move("body", 0f, -0.012f + 0.005f * Wave(t, 3f))
            .Turn("head", 4f * Wave(t)).Paws(DogRig.Rest));
        // The steps sound just after the diagonal pairs land, at 0 and at half the cycle.
        Loop(DogState.WALK, Trot.Seconds, (pose, t) =>
            Trotting(Wagging(pose, t, 1f, 12f).Move("body", 0f, -0.04f + 0.012f * Wave(t, 2f)), Trot, t)).Calls("FootStep", 0.02f, 0.52f);
        Loop(DogState.RUN, Gallop.Seconds, Galloping).Calls("FootStep", 0.02f, 0.52f);
        Loop(DogState.CRAWL, Crawl.Seconds, (pose, t) =>
            Trotting(pose.Move("body", 0f, -0.25f).Turn("head", -38f).Turn("ear", 50f).Turn("tail", 65f), Crawl, t));
        // The width starts at about -0.69, still mirrored, passes 0 a third of the way through and
        // ends at 1.
        Once(DogState.TURN, 0.14f, (pose, t) => pose.Stretch("root", Maths.SmoothStep(-1f, 1f, 0.25f + 0.75f * t), 1f).Paws(DogRig.Rest));
        Loop(DogState.SIT_DOWN, 2.4f, (pose, t) => Sitting(Wagging(pose, t, 3f, 10f).Turn("head", 3f * Wave(t))));
        Loop(DogState.PET, 0.8f, (pose, t) =>
            Sitting(Wagging(pose, t, 3f, 26f).Turn("head", 14f + 5f * Wave(t)).Turn("ear", 45f).Turn("jaw", -16f)));
        Loop(DogState.GIVE, 1.2f, (pose, t) => Sitting(Wagging(pose, t, 3f, 20f).Turn("head", 16f)));
        Loop(DogState.LIE_DOWN, 3f, (pose, t) => pose.Move("body", 0f, -0.28f + 0.005f * Wave(t)).Turn("head", -24f).Turn("tail", 70f)
            .Paws(leg => DogRig.Rest(leg) + new Vector2(leg % 2 == 0 ? -0.3f : 0.32f, 0f)));
        Loop(DogState.BARK, 0.45f, (pose, t) => Wagging(pose, t, 2f, 16f).Move("body", 0.025f * Wave(t), -0.03f)
            .Turn("head", 10f + 9f * Wave(t)).Turn("jaw", -16f - 16f * Wave(t)).Paws(DogRig.Rest));
        Once(DogState.PICK, 0.6f, (pose, t) => pose.Turn("body", -16f * Arc(t)).Move("body", 0f, -0.08f * Arc(t))
            .Turn("head", -70f * Arc(t)).Paws(DogRig.Rest));
        Once(DogState.CLIMB, 0.5f, (pose, t) => Leaping(pose, t, 0.35f));
        Once(DogState.CLIMB_HIGH, 0.7f, (pose, t) => Leaping(pose, t, 0.7f));
        Loop(DogState.FALL, 0.5f, (pose, t) => pose.Turn("body", -16f).Turn("ear", 25f + 10f * Wave(t))
            .Paws(leg => DogRig.Rest(leg) * 1.7f + new Vector2(0f, leg % 2 == 0 ? 0.2f : 0f)));
    }

    static void Galloping(Pose pose, float t) => pose
        .Move("body", 0f, -0.04f + 0.04f * Wave(t - 0.12f)).Turn("body", 9f * Wave(t + 0.05f))
        .Turn("head", -16f - 8f * Wave(t + 0.05f)).Turn("ear", 48f + 12f * Wave(t)).Turn("tail", 50f + 12f * Wave(t + 0.3f))
        .Turn("jaw", -14f)
        .Paws(leg => DogRig.Rest(leg) + Gallop.Foot(t + leg % 2 * 0.5f + leg / 2 * 0.08f));

    /// <summary>
    /// The paws are placed apart from the root, so they need the same lift of arc, with 0.2 more
    /// for the fore. All of it is back to zero at the end.
    /// </summary>
    static void Leaping(Pose pose, float t, float arc) => pose
        .Move("root", 0f, arc * Arc(t)).Turn("body", 38f * Wave(0.25f + t * 0.4f) * Arc(t)).Turn("ear", 40f * Arc(t))
        .Paws(leg => DogRig.Rest(leg) * (1f + 0.7f * Arc(t)) + new Vector2(0f, (arc + leg % 2 * 0.2f) * Arc(t)));

    static void Trotting(Pose pose, Gait gait, float t) => pose.Paws(leg => DogRig.Rest(leg) + gait.Foot(t + (leg is 0 or 3 ? 0f : 0.5f)));

    /// <summary>
    /// The head takes back 26 of the 36 degrees by which the body rears, since it hangs from the
    /// body.
    /// </summary>
    static void Sitting(Pose pose) => pose.Move("body", -0.02f, -0.13f).Turn("body", 36f).Turn("head", -26f).Turn("tail", 15f)
        .Paws(leg => (leg % 2 == 0 ? 0f : 0.2f + 0.05f * (leg == 1 ? 1f : 0f), 0f));

    static Pose Wagging(Pose pose, float t, float times, float degrees) => pose.Turn("tail", degrees * Wave(t, times));
    static float Wave(float t, float times = 1f) => MathF.Sin(t * times * MathF.Tau);
    static float Arc(float t) => MathF.Sin(t * MathF.PI);

    static AnimationClip Loop(DogState state, float seconds, Action<Pose, float> motion) =>
        Clips[state] = Authoring.Clips.Loop($"{state}", seconds, motion);
    static void Once(DogState state, float seconds, Action<Pose, float> motion) =>
        Clips[state] = Authoring.Clips.Once($"{state}", seconds, motion);
}
