/*
 * Builds the props that mark the hero's progress, which are the keepsake, the postbox and the
 * exit, and the doves that he startles. The keepsake and the postbox each run a script that waits
 * for the hero, does its work and then switches to the USED state, whose clip shows the change. An
 * exit runs GoOn when it is reached, and LeftBy settles where that leads once the library is being
 * finished. The doves have no script: a trip zone sets a trigger on each animator.
 */
using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Props
{
    static readonly Var<int> SavePointIndex = new("savePoint");
    /// <summary>
    /// Set by LeftBy on the exit of the last level alone; elsewhere GoOn passes it on without a
    /// value from here.
    /// </summary>
    static readonly Var<ScenePackage> Destination = new("destination");

    /// <summary>A parcel lost from the post, with a collectible in it. Once found it is gone for good.</summary>
    public static Collectible Keepsake(this Level level, SplineTerrain on, float x, string id)
    {
        var prop = on.Stand(id, x);
        var parcel = prop.Part(level, "parcel", (_, _) => Parcel(), (0f, 0f, -0.15f));
        prop.Part(level, "glint", (_, _) => Glint(), (0.2f, 0.42f, -0.16f));
        // With standAt at 0 he stoops right over the parcel. UsedBy makes it good for one use
        // unless told otherwise.
        prop.Lights(parcel).UsedBy(CharacterState.PickingLow, standAt: 0f);
        var found = prop.Tagged(CollectibleTag.OBJECT).Add(Album.Of(level.Library).Place(id, level.Package));
        // The sine is above zero for the first half of the loop, so the glint grows and shrinks
        // for 0.9 s and is gone for as long; without the Max it would come back upside down. When
        // found, the parcel keeps full alpha until t = 2/3 and then fades, with 0.6 left at t =
        // 0.8. Deactivate comes last because it switches off the very object that runs the script,
        // and the 36 ticks before it leave the 0.7 s clip time to end at 0.02 s a tick.
        prop.Enacts<InteractableState>(
                Clips.Loop(nameof(InteractableState.UNUSED), 1.8f, (pose, t) =>
                    pose.Scale("glint", MathF.Max(0f, MathF.Sin(t * MathF.Tau))).Rotation("glint", 180f * t)),
                Clips.Once(nameof(InteractableState.USED), 0.7f, (pose, t) => pose
                    .Position("parcel", (0f, 2.3f * Maths.SmoothStep(0f, 1f, t))).Alpha("parcel", 3f - 3f * MathF.Max(t, 2f / 3f))
                    .Scale("glint", 0f)))
            .Run(new("Keepsake", SleepUntil(Touched(), Do(
                new CollectCollectible { collectible = Own<Collectible>() }, Sfx.Collect.Play(),
                Become(InteractableState.USED), Wait(36), Deactivate(Self)))));
        return found;
    }

    /// <summary>A pillar box that raises its flag as the hero passes: he gets the level's facts and letter, and the game saves.</summary>
    public static CheckPoint Postbox(this Level level, SplineTerrain on, float x, int savePoint = 1)
    {
        // This zone is what Sees("hero") in the script below answers to.
        var prop = on.Stand("Postbox", x).WatchesHero((1.2f, 5f), (0f, 2f));
        prop.Part(level, "postbox", (_, _) => PillarBox(), (0f, 0f, 0.05f));
        // The same angle as in the UNUSED clip, so the flag hangs down from the start.
        prop.Part(level, "post flag", (_, _) => PostFlag(), (0.3f, 1.05f, 0.06f)).Turned(-150f);
        // The flag swings up past the upright to 8 degrees and settles at -6. The tree has no
        // Repeat, so passing the box again does not set it off a second time in the same run.
        prop.Enacts<InteractableState>(
                Clips.Hold(nameof(InteractableState.UNUSED), pose => pose.Rotation("post flag", -150f)),
                Clips.Once(nameof(InteractableState.USED),
                    (0f, pose => pose.Rotation("post flag", -150f)), (0.3f, pose => pose.Rotation("post flag", 8f)),
                        (0.5f, pose => pose.Rotation("post flag", -6f))))
            .Run(new("Postbox", WaitFor(Sees("hero"), Do(
                new CollectFactsAndDiariesOfLevel(), new SetSavePointIndex { savePointIndex = SavePointIndex },
                Sfx.Checkpoint.Play(), Become(InteractableState.USED)))), SavePointIndex.Is(savePoint));
        // The checkpoint must have the same number that the script sets, or a return would not
        // lead to this box.
        return level.Checkpoint(on, x, savePoint);
    }

    /// <summary>Where the level ends, and the story goes on.</summary>
    public static SceneObject Exit(this Level level, SplineTerrain on, float x) =>
        level.LeftBy(level.OnReaching("Exit", on.PointAt(x), GoOn()));

    /// <summary>Ends the level. Tell the level that it is <see cref="LeftBy"/> the object that runs this.</summary>
    /// <remarks>The picture goes down slowly, as at the end of a chapter, and not as at a cut between scenes.</remarks>
    public static Tree GoOn() => Do(
        new CollectFactsAndDiariesOfLevel(), Music.Interlude(),
        new EndLevel { scenePackage = Destination, fadeVelocity = 0.7f, waitTimeInS = 1.6f });

    /// <summary>With no level after this one, has the exit lead back to the menu.</summary>
    public static SceneObject LeftBy(this Level level, SceneObject exit)
    {
        // Put off until the end, because a level that is built later may still follow this one.
        // Asked now, the manifest could give null too early and send the hero to the menu.
        level.Library.Finally(() =>
        {
            var isLast = level.Library.Manifest().GetNextScenePackage(level.Package.Name) is null;
            // It must be remembered on the object that runs GoOn, since that is where the tree
            // looks for Destination.
            if (isLast) exit.Remember(Destination.Is(TitleScreen.Package(level.Library)));
        });
        return exit;
    }

    /// <summary>Doves that sit at these places, and fly off when the hero first comes by.</summary>
    public static void Doves(this Level level, SplineTerrain on, float startledAt, params Vector3[] perches)
    {
        // At least one perch is needed: the sound comes from the first, and an empty list throws
        // here.
        on.Stand("Sound of wings", startledAt)
            .Trigger((0.5f, 4f), new PositionSoundData { soundDefinition = Sfx.Wings.Definition(), position = perches[0] });
        var startle = on.Stand("Startles the doves", startledAt).WhenTripped((0.5f, 4f));
        var moves = DoveMoves();
        foreach (var (i, perch) in perches.Index())
        {
            // Size and tilt go round in threes: 1, 0.93 and 0.86 in scale, and -5, 0 and 5
            // degrees, so that neighbours differ.
            var dove = on.Transform.Root.Child("Dove", perch).Scaled(1f - 0.07f * (i % 3)).Turned(5f * (i % 3 - 1));
            var body = dove.Part(level, "dove", (_, _) => DoveBody());
            // Hung on the body, so the clips reach it as "dove/wing". Part adds Depth again, which
            // the -Depth cancels, leaving the wing 0.01 in front of the body.
            body.Part(level, "wing", (_, _) => DoveWing(), (0.02f, 0.17f, -Depth - 0.01f));
            var animator = dove.Add(new Animator { Controller = moves });
            dove.Add(new DoveIdle { animator = animator, cooDelay = new(1.5f, 4f) });
            // The word must match the trigger that DoveMoves listens for.
            startle.Calls<string>(animator.SetTrigger, "fly");
        }
    }

    /// <summary>
    /// In flight the dove gathers speed to the right: 7.5 along and 4.5 up at half time, 22.5 and 9
    /// at the end, where it is switched off. The sine takes radians, so t * 90 gives some 14
    /// wingbeats in 3.2 s. No transition leads out of Fly, so a dove that has flown stays away.
    /// </summary>
    static AnimatorController DoveMoves() => new ControllerBuilder("Dove", 0.06f)
        .States(
            Clips.Loop("Idle", 2f, (pose, t) => pose.Rotation("dove", 3f * MathF.Sin(t * MathF.Tau))),
            Clips.Once("Coo", 0.5f, (pose, t) => pose.Rotation("dove", -28f * MathF.Sin(t * MathF.PI))),
            Clips.Once("Fly", 3.2f, (pose, t) => pose
                .Position("dove", (15f * t * (0.5f + t), 9f * t)).Rotation("dove", 18f)
                .Rotation("dove/wing", -20f + 62f * MathF.Sin(t * 90f)).Active("dove", t < 1f)))
        .From("Idle", "Fly", ControllerBuilder.On("fly")).From("Coo", "Fly", ControllerBuilder.On("fly"))
        .From("Idle", "Coo", ControllerBuilder.On("coo")).After("Coo", "Idle")
        .Build();

    /// <summary>
    /// It faces right, the way that the Fly clip carries it. The legs are drawn first, so that the
    /// body covers their tops.
    /// </summary>
    static Cutout DoveBody() => new Cutout(0.015f)
        .Line("M0,0.06 V0 M0.05,0.06 V0", Ink.SealRed, 0.018f)
        .Fill(Polygon((0.2f, 0.3f), (0.28f, 0.27f), (0.2f, 0.25f)), Ink.SealRed)
        .Sheet("M-0.3,0.12 L-0.12,0.2 Q0.04,0.22 0.08,0.3 Q0.16,0.4 0.22,0.29 Q0.22,0.04 0.02,0.04 Q-0.12,0.05 -0.3,0.06Z",
            Ink.Paper.Lighter(0.5f))
        .Fill(Oval(0.17f, 0.3f, 0.012f), Ink.Night);

    static Cutout DoveWing() => new Cutout(0.01f).Sheet("M0.07,0.02 Q-0.08,0.08 -0.3,0 Q-0.1,-0.12 0.04,-0.06Z", Ink.Paper.Darker(0.1f));

    /// <summary>
    /// Drawn about its own middle and raised by half its height, so that it rests on the ground, a
    /// little tilted.
    /// </summary>
    static Cutout Parcel() => new Cutout(0.02f).At((0f, 0.19f), parcel => parcel
        .Sheet(Box(-0.26f, -0.19f, 0.52f, 0.38f, 0.03f), Ink.Ochre)
        .Fill(Box(0.1f, 0.05f, 0.11f, 0.1f), Ink.SealRed)
        .Line("M-0.04,-0.19 V0.19 M-0.26,-0.02 H0.26 M-0.04,0.19 q-0.16,0.14 -0.14,0.02 Z M-0.04,0.19 q0.16,0.14 0.14,0.02 Z", Ink.Paper,
            0.025f), degrees: 5f);

    /// <summary>
    /// Even on all sides of the origin, so that it spins and shrinks on the spot.
    /// </summary>
    static Cutout Glint() =>
        new Cutout(0f).Fill("M0,0.2 Q0.02,0.02 0.2,0 Q0.02,-0.02 0,-0.2 Q-0.02,-0.02 -0.2,0 Q-0.02,0.02 0,0.2Z", Color.White);

    /// <summary>
    /// It goes 0.2 into the ground, which hides its foot on a slope. The cap starts at 1.32 and
    /// covers the top edge of the body at 1.35.
    /// </summary>
    static Cutout PillarBox() => new Cutout(0.03f)
        .Sheet(Box(-0.3f, -0.2f, 0.6f, 1.55f), Ink.PostBlue)
        .Fill(Box(-0.3f, -0.2f, 0.14f, 1.55f), Ink.PostBlue.Darker())
        .Sheet(Box(-0.35f, -0.2f, 0.7f, 0.42f, 0.04f), Ink.Iron)
        .Sheet("M-0.38,1.32 H0.38 V1.4 Q0.3,1.62 0,1.64 Q-0.3,1.62 -0.38,1.4Z", Ink.PostBlue.Lighter(0.12f))
        .Fill(Box(-0.18f, 1.1f, 0.36f, 0.07f, 0.03f), Ink.Night)
        .Sheet(Box(-0.16f, 0.66f, 0.32f, 0.22f, 0.02f), Ink.Paper)
        .Line("M-0.15,0.87 L0,0.75 L0.15,0.87", Ink.SealRed, 0.02f);

    /// <summary>
    /// The foot of the pole is on the origin, which is the point that the flag swings about.
    /// </summary>
    static Cutout PostFlag() => new Cutout(0.02f)
        .Sheet("M0,0.85 H0.42 L0.33,0.72 L0.42,0.59 H0Z", Ink.SealRed)
        .Strip("M0,0 V0.87", Ink.Iron, 0.04f);
}
