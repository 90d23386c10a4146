/*
 * Gives the postures for getting about: on foot, through the air, up ledges and ladders, and with
 * a cart or a load. Motions on foot take their feet from Stepping, which asks a Gait where each
 * foot is, and then set hips, lean and hands over that. Loops rest on Wave in whole multiples, so
 * that the end of a cycle meets its beginning; jumps, landings and climbs are keyed through
 * Through instead. Positions are relative to the person's object, which travels by itself, so feet
 * or hands that should stay put have to move back as fast as it advances.
 */
using static Quintar.Content.Posture;

namespace Quintar.Content;

/// <summary>How people move: each motion gives the posture at a moment of it, from 0 to 1.</summary>
static partial class Motions
{
    /// <summary>
    /// A cycle is two steps and covers Speed × Seconds, here about 1.26 units. With the feet half a
    /// cycle apart, a Contact above 0.5 leaves moments with both on the ground; the gaits below 0.5
    /// leave moments with neither.
    /// </summary>
    public static readonly Gait Walk = new(Speed: 1.7f, Seconds: 0.74f, Contact: 0.55f, Clearance: 0.11f);
    public static readonly Gait Run = new(Speed: 4.2f, Seconds: 0.56f, Contact: 0.33f, Clearance: 0.3f);
    public static readonly Gait Jog = new(Speed: 2.3f, Seconds: 0.58f, Contact: 0.4f, Clearance: 0.2f);
    public static readonly Gait Sprint = new(Speed: 6.4f, Seconds: 0.44f, Contact: 0.29f, Clearance: 0.36f);

    /// <summary>Under a load, against a cart, or on tiptoe.</summary>
    public static readonly Gait Trudge = new(Speed: 1.15f, Seconds: 0.86f, Contact: 0.6f, Clearance: 0.08f);

    /// <summary>Units a second up a ladder, whose rungs are <see cref="Rung"/> apart.</summary>
    public const float LadderSpeed = 1.6f, Rung = 0.3f;

    /// <summary>From where a climb begins to where it ends, forward of the wall.</summary>
    public const float ClimbAdvance = 0.85f;

    /// <summary>
    /// Landing reads it while the class is being initialised, so it has to stay above Landing.
    /// Climbing uses it as well.
    /// </summary>
    static readonly Posture Crouched = Standing.Bent(0.12f, 0.3f, 26f) with { NearHand = (0.12f, -0.5f), FarHand = (0.28f, -0.42f) };

    /// <summary>
    /// The hips move between 0.805 and 0.819, just under Anatomy.Stance, so breathing never lifts
    /// them above the standing height. Many gestures start from this posture and change only the
    /// arms or head.
    /// </summary>
    public static Posture Idle(float t) => Standing with
    {
        Hips = (0.006f * Wave(t), Anatomy.Stance - 0.008f - 0.007f * Wave(t, 2f)),
        Lean = 0.8f * Wave(t + 0.1f, 2f),
        Nod = 2.5f * Wave(t + 0.3f),
        NearHand = (0.03f + 0.012f * Wave(t + 0.2f, 2f), -0.56f),
        Wind = 0.42f + 0.12f * Wave(t, 2f) + 0.05f * Wave(t, 5f),
    };

    /// <summary>
    /// The hips bob twice a cycle, once for each step, while the arms swing once and against each
    /// other.
    /// </summary>
    public static Posture Walking(Gait gait, float t) => Stepping(gait, t) with
    {
        Hips = (0.02f, 0.785f - 0.024f * Wave(t + 0.09f, 2f)),
        Lean = 4f,
        Nod = -2f + 1.2f * Wave(t, 2f),
        NearHand = (0.05f - 0.22f * Wave(t + 0.23f), -0.52f),
        FarHand = (0.07f + 0.22f * Wave(t + 0.23f), -0.52f),
        Wind = 0.66f + 0.1f * Wave(t, 2f),
    };

    /// <summary>
    /// Lean grows with speed, about 12.6 for Run and 19.2 for Sprint, and Nod takes back nearly
    /// three quarters of it so that the head stays up. The arms are half a cycle apart.
    /// </summary>
    public static Posture Running(Gait gait, float t) => Stepping(gait, t) with
    {
        Hips = (0.09f, 0.77f - 0.045f * Wave(t - 0.03f, 2f)),
        Lean = 3f * gait.Speed + 1.5f * Wave(t, 2f),
        Nod = -2.2f * gait.Speed,
        NearHand = Pumping(t + 0.8f),
        FarHand = Pumping(t + 0.3f),
        Wind = 1f + 0.12f * Wave(t + 0.1f, 2f),
    };

    /// <summary>Turned over like a card; it starts as the mirror of where it ends.</summary>
    public static Func<float, Posture> TurnedOver(Func<float, Posture> motion) => t =>
        motion(t) with { Width = Maths.SmoothStep(-1f, 1f, 0.25f + 0.75f * t) };

    /// <summary>
    /// Ends in the air with limbs spread much as Falling has them, so that a fall can follow;
    /// Landing brings him back to Standing.
    /// </summary>
    public static Func<float, Posture> Jumping { get; } = Through(
        (0f, Standing with
        {
            Lean = 10f,
            NearFoot = (-0.3f, 0f),
            NearHeel = 50f,
            FarFoot = (0.15f, 0.2f),
            NearHand = (0.3f, -0.3f),
            FarHand = (-0.25f, -0.4f),
            Wind = 0.6f,
        }),
        (0.45f, Standing with
        {
            Lean = 6f,
            Nod = -8f,
            NearFoot = (-0.42f, 0.26f),
            NearHeel = 60f,
            FarFoot = (0.3f, 0.36f),
            NearHand = (0.42f, 0.2f),
            FarHand = (-0.42f, -0.2f),
            Wind = 0.75f,
        }),
        (1f, Standing with
        {
            Lean = 8f,
            NearFoot = (-0.22f, 0.28f),
            NearHeel = 40f,
            FarFoot = (0.36f, 0.16f),
            FarHeel = -10f,
            NearHand = (0.46f, 0.08f),
            FarHand = (-0.44f, -0.05f),
            Wind = 1.2f,
        }));

    public static Posture Falling(float t) => Standing with
    {
        Lean = 4f,
        Nod = 10f,
        NearFoot = (-0.16f + 0.07f * Wave(t), 0.16f),
        NearHeel = 30f,
        FarFoot = (0.22f - 0.07f * Wave(t), 0.07f),
        NearHand = (0.44f, 0.2f + 0.08f * Wave(t)),
        FarHand = (-0.48f, 0.05f - 0.08f * Wave(t)),
        Wind = 1.55f + 0.12f * Wave(t, 2f),
    };

    /// <summary>
    /// Starts two fifths of the way into the crouch, so the knees already give at the touch, and is
    /// deepest at 0.3.
    /// </summary>
    public static Func<float, Posture> Landing { get; } = Through((0f, Lerp(Standing, Crouched, 0.4f)),
        (0.3f, Crouched with { Wind = 0.9f }), (1f, Standing));

    /// <summary>Getting onto a ledge so high above the feet, while the person's object travels there in a straight line.</summary>
    public static Func<float, Posture> Climbing(float height)
    {
        // Both are measured from where the climb begins: grip is the ledge's edge, top is where
        // the feet end up.
        var (grip, top) = (new Vector2(0.42f, height + 0.03f), new Vector2(ClimbAdvance, height));
        // Above 1.5 he stretches on raised heels with his head back; at 1.5 or lower he bends
        // towards the ledge instead.
        var reaching = height > 1.5f
            ? Standing with
            {
                Hips = (0.1f, 0.84f),
                Lean = 8f,
                Nod = -22f,
                NearFoot = (0.08f, 0.04f),
                NearHeel = 35f,
                FarFoot = (0.18f, 0.2f),
                FarHeel = 20f,
            }
            : Standing.Bent(0.04f, 0.1f, 18f);
        // The lower limits are for low ledges. At a height of 0.6 the near foot would be at -0.18,
        // under the ground, and is kept at 0.1; at 2 it is at 1.22.
        var hauling = Standing with
        {
            Hips = (0.08f, MathF.Max(0.9f, height - 0.1f)),
            Lean = 38f,
            Nod = -20f,
            NearFoot = (0.12f, MathF.Max(0.1f, height - 0.78f)),
            NearHeel = 45f,
            FarFoot = (0.2f, MathF.Max(0.4f, height - 0.55f)),
            FarHeel = 25f,
        };
        // The far foot is already on the ledge, while the near one still hangs 0.2 below it.
        var kneeling = Standing with
        {
            Hips = (0.32f, height + 0.4f),
            Lean = 58f,
            Nod = -36f,
            NearFoot = (0.05f, height - 0.2f),
            NearHeel = 60f,
            FarFoot = (0.56f, height),
            Wind = 0.6f,
        };
        var ahead = grip + new Vector2(0.4f, 0f);
        // The hands leave the edge after 0.36 and move on to ahead. In the fourth key Hips and
        // FarFoot are set after Shifted, so they count from the start of the climb and not from
        // top.
        var path = Through(
            (0f, reaching.Holding(grip)), (0.36f, hauling.Holding(grip)), (0.62f, kneeling.Holding(ahead)),
            (0.82f, Crouched.Shifted(top) with { Hips = (0.62f, height + 0.52f), FarFoot = (0.7f, height) }), (1f, Standing.Shifted(top)));
        // Blending two keys would let the hands drift, so until 0.36 they are put back on the edge
        // at each moment. Taking off top × t cancels the object's own travel: at 1 plain Standing
        // is left. This holds only while the object moves evenly; with easing the hands would
        // slide.
        return t => (t < 0.36f ? path(t).Holding(grip) : path(t)).Shifted(-top * t);
    }

    /// <summary>One cycle climbs two rungs. Each hand and foot stays on its rung while the body passes.</summary>
    public static Posture OnLadder(float t)
    {
        // For 0.6 of the cycle the limb sinks evenly from 0.36 to 0, at the rate of two rungs a
        // cycle at which the body rises, so it stays on its rung. In the rest it swings up 0.36
        // while the body gains 0.24, together the two rungs to its next hold.
        static float Hold(float phase) => Maths.Repeat(phase, 1f) is var p && p < 0.6f ? Rung * (1.2f - 2f * p)
            : Maths.SmoothStep(0f, Rung * 1.2f, (p - 0.6f) / 0.4f);
        // Each hand shares its phase with one foot, and the pairs are half a cycle apart. As a
        // hold lasts 0.6, one pair is on the rungs at every moment.
        return (Standing with
        {
            Hips = (-0.24f, 0.76f),
            Lean = 9f,
            Nod = -16f,
            NearFoot = (-0.06f, Hold(t)),
            FarFoot = (-0.02f, Hold(t + 0.5f)),
            NearHeel = 8f,
            FarHeel = 8f,
            Wind = 0.3f + 0.1f * Wave(t),
        }).Holding((0.16f, 1.32f + Hold(t + 0.5f)), (0.2f, 1.32f + Hold(t)));
    }

    /// <summary>
    /// The feet are shifted back but Hips is set afterwards, so the body slants into the cart.
    /// Pushing, Pulling and Gripping hold the same point, (0.66, 1.02); change it in all three or
    /// the hands will jump.
    /// </summary>
    public static Posture Pushing(float t) => (Stepping(Trudge, t)
        .Shifted((-0.2f, 0f)) with
    { Hips = (-0.04f, 0.72f - 0.012f * Wave(t, 2f)), Lean = 30f, Nod = -18f }).Holding((0.66f, 1.02f));
    /// <summary>
    /// Running the steps from 1 down to 0 makes him walk backwards, still facing the cart.
    /// </summary>
    public static Posture Pulling(float t) =>
        (Stepping(Trudge, 1f - t).Shifted((0.3f, 0f)) with { Hips = (0.2f, 0.72f), Lean = -6f, Nod = 12f }).Holding((0.66f, 1.02f));
    public static Posture Gripping(float t) => (Idle(t) with
    {
        Lean = 16f,
        Nod = -6f,
        NearFoot = (-0.26f, 0f),
        FarFoot = (0.14f, 0f),
        Hips = (0f, 0.78f),
    }).Holding((0.66f, 1.02f));

    /// <summary>The same motion with both arms round a load.</summary>
    public static Posture Laden(Posture posture) => posture with
    {
        Hips = posture.Hips + new Vector2(0f, -0.03f),
        Lean = -7f,
        Nod = 5f,
        NearHand = (0.4f, -0.38f),
        FarHand = (0.47f, -0.3f),
    };

    public static Posture Creeping(float t) => Stepping(Trudge, t) with
    {
        Hips = (-0.05f, 0.62f + 0.015f * Wave(t, 2f)),
        Lean = 30f,
        Nod = -20f,
        NearHand = (0.24f, -0.22f),
        FarHand = (0.32f, -0.16f),
    };

    /// <summary>
    /// Sets only the feet; the rest is Standing until the caller replaces it. The far foot asks for
    /// phases up to 1.5, so Foot and Roll must accept values past 1.
    /// </summary>
    static Posture Stepping(Gait gait, float t) => Standing with
    {
        NearFoot = gait.Foot(t),
        NearHeel = gait.Roll(t),
        FarFoot = gait.Foot(t + 0.5f),
        FarHeel = gait.Roll(t + 0.5f),
    };

    /// <summary>
    /// The hand is at (0.37, -0.28) in front and (-0.23, -0.46) behind, so it rises as it comes
    /// forward.
    /// </summary>
    static Vector2 Pumping(float t) => (0.07f + 0.3f * Wave(t), -0.32f + 0.09f * Wave(t) - 0.05f * Wave(t + 0.375f, 2f));
    /// <summary>
    /// A phase added to t is multiplied by times too: 0.125 at two waves is a quarter of a wave.
    /// With a fraction for times, a loop would jump where it starts again.
    /// </summary>
    static float Wave(float t, float times = 1f) => MathF.Sin(t * times * MathF.Tau);
}
