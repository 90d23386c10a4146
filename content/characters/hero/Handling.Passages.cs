/*
 * Lets the hero use ladders and layer gates as two abilities, each a condition that decides and a
 * tree that acts. The conditions read his own commands and, through CanUse, fill Access or Doorway
 * along with Thing and Chosen, so they must succeed before the trees run: Approach walks to
 * Chosen, and the trees read the rest. The ladder tree is a small state machine that can reverse
 * midway, while the gate tree is one straight sequence. Both write Terrain at the far end, so that
 * he has ground to stand on there.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.Interaction.LadderAccessPosition;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

// Ladders and gates answer to a tap, and to a push the way that they lead.
static partial class Handling
{
    /// <summary>
    /// The crossing takes this many ticks whatever the distance, so a wider gap is crossed faster.
    /// </summary>
    const int TicksThroughGate = 75;

    /// <summary>
    /// Access is the end where he gets on and stays the same throughout; Exit is written by the
    /// climb itself, and is where he is put down.
    /// </summary>
    static readonly Var<LadderAccess> Access = new("access"), Exit = new("exit");
    static readonly Var<Gate> Doorway = new("gate"), FarSide = new("farSide");

    /// <summary>The ladder or the steps that he stands at, even while he faces something else.</summary>
    static readonly Var<Interactable> Passage = new("passage");
    static readonly Var<Vector3> From = new("from"), To = new("to");

    static ConditionTask Tapped<T>() where T : ICommand, IDirectionProvider => new DirectionalIsTap<T> { commandBuffer = OwnCommands };

    static ConditionTask Up<T>() where T : ICommand, IDirectionProvider => new DirectionalIsPositive<T> { commandBuffer = OwnCommands };

    static ConditionTask Down<T>() where T : ICommand, IDirectionProvider => new DirectionalIsNegative<T> { commandBuffer = OwnCommands };

    /// <summary>
    /// Reads what CanUse has put in the variable, so in a condition it has to come after CanUse.
    /// </summary>
    static ConditionTask IsTop(Var<LadderAccess> end) => new CheckLadderPoint { access = end, point = LadderAccessPoint.Top };

    // A tap is for what is at hand; a push up at the foot of a ladder, or down at its head, is for the ladder.
    static ConditionTask WantsLadder() => All(
        Got<LadderInteractCommand>(), IsTrue(HeroScript.Nimble),
        Any(All(Tapped<LadderInteractCommand>(), CanUse(Access)),
            All(Not(Tapped<LadderInteractCommand>()), CanUse(Access, Passage),
                Any(All(IsTop(Access), Down<LadderInteractCommand>()), All(Not(IsTop(Access)), Up<LadderInteractCommand>())))));

    /// <summary>Once on, he keeps climbing by himself; a push the other way turns him back.</summary>
    static Tree ClimbLadder()
    {
        // Approach turns him to the stance for using the ladder; only then is Facing taken from
        // the ladder itself.
        var start = State("Go to it",
            Sequence(Approach(), new GetDirectionFromLadderAccess { ladderAccess = Access, outDirection = Facing }, Face(Facing)));
        var stepOn = State("Step on", Become(LadderIdle), Slide(Access, LadderAccessPosition.Ladder, 5));
        var swingOn =
            State("Swing on", Become(LadderEnterTop), Slide(Access, LadderAccessPosition.Ladder, Repertoire.Ticks(LadderEnterTop)));
        var up = State("Up", Become(LadderUp), Climb(MoveOnLadderAction.Direction.Up));
        var down = State("Down", Become(LadderDown), Climb(MoveOnLadderAction.Direction.Down));
        // The slide lasts as long as the gesture, so both end together. Arrive then sets Terrain.
        var climbOff =
            State("Climb off", Become(ClimbingMedium), Slide(Exit, Actor, Repertoire.Ticks(ClimbingMedium)), Arrive(), SwallowJump());
        var stepOff = State("Step off", Become(World.CharacterState.Idle), Slide(Exit, Actor, 4), Arrive());

        // The first transition that holds is taken. From the foot IsTop fails, so he goes through
        // Step on, Up and Climb off; from the head, through Swing on, Down and Step off. A push
        // down during Up leads to Down, and so to Step off.
        start.Uninterrupted().To(swingOn, IsTop(Access)).To(stepOn);
        stepOn.To(up);
        swingOn.To(down);
        up.To(down, Down<LadderInteractCommand>()).To(climbOff);
        down.To(up, Up<LadderInteractCommand>()).To(stepOff);
        return new Machine(start);

        static ActionTask Slide(Var<LadderAccess> end, LadderAccessPosition position, int ticks) =>
            new LerpToLadderAccess { target = Own<Transform>(), access = end, position = position, tickDuration = ticks };

        // The speed is multiplied by the fixed step to give the distance for one tick.
        static ActionTask Climb(MoveOnLadderAction.Direction way) => new MoveOnLadderAction
        {
            transform = Own<Transform>(), access = Access, climbSpeed = Motions.LadderSpeed * Time.FixedStep, direction = way,
            outExitAccess = Exit,
        };

        static ActionTask Arrive() =>
            new TeleportToLadderAccess { transform = Own<Transform>(), access = Exit, position = Actor, outTerrain = Terrain };
    }

    static ConditionTask Leads(Gate.GateType way) => new CheckGateType { gate = Doorway, gateType = way };

    /// <summary>
    /// As with the ladder, a tap needs the gate to be at hand, while a push takes it from Passage.
    /// With a lever at hand beside a gate, a tap fails both branches and is left for the lever.
    /// </summary>
    static ConditionTask WantsGate() => All(
        Got<LayerGateInteractCommand>(),
        Any(All(Tapped<LayerGateInteractCommand>(), CanUse(Doorway)),
            All(Not(Tapped<LayerGateInteractCommand>()), CanUse(Doorway, Passage),
                Any(All(Leads(Gate.GateType.FORWARD), Up<LayerGateInteractCommand>()),
                    All(Leads(Gate.GateType.BACKWARD), Down<LayerGateInteractCommand>())))));

    /// <summary>He jogs across to the other layer in full view, so that taking the gate there moves nothing but his scene.</summary>
    static Tree PassGate() => Sequence(
        Approach(),
        Do(new GetAssociatedGateAction { originGate = Doorway, destinationGate = FarSide },
            new GetPositionFromGameObject { gameObject = Self, outPosition3D = From },
            new GetPositionFromComponent<Gate> { component = FarSide, outPosition = To },
            new GetBlackboardValue<int> { blackboardHolder = Thing, valueName = Props.Heading.Name, outValue = Facing },
            Face(Facing),
            Become(Walking),
            new TickedLerp { target = Own<Transform>(), startPosition = From, endPosition = To, tickDuration = TicksThroughGate },
            new TakeLayerGate { layerGate = Doorway, target = Self, outLayerGateSplineTerrain = Terrain },
            new ChangeWorldLayerFromGate { originGate = Doorway, destinationGate = FarSide },
            SwallowJump()));

    /// <summary>
    /// HeroScript raises JumpReleased again only in a tick without a jump command, so a push still
    /// held on arrival gives no jump.
    /// </summary>
    static ActionTask SwallowJump() => Set(HeroScript.JumpReleased, false);
}
