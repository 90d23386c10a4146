using Quintar.World;

namespace Quintar.Interaction;

/// <summary>A place to put an item. Once used it is unavailable, until a graph or a checkpoint says otherwise.</summary>
public abstract class InventoryEntry : Interactable, IInventoryEntry
{
    [Authored] internal SceneObject inventoryHolder = null!;

    public abstract bool CanBePlacedOn(GameObjectTag tag);

    public void AddItemToInventory(GameLoop gameLoop, SceneObject item)
    {
        isAvailable = false;
        gameLoop.AddData(new AddItemToInventoryData(inventoryHolder, item));
    }
}

/// <summary>Takes an item that carries all of its tag values.</summary>
public sealed class TransformInventoryEntry : InventoryEntry
{
    [Authored] internal List<SerializableEnum> _tagTypes = [];

    public override bool CanBePlacedOn(GameObjectTag tag) => tag.HasMinimumTags(_tagTypes);
}

public sealed class TransformInventoryEntryByName : InventoryEntry
{
    [Authored] internal string itemName = "";

    public override bool CanBePlacedOn(GameObjectTag tag) => tag.tagName == itemName;
}
