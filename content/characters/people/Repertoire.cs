/*
 * Fills a table from character state to animation clip, which the static constructor completes
 * before anyone can read it. Each entry pairs a length with a function from Motions that gives a
 * Posture for t running from 0 to 1, and PeopleRig makes the clip from it. Many motions are reused
 * by running t backwards, holding it still or overriding parts of the posture with "with". Calls
 * then attaches named events, such as footsteps, at moments of the clip.
 */
using Quintar.Engine.Animation;
using Quintar.World;
using static Quintar.Content.Motions;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

/// <summary>The motion that a person shows in each state. Clips and animator states bear the name of their state.</summary>
static class Repertoire
{
    /// <summary>How high a ledge is, above the feet, when each kind of climb begins.</summary>
    public const float HighLedge = 1.85f, MiddleLedge = 1.15f, LowLedge = 0.55f;

    /// <summary>
    /// One cycle climbs two rungs, so its length follows from the climbing speed; change either
    /// constant and the hands and feet keep pace.
    /// </summary>
    const float LadderCycle = 2f * Rung / LadderSpeed;

    /// <summary>The first is where an animator starts.</summary>
    public static OrderedDictionary<CharacterState, AnimationClip> Clips { get; } = [];

    static Repertoire()
    {
        // Has to run first, with Idle as its first entry: the dictionary keeps insertion order,
        // and the animator starts in the first clip.
        Travel();
        Work();
        Trouble();
        Manners();
    }

    /// <summary>How long a state's motion lasts, for the graph that waits for it.</summary>
    public static int Ticks(CharacterState state, float share = 1f) => Maths.RoundToInt(Clips[state].Length * share / Time.FixedStep);

    static void Travel()
    {
        // Names that exist both in CharacterState and in Motions are ambiguous under the two
        // static usings, so they are written out in full here and below.
        Loop(CharacterState.Idle, 4f, Motions.Idle);
        Stride(CharacterState.Walking, Walk, t => Motions.Walking(Walk, t));
        Stride(BackWalk, Trudge, t => Motions.Walking(Trudge, 1f - t));
        Stride(CharacterState.Running, Run, t => Motions.Running(Run, t));
        Stride(RunningSlow, Jog, t => Motions.Running(Jog, t));
        Stride(RunningFast, Sprint, t => Motions.Running(Sprint, t));
        // The head turns on top of the body, so a nod of -12 against a lean of 14 leaves the face
        // only 2 degrees down.
        Stride(Walk_Investigate, Trudge, t => Motions.Walking(Trudge, t) with { Lean = 14f, Nod = -12f, NearHand = (0.36f, 0.34f) });
        Stride(WalkingFrighted, Trudge, Creeping);
        Once(Turning, 0.14f, TurnedOver(_ => Posture.Standing));
        // Covers the last quarter of the running cycle, 0.75 to 1, and so ends at the phase where
        // the Running loop begins.
        Once(TurningRunning, 0.14f, TurnedOver(t => Motions.Running(Run, 0.75f + t / 4f)));
        Once(CharacterState.Jumping, 0.5f, Motions.Jumping);
        Loop(CharacterState.Falling, 0.5f, Motions.Falling);
        Once(FallingLow, 0.26f, Landing).Calls("FootStep", 0.05f);
        Once(ClimbingTop, 0.96f, Climbing(HighLedge)).Calls("Cloth", 0.1f).Calls("FootStep", 0.62f);
        Once(ClimbingMedium, 0.74f, Climbing(MiddleLedge)).Calls("Cloth", 0.1f).Calls("FootStep", 0.62f);
        // Event moments are shares of the clip, not seconds: 0.62 here falls at 0.31 s of a climb
        // that lasts 0.5 s.
        Once(ClimbingLow, 0.5f, Climbing(LowLedge)).Calls("FootStep", 0.62f);
        Once(LadderEnterTop, 0.6f, t => Climbing(MiddleLedge)(1f - t)).Calls("Cloth", 0.3f);
        Loop(LadderUp, LadderCycle, OnLadder).Calls("FootStep", 0.01f, 0.5f);
        Loop(LadderDown, LadderCycle, t => OnLadder(1f - t)).Calls("FootStep", 0.4f, 0.9f);
        // Holds one moment of the climb; only the wind moves, borrowed from Idle.
        Loop(LadderIdle, 2f, t => OnLadder(0.05f) with { Wind = Motions.Idle(t).Wind });
    }

    static void Work()
    {
        Once(PickingLow, 0.7f, Taking(0.15f)).Calls("Cloth", 0.2f);
        Once(PickingMedium, 0.6f, Taking(1.05f)).Calls("Cloth", 0.2f);
        Once(PickingHigh, 0.6f, Taking(1.65f)).Calls("Cloth", 0.2f);
        Once(PickingHeavy, 0.9f, Lifting).Calls("Cloth", 0.2f);
        Once(PuttingDownHeavy, 0.9f, t => Lifting(1f - t)).Calls("Cloth", 0.2f);
        Once(Lever_Push, 0.7f, t => AtLever(Maths.SmoothStep(0f, 1f, t)));
        // The same motion eased from 1 down to 0, so a pull starts in the posture where a push
        // ends.
        Once(Lever_Pull, 0.7f, t => AtLever(Maths.SmoothStep(1f, 0f, t)));
        Once(Lever_NotWorking, 0.9f, Shrugging);
        Loop(PushPullIdle, 4f, Gripping);
        Stride(Push, Trudge, Pushing);
        Stride(Pull, Trudge, Pulling);
        Loop(InteractCrane, 4f, AtConsole);
        // Frozen at phase 0, where a turn to the right begins.
        Loop(CrankIdle, 1f, _ => Cranking(0f));
        Loop(CrankTurnRight, 0.9f, Cranking);
        Loop(CrankTurnLeft, 0.9f, t => Cranking(1f - t));
        // The sine goes round four times in 2.4 s, a sway every 0.6 s, and keeps the pull on the
        // rope between 0 and 0.08.
        Loop(GrabingHigh, 2.4f, t => OnRope(0.04f + 0.04f * MathF.Sin(4f * t * MathF.Tau)));
        Once(GrabingLow, 0.46f, t => OnRope(PullOnRope(t)));
        Loop(HealingBandage, 1.6f, Tending);
        Loop(CharacterState.Petting, 1.2f, Motions.Petting);
    }

    static void Trouble()
    {
        Loop(CharacterState.Aiming, 1.6f, Motions.Aiming);
        Once(CharacterState.Throwing, 0.5f, Motions.Throwing).Calls("Cloth", 0.1f);
        Once(Attacking, 0.6f, Striking).Calls("Cloth", 0.3f);
        Loop(Frighting, 1.2f, Ducking);
        Loop(Detected, 2f, HandsUp);
        Loop(Detecting, 1f, Pointing);
        Loop(Investigating, 2.4f, Peering);
        Once(Surprised, 0.7f, Startled);
        Once(Hit, 0.7f, KnockedDown);
        Loop(Stunned, 1.6f, Dazed);
        Loop(Under_Gas, 1.4f, Coughing);
        Loop(Dead, 3f, Lying);
        Loop(Drowning, 1.2f, t => Afloat(t, waving: true));
        Loop(BuoyedAskingForHelp, 1.8f, t => Afloat(t, waving: true));
        Loop(Rescued, 4f, Resting);
        Loop(Buoyed, 2.2f, t => Afloat(t, waving: false));
    }

    static void Manners()
    {
        Loop(Yelling, 1.2f, Waving);
        Loop(Jumping_OnHold, 0.6f, Cheering);
        Loop(Salute, 4f, Saluting);
        Loop(CharacterState.Thinking, 3f, Motions.Thinking);
        Loop(Distracted, 2.6f, Talking);
    }

    /// <summary>
    /// The assignment also yields the clip, so that Calls can be chained onto the one just stored.
    /// Giving a state twice replaces its clip without an error.
    /// </summary>
    static AnimationClip Loop(CharacterState state, float seconds, Func<float, Posture> motion) =>
        Clips[state] = PeopleRig.Loop($"{state}", seconds, motion);
    static AnimationClip Once(CharacterState state, float seconds, Func<float, Posture> motion) =>
        Clips[state] = PeopleRig.Once($"{state}", seconds, motion);
    /// <summary>
    /// The loop lasts one cycle of the gait, with two footfalls half a cycle apart.
    /// </summary>
    static void Stride(CharacterState state, Gait gait, Func<float, Posture> motion) =>
        Loop(state, gait.Seconds, motion).Calls("FootStep", 0.02f, 0.52f);
}
