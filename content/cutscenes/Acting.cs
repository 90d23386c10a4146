using Quintar.Engine.Animation;
using static Quintar.Content.Motions;

namespace Quintar.Content;

/// <summary>The motions that people have only in cutscenes.</summary>
static class Acting
{
    /// <summary>How far before their feet someone holds a thing out. Two who pass it stand a little more than twice this apart.</summary>
    public const float Reach = 0.56f;

    public static readonly AnimationClip Offering =
        PeopleRig.Loop("Offering", 4f, t => Idle(t) with { Lean = 8f, Nod = 4f, NearHand = (0.46f, -0.14f) });

    public static readonly AnimationClip Reading = PeopleRig.Loop("Reading", 2f, t => Idle(t) with
    {
        Nod = 16f + 3f * MathF.Sin(t * MathF.Tau),
        NearHand = (0.34f, -0.14f),
        FarHand = (0.4f, -0.12f),
    });

    /// <summary>A hand in the satchel.</summary>
    public static readonly AnimationClip Rummaging = PeopleRig.Loop("Rummaging", 0.8f, t => Idle(0f) with
    {
        Nod = 20f,
        NearHand = (-0.16f, -0.42f + 0.03f * MathF.Sin(t * MathF.Tau)),
    });

    public static readonly AnimationClip Cheering = PeopleRig.Loop("Cheering", 0.66f, Motions.Cheering);

    public static readonly AnimationClip Ringing = PeopleRig.Loop("Ringing", 1.5f, t => OnRope(0.5f - 0.5f * MathF.Cos(t * MathF.Tau)));
}
