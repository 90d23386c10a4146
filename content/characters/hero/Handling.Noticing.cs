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

    static readonly Var<List<Interactable>> Candidates = new("candidates"), Tappable = new("tappable"), Farther = new("farther");
    static readonly Var<List<IPickable>> TappableItems = new("tappableItems");
    static readonly Var<bool> ByTap = new("byTap"), Missed = new("missed");
    static readonly Var<IHighlightable?> Lit = new("lit"), LitItem = new("litItem");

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
                        outTapped = ByTap, outMissed = Missed,
                    }),
                NoticeThings(),
                NoticeItems(),
                // What is in reach comes before what is farther off: a coil at his feet before the ring post that he faces a few
                // steps away, and that cannot be used without it.
                Try(If(All(IsDog(AtHand), Not(IsTrue(ByTap)), Equal(ToPick, new(null!))), Sequence(LookFarther(), NoticeItems()))),
                // A tap on nothing uses what is at hand, but Fenk is petted only by a tap on him. (A tap on a thing out of reach
                // uses nothing: it leaves nothing at hand.)
                Try(If(All(IsDog(AtHand), IsTrue(Missed)), Do(Set(AtHand, new(null!)), Set(Lit, new(null))))),
                Try(If(PassesOverFenk(), Do(Set(AtHand, new(null!)), Set(Lit, new(null)))))),
            new HighlightAction { highlightable = Lit },
            new HighlightAction { highlightable = LitItem },
            WaitFor(new CheckAndExtractRequirementInteractionCommand { commandBuffer = OwnCommands, outRequirementBalloonPrefab = Hint },
                Balloons.Say(Hint, 110))));

    // What he faces a step off comes before what is at his back, and the nearest first on each side: a player who stands by one
    // thing and faces another means the one that he faces. A thing to use a step behind him is meant too, when nothing is before
    // him: a newcomer who has just walked past it, where its card is up, means it; but of things to pick up, only those at his
    // feet, since picking up is tried before using, and would take a thing behind him over the lever that he faces.
    static Tree Reaches() => Do(
        new GetReachableComponents<Interactable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Ahead, aheadZone = Ahead, layerMask = Things, facingDirection = Facing,
            outListComponent = Candidates,
        },
        new GetReachableComponents<IPickable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Reach, aheadZone = Ahead, layerMask = Things, facingDirection = Facing,
            outListComponent = Pickables,
        });

    // Fenk at heel is always at his back, and what he faces only a step off: a player who faces a crank a few steps away and
    // presses E means the crank, not the dog behind him; and one who has just walked past a wheel means the wheel a step behind
    // him, not the dog beside it. So Fenk gives way to anything else, to use or to pick up, that he faces as far off as a tap
    // would walk him, or that is a step behind him.
    static Tree LookFarther() => Sequence(Do(
        Set(Lit, new(null)),
        new GetReachableComponents<Interactable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Ahead, aheadZone = FarAhead, layerMask = Things, facingDirection = Facing,
            outListComponent = Farther,
        },
        new EvaluateInteractableHighlight
        {
            possibleInteractables = Farther, inventoryBuffer = Bag, playerTerrain = Terrain, outInteractable = AtHand,
            outHighlightable = Lit,
        }),
        Try(If(IsDog(AtHand), Do(new GetReachableComponents<IPickable>
        {
            zoneReference = Own<ZoneReference>(), atZone = Ahead, aheadZone = FarAhead, layerMask = Things, facingDirection = Facing,
            outListComponent = Pickables,
        }))));

    // Fenk gives way to any other thing in reach by the choice itself; and to something to pick up, which is another choice.
    static ConditionTask PassesOverFenk() => All(IsDog(AtHand), Not(Equal(ToPick, new(null!))));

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
