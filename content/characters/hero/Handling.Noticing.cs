using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Tasks;
using Quintar.World;
using Trellwork.Tasks.Actions;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;

namespace Quintar.Content;

// What is at hand: what a tap fell on, else the nearest thing that he faces, and Fenk last of all.
static partial class Handling
{
    const string Reach = "reach", Ahead = "ahead", TapReach = "tapReach", FarAhead = "farAhead";

    /// <summary>How far off a thing to use can be tapped: he walks up to it, as he would to one in reach.</summary>
    const float TappedFrom = 2.5f;

    /// <summary>How far before him a thing that he faces is within reach: about a step.</summary>
    const float StepAhead = 1f;

    static readonly Var<List<Interactable>> Candidates = new("candidates"), Tappable = new("tappable"), Farther = new("farther"),
        Before = new("before");
    static readonly Var<Interactable> Faced = new("faced"), FarOff = new("farOff");
    static readonly Var<List<IPickable>> TappableItems = new("tappableItems");
    static readonly Var<bool> ByTap = new("byTap"), Missed = new("missed");
    static readonly Var<IHighlightable?> Lit = new("lit"), LitItem = new("litItem"), FarLit = new("farLit");

    static Tree LookOut() => Sequence(
        new GetInventoryBuffer { target = Self, outInventoryBuffer = Bag },
        RepeatEach(
            Sequence(
                Reaches(),
                Do(new GetAllComponentInZone<Interactable>
                {
                    zoneReference = Own<ZoneReference>(), zoneName = TapReach, layerMask = Things, outListComponent = Tappable,
                },
                    // A coil on a barrel a few steps off is taken when it is tapped, as a lever would be used.
                    new GetAllComponentInZone<IPickable>
                    {
                        zoneReference = Own<ZoneReference>(), zoneName = TapReach, layerMask = Things, outListComponent = TappableItems,
                    },
                    new KeepTappedCandidate
                    {
                        interactables = Candidates, pickables = Pickables, tappable = Tappable, tappablePickables = TappableItems,
                        outTapped = ByTap, outMissed = Missed, outFarOff = FarTapped,
                    }),
                NoticeThings(),
                NoticeItems(),
                // What is in reach comes before what is farther off: a coil at his feet before the ring post that he faces a few
                // steps away, and that cannot be used without it. But when what is at hand is at his back, or is Fenk, he looks
                // farther ahead before he turns round to it. (With nothing at hand at all, E does nothing: a thing a few steps off
                // is not at hand.)
                Try(If(All(Not(IsTrue(ByTap)), Equal(ToPick, new(null!)), Not(Equal(AtHand, new(null!))),
                    Any(Equal(Faced, new(null!)), IsDog(Faced))),
                    Sequence(LookFarther(), NoticeItems()))),
                // With only Fenk at hand, a thing to pick up a step behind him comes before him too: the dog sits down at heel, by
                // what he has just walked past, and a player who presses E then means that, not a pat.
                Try(If(All(Not(IsTrue(ByTap)), Equal(ToPick, new(null!)), IsDog(AtHand)), Sequence(LookAround(), NoticeItems()))),
                // A tap on nothing uses what is at hand, but Fenk is petted only by a tap on him. (A tap on a thing out of reach
                // uses nothing: it leaves nothing at hand.)
                Try(If(All(IsDog(AtHand), IsTrue(Missed)), Do(Set(AtHand, new(null!)), Set(Lit, new(null))))),
                Try(If(PassesOverWhatIsBehind(), Do(Set(AtHand, new(null!)), Set(Lit, new(null))))),
                UsesOnArrival()),
            new HighlightAction { highlightable = Lit },
            new HighlightAction { highlightable = LitItem },
            WaitFor(new CheckAndExtractRequirementInteractionCommand { commandBuffer = OwnCommands, outRequirementBalloonPrefab = Hint },
                Balloons.Say(Hint, 110))));

    // What he faces a step off comes before what is at his back, and the nearest first on each side: a player who stands by one
    // thing and faces another means the one that he faces. A thing to use a step behind him is meant too, when nothing is before
    // him, as far as a tap would walk him: a newcomer who has just walked past it, where its card is up, means it; but of things
    // to pick up, only those at his feet, since picking up is tried before using, and would take a thing behind him over the
    // lever that he faces.
    static Tree Reaches() => Do(
        new GetReachableComponents<Interactable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Ahead, aheadZone = Ahead, layerMask = Things, facingDirection = Facing,
            outListComponent = Candidates,
        },
        new GetReachableComponents<Interactable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Reach, aheadZone = Ahead, layerMask = Things, facingDirection = Facing,
            outListComponent = Before,
        },
        new EvaluateInteractableHighlight
        {
            possibleInteractables = Before, inventoryBuffer = Bag, playerTerrain = Terrain, outInteractable = Faced,
            outHighlightable = FarLit,
        },
        new GetReachableComponents<IPickable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Reach, aheadZone = Ahead, layerMask = Things, facingDirection = Facing,
            outListComponent = Pickables,
        });

    // Fenk at heel is always at his back, and what he faces only a step off: a player who faces a crank a few steps away and
    // presses E means the crank, not the dog behind him; and one who faces the coil on a barrel a little more than a step away
    // means the coil, not the ring post that he has just walked past. So what he faces as far off as a tap would walk him comes
    // before what is at his back, and anything else before Fenk: first a thing to use, and with none, a thing to pick up. With
    // nothing there either, he keeps to what is at hand, which may be a step behind him.
    static Tree LookFarther() => Sequence(
        // A choice that is locked lights nothing, and leaves the highlight as it was: it is cleared first.
        Do(Set(FarLit, new(null)), new GetReachableComponents<Interactable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Reach, aheadZone = FarAhead, layerMask = Things, facingDirection = Facing,
            outListComponent = Farther,
        },
            new EvaluateInteractableHighlight
            {
                possibleInteractables = Farther, inventoryBuffer = Bag, playerTerrain = Terrain, outInteractable = FarOff,
                outHighlightable = FarLit,
            }),
        Try(If(All(Not(Equal(FarOff, new(null!))), Not(IsDog(FarOff))),
            Do(Set(AtHand, FarOff), Set(Lit, FarLit)))),
        Try(If(Any(Equal(FarOff, new(null!)), IsDog(FarOff)), Do(new GetReachableComponents<IPickable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Reach, aheadZone = FarAhead, layerMask = Things, facingDirection = Facing,
            outListComponent = Pickables,
        }))));

    static ActionTask LookAround() => new GetReachableComponents<IPickable>
    {
        zoneReference = Own<ZoneReference>(), atZone = Ahead, aheadZone = Ahead, layerMask = Things, facingDirection = Facing,
        outListComponent = Pickables,
    };

    // Fenk gives way to any other thing in reach by the choice itself; and he, or a thing to use at Korve's back, gives way to
    // something to pick up, which is another choice. (Without this, a ring post just behind him that wants a rope would be tried
    // before the coil that he faces, as what is locked is tried before anything is picked up.)
    static ConditionTask PassesOverWhatIsBehind() =>
        All(Not(Equal(ToPick, new(null!))), Any(Equal(Faced, new(null!)), IsDog(Faced)));

    static ConditionTask IsDog(Var<Interactable> thing) => new CheckInteractableType<InteractableDog> { currentInteractable = thing };

    static Tree NoticeThings() => Do(
        Set(Lit, new(null)),
        new EvaluateInteractableHighlight
        {
            possibleInteractables = Candidates, inventoryBuffer = Bag, playerTerrain = Terrain, outInteractable = AtHand,
            outHighlightable = Lit,
        },
        new GetFirstPassage { candidates = Candidates, playerTerrain = Terrain, outPassage = Passage });
}
