/*
 * Lets a graph have one object hold another, pick something up, and light the inventory entries
 * that would accept an item. Holding and picking only push records and leave the work to what
 * processes them, whereas the highlighting is done here, directly and anew in each update.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>One object holds another for as long as it runs.</summary>
public sealed class SetInteractionDataAction : HeldRecordAction<InteractionData>
{
    public BBParameter1<SceneObject> holder = new(), held = new();

    protected override InteractionData MakeRecord(GameLoop gameLoop) => new(holder.value, held.value);
}

/// <summary>Ends once the pick system has handed the object over.</summary>
public sealed class PickObjectAction : RecordAction<PickData>
{
    public BBParameter1<IPickable> pickable = new();
    public BBParameter1<SceneObject> outInstantiatedItem = new();

    protected override void OnExecute(GameLoop gameLoop) => Push(gameLoop);

    protected override PickData MakeRecord(GameLoop gameLoop) => new(pickable.value, null, picked =>
    {
        // The item is written before the action ends, so that whatever the graph runs next finds
        // the variable filled. This callback is the only place where the action ends itself.
        outInstantiatedItem.value = picked;
        EndAction(gameLoop);
    });
}

/// <summary>Keeps those entries lit that would take something from the inventory, until it is stopped.</summary>
public sealed class HighlightInventoriesThatCanContainPickable : ActionTask
{
    public BBParameter1<List<Interactable>> interactablesList = new();
    public BBParameter1<InventoryBuffer> inventoryBuffer = new();
    readonly List<RendererHighlightable> _cachedRendererHighlightable = [];

    protected override void OnUpdate(GameLoop gameLoop)
    {
        // Starting from dark each time drops entries that left the list or no longer accept
        // anything; those that still fit are lit again in the same update.
        SwitchOff();
        foreach (var candidate in interactablesList.value)
        {
            // An entry is lit only if the buffer holds something it accepts, and candidates
            // lacking either component are passed over.
            if (candidate.Get<TransformInventoryEntry>() is not { } entry || inventoryBuffer.value.FirstAcceptedBy(entry) is null) continue;
            if (candidate.Get<RendererHighlightable>() is not { } highlightable) continue;
            highlightable.Highlight(true);
            _cachedRendererHighlightable.Add(highlightable);
        }
    }

    protected override void OnStop(GameLoop gameLoop) => SwitchOff();

    void SwitchOff()
    {
        // An object may be gone since it was lit, hence OrNull. Clearing the list keeps the next
        // call from switching the same ones off again.
        foreach (var highlightable in _cachedRendererHighlightable) highlightable.OrNull()?.Highlight(false);
        _cachedRendererHighlightable.Clear();
    }
}

public sealed class GameObjectForIPickableAndIHighlightableIsTheSame : GameObjectForComponentsIsTheSame<IPickable, IHighlightable>;
