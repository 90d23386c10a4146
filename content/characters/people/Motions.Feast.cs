namespace Quintar.Content;

static partial class Motions
{
    /// <summary>How high a bell rope is held, and how far it is pulled down.</summary>
    public const float RopeGrip = 1.62f, RopeTravel = 0.62f;

    /// <summary>On a rope that hangs half a unit before the feet.</summary>
    public static Posture OnRope(float pull) =>
        (Posture.Standing.Bent(0.08f * pull, 0.24f * pull, 4f + 12f * pull) with { Nod = -22f + 24f * pull })
        .Holding((0.5f, RopeGrip - RopeTravel * pull), (0.5f, RopeGrip + 0.1f - RopeTravel * pull));

    /// <summary>One stroke: sharply down, and gently back.</summary>
    public static float PullOnRope(float t) => MathF.Sin(MathF.PI * MathF.Pow(t, 0.6f));

    public static Posture Cheering(float t)
    {
        var (hop, dip) = (MathF.Max(0f, MathF.Sin(t * MathF.Tau)), MathF.Max(0f, -MathF.Sin(t * MathF.Tau)));
        return (Posture.Standing.Bent(0.02f * dip, 0.1f * dip, -4f) with
        {
            Nod = -12f,
            NearHand = (-0.36f + 0.08f * hop, 0.3f + 0.16f * hop),
            FarHand = (0.46f - 0.06f * hop, 0.24f + 0.14f * hop),
            Wind = 0.5f + 0.5f * dip,
        }).Shifted((0f, 0.17f * hop));
    }
}
