using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// The town's eight bells, and the rhythm game that is played on them. Every note tells all who listen how it went: a hit by its
/// bell's number, and otherwise <see cref="Miss"/>.
/// </summary>
sealed partial class Chime
{
    public const int Rounds = 3;
    public const string Miss = "miss", Begin = "begin", Done = "done";
    public const CharacterState Dancing = CharacterState.Jumping_OnHold;

    /// <summary>The colour of each bell's ribbon and of its notes, from the lowest.</summary>
    public static readonly Color[] Ribbons =
        Array.ConvertAll(["#d9553f", "#ea8a4a", "#f1d272", "#9cc26a", "#5fb8a2", "#5d9bd4", "#9a83d6", "#e084ae"], Color.Hex);

    /// <summary>The fixed shot of the ringing: its middle, from the foot of the frame, and how much it takes in.</summary>
    const float ShotY = 3.5f, ShotHeight = 10f;

    /// <summary>
    /// Seconds that the camera takes to swing from the ringer to the whole chime. Quick, so that the picture is still well before
    /// the first note shows: one that shrinks in a moving picture is hard to find.
    /// </summary>
    public const float ShotBlend = 1f;

    readonly Level level;
    readonly SceneObject frame;

    public Chime(Level level, SplineTerrain on, float x)
    {
        (this.level, frame) = (level, on.Stand("Chime", x));
        frame.Show(level.Land.Art("chime frame", ChimeArt.Frame), (0f, 0f, 0.5f));
        for (var bell = 0; bell < Ribbons.Length; bell++) Hang(bell);
        Rope = HangRope(on, x);
        Shot = frame.Child("Shot", (0f, ShotY, -View.Distance * ShotHeight / View.ScreenHeight)).Inactive().Overlooks(View.FieldOfView);
        Shot.VirtualCamera.BlendInSeconds = ShotBlend;

        var game = frame.Child("Peal");
        Peal = game.Add(new MusicalGameplayTimeline { musicalPhases = Phases(game), musicDelay = CountIn });
        Peal.master = Master = game.Serving(new MusicalGameplayMaster { musicalGameplayTimeline = Peal, failsToLose = 5 });
        Lanterns(game.Add(new MusicalElement()), x);
    }

    public GenericInteractable Rope { get; }
    public StaticCamera Shot { get; }
    public MusicalGameplayTimeline Peal { get; }
    public MusicalGameplayMaster Master { get; }
    readonly List<TimelineBuilder> rounds = [];

    /// <summary>Each round's timeline, the first first.</summary>
    public IReadOnlyList<TimelineBuilder> RoundTimelines => rounds;

    /// <summary>Some note was hit.</summary>
    public static ConditionTask Rung => Footwork.Got<MessageCommand<int>>();

    /// <summary>Keeps the hero at the rope, from <see cref="Begin"/> until a return to the checkpoint.</summary>
    public static Ability Ringing => new("Ring", () => Told(Begin), () => Sequence(
        RunUntil(Told(Done), Sequence(Become(CharacterState.GrabingHigh), Repeat(Sequence(
            WaitFor(Rung),
            RestartWhen(Rung, Do(Become(CharacterState.GrabingLow), Wait(Repertoire.Ticks(CharacterState.GrabingLow)))),
            Become(CharacterState.GrabingHigh))))),
        Do(Become(Dancing), Idle())))
    {
        Interrupts = true,
    };

    /// <summary>Has a part rest, and make its motion at each <see cref="Stroke"/>.</summary>
    static void Moves(SceneObject part, AnimationClip rest, AnimationClip motion) => part.Add(new Animator
    {
        Controller = new ControllerBuilder(part.Name).States(rest, motion).FromAny(motion.Name, ControllerBuilder.On("stroke")).Build(),
    });

    static ActionTask Stroke() => new SetAnimatorTriggerAction { animator = Own<Animator>(), triggerName = "stroke" };

    void Hang(int number)
    {
        var (land, size) = (level.Land, ChimeArt.SizeOf(number));
        var bell = frame.Child($"Bell {number + 1}", (ChimeArt.XOf(number), ChimeArt.Beam, 0.45f));
        bell.Child("Swing").Show(land.Art($"bell {number}", (_, _) => ChimeArt.Bell(size, Ribbons[number])));
        var glow = land.Glow(default, 1.3f, strength: 0f);
        glow.Transform.SetParent(bell.Transform);
        (glow.Object.Name, glow.Transform.LocalPosition) = ("Glow", (0f, -0.4f * size, -0.1f));

        var swing = Clips.Once("Swing", 1.8f, (pose, t) => pose
            .Rotation("Swing", 30f * (1f - t) * (1f - t) * MathF.Sin(3f * t * MathF.Tau)).Alpha("Glow", 0.8f * MathF.Pow(1f - t, 3f)));
        var still = Clips.Hold("Still", pose => pose.Rotation("Swing", 0f).Alpha("Glow", 0f));
        Moves(bell, still, swing);
        bell.Child("Sparks", (0f, -0.6f * size, -0.5f)).Add(new ParticleEmitter
        {
            Sprite = land.Art("spark", (_, _) => ChimeArt.Spark()), PlaysOnActivation = false,
            Duration = 0.1f, Bursts = [new(0f, 18)], Shape = EmitterShape.Fan(90f, 180f),
            Lifetime = (0.6f, 1.1f), Speed = (1.5f, 4.5f), Drag = 2.6f, Acceleration = (0f, -1.6f), Size = (0.14f, 0.32f),
            Spin = (-120f, 120f),
            StartColor = new(Ribbons[number].Lighter(0.3f), Ink.Lamplight),
            ColorOverLife = new(Color.White, Color.White, Color.White.WithAlpha(0f)),
        });
        bell.Run(new Script($"Bell {number + 1}", Repeat(WaitFor(Told(number), Do(
            Stroke(), new PlayParticlesOneShot { particles = Own<ParticleEmitter>() })))));
    }

    GenericInteractable HangRope(SplineTerrain on, float x)
    {
        var rope = on.Stand("Bell rope", x);
        var grip = rope.Child("Grip", (0f, 0f, 0.15f)).Show(level.Land.Art("bell rope", (_, _) => ChimeArt.Rope()));
        rope.Show(level.Land.Art("rope block", ChimeArt.Block), (0f, 0f, 0.1f));

        // It stretches from the block, in step with the hands that pull it.
        var pulled = Clips.Once("Pull", Repertoire.Clips[CharacterState.GrabingLow].Length, (pose, t) => Draw(pose, Motions.PullOnRope(t)));
        var slack = Clips.Hold("Slack", pose => Draw(pose, 0f));
        Moves(rope, slack, pulled);
        rope.Run(new Script("Rope", Repeat(WaitFor(Rung, Stroke()))));
        return rope.Lights(grip).UsedBy(CharacterState.PickingHigh, standAt: -0.5f, oneTime: false);

        static void Draw(Pose pose, float pull) =>
            pose.Position("Grip", (0f, ChimeArt.BlockHeight))
                .Scale("Grip", 1f, 1f + pull * Motions.RopeTravel / (ChimeArt.BlockHeight - Motions.RopeGrip));
    }

    /// <summary>The better the ringing, the more strings are lit; and the pool of light under the bells goes out with a miss.</summary>
    void Lanterns(MusicalElement element, float x)
    {
        var land = level.Land;
        Festoons.Hang(land, (x - 11.4f, 4.3f), (x - ChimeArt.HalfWidth, 4.6f));
        Festoons.Hang(land, (x + ChimeArt.HalfWidth, 4.6f), (x + 11.4f, 4.3f));
        var medium = Festoons.Switched(level, ((x - 11.4f, 5.6f), (x - 5.7f, 6.3f)), ((x + 5.7f, 6.3f), (x + 11.4f, 5.6f)));
        var hard = Festoons.Switched(level, ((x - 13f, 8.5f), (x, 8.2f)), ((x, 8.2f), (x + 13f, 8.5f)));
        Switch(element.OnEasy, (medium, false), (hard, false));
        Switch(element.OnMedium, (medium, true), (hard, false));
        Switch(element.OnHard, (medium, true), (hard, true));

        var warmth = frame.Child("Warmth");
        land.Glow((x, 1.4f, 0.6f), 4.4f, 0.3f).Transform.SetParent(warmth.Transform);
        var pool = Festoons.Dimmer(warmth);
        Switch(element.OnReset, (pool, true));
        Switch(element.OnSuccess, (pool, true));
        Switch(element.OnFail, (pool, false));

        static void Switch(AuthoredEvent when, params (Animator Lights, bool On)[] changes)
        {
            foreach (var (lights, on) in changes) when.Calls<string>(lights.SetTrigger, on ? Festoons.Lit : Festoons.Dark);
        }
    }
}
