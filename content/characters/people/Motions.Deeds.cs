/*
 * Gives the postures for what people do on the spot: handling things, throwing, gesturing, taking
 * fright, being hurt. A motion is either a method that works out the posture for the given moment,
 * or a function that Through makes from postures keyed by time. The four base postures come first
 * because Throwing, Startled and others read them while the class is being initialised, which goes
 * from top to bottom within a file. Between the files of a partial class C# sets no such order, so
 * a posture needed by an initialiser here must not move to another file.
 */
using static Quintar.Content.Posture;

namespace Quintar.Content;

static partial class Motions
{
    /// <summary>
    /// Feet 0.46 apart and hips at 0.77, which is 0.05 below Anatomy.Stance, so that the legs have
    /// some bend to spare when a motion shifts the hips.
    /// </summary>
    static readonly Posture Braced = Standing with { NearFoot = (-0.26f, 0f), FarFoot = (0.2f, 0f), Hips = (-0.02f, 0.77f) };
    /// <summary>
    /// The weight goes back, the near hand behind and the far hand in front. Aiming hovers round it
    /// and Throwing starts from it, so a change here keeps the two joined.
    /// </summary>
    static readonly Posture WoundUp =
        Braced with { Hips = (-0.08f, 0.76f), Lean = -10f, Nod = 2f, NearHand = (-0.36f, 0.1f), FarHand = (0.52f, 0.06f) };
    /// <summary>
    /// The near foot trails with its heel up while the far one is planted in front. The motions of
    /// care, such as Compressing, build on this too.
    /// </summary>
    static readonly Posture Kneeling =
        Standing with { Hips = (-0.08f, 0.44f), Lean = 22f, NearFoot = (-0.52f, 0f), NearHeel = 65f, FarFoot = (0.26f, 0f) };
    /// <summary>
    /// On the ground, hips at 0.14. KnockedDown ends in it and Dazed goes on from it, as do Resting
    /// and Ailing.
    /// </summary>
    static readonly Posture Sitting = Standing with
    {
        Hips = (-0.2f, 0.14f),
        Lean = -6f,
        NearFoot = (0.42f, 0f),
        NearHeel = -45f,
        FarFoot = (0.3f, 0f),
        NearHand = (-0.16f, -0.56f),
        FarHand = (0.34f, -0.26f),
        Wind = 0.1f,
    };

    /// <summary>Reaching for something at a height, halfway through, and straightening up.</summary>
    public static Func<float, Posture> Taking(float height)
    {
        // 0 for something at 1.1, where he stays upright, and 1 at 0.1, near the ground. A height
        // of 0.6 gives 0.5.
        var stoop = Maths.InverseLerp(1.1f, 0.1f, height);
        // For a height of 0.6 this is Bent(0.08, 0.19, 35) with a Nod of 21 - 20 = 1.
        var reach = (Standing.Bent(0.16f * stoop, 0.38f * stoop, 8f + 54f * stoop) with { Nod = 30f * (1.3f - height) - 40f * stoop })
            .Holding((0.52f, height));
        // Holding comes first and FarHand is replaced afterwards, so only the near hand reaches.
        // The same posture at 0.42 and 0.56 keeps the hand at the thing for a moment.
        return Through((0f, Standing), (0.42f, reach with { FarHand = (0.1f, -0.5f) }), (0.56f, reach with { FarHand = (0.1f, -0.5f) }),
            (1f, Standing));
    }

    /// <summary>
    /// Ends laden and not in Standing, so that a laden motion can follow without a jump.
    /// </summary>
    public static Func<float, Posture> Lifting { get; } = Through(
        (0f, Standing), (0.45f, Standing.Bent(0.18f, 0.42f, 48f).Holding((0.5f, 0.28f))), (1f, Laden(Standing)));

    /// <summary>With both hands on a lever, from 0 (drawn close) to 1 (pushed away).</summary>
    public static Posture AtLever(float throwOver) =>
        (Braced with
        {
            Hips = (Maths.Lerp(-0.14f, 0.14f, throwOver), 0.76f),
            Lean = Maths.Lerp(-4f, 28f, throwOver),
            Nod = 8f - 14f * throwOver,
        })
        .Holding((Maths.Lerp(0.3f, 0.9f, throwOver), 1.05f + 0.08f * MathF.Sin(throwOver * MathF.PI)));

    /// <summary>
    /// A quarter turn lies between the two waves, so the hands go round a circle of radius 0.18
    /// about (0.5, 1.02), from the top at 0 to the far side at 0.25, where he also leans furthest.
    /// </summary>
    public static Posture Cranking(float t) =>
        (Braced with { Lean = 15f + 7f * Wave(t), Hips = (0.03f * Wave(t), 0.76f) })
            .Holding((0.5f + 0.18f * Wave(t), 1.02f + 0.18f * Wave(t + 0.25f)));

    /// <summary>
    /// The hands move against each other; at their closest they are at 0.47 and 0.51, so they do
    /// not cross.
    /// </summary>
    public static Posture AtConsole(float t) =>
        (Idle(t) with { Lean = 7f, Nod = -20f }).Holding((0.44f + 0.03f * Wave(t, 2f), 1.08f), (0.54f - 0.03f * Wave(t, 2f), 1.1f));

    public static Posture Aiming(float t) =>
        WoundUp with { NearHand = WoundUp.NearHand + new Vector2(0.015f * Wave(t), 0.015f * Wave(t + 0.25f)) };

    /// <summary>
    /// The arm is furthest forward at 0.3. StoneThrow lets go of the stone after fixed waits, so
    /// moving this key shifts the arm but not the release.
    /// </summary>
    public static Func<float, Posture> Throwing { get; } = Through(
        (0f, WoundUp), (0.3f, Braced with
        {
            Hips = (0.12f, 0.76f),
            Lean = 24f,
            Nod = -18f,
            NearHeel = 30f,
            NearHand = (0.52f, 0.18f),
            FarHand = (-0.25f, -0.4f),
            Wind = 1f,
        }), (1f, Standing));

    /// <summary>A swing from behind the shoulder; it lands at 0.45.</summary>
    public static Func<float, Posture> Striking { get; } = Through(
        (0f, Standing), (0.28f, WoundUp with { NearHand = (-0.08f, 0.5f) }),
        (0.45f, Braced with
        {
            Hips = (0.16f, 0.72f),
            Lean = 30f,
            Nod = -16f,
            NearHeel = 35f,
            NearHand = (0.55f, -0.05f),
            FarHand = (-0.3f, -0.35f),
            Wind = 1.1f,
        }), (1f, Standing));

    public static Posture Ducking(float t) => Standing.Bent(0.16f, 0.52f + 0.008f * Wave(t),
        52f) with
    { Nod = 4f, NearHand = (0.26f, 0.14f), FarHand = (0.3f, 0.2f), Wind = 0.2f };

    public static Posture HandsUp(float t) =>
        Idle(t) with { Lean = -6f, Nod = -4f, NearHand = (0.16f + 0.02f * Wave(t, 4f), 0.46f), FarHand = (0.3f, 0.42f) };

    /// <summary>
    /// Shifted lifts the whole body, feet included, by 0.14 for the jump; Braced at 0.5 is the
    /// landing.
    /// </summary>
    public static Func<float, Posture> Startled { get; } = Through(
        (0f, Standing), (0.25f, HandsUp(0f).Shifted((-0.04f, 0.14f)) with { Lean = -14f, Wind = 1.3f }),
        (0.5f, Braced with { Lean = -9f, NearHand = (0.26f, -0.1f), FarHand = (0.34f, 0f) }), (1f, Standing));

    public static Func<float, Posture> KnockedDown { get; } = Through(
        (0f, Standing), (0.3f, HandsUp(0f) with { Hips = (-0.16f, 0.7f), Lean = -24f, FarFoot = (0.34f, 0.16f) }),
        (0.65f, Sitting with { Lean = -22f }), (1f, Sitting with { Nod = 24f, Lean = 6f }));

    /// <summary>
    /// At 0 the Nod is 14 + 10 × 0.95 = 23.5, close to the 24 on which KnockedDown ends.
    /// </summary>
    public static Posture Dazed(float t) => Sitting with { Lean = 2f + 6f * Wave(t), Nod = 14f + 10f * Wave(t + 0.2f) };

    public static Posture Waving(float t) => Idle(t) with { Lean = -3f, Nod = -8f, NearHand = (0.24f + 0.14f * Wave(t, 2f), 0.46f) };

    public static Posture Saluting(float t) =>
        Idle(t) with { NearHand = (0.26f, 0.4f), FarHand = (0f, -0.57f), NearFoot = (-0.03f, 0f), FarFoot = (0.03f, 0f) };

    public static Posture Thinking(float t) =>
        Idle(t) with { Nod = -9f + 5f * Wave(t), NearHand = (0.2f, 0.1f + 0.012f * Wave(t, 4f)), FarHand = (0.24f, -0.28f) };

    public static Posture Talking(float t) => Idle(t) with
    {
        Nod = 4f * Wave(t, 3f),
        NearHand = (0.34f + 0.06f * Wave(t, 2f), -0.2f + 0.09f * Wave(t + 0.1f, 3f)),
        FarHand = (0.26f, -0.4f + 0.04f * Wave(t, 2f)),
    };

    public static Posture Peering(float t) =>
        Braced with { Lean = 15f + 4f * Wave(t), Nod = -14f, NearHand = (0.36f, 0.34f), FarHand = (-0.2f, -0.46f) };

    /// <summary>
    /// At its highest the hand is 0.57 out, just within the 0.58 that UpperArm and Forearm add up
    /// to.
    /// </summary>
    public static Posture Pointing(float t) => Braced with
    {
        Lean = 8f,
        Nod = -6f,
        NearHand = (0.56f, 0.1f + 0.015f * Wave(t, 2f)),
        FarHand = (-0.1f, -0.5f),
        Wind = 0.5f,
    };

    public static Posture Shrugging(float t) => Standing with
    {
        Nod = 7f * Wave(t, 2f),
        NearHand = (0.3f, Maths.Lerp(-0.48f, -0.14f, MathF.Sin(t * MathF.PI))),
        FarHand = (0.36f, Maths.Lerp(-0.44f, -0.1f, MathF.Sin(t * MathF.PI))),
    };

    public static Posture Petting(float t) => (Kneeling with { Nod = 8f }).Holding((0.62f + 0.07f * Wave(t, 2f), 0.62f), (0.3f, 0.5f));

    /// <summary>
    /// The shift of 0.125 is a quarter of a wave at two waves a cycle, so one hand circles twice
    /// while the other stays put.
    /// </summary>
    public static Posture Tending(float t) => (Kneeling with { Lean = 38f + 3f * Wave(t, 2f), Nod = 6f })
        .Holding((0.58f + 0.07f * Wave(t, 2f), 0.4f + 0.06f * Wave(t + 0.125f, 2f)), (0.68f, 0.38f));

    public static Posture Coughing(float t) =>
        Standing.Bent(0.08f, 0.1f, 24f + 6f * Wave(t, 3f)) with { Nod = 10f, NearHand = (0.26f, 0.08f), FarHand = (0.1f, -0.5f) };

    /// <summary>In water up to the chest, which is at the origin.</summary>
    public static Posture Afloat(float t, bool waving) => (Standing with
    {
        Lean = -5f + 4f * Wave(t),
        Nod = -14f,
        NearFoot = (-0.1f + 0.12f * Wave(t, 2f), 0.15f),
        FarFoot = (0.1f - 0.12f * Wave(t, 2f), 0.15f),
        Wind = 0.9f,
        NearHand = waving ? (0.2f + 0.2f * Wave(t, 2f), 0.46f) : (0.4f, -0.12f),
        FarHand = (0.44f + 0.06f * Wave(t, 2f), -0.08f),
    }).Shifted((0f, -1.12f + 0.05f * Wave(t)));

    /// <summary>
    /// Jolted repeats the -84 of Lean as its own base, so change both together.
    /// </summary>
    public static Posture Lying(float t) => Standing with
    {
        Hips = (0.1f, 0.17f),
        Lean = -84f + Wave(t),
        Nod = 8f,
        NearFoot = (0.76f, 0.02f),
        NearHeel = -70f,
        FarFoot = (0.66f, 0.02f),
        FarHeel = -55f,
        NearHand = (0.5f, 0.02f),
        FarHand = (0.36f, 0.14f),
        Wind = 0.9f,
    };
}
