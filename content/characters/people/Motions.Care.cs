using static Quintar.Content.Posture;

namespace Quintar.Content;

// Pulling people out of the water, and seeing to them afterwards.
static partial class Motions
{
    /// <summary>Hand over hand on a line.</summary>
    public static Posture Hauling(float t) =>
        (Braced with { Hips = (-0.12f, 0.72f), Lean = -10f + 7f * Wave(t, 2f), Nod = 18f, FarFoot = (0.3f, 0f) })
        .Holding((0.2f + 0.16f * Wave(t), 0.98f + 0.04f * Wave(t + 0.25f)), (0.24f - 0.16f * Wave(t), 0.98f - 0.04f * Wave(t + 0.25f)));

    public static Posture Resting(float t) => Sitting with { Lean = -8f + 1.5f * Wave(t, 2f), Nod = 4f * Wave(t) };

    /// <summary>Sitting, with an arm held out to be looked at.</summary>
    public static Posture Ailing(float t) =>
        Sitting with { Lean = 10f + 2f * Wave(t), Nod = 12f + 4f * Wave(t + 0.2f), NearHand = (0.52f, -0.16f + 0.01f * Wave(t, 4f)) };

    public static Posture Thanking(float t) => Sitting with { Lean = -4f, Nod = -10f, NearHand = (0.28f + 0.12f * Wave(t, 2f), 0.42f) };

    public static Posture KneelingBack(float t) =>
        Kneeling with { Lean = 2f + Wave(t), Nod = -6f, NearHand = (0.24f, -0.42f), FarHand = (0.36f, -0.36f) };

    public static Posture Sobbing(float t) =>
        Kneeling with { Lean = 24f + 3f * Wave(t, 3f), Nod = 22f, NearHand = (0.36f, 0.03f), FarHand = (0.38f, 0.08f), Wind = 0.1f };

    /// <summary>Kneeling with both hands on a chest, from 0 (resting there) to 1 (with her whole weight).</summary>
    public static Posture Compressing(float weight) =>
        (Kneeling with { Hips = (0.04f + 0.06f * weight, 0.5f - 0.04f * weight), Lean = 46f + 8f * weight, Nod = -8f })
            .Holding((0.62f, 0.42f - 0.1f * weight));

    /// <summary>Looking round for help that does not come.</summary>
    public static Posture Despairing(float t) => Lerp(
        Compressing(0f), Kneeling with { Lean = -4f, Nod = -22f + 14f * Wave(t, 2f), NearHand = (0.12f, 0.3f), FarHand = (0.42f, 0.24f) },
        Maths.SmoothStep(0f, 1f, 4f * MathF.Min(t, 1f - t)));

    public static Posture Jolted(float t) =>
        Lying(0f) with { Lean = -84f + 7f * MathF.Sin(t * MathF.PI), Nod = 8f + 12f * MathF.Sin(t * MathF.PI) };

    public static Posture Fainting(float t) =>
        Through((0f, Resting(0f)), (0.45f, Sitting with { Lean = 12f, Nod = 30f, NearHand = (0.14f, -0.14f) }), (1f, Lying(0f)))(t);

    /// <summary>Two coughs, and up.</summary>
    public static Posture ComingRound(float t) =>
        t < 0.4f ? Jolted(Maths.Repeat(t * 5f, 1f)) : Lerp(Lying(0f), Resting(0f), Maths.SmoothStep(0f, 1f, (t - 0.4f) / 0.6f));
}
