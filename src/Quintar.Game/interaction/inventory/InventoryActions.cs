/*
 * Graph nodes that change inventories or read them. The nodes that derive from a record action
 * build a record out of their inputs, and the change itself is made when the inventory system
 * takes that record. The others act at once: they call an entry, or read an inventory and write
 * the result to an output variable. The two searches also report whether they found something, and
 * leave their output as it was when they did not.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

public sealed class AddItemToInventory : OneShotRecordAction<AddItemToInventoryData>
{
    public BBParameter1<SceneObject> target = new(), item = new();

    protected override AddItemToInventoryData MakeRecord(GameLoop gameLoop) => new(target.value, item.value);
}

public sealed class RemoveItemFromInventory : OneShotRecordAction<RemoveItemFromInventoryData>
{
    public BBParameter1<SceneObject> target = new(null!), item = new();

    /// <summary>
    /// The target is only carried along: the system finds the inventory by the item, so the item is
    /// removed from whoever has it.
    /// </summary>
    protected override RemoveItemFromInventoryData MakeRecord(GameLoop gameLoop) => new(target.value, item.value);
}

/// <summary>Keeps an item in use for as long as it runs.</summary>
public sealed class UseItemInInventory : HeldRecordAction<UseItemInInventoryData>
{
    public BBParameter1<SceneObject> target = new(), item = new();

    /// <summary>
    /// The item has to be in an inventory when the record is taken, or the record is ignored. The
    /// target matters at the end, when the use is stopped in the inventory of that target, so it
    /// should be the item's holder.
    /// </summary>
    protected override UseItemInInventoryData MakeRecord(GameLoop gameLoop) => new(target.value, item.value);
}

public sealed class AddItemToInventoryEntry : InstantAction
{
    public BBParameter1<IInventoryEntry> inventoryEntry = new();
    public BBParameter1<SceneObject> item = new();

    /// <summary>
    /// An InventoryEntry answers this by making itself unavailable and adding a record for its own
    /// holder.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => inventoryEntry.value.AddItemToInventory(gameLoop, item.value);
}

public sealed class GetInventoryBuffer : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<InventoryBuffer> outInventoryBuffer = new();

    protected override void Perform(GameLoop gameLoop) =>
        outInventoryBuffer.value = gameLoop.Inventories().GetInventoryBuffer(target.value);
}

/// <summary>Gives the inventory's holder.</summary>
public sealed class GetGameObjectFromInventory : InstantAction
{
    public BBParameter1<InventoryBuffer> inventoryBuffer = new();
    public BBParameter1<SceneObject> outGameObject = new();

    protected override void Perform(GameLoop gameLoop) => outGameObject.value = inventoryBuffer.value.holder;
}

public sealed class GetFirstItemWithName : InstantAttempt
{
    public BBParameter1<InventoryBuffer> target = new();
    public new BBParameter1<string> name = new();
    public BBParameter1<SceneObject> outItem = new();

    protected override bool Attempt(GameLoop gameLoop) =>
        target.value.GetFirstItemWithName(name.value, out var item) && outItem.Takes(item);
}

[Category("Vq/Inventory")]
public sealed class GetFirstItemWithMinimumTag<T> : InstantAttempt where T : Enum
{
    public BBParameter1<InventoryBuffer> target = new();
    public BBParameter1<List<T>> tagTypes = new();
    public BBParameter1<SceneObject> outItem = new();

    /// <summary>
    /// With a null list this logs an error and fails; with an empty one it finds an item that has
    /// some value of T.
    /// </summary>
    protected override bool Attempt(GameLoop gameLoop) =>
        target.value.GetFirstItemWithMinimumTags<T>(tagTypes.value, out var item) && outItem.Takes(item);
}

internal static class Outputs
{
    /// <summary>Writes what a search found, and is true, so that it can end the search's own expression.</summary>
    public static bool Takes<T>(this BBParameter1<T> output, T found)
    {
        output.value = found;
        return true;
    }
}
