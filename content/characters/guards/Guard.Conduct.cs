using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.Content.Wayfinding;

namespace Quintar.Content;

static partial class Guard
{
    /// <summary>How long the hero may be in the beam, and still get away with it.</summary>
    const int GraceTicks = 14;

    const int SearchTicks = 400, StunTicks = 600, AttentionTicks = 110;

    /// <summary>How long he stands turned towards a noise, a mark over him, before he goes to see: long enough to see him turn.</summary>
    const int StartleTicks = 70;

    static readonly Var<SceneObject> Lantern = Given<SceneObject>("lantern");
    static readonly Var<Balloon> Puzzlement = Given<Balloon>("puzzlement"), Alarm = Given<Balloon>("alarm");
    static readonly Var<SceneObject> CatchSlip = Given<SceneObject>("catchSlip"), HeardSlip = Given<SceneObject>("heardSlip");

    /// <summary>Whether what he last went to see about was Korve running: then it was his ears that caught him, and he says so.</summary>
    static readonly Var<bool> HeardRunning = new("heardRunning");
    static readonly Var<SceneObject> Intruder = new("intruder"), Noise = new("noise"), Nuisance = new("nuisance");
    static readonly Var<StateBuffer> IntrudersStates = new("intrudersStates");
    static readonly Var<Patrol> Round = new("patrol");
    static readonly Var<Patrol.WaitPoint> Stop = new("halt"), NextStop = new("nextHalt");
    static readonly Var<Vector3> Goal = new("goal"), Heading = new("heading");
    static readonly Var<DirectionData.Direction> Outlook = new("outlook");
    static readonly Var<CharacterState> Pose = new("pose");

    /// <summary>Holds while Korve crouches in cover.</summary>
    public static ConditionTask WhileKorveHides() => IsNow(CharacterState.Frighting, IntrudersStates);

    /// <summary>Holds once Korve is farther along the level than <paramref name="x"/>.</summary>
    public static ConditionTask OnceKorveIsPast(float x) =>
        new IsWithinBox { target = Intruder!, centre = new Vector3(x + 5000f, 0f, 0f), size = new Vector3(10000f, 10000f, 10000f) };

    /// <summary>Holds while he stands at a halt of his beat whose <see cref="Halt.Until"/> does not hold yet.</summary>
    static ConditionTask? Lingering(SplineTerrain on, Halt[] beat)
    {
        var lingering = beat.Where(halt => halt.Until is not null).Select(halt => All(
            new IsWithinBox { target = Self!, centre = on.PointAt(halt.X), size = new Vector3(0.8f, 4f, 2000f) }, Not(halt.Until!))).ToArray();
        return lingering.Length == 0 ? null : Any(lingering);
    }

    /// <param name="name">Whose it is, when his beat waits on Korve and his script is his alone.</param>
    static Script Conduct(string name, ConditionTask? lingering)
    {
        var report = State("Take up post", TakeUpPost());
        var patrol = State("Patrol", Sequence(Do(Feel(GuardState.PATROLLING), Set(HeardRunning, false)), Repeat(GoToNextHalt(lingering))));
        var glance = State("Glance", Feel(GuardState.SOUND_DETECTING), Sfx.Suspicion.Play(), Become(CharacterState.Surprised),
            Wait(GraceTicks));
        var detect = State("Detect", Challenge());
        var investigate = State("Investigate", Investigate());
        var distracted = State("Distracted", WatchNuisance());
        var flinch = State("Flinch", Sequence(Feel(GuardState.LIGHT_HIT), Sfx.Hurt.Play(), Act(CharacterState.Surprised, 0.6f)));
        var stunned = State("Stunned", SeeStars());

        report.To(patrol);
        foreach (var awake in (State[])[patrol, investigate, distracted, flinch, glance]) awake.To(stunned, Blows.Struck(HitType.Default));
        foreach (var watchful in (State[])[patrol, investigate, distracted])
            watchful.To(glance, SeesIntruder()).To(flinch, Blows.Struck(HitType.LightHit));
        foreach (var idle in (State[])[patrol, investigate]) idle.To(distracted, IsDistracted());
        patrol.To(investigate, Hears());
        investigate.To(investigate, All(After(60), Hears()));
        flinch.To(investigate, All(Succeeded(), Hears()));
        glance.To(detect, All(Succeeded(), SeesIntruder()));
        foreach (var over in (State[])[glance, detect, investigate, distracted, flinch, stunned]) over.To(patrol);

        return new(lingering is null ? "Guard" : $"Guard {name}", new Machine(report).FromAny(report, Got<ResetCommand>()));
    }

    static Script ShownWhenComing() => new("Guard's thumbnail", WaitFor(IsSet(Round),
        new UpdateThumbnailInfos { patrol = Round, target = Self, nextPosition = Heading }));

    static ActionTask Feel(GuardState mood) => InOrder(Become(mood), SetState(Lantern, mood));

    static ConditionTask SeesIntruder() => All(Sees(Eyes), Not(IsNow(CharacterState.Frighting, IntrudersStates)), Not(JustGotUp()));

    // Between crouching and what he does next, the hero takes a tick or two to find his feet.
    static ConditionTask JustGotUp() => All(IsNow(CharacterState.Idle, IntrudersStates), IsNow(CoverState.BehindCover, IntrudersStates));

    static ConditionTask Hears() => new CheckSoundDetection { soundDetector = Own<SoundDetector>(), outGameobject = Noise };

    static ConditionTask IsDistracted() => new CheckAndExtractDistractCommand { commandBuffer = OwnCommands, outDistractObject = Nuisance };

    // It waits for the checkpoint to be restored, and for whatever moved him to let go.
    static Tree TakeUpPost() => Sequence(
        Do(FindTagged(FeatureTag.MAIN_CHARACTER, Intruder), new GetStateBuffer { target = Intruder, outStates = IntrudersStates },
            new GetPatrol { patrolProvider = Own<PatrolProvider>(), outPatrol = Round }, Wait(3),
            new InitGuardPositionWithPatrol { patrol = Round, target = Self },
            new ResetPatrolWithPosition { patrol = Round, target = Self }, Wait(1)),
        FindFooting());

    static Tree GoToNextHalt(ConditionTask? lingering) => Sequence(
        Do(new GetNextPathWaitPoint
        {
            patrol = Round, outWaitPoint = Stop, outWaitPointPosition = Goal, outFinalDirection = Outlook, outWaitState = Pose,
        },
            Set(Heading, Goal)),
        GoToGoal(),
        Do(new SetDirectionAction { target = Self, direction = Outlook }, new SetStateAction<CharacterState> { state = Pose },
            new IncreaseWaitPointIndex { patrol = Round }, new GetNextPathWaitPoint { patrol = Round, outWaitPoint = NextStop }),
        Race(
            lingering is null
                ? (Tree)new WaitAtWaitPoint { waitPoint = Stop }
                : Sequence(new WaitAtWaitPoint { waitPoint = Stop }, WaitFor(Not(lingering))),
            new DisplayBalloonAtWaitPoint { waitPoint = Stop, anchor = Balloons.Mouth, followRoughness = 0.35f },
            Do(new UpdateThumbnailPositionWithAnticipation
            {
                patrol = Round, currentWaitPoint = Stop, futureWaitPoint = NextStop, anticipationTime = 60, thumbnailPosition = Heading,
            }, Idle())));

    static Tree GoToGoal() => Try(If(
        new IsFarEnoughFromPosition { target = Own<Transform>(), useVector3 = true, positionV3 = Goal, distanceLimit = 0.3f },
        FindWay(Goal, AgentType.HUMANOID, Sequence(Become(CharacterState.Walking), WalkTo(Waypoint, Motions.Walk)))));

    // Running is heard only while it lasts, so Korve running as he hears it tells his steps from a stone.
    static Tree Investigate() => Sequence(
        Do(Set(HeardRunning, false)), Try(If(IsNow(CharacterState.Running, IntrudersStates), Do(Set(HeardRunning, true)))),
        Do(Feel(GuardState.SOUND_DETECTING), Sfx.Suspicion.Play(),
            new GetPositionFromGameObject { gameObject = Noise, outPosition3D = Goal, outPosition2D = Waypoint },
            TurnTo(Noise), Become(CharacterState.Surprised)),
        Balloons.Say(Puzzlement, StartleTicks),
        RunUntil(new CheckPatrolLimits { patrol = Round, target = Self, destination = Goal },
            Sequence(Become(CharacterState.Walk_Investigate), WalkTo(Waypoint, Motions.Trudge))),
        Do(Become(CharacterState.Investigating), Wait(SearchTicks), Sfx.Mumble.Play()));

    /// <summary>For as long as it keeps calling for his attention.</summary>
    static Tree WatchNuisance() => Sequence(
        Do(Feel(GuardState.DISTRACTED), TurnTo(Nuisance), Become(CharacterState.Distracted), Sfx.Mumble.Play()),
        Race(Balloons.Show(Puzzlement), RestartWhen(IsDistracted(), Wait(AttentionTicks))));

    static Tree Challenge() => Sequence(
        Do(Feel(GuardState.DETECTING), Become(CharacterState.Detecting), Sfx.AlarmWhistle.Play(), Sfx.Spotted.Play(),
            new DetectGameObjectInVision { vision = Own<Vision>(), detectorName = Eyes }),
        If(IsTrue(HeardRunning), Level.Say(HeardSlip), Level.Say(CatchSlip)),
        Balloons.Say(Alarm, AttentionTicks));

    static Tree SeeStars() => Sequence(
        Do(Feel(GuardState.STUNNED), Sfx.Thud.Play()),
        Act(CharacterState.Hit),
        Do(Become(CharacterState.Stunned), Wait(StunTicks), Become(CharacterState.Thinking), Wait(60)));
}
