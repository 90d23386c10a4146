using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;

namespace Quintar.Content;

/// <summary>How the hero notices things, goes up to them and uses them.</summary>
static partial class Handling
{
    public static readonly Var<InventoryBuffer> Bag = new("bag");

    /// <summary>What a tap would use now, if anything.</summary>
    public static readonly Var<Interactable> AtHand = new("atHand");

    /// <summary>The object of what he has begun to use.</summary>
    public static readonly Var<SceneObject> Thing = new("thing");

    /// <summary>A thing that he climbs aboard: a push up uses it, as it would take a ladder or steps.</summary>
    public static readonly Var<Interactable> Aboard = new("aboard");

    // What is at hand changes as he walks up to it.
    static readonly Var<Interactable> Chosen = new("chosen");
    static readonly Var<Vector2> Spot = new("spot");
    static readonly Var<DirectionData.Direction> Stance = new("stance");
    static readonly Var<SceneObject> Lock = new("lock");
    static readonly Var<Balloon> Hint = new("hint");
    static readonly Var<GenericInteractable> Usable = new("usable");
    static readonly Var<Lever> Handle = new("lever");
    static readonly Var<int> Delay = new("delay");

    public static IEnumerable<Ability> Abilities =>
    [
        new("Try", IsLockedOut, TryInVain) { Meanwhile = LookOut, Equip = Equip },
        new("Make for", WantsFarThing, MakeFor),
        new("Ladder", WantsLadder, ClimbLadder),
        new("Gate", WantsGate, PassGate),
        new("Put", () => Uses(Entry), Put),
        new("Pick", WantsToPick, PickUp),
        new("Lever", () => Uses(Handle), ThrowLever),
        new("Use", () => Any(Uses(Usable), All(Up<LadderInteractCommand>(), IsSet(Aboard), Equal(AtHand, Aboard), CanUse(Usable))), Use),
    ];

    static LayerMask Things => SceneBuilding.Mask(InteractableBuilding.UsableLayer);

    /// <summary>For an ability: the player taps while something of this kind is at hand, and not locked.</summary>
    public static ConditionTask Uses<T>(Var<T> kind) where T : class => All(Got<InteractCommand>(), CanUse(kind));

    /// <summary>Walks to where what he has chosen to use is used from, and faces it.</summary>
    public static Tree Approach() => Sequence(
        Do(new GetInteractableActorPositionAction { interactable = Chosen, outPosition = Spot },
            new GetInteractableDirection { interactable = Chosen, outDirection = Stance }),
        Select(
            new IsAtPosition { target = Self, position = Spot, minSqrDeltaPosition = 0.005f },
            Race(Sequence(Become(CharacterState.Walking), WalkTo(Spot, Motions.Walk)), Wait(90))),
        Do(new SetDirectionAction { target = Self, direction = Stance }, Wait(1)),
        NoteFacing());

    /// <summary>Gives a person a hand that shows one item, of any kind.</summary>
    public static SceneObject Carries(this SceneObject person)
    {
        person.GetInChildren<Skeleton>()!.AnchorOn(PeopleRig.Hand, turns: false).Child("Hand", (0.04f, -0.22f, -0.01f))
            .Slot(InventoryTag.BACKHAND);
        return person;
    }

    static void Equip(Level level, SceneObject hero) =>
        hero.Zone(Reach, new Vector2(0.1f, 1.7f), (0f, 0.9f)).Zone(Ahead, new Vector2(2f * StepAhead, 1.7f), (0f, 0.9f))
            .Zone(FarAhead, new Vector2(2f * TappedFrom, 1.7f), (0f, 0.9f))
            .Zone(TapReach, new Vector2(2f * TappedFrom, 3f), (0f, 1.5f)).Carries().Speaks().SetsOffTriggers()
            .Remember(OutOfReach.Is(OutOfReachBalloon(level)));

    /// <summary>Whether what is at hand, or else <paramref name="from"/>, is of this kind and can be used; if so, it is chosen.</summary>
    static ConditionTask CanUse<T>(Var<T> kind, Var<Interactable>? from = null) where T : class => All(
        new CheckInteractableType<T> { currentInteractable = from ?? AtHand, outInteractableType = kind, outInteractableObject = Thing },
        new InteractableIsAvailable { interactable = from ?? AtHand },
        IsUnlocked(from ?? AtHand),
        Chooses(from ?? AtHand));

    // A check that always holds, and notes what is about to be used.
    static ConditionTask Chooses(Var<Interactable> thing) =>
        new CheckInteractableType<Interactable> { currentInteractable = thing, outInteractableType = Chosen };

    static ConditionTask IsUnlocked(Var<Interactable> thing) =>
        new CheckAndGetFirstInteracctableRequirementSatisfied { interactable = thing, outFirstRequirementObject = Lock };

    static ConditionTask IsLockedOut() => All(Got<InteractCommand>(), IsSet(AtHand), Not(IsUnlocked(AtHand)), Chooses(AtHand));

    static Tree TryInVain() => Sequence(
        Approach(),
        new AddMessageCommand<InteractionMessage>
        {
            commandDataReceiver = Lock, sender = Self, message = InteractionMessage.TRY_INTERACTION,
        },
        Sfx.Locked.Play(),
        Act(CharacterState.Lever_NotWorking));

    static ActionTask UseUp() => new SetAvaibilityForInteractable { interactable = Chosen, isAvailable = false };

    static Tree ThrowLever() => Sequence(Approach(), UseUp(), Act(CharacterState.Lever_Push));

    // The thing hears of it when his hand gets there, half way through the gesture that it asks for.
    static Tree Use() => Sequence(
        Approach(),
        Do(Set(Props.Gesture, CharacterState.PickingMedium),
            new GetBlackboardValue<CharacterState> { blackboardHolder = Thing, valueName = Props.Gesture.Name, outValue = Props.Gesture },
            new SetStateAction<CharacterState> { state = Props.Gesture },
            new GetGenericInteractableDelay { genericInteractable = Usable, outTicksDelay = Delay },
            Wait(Delay),
            Tell(Thing, InteractableState.USED)),
        Try(If(new GenericInteractableIsOneTime { genericInteractable = Usable }, UseUp())),
        Wait(Delay));
}
