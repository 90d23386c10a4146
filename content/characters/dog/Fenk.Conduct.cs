/*
 * Drives the dog that follows the hero. Conduct builds a state machine that begins by putting him
 * at the hero's heel, then moves him between resting states, a trot and a gallop while the two
 * share the same ground. When the hero's last ground is not his own, CatchUp tries paths, then a
 * leap, then waiting until he is out of sight. Rules that run beside the states note the hero's
 * ground and foothold and keep errands as flags, which the free states pick up. States and rules
 * pass values through shared variables, so ComeToHeel has to fill Master, MastersStates and Jaws
 * first.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using Trellwork.Tasks.Actions;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.Content.Wayfinding;

namespace Quintar.Content;

// On the hero's own ground he simply runs after him. From any other he asks for a path, and where there is none he leaps.
static partial class Fenk
{
    /// <summary>
    /// WithFenk adds a point of this name 0.45 from him, and Regain looks it up to step away from
    /// an edge, so both must use the same name.
    /// </summary>
    const string Ahead = "Ahead";
    /// <summary>
    /// Measured in CatchUp from where his run-up ends to the hero's foothold: at 6 he leaps, at 7
    /// that branch fails and he sits down to wait.
    /// </summary>
    const float LongestLeap = 6.5f;

    /// <summary>The most that a low roof over his ground stands above it.</summary>
    const float RoofHeight = 1.25f;

    static readonly Var<SceneObject> Master = new("master");
    /// <summary>
    /// MastersGround follows the hero's own value and may be unset. MastersLastGround changes only
    /// when there is a new ground to name, so he is not sent to catch up while the hero is between
    /// grounds.
    /// </summary>
    static readonly Var<SplineTerrain> MastersGround = new("mastersGround"), MastersLastGround = new("mastersLastGround");
    static readonly Var<StateBuffer> MastersStates = new("mastersStates");
    static readonly Var<InventoryBuffer> Jaws = new("jaws");
    static readonly Var<Balloon> Thanks = Given<Balloon>("thanks");
    static readonly Var<Camera> Eye = new("camera");

    /// <summary>Where the hero first stood on the ground that he is on.</summary>
    static readonly Var<Vector3> Foothold = new("foothold");
    static readonly Var<Vector2> FootholdInPlane = new("footholdInPlane"), Landing = new("landing");
    /// <summary>
    /// Goal is what paths are asked for. From and To are the ends of a Glide, and To has to be set
    /// before one starts.
    /// </summary>
    static readonly Var<Vector3> Goal = new("goal"), From = new("from"), To = new("to");
    static readonly Var<Gate> Doorway = new("gate"), FarSide = new("farSide");
    static readonly Var<SceneObject> Exit = new("exit");

    static Script Conduct()
    {
        var heel = State("Come to heel", ComeToHeel());
        var footing = State("Find footing", Regain());
        var stand = State("Stand", Become(DogState.IDLE), Go(0f, 0.6f));
        var sit = State("Sit", Become(DogState.SIT_DOWN), Go(0f, 0.6f));
        var lieLow = State("Lie low", Become(DogState.LIE_DOWN), Go(0f, 0.6f));
        var turn = State("Turn", TurnTo(Master), Become(DogState.TURN), Wait(5));
        var trot = State("Trot", Become(DogState.WALK), Go(DogRepertoire.Trot.PerTick));
        var gallop = State("Gallop", Become(DogState.RUN), Go(DogRepertoire.Gallop.PerTick, 0.25f));
        var catchUp = State("Catch up", CatchUp());
        // The hero holds his pose for 90 ticks. Here 30 ticks of waiting and 70 of thanks make
        // 100, so the thanks last a little beyond the hand.
        var petted = State("Petted", Sequence(Become(DogState.PET), Sfx.Whine.Play(), Wait(30), Balloons.Say(Thanks, PettingTicks - 20)));
        var give = State("Give", Give());
        var (fetch, go) = (State("Fetch", Fetch()), State("Go and bark", GoAndBark()));

        // Lost footing, errands and a change of ground are acted on from these states and not from
        // the busy ones, so a leap or a gate is finished before anything but a reset claims him.
        foreach (var free in (State[])[stand, sit, lieLow, trot, gallop])
        {
            // The 0.4 keeps him from turning to and fro when he is almost on top of the hero,
            // where the smallest step changes the side that the hero is on.
            free.To(footing, Not(IsSet(Terrain))).To(fetch, IsTrue(MustFetch)).To(go, IsTrue(MustGo))
                .To(catchUp, Not(Equal(Terrain, MastersLastGround)))
                .To(turn, All(Not(IsFacing(Master)), Not(IsLevelWithMaster(0.4f))));
        }
        foreach (var resting in (State[])[stand, sit, lieLow])
        {
            resting.To(give, All(Carries(), IsNear(Master, 2.3f))).To(petted, Got<PetCommand>())
                .To(trot, All(Not(IsLevelWithMaster(2.1f)), Not(Blocked()))).To(heel, IsLost());
        }
        stand.To(lieLow, IsMasterCrouching()).To(sit, After(70));
        sit.To(lieLow, IsMasterCrouching());
        lieLow.To(stand, Not(IsMasterCrouching()));
        // The distances overlap so that he does not flicker between gaits. From rest he sets off
        // beyond 2.1 and trots until within 1.3; he gallops beyond 2.7 and drops to a trot within
        // 1.6. With the hero 2.4 away, a trot stays a trot and a gallop a gallop.
        trot.To(stand, Any(IsLevelWithMaster(Heel), Stopped())).To(gallop, Not(IsLevelWithMaster(2.7f)));
        gallop.To(stand, Stopped()).To(trot, IsLevelWithMaster(1.6f));
        foreach (var errand in (State[])[heel, footing, turn, catchUp, give, fetch, go]) errand.To(stand);
        petted.To(sit);

        // The Whenever rules watch whatever state he is in, so a command that comes in mid-leap is
        // kept as a flag until a free state reads it. A reset clears both flags, or he would set
        // out on an errand from before the return.
        return new("Fenk", new Machine(heel).FromAny(heel, Got<ResetCommand>())
            .Whenever(IsSentToFetch(), Set(MustFetch, true))
            .Whenever(Got(Order), Set(MustGo, true))
            .Whenever(Got<ResetCommand>(), Set(MustFetch, false), Set(MustGo, false))
            .Whenever(IsSet(Master), NoteMastersGround())
            .Whenever(All(IsSet(MastersGround), Not(Equal(MastersGround, MastersLastGround))), NoteFoothold())
            .Whenever(IsNow(DogState.SIT_DOWN), CanBePetted(true))
            .Whenever(Not(IsNow(DogState.SIT_DOWN)), CanBePetted(false)));
    }

    static ConditionTask IsLevelWithMaster(float within) =>
        new CheckGameObjectDistanceLessThan { gameObjectA = Self, gameObjectB = Master, sqrtDistance = within, XMode = true };

    /// <summary>
    /// Holds within 0.15 of the end of his ground, and also when he is falling. The gaits halt on
    /// it, CatchUp ends its run-up on it, and Regain takes it as the sign to turn back from an
    /// edge.
    /// </summary>
    static ConditionTask Stopped() =>
        new IsGoingToSplineTerrainBorder
        {
            target = Self, splineTerrain = Terrain, thresholdNearBorder = 0.15f, fallingIsConsideredAsBorder = true,
        };

    static ConditionTask IsMasterCrouching() => IsNow(CharacterState.Frighting, MastersStates);

    static ConditionTask IsLost() => Not(IsNear(Master, View.HalfWidest + 3f));

    static ActionTask CanBePetted(bool can) => new SetAvaibilityForInteractable { interactable = Own<Interactable>(), isAvailable = can };

    /// <summary>
    /// Reads the hero's blackboard under the name of the dog's own Terrain variable, so it depends
    /// on both keeping their ground under one name.
    /// </summary>
    static ActionTask NoteMastersGround() =>
        new GetBlackboardValue<SplineTerrain> { blackboardHolder = Master, valueName = Terrain.Name, outValue = MastersGround };

    /// <summary>
    /// Setting MastersLastGround makes the rule's condition false again, so this runs once for each
    /// change of ground, and Foothold stays where the hero arrived while he walks on.
    /// </summary>
    static ActionTask NoteFoothold() => InOrder(
        Set(MastersLastGround, MastersGround),
        new GetPositionFromGameObject { gameObject = Master, outPosition3D = Foothold, outPosition2D = FootholdInPlane });

    /// <summary>He is simply there: after a return, or when he has been left out of sight.</summary>
    static Tree ComeToHeel() => Sequence(
        Do(FindTagged(FeatureTag.MAIN_CHARACTER, Master), new GetStateBuffer { target = Master, outStates = MastersStates },
            new GetInventoryBuffer { target = Self, outInventoryBuffer = Jaws }, Wait(4)),
        WaitFor(IsSet(MastersGround)),
        Do(new SetSceneRootForGameObject { objectToSet = Self, destinationObject = Master },
            new TeleportGameObjectToOtherGameObject { target = Self, otherGameObject = Master, offset = Vector3.Left * Heel },
            Set(Terrain, MastersGround),
            new ClampToSplineTerrain { target = Self, splineTerrain = Terrain },
            TurnTo(Master)));

    // A leap ends on the very edge, from which merely standing would count as falling off.
    static Tree Regain() => Select(
        Sequence(
            FindFooting(),
            Try(If(Stopped(), Sequence(new FlipDirectionAction { target = Self }, Wait(1), NoteFacing()))),
            Do(new GetPointReferencePositionAction { pointReference = Own<PointReference>(), pointName = Ahead, outPosition = Landing },
                Become(DogState.RUN)),
            Race(WalkTo(Landing, DogRepertoire.Gallop), Wait(10))),
        ComeToHeel());

    /// <summary>
    /// Each branch is tried only when the one before it fails: a path to the hero, a path to his
    /// foothold, a run towards that foothold with a leap at the end, and last a sit of 20 ticks,
    /// after which he appears at the hero's heel if the camera cannot see him. If it can, this
    /// fails as well, and the difference in ground brings him back here from Stand.
    /// </summary>
    static Tree CatchUp() => Select(
        Sequence(new GetPositionFromGameObject { gameObject = Master, outPosition3D = Goal }, FindWayToMaster()),
        Sequence(Set(Goal, Foothold), FindWayToMaster()),
        Sequence(
            Set(Waypoint, FootholdInPlane),
            Race(Travel(), WaitFor(Stopped())),
            Not(new IsFarEnoughFromPosition
            {
                target = Own<Transform>(), useVector3 = true, positionV3 = Foothold, distanceLimit = LongestLeap,
            }),
            Do(new SetSceneRootForGameObject { objectToSet = Self, destinationObject = Master }, Set(To, Foothold),
                Set(Landing, FootholdInPlane)),
            Leap(DogState.CLIMB_HIGH)),
        Sequence(
            Do(Become(DogState.SIT_DOWN), new GetMainCamera { outCamera = Eye }, Wait(20)),
            If(Not(new CheckObjectVisibleOnCam { camera = Eye, target = Self, tolerance = 0.05f }), ComeToHeel())));

    /// <summary>
    /// Reaching the hero's ground is enough, as the gaits do the rest. A walking leg is cut short
    /// once he is on it, and the legs after it pass at once. A leap or a gate is carried through,
    /// since stopping halfway would leave him off any ground.
    /// </summary>
    static Tree FindWayToMaster() => FindWay(Goal, AgentType.DOG, Select(
        IsWithMaster(),
        If(LegIs(PathInstructionType.GO_TO), RunUntil(IsWithMaster(), Travel()), TravelLeg())));

    static ConditionTask IsWithMaster() => Equal(Terrain, MastersLastGround);

    /// <summary>
    /// Landing and To are read before the choice because Leap faces the one and glides to the
    /// other. A GO_TO leg is over when Travel is, and PassGate puts the far gate's position in To
    /// instead.
    /// </summary>
    static Tree TravelLeg() => Sequence(
        Travel(),
        new GetEndPositionFromPathInstruction { pathInstruction = Leg, outPosition = Landing, outPosition3D = To },
        Select(
            LegIs(PathInstructionType.GO_TO),
            If(LegIs(PathInstructionType.LAYER_GATE), PassGate()),
            If(LegIs(PathInstructionType.FALL), Leap(DogState.CLIMB), Leap(DogState.CLIMB_HIGH))));

    /// <summary>
    /// To the waypoint at a run, and on his belly wherever the ground has a low roof. A path may set out with a leap from the ground
    /// over that roof, which he cannot walk to from below: under the roof, as near as he can get to such a start, he leaps from there.
    /// </summary>
    static Tree Travel() => Race(
        WaitFor(Any(IsAt(Waypoint, 0.12f), All(Not(LegIs(PathInstructionType.GO_TO)), IsUnderLowRoof(), IsAt(Waypoint, RoofHeight)))),
        Retry(Select(
            While(IsUnderLowRoof(), Sequence(Become(DogState.CRAWL), WalkTo(Waypoint, DogRepertoire.Crawl))),
            While(Not(IsUnderLowRoof()), Sequence(Become(DogState.RUN), WalkTo(Waypoint, DogRepertoire.Gallop))))));

    static ConditionTask IsUnderLowRoof() => new CheckTerrainType { terrain = Terrain, terrainType = SplineTerrainType.LOW_CLEARANCE };

    /// <summary>His motion adds the arc to a straight flight.</summary>
    static Tree Leap(DogState motion) => Sequence(
        Do(new SetIntDirectionWithOriginAndDestinationAction { target = Self, position = Landing, outDirection = Facing }, Become(motion)),
        Glide(Maths.RoundToInt(DogRepertoire.Clips[motion].Length / Time.FixedStep)),
        Regain());

    /// <summary>
    /// Moves his transform in a straight line without regard to ground, so both callers follow it
    /// with Regain to find him footing.
    /// </summary>
    static Tree Glide(int ticks) => Do(
        new GetPositionFromGameObject { gameObject = Self, outPosition3D = From },
        new TickedLerp { target = Own<Transform>(), startPosition = From, endPosition = To, tickDuration = ticks });

    // Not by the gate's own record, which would take the camera and the player's layer along with him.
    static Tree PassGate() => Sequence(
        Do(new GetTargetObjectFromPathInstruction<Gate> { pathInstruction = Leg, outTargetObject = Doorway },
            new GetAssociatedGateAction { originGate = Doorway, destinationGate = FarSide },
            new GetPositionFromComponent<Gate> { component = FarSide, outPosition = To },
            new GetGameObjectFromComponent<Gate> { component = FarSide, outGameObject = Exit },
            TurnTo(Exit), Become(DogState.RUN)),
        Glide(45),
        Do(new SetSceneRootForGameObject { objectToSet = Self, destinationObject = Exit }, Wait(1)),
        Regain());
}
