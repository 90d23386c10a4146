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
    const string Reach = "reach", Near = "near", TapReach = "tapReach";

    /// <summary>How far off a thing to use can be tapped: he walks up to it, as he would to one in reach.</summary>
    const float TappedFrom = 2.5f;

    static readonly Var<Interactable> Faced = new("faced"), NearThing = new("nearThing");
    static readonly Var<IPickable> NearItem = new("nearItem");
    static readonly Var<bool> TapChose = new("tapChose");
    static readonly Var<List<Interactable>> Candidates = new("candidates"), Tappable = new("tappable");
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
                    new KeepTappedCandidate
                    {
                        interactables = Candidates, pickables = Pickables, tappable = Tappable, outTapped = TapChose,
                    }),
                NoticeThings(),
                NoticeItems(),
                Try(If(PassesOverFenk(), Do(Set(AtHand, new(null!)), Set(Lit, new(null)))))),
            new HighlightAction { highlightable = Lit },
            new HighlightAction { highlightable = LitItem },
            WaitFor(new CheckAndExtractRequirementInteractionCommand { commandBuffer = OwnCommands, outRequirementBalloonPrefab = Hint },
                Balloons.Say(Hint, 110))));

    // Those that he faces come first, the farthest of them first; so the nearest that he faces is put before them all.
    static Tree Reaches() => Sequence(
        Do(new GetAllComponentInZoneSortedByDistanceAndFacingPriority<Interactable>
        {
            zoneReference = Own<ZoneReference>(), zoneName = Reach, layerMask = Things, facingDirection = Facing,
            outListComponent = Candidates,
        },
            new GetClosestFacingComponentAction<Interactable>
            {
                interactZoneReference = Own<ZoneReference>(), interactZoneName = Reach, interactLayerMask = Things,
                facingDirection = Facing, outComponent = Faced,
            },
            new GetClosestFacingComponentAction<Interactable>
            {
                interactZoneReference = Own<ZoneReference>(), interactZoneName = Near, interactLayerMask = Things,
                facingDirection = Facing, outComponent = NearThing,
            },
            new GetClosestFacingComponentAction<IPickable>
            {
                interactZoneReference = Own<ZoneReference>(), interactZoneName = Near, interactLayerMask = Things,
                facingDirection = Facing, outComponent = NearItem,
            },
            new GetAllComponentInZone<IPickable>
            {
                zoneReference = Own<ZoneReference>(), zoneName = Reach, layerMask = Things, outListComponent = Pickables,
            }),
        Try(If(IsSet(Faced),
            Do(new InsertElementToList<Interactable> { targetList = Candidates, targetElement = Faced, targetIndex = 0 }))),

        // An item that he faces a short step off he reaches for too, after any within reach.
        Try(If(Not(Equal(NearItem, new(null!))),
            Do(new AddElementToList<IPickable> { targetList = Pickables, targetElement = NearItem }))));

    // Fenk is the last choice: not while there is something to pick up, nor with the keys while Korve faces something else
    // a short step off.
    static ConditionTask PassesOverFenk() => All(
        IsDog(AtHand),
        Any(Not(Equal(ToPick, new(null!))),
            All(Not(IsTrue(TapChose)), Any(Not(Equal(NearItem, new(null!))), All(IsSet(NearThing), Not(IsDog(NearThing)))))));

    static ConditionTask IsDog(Var<Interactable> thing) => new CheckInteractableType<InteractableDog> { currentInteractable = thing };

    static Tree NoticeThings() => Do(
        Set(Lit, new(null)),
        new EvaluateInteractableHighlight
        {
            possibleInteractables = Candidates, inventoryBuffer = Bag, playerTerrain = Terrain, outInteractable = AtHand,
            outHighlightable = Lit,
        });
}
