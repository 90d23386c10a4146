/*
 * Runs each chase from two sides that share one switch and one set of limits. The constructor
 * builds the frame and hands switch and limits to the hero, whose Running ability works for as
 * long as the switch is on. Leg checks its volleys, then sets a director on the road that turns
 * the switch on, flies the frame along, throws the debris and cleans up after success or failure.
 * All legs use the same frame, funnel and pieces, so only one can run at a time.
 */
using Quintar.Engine.Cameras;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// The hero runs by himself ahead of a whirlwind, and the player only hurries him or holds him back. A frame goes along the road at
/// his pace, carrying the camera, the whirlwind, the limits of his freedom and the lanes that debris is thrown at.
/// </summary>
sealed partial class Chase
{
    /// <summary>Out of sight under the road.</summary>
    static readonly Vector3 Parking = (0f, -60f);

    static readonly Var<SceneObject> IsOn = Given<SceneObject>("chaseIsOn"), Frame = Given<SceneObject>("frame"),
        Lesson = Given<SceneObject>("lesson");
    static readonly Var<PointReference> Limits = Given<PointReference>("limits");
    static readonly Var<OffsetTransitor> Funnel = Given<OffsetTransitor>("funnel");
    static readonly Var<VirtualCamera> Shot = Given<VirtualCamera>("shot");
    static readonly Var<Transform> Eye = Given<Transform>("eye"), Runner = Given<Transform>("runner");

    static readonly Var<MoveCommand> Stick = new("move");
    /// <summary>
    /// 1 to hurry, -1 to hold back, 0 when the stick is not pushed far enough.
    /// </summary>
    static readonly Var<int> Urge = new("urge");
    static readonly Var<float> Speed = new("pace");
    static readonly Var<SpeedModificationCommand> Change = new("changeOfPace");

    readonly Level level;
    readonly SplineTerrain road;
    readonly SceneObject frame;
    readonly VarValue[] values;

    /// <param name="lesson">The switch of the lesson that a first leg shows.</param>
    public Chase(Level level, SplineTerrain road, SceneObject lesson)
    {
        (this.level, this.road, frame) = (level, road, level.Root.Child("Chase", Parking));
        // Children of the frame, so the limits travel with it: from -3.2 to 4.8 about its origin.
        var limits = frame.Add<PointReference>()
            .Add(CheckIfRunnerBoundariesReached.Min, (LaneX(0), 0f)).Add(CheckIfRunnerBoundariesReached.Max, (LaneX(Lanes - 1), 0f));
        var (isOn, funnel) = (level.Root.Child("Chase is on").Inactive(), Whirlwind());
        level.Hero.Give(IsOn.Is(isOn), Limits.Is(limits));
        // Debris is an iterator: spreading it here makes the pieces and adds the lane marks to the
        // limits, once for all legs.
        values =
        [
            IsOn.Is(isOn), Frame.Is(frame), Lesson.Is(lesson), Funnel.Is(funnel), Shot.Is(level.Rig.mainCamera),
            Eye.Is(frame.Child("Eye", (-0.2f, 0f)).Transform), Runner.Is(level.Hero.Transform), .. Debris(limits),
        ];
    }

    /// <summary>
    /// He only ever moves right; the urge picks the gait. At a limit neither urge holds, so he
    /// drops to the run, which is the frame's own pace, and keeps his place in it.
    /// </summary>
    public static Ability Running { get; } = new("Chased", IsChased, () => RunUntil(Not(IsChased()), RepeatEach(
        If(HeroScript.Pushed(0.2f), new GetRunnerMovementInputDirectionAction { moveCommand = Stick, outInputDirection = Urge },
            Set(Urge, 0)),
        Prefer(
            While(Urged(1), Stride(CharacterState.RunningFast, Motions.Sprint)),
            While(Urged(-1), Stride(CharacterState.RunningSlow, Motions.Jog)),
            While(Not(Any(Urged(1), Urged(-1))), Stride(CharacterState.Running, Motions.Run))),
        Do(Set(Footwork.Facing, 1), Footwork.Face(1), new MovementWithDirectionUpdateAction
        {
            target = Own<Transform>(), terrain = Footwork.Terrain, speed = Speed, acceleration = 0.5f, moveDirection = 1,
        }))));

    /// <summary>A chase that begins when the hero passes a place.</summary>
    /// <param name="volleys">When each is thrown, and a cross for each lane that it is thrown at.</param>
    public void Leg(float from, float seconds, bool teaches, params (float At, string Lanes)[] volleys)
    {
        foreach (var (at, lanes) in volleys)
        {
            // Must come before the reach test, which indexes the string by lane.
            if (lanes.Length != Lanes)
                throw new ContentException($"the chase from {from}: its volley at {at} s names {lanes.Length} lanes, not {Lanes}");
            // NaN stands for "none", since 0 is a real place, the middle of lane 2.
            if (Unreachable(lanes).FirstOrDefault(float.NaN) is var stuck && !float.IsNaN(stuck))
            {
                throw new ContentException(
                    $"the chase from {from}: no gap of its volley at {at} s, \"{lanes}\", can be reached in time from {stuck:0.0} ahead of the frame");
            }
        }

        var (start, ticks) = ((Vector3)road.PointAt(from), Maths.RoundToInt(seconds / Time.FixedStep));
        // Linear and level, at the run's step per tick: 30 s is 1500 ticks of it, at the road's
        // height where the leg starts.
        var travel = new FlyToPointCommand(start, start + Vector3.Right * (Motions.Run.PerTick * ticks), ticks,
            Curve.Linear(0f, 0f, 1f, 1f));
        // Only the flight may end the race, so the other branches idle when done. The camera waits
        // two ticks, as the frame comes up from its parking place. The funnel withdraws over the
        // last 100 ticks, so a leg must last more than two seconds.
        var run = Race(
            new FlyFromOriginToDestinationAction { target = Frame, flyCommand = travel },
            Do(Wait(2), Follow(Eye), Wait(ticks - 100), new OffsetTransform { offsetTransitor = Funnel, offset = Vector3.Zero, time = 2f },
                Idle()),
            Do(teaches ? Activate(Lesson) : Deactivate(Lesson), Wait(330), Deactivate(Lesson), Idle()),
            Sfx.Gust.Every(0.4f, Frame),
            Sequence(Throwing(volleys), Idle()));
        var letGo = Do(Deactivate(IsOn), Deactivate(Lesson), Follow(Runner));

        // A failure breaks off the run, and the second branch then holds until the reset. Either
        // way the funnel and frame are put back before the next wait for the hero.
        level.Direct($"Chase from {from}", Repeat(WaitFor(Sees("hero"), Sequence(
                Do(Activate(IsOn), new OffsetTransform { offsetTransitor = Funnel, offset = Vector3.Right * FunnelEntrance, time = 1.6f }),
                Select(
                    Sequence(While(Not(Told(RunnerMessageCommand.EndFailure)), run), TellAll(RunnerMessageCommand.EndSuccess), letGo),
                    Sequence(letGo, WaitFor(Footwork.Got<ResetCommand>(), Wait(3)))),
                Do(new ResetTransformOffset { offsetTransitor = Funnel }, new TeleportToPosition { target = Frame, position = Parking })))),
                    values)
            .At(start + Vector3.Right * 0.8f).WatchesHero((1f, 8f)).InPlayOnly();
    }

    static ConditionTask IsChased() => new GameObjectIsActive { gameObject = IsOn };

    static ConditionTask Urged(int way) =>
        All(Equal(Urge, way), Not(new CheckIfRunnerBoundariesReached { target = Self, inputDirection = way, pointReference = Limits }));

    /// <summary>
    /// Sets the speed once, as the run's step times the ratio of the gaits, then idles until the
    /// urge changes.
    /// </summary>
    static Tree Stride(CharacterState state, Gait gait) => Do(
        new CreateSpeedModificationCommand
        {
            type = SpeedModificationType.Multiply, value = gait.Speed / Motions.Run.Speed,
            outCommand = Change
        },
        new ModifyRunnerSpeed { speed = Motions.Run.PerTick, command = Change, outNewSpeed = Speed },
        Become(state),
        Idle());

    static ActionTask Follow(Var<Transform> subject) => new SetFollowTarget { cam = Shot, toFollow = subject };
}
