/*
 * Picks one item for a graph to light up and pick up. Perform asks the subclass's Choose for a
 * candidate, then writes it to outPickable and the thing to light to outHighlightable; both become
 * null when Choose finds nothing. One subclass takes the first suitable entry of a ready list,
 * while the other searches the inventories of given objects and also reports whose inventory the
 * item is in.
 */
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Chooses what the character would pick up now. If it carries the like already, that item is lit instead.</summary>
public abstract class PickableEvaluation : InstantAction
{
    public BBParameter1<InventoryBuffer> inventoryBuffer = new();
    public BBParameter1<PickWeight> selfPickerWeight = new();
    public BBParameter1<IPickable> outPickable = new();
    public BBParameter1<IHighlightable?> outHighlightable = new();
    readonly List<InventoryTag> inventoryTags = [];

    protected abstract IPickable? Choose(GameLoop gameLoop);

    protected bool CanLift(IPickable pickable) => pickable.PickerWeight <= selfPickerWeight.value;

    protected sealed override void Perform(GameLoop gameLoop)
    {
        var choice = Choose(gameLoop);
        // The cast runs only when nothing like the choice is carried, and it requires the chosen
        // IPickable to be a component.
        outHighlightable.value = choice is null ? null : (CarriedLike(choice) ?? ((Component)choice).Object).GetInParents<IHighlightable>();
        outPickable.value = choice!;
    }

    SceneObject? CarriedLike(IPickable pickable)
    {
        inventoryTags.Clear();
        return pickable.GetTagsOfType(inventoryTags) &&
            inventoryBuffer.value.GetFirstMatchingItem(pickable.GetPrefabTag(), pickable.GetPrefabTagName(), out var item) ? item : null;
    }
}

public sealed class EvaluatePickableHighlight : PickableEvaluation
{
    public BBParameter1<List<IPickable>> possiblePickables = new();

    protected override IPickable? Choose(GameLoop gameLoop)
    {
        foreach (var candidate in possiblePickables.value)
        {
            // List order decides, as the first candidate to pass wins. Exists stands first so that
            // the later checks never touch an entry that is gone.
            if (candidate.Exists() && candidate.isPickable && CanLift(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>Looks into what other objects hold. Of several holders with something to take, the last wins.</summary>
public sealed class EvaluateInObjectInventoryPickableHighlight : PickableEvaluation
{
    const float ReachBelowFeet = 1;

    /// <summary>With one, items far below the character's feet are out of reach.</summary>
    public BBParameter1<GroundDetector2D> _groundDetector = new(null!);

    public BBParameter1<List<SceneObject>> possibleObjects = new();
    public BBParameter1<SceneObject> outInventoryHolder = new();
    bool? hasGroundDetector;

    protected override IPickable? Choose(GameLoop gameLoop)
    {
        // Settled on the first run and then kept, so a detector assigned later goes unnoticed.
        hasGroundDetector ??= _groundDetector.value.Exists();
        IPickable? choice = null;
        foreach (var holder in possibleObjects.value)
        {
            // The holder is written only together with a find; after a fruitless search the
            // variable keeps its earlier value.
            if (FirstWithinReach(gameLoop.Inventories().GetInventoryBuffer(holder)) is not { } find) continue;
            (choice, outInventoryHolder.value) = (find, holder);
        }
        return choice;
    }

    IPickable? FirstWithinReach(InventoryBuffer inventory)
    {
        foreach (var (item, _) in inventory.itemsInInventory)
        {
            if (item.Get<IPickable>() is { } pickable && CanLift(pickable) && !IsTooLow(item)) return pickable;
        }
        return null;
    }

    /// <summary>
    /// Measures from the feet down to the item. With the character at y 5 and feet at -1, an item
    /// at 2.5 lies 1.5 below and is too low, while one at 3 lies exactly 1 below and can be
    /// reached.
    /// </summary>
    bool IsTooLow(SceneObject item) => hasGroundDetector == true &&
        _groundDetector.value.Transform.Position.y + _groundDetector.value.feetPosition.y - item.Transform.Position.y > ReachBelowFeet;
}
