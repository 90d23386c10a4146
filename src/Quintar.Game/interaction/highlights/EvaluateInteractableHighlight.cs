using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>
/// Chooses what the character would use now: the first place that takes something it carries, or else the first other candidate.
/// A choice that is locked leaves the highlight as it was.
/// </summary>
public sealed class EvaluateInteractableHighlight : InstantAction
{
    public BBParameter1<List<Interactable>> possibleInteractables = new();
    public BBParameter1<InventoryBuffer> inventoryBuffer = new();
    public BBParameter1<SplineTerrain> playerTerrain = new();
    public BBParameter1<IHighlightable?> outHighlightable = new();
    public BBParameter1<Interactable> outInteractable = new();
    readonly List<Interactable> entries = [], others = [];

    protected override void Perform(GameLoop gameLoop)
    {
        foreach (var candidate in possibleInteractables.value) ListFor(candidate)?.Add(candidate);
        var choice = Choose(entries) ?? Choose(others);
        entries.Clear();
        others.Clear();

        outInteractable.value = choice!;
        if (choice is null || choice.AllRequirementAreFulfilled(ownerObject))
            outHighlightable.value = choice?.GetInParents<IHighlightable>();
    }

    // An ordinary candidate shuts out those of low priority even while it cannot be used itself.
    static Interactable? Choose(List<Interactable> candidates)
    {
        var onlyLowPriority = candidates.TrueForAll(static candidate => candidate.lowPriority);
        foreach (var candidate in candidates)
        {
            if (candidate.isAvailable && candidate.lowPriority == onlyLowPriority) return candidate;
        }
        return null;
    }

    List<Interactable>? ListFor(Interactable candidate) => candidate switch
    {
        IInventoryEntry entry => inventoryBuffer.value.FirstAcceptedBy(entry) is null ? null : entries,
        LadderAccess access => access.Terrain == playerTerrain.value ? others : null,
        _ => others,
    };
}
