using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.World;

namespace Quintar.Authoring;

/// <summary>Words for items, for the places that hold them, and for presets.</summary>
public static class InventoryBuilding
{
    /// <summary>
    /// How far to either side of an item or a heap whoever stands by it can pick it: the reaching gesture is for more than 0.85 away,
    /// and one who stands beside a thing, facing it, must not find that the dog behind him is all that is in reach.
    /// </summary>
    const float PickingReach = 0.9f;

    /// <summary>
    /// Makes an object an item, known by a name and tag values, that can be picked while nobody holds it.
    /// A checkpoint restores where it lies and whether it is there.
    /// </summary>
    public static PickableObject Pickable(this SceneObject item, string name, PickWeight weight, params Enum[] tags)
    {
        item.Tagged(name, tags).With(new PositionCheckPointSavable(), new ActivationCheckPointSavable()).WithinReach(PickingReach);
        var pickable =
            item.Add(new PickableObject { isPickable = true, pickerWeidht = weight, gameObjectTag = item.Get<GameObjectTag>()! });
        var whileHeld = item.Add<EngineEventInventoryHandler>();
        whileHeld.onAddInInventory.Sets(pickable, nameof(pickable.isPickable), false);
        whileHeld.onRemoveFromInventory.Sets(pickable, nameof(pickable.isPickable), true);
        return pickable;
    }

    /// <summary>A heap that gives a pooled instance of a tagged template at each pick.</summary>
    public static PickableProvider Provides(this SceneObject heap, SceneObject template, PickWeight weight = PickWeight.Low)
    {
        var tag = template.Get<GameObjectTag>()
            ?? throw new ContentException($"{template.Path} has no tag, so no inventory could tell it apart.");
        heap.WithinReach(PickingReach);
        return heap.Add(new PickableProvider
        {
            isPickable = true, pickerWeight = weight, pickedObjectPrefab = template, gameObjectTagName = tag.tagName,
            _gameObjectTypes = [.. tag._gameObjectTypes],
        });
    }

    /// <summary>Shows here one item, with all these values, of whichever holder this object is or is under.</summary>
    public static TransformInventoryView Slot(this SceneObject place, params Enum[] tags) =>
        place.Add(new TransformInventoryView { _tagTypes = [.. tags], itemOrderWhenHeld = 0 });

    /// <summary>Lets the player put the item of that name into this object's inventory.</summary>
    public static TransformInventoryEntryByName Takes(this SceneObject holder, string itemName, float standAt = 0f, float reach = 0.7f) =>
        holder.Usable(new TransformInventoryEntryByName { inventoryHolder = holder, itemName = itemName }, standAt, reach);

    /// <summary>Lets presets change the clips, the variables and the first graph of a character that has all three by now.</summary>
    public static SceneObject TakesPresets(this SceneObject character)
    {
        character.GetOrAdd<CharacterPresetListener>();
        return character.With(
            new CharacterPresetAnimationOverrider { animator = character.GetInChildren<Animator>(includeInactive: true)! },
            new CharacterPresetBlackboardOverrider { _blackboard = character.Get<Blackboard>()! },
            new CharacterPresetCapacityOverrider { graphOwner = character.Get<GraphOwner>()! });
    }
}
