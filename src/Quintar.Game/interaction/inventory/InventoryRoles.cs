using Quintar.World;

namespace Quintar.Interaction;

/// <summary>A slot, on or under a holder, that shows one of its items.</summary>
public interface IInventoryView
{
    /// <summary>It shows an item in use, not one that is only carried.</summary>
    bool IsUseSlot { get; }

    /// <summary>False when it does not take that item.</summary>
    bool PlaceItem(GameLoop gameLoop, SceneObject item, GameObjectTag? tag);

    void RemoveItem(GameLoop gameLoop, SceneObject item);

    /// <summary>Forgets its content, without touching it.</summary>
    void ClearItems();
}

/// <summary>A component of an item that hears when the item, while active, enters or leaves an inventory.</summary>
public interface IInventoryHandler
{
    void OnAddInInventory(InventoryBuffer inventory);

    void OnRemoveFromInventory(InventoryBuffer inventory);
}

/// <summary>A spot through which the player puts an item into something's inventory.</summary>
public interface IInventoryEntry
{
    bool CanBePlacedOn(GameObjectTag tag);

    void AddItemToInventory(GameLoop gameLoop, SceneObject item);
}

/// <summary>Gives an item to a holder, taking it from whoever has it.</summary>
public record struct AddItemToInventoryData(SceneObject target, SceneObject item) : IData;

/// <summary>Takes an item out of whichever inventory has it, and leaves it where it is.</summary>
public sealed record RemoveItemFromInventoryData(SceneObject? target, SceneObject item) : IData;

/// <summary>Keeps an item in use for as long as the record lives.</summary>
public record struct UseItemInInventoryData(SceneObject target, SceneObject item) : IData;
