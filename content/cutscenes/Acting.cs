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

    public static readonly AnimationClip Cheering = PeopleRig.Loop("Cheering", 0.66f, t =>
    {
        var (hop, dip) = (MathF.Max(0f, MathF.Sin(t * MathF.Tau)), MathF.Max(0f, -MathF.Sin(t * MathF.Tau)));
        return (Posture.Standing.Bent(0.02f * dip, 0.1f * dip, -4f) with
        {
            Nod = -12f,
            NearHand = (-0.36f + 0.08f * hop, 0.3f + 0.16f * hop),
            FarHand = (0.46f - 0.06f * hop, 0.24f + 0.14f * hop),
            Wind = 0.5f + 0.5f * dip,
        }).Shifted((0f, 0.17f * hop));
    });

    /// <summary>On a rope that hangs half a unit before the feet.</summary>
    public static readonly AnimationClip Ringing = PeopleRig.Loop("Ringing", 1.5f, t =>
    {
        var pull = 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
        return (Posture.Standing.Bent(0.08f * pull, 0.24f * pull, 4f + 12f * pull) with { Nod = -22f + 24f * pull })
            .Holding((0.5f, 1.62f - 0.62f * pull), (0.5f, 1.72f - 0.62f * pull));
    });
}
