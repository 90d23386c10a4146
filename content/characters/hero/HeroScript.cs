using Quintar.Graphs;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

/// <summary>How the character that the player drives gets about. Speeds are per tick.</summary>
static class HeroScript
{
    /// <summary>Variables, so that a heavy load can slow him.</summary>
    public static readonly Var<float> WalkSpeed = new("walkSpeed", Motions.Walk.PerTick), RunSpeed = new("runSpeed", Motions.Run.PerTick);

    /// <summary>Without it he neither jumps nor climbs.</summary>
    public static readonly Var<bool> Nimble = new("nimble", true);

    /// <summary>Lowered by whatever takes an upward drag for itself, so that the same drag does not go on to be a jump.</summary>
    public static readonly Var<bool> JumpReleased = new("jumpReleased", true);

    const float DeadZone = 0.15f, RunFrom = 0.6f;

    // A jump rises 1.4 and carries 3 in 32 ticks.
    const float Spring = 0.18f, Leap = 0.095f, Gravity = 0.011f;

    static readonly Var<MoveCommand> Push = new("move");
    static readonly Var<Vector2> Launch = new("launch");
    static readonly Var<ClimbPoint> Ledge = new("ledge");
    static readonly Var<Climb.ClimbRegion> LedgeHeight = new("ledgeHeight");

    public static Script For(string name, IReadOnlyList<Ability> abilities)
    {
        // The first tick lets a checkpoint's turn take effect before he looks at himself.
        var settle = State("Settle", Sequence(Wait(1), FindFooting()));
        var stand = State("Stand", Become(CharacterState.Idle), Go(0f, 0.6f));
        var walk = State("Walk", Become(Walking), Go(WalkSpeed));
        var run = State("Run", Become(Running), Go(RunSpeed, 0.25f));
        var turn = State("Turn", Face(Facing), Become(Turning), Wait(Repertoire.Ticks(Turning, 0.7f)));
        var jump = State("Jump", Jump());
        var slip = State("Slip", Race(Flight(), Wait(6)));
        var lateJump = State("Late jump", Wait(1));
        var fall = State("Fall", Sequence(Become(Falling), Race(Flight(), Sequence(Wait(4), TouchDown())), Alight()));
        var land = State("Land", Sequence(Sfx.Land.Play(), Race(Go(0f, 0.6f), Act(FallingLow))));
        var climb = State("Climb", ClimbUp());
        var deeds = abilities.Select(ability => (Ability: ability, State: State(ability.Name, ability.Does()).To(settle))).ToList();

        settle.To(stand, Succeeded()).To(fall, Failed());
        foreach (var afoot in (State[])[stand, walk, run, land])
        {
            // First: in the tick after he steps off an edge, anything else would try to move him along no ground.
            afoot.To(slip, Not(IsSet(Terrain)));
            foreach (var (ability, state) in deeds.Where(deed => !deed.Ability.Interrupts)) afoot.To(state, ability.When());
            afoot.To(climb, All(WantsToJump(), AtLedge()))
                .To(climb, All(Pushed(DeadZone), Not(PushedBackwards()), AtLedge(),
                    Not(Equal(LedgeHeight, Climb.ClimbRegion.Top)), Blocked()))
                .To(jump, WantsToJump())
                .To(turn, All(Pushed(DeadZone), PushedBackwards(),
                    new CheckDifferentDirectionFromMoveCommand { target = Self, moveCommand = Push, outDirection = Facing }));
        }
        stand.To(run, All(Pushed(RunFrom), Not(Stopped()))).To(walk, All(Pushed(DeadZone), Not(Stopped())));
        walk.To(stand, Any(Not(Pushed(DeadZone)), Stopped())).To(run, Pushed(RunFrom));
        run.To(stand, Any(Not(Pushed(DeadZone)), Stopped())).To(walk, Not(Pushed(RunFrom - 0.1f)));
        land.To(run, All(Pushed(RunFrom), Not(Stopped()))).To(stand);
        turn.To(stand);
        slip.To(lateJump, WantsToJump()).To(fall);
        lateJump.To(jump);
        jump.To(climb, AtLedge()).To(land);
        fall.To(climb, AtLedge()).To(land);
        climb.To(stand);

        var machine = new Machine(settle).FromAny(settle, Got<ResetCommand>())
            .Whenever(Not(Got<JumpCommand>()), Set(JumpReleased, true))
            .Whenever(InState(Running), Set(Launch, new Vector2(0.07f, 0f)))
            .Whenever(Any(InState(Walking), InState(CharacterState.Idle)), Set(Launch, new Vector2(0.045f, 0f)));
        foreach (var (ability, state) in deeds.Where(deed => deed.Ability.Interrupts)) machine.FromAny(state, ability.When());
        return new(name, machine);
    }

    /// <summary>Whether the stick is pushed at least so far to either side.</summary>
    public static ConditionTask Pushed(float amount) => All(Got(Push), new CheckMoveCommandValues { moveCommand = Push, value = amount });

    // What can be moved stops him too, but he does not climb it unasked.
    static ConditionTask Stopped() =>
        Any(Blocked(), new IsGoingFrontDynamicObstacle { target = Self, splineTerrain = Terrain, thresholdNearObstacle = 0.06f });

    static ConditionTask PushedBackwards() => new CheckDifferentDirectionFromMoveCommand { target = Self, moveCommand = Push };

    // A held button sends its command in every tick, but must give one jump.
    static ConditionTask WantsToJump() => All(IsTrue(Nimble), IsTrue(JumpReleased), Got<JumpCommand>());

    static ConditionTask AtLedge() => All(IsTrue(Nimble), new IsInClimbZone
    {
        climb = Own<Climb>(), interactableLayerMask = SceneBuilding.Mask(TerrainBaker.ClimbLayer), outClimbPoint = Ledge,
        outClimbRegion = LedgeHeight,
    });

    static Tree Jump() => Sequence(
        Do(Set(JumpReleased, false), Become(Jumping), Sfx.Jump.Play()),
        If(Pushed(DeadZone),
            Do(new GetMoveDirectionAction { moveCommand = Push, outMoveDirection = Facing }, Face(Facing),
                Set(Launch, new Vector2(Leap, Spring))),
            Set(Launch, new Vector2(0f, Spring))),
        Race(Flight(), Sequence(Wait(14), Race(TouchDown(), Do(Wait(20), Become(Falling), Idle())))),
        Alight());

    static ActionTask Flight() => new AirMovementWithDirectionAction
    {
        target = Self, velocity = Launch, gravity = new Vector2(0f, -Gravity), direction = Facing,
        shapeCollider2D = Own<ShapeCollider2D>()!,
    };

    // The ground is felt a little before it is reached.
    static Tree TouchDown() => Sequence(Retry(FeelGround()), Wait(1));

    static Tree ClimbUp() => Sequence(
        Set(JumpReleased, false),
        Select(
            If(Equal(LedgeHeight, Climb.ClimbRegion.Top), Clamber(ClimbingTop, Repertoire.HighLedge)),
            If(Equal(LedgeHeight, Climb.ClimbRegion.Middle), Clamber(ClimbingMedium, Repertoire.MiddleLedge)),
            Clamber(ClimbingLow, Repertoire.LowLedge)),
        new TeleportToClimbPoint { transform = Own<Transform>(), climbPoint = Ledge, outTerrain = Terrain });

    static Tree Clamber(CharacterState state, float height) => Do(
        new LerpToClimpPosition
        {
            target = Own<Transform>(), climbPoint = Ledge, climbOffset = new Vector2(-Motions.ClimbAdvance, -height), tickDuration = 4,
        },
        Become(state),
        new LerpToClimpPosition { target = Own<Transform>(), climbPoint = Ledge, tickDuration = Repertoire.Ticks(state) });
}
