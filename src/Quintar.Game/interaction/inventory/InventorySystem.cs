/*
 * Takes the records that add, remove and use items, and applies them to one WorldInventoriesBuffer
 * that its three processors share and that GetData hands out. That buffer knows the inventories
 * and which of them has each item, while each InventoryBuffer does the placing and raises its
 * events. A checkpoint saves copies of these tables; loading one empties all inventories and then
 * adds the saved items again.
 */
using Quintar.Levels;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Moves items into inventories, out of them and into use, and takes who has what into checkpoints.</summary>
public sealed class InventorySystem : ISystem, IInitializable, IDataProvider1<WorldInventoriesBuffer>, ICheckPointSavable,
    IProcessingSystem<AddItemToInventoryData>, IProcessingSystem<RemoveItemFromInventoryData>, IProcessingSystem<UseItemInInventoryData>
{
    readonly WorldInventoriesBuffer _worldInventoriesBuffer = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the shared buffer exists when the
    /// processors receive it.
    /// </summary>
    public InventorySystem() => (Adding, Removing, Using) = (new(World), new(World), new(World));

    AbstractProcessingSystem IProcessingSystem<AddItemToInventoryData>.system => Adding;

    AbstractProcessingSystem IProcessingSystem<RemoveItemFromInventoryData>.system => Removing;

    AbstractProcessingSystem IProcessingSystem<UseItemInInventoryData>.system => Using;

    System_AddItemToInventoryData Adding { get; }

    System_RemoveItemFromInventoryData Removing { get; }

    System_UseItemInInventoryData Using { get; }

    WorldInventoriesBuffer World => _worldInventoriesBuffer;

    public void Initialize(GameLoop gameLoop)
    {
        World.interactionTypeId = gameLoop.GetTypeIndex<InteractionData>();
        var parents = new List<SceneObject>();
        gameLoop.Tags().GetAllGameObjectsWithTagType(FeatureTag.INVENTORY_PARENT_FALLBACK, parents);
        // The first parent found in a scene is kept, and further ones in that scene are ignored.
        foreach (var parent in parents) World.fallbackParents.TryAdd(parent.Scene, parent.Transform);
    }

    public bool GetData(out WorldInventoriesBuffer data)
    {
        data = World;
        return true;
    }

    /// <summary>
    /// The dictionaries are copied, so later moves do not alter the snapshot. The inventories in
    /// them are the live objects, not copies, which is why a restore can add items straight back to
    /// them. Whether each item was active is noted now, as it may have changed by then.
    /// </summary>
    public object GetCurrentState() => new WorldInventoriesBuffer
    {
        inventorybuffers = new(World.inventorybuffers),
        gameObjectInInventoryBuffer = new(World.gameObjectInInventoryBuffer),
        activeInInventoryBuffer = World.gameObjectInInventoryBuffer.Keys.ToDictionary(item => item, item => item.ActiveInHierarchy),
    };

    /// <summary>Nobody hears of the removals. Pooled items come back as fresh instances, and no item comes back in use.</summary>
    public void SetCurrentState(GameLoop gameLoop, object? state)
    {
        var snapshot = (WorldInventoriesBuffer)state!;
        // Emptying comes first, because an inventory refuses an item that it still has.
        EmptyAll(gameLoop);
        foreach (var (saved, inventory) in snapshot.gameObjectInInventoryBuffer)
        {
            var wasActive = snapshot.activeInInventoryBuffer[saved];
            var item = gameLoop.GetSimilarGameObject(saved, null, wasActive);
            World.Add(gameLoop, item, inventory);
            // Adding may have shown or hidden the item, depending on whether a view took it, so
            // the saved state is set last.
            item.SetActive(wasActive);
        }
    }

    /// <summary>
    /// The inventories themselves survive, so graphs and listeners that refer to them stay
    /// connected. Those that are not in the snapshot are emptied as well.
    /// </summary>
    void EmptyAll(GameLoop gameLoop)
    {
        foreach (var (item, _) in World.gameObjectInInventoryBuffer)
        {
            World.Detach(gameLoop, item);
            if (gameLoop.CanBeReturnedToPool(item)) gameLoop.ReturnGameObject(item);
        }
        // Cleared after the loop, which still walks through it.
        World.gameObjectInInventoryBuffer.Clear();
        foreach (var (_, inventory) in World.inventorybuffers) inventory.ClearObjectsInInventory(gameLoop);
    }

    sealed class System_AddItemToInventoryData(WorldInventoriesBuffer worldInventoriesBuffer) : RecordProcessor<AddItemToInventoryData>
    {
        protected override void Take(GameLoop gameLoop, int id, AddItemToInventoryData record)
        {
            // The former inventory lets go first, so its view and interaction record are given up
            // before the new holder places the item.
            worldInventoriesBuffer.Remove(gameLoop, record.item);
            worldInventoriesBuffer.Add(gameLoop, record.item, worldInventoriesBuffer.GetInventoryBuffer(record.target));
        }
    }

    sealed class System_RemoveItemFromInventoryData(WorldInventoriesBuffer worldInventoriesBuffer)
        : RecordProcessor<RemoveItemFromInventoryData>
    {
        protected override void Take(GameLoop gameLoop, int id, RemoveItemFromInventoryData record)
        {
            // The record's target is not consulted. An item that is in no inventory is left alone.
            if (!worldInventoriesBuffer.GetInventoryContaining(record.item, out _)) return;
            worldInventoriesBuffer.Detach(gameLoop, record.item);
            worldInventoriesBuffer.Remove(gameLoop, record.item);
        }
    }

    /// <summary>Only the newest record of an item counts: stopping an older one leaves the item in use.</summary>
    sealed class System_UseItemInInventoryData(WorldInventoriesBuffer worldInventoriesBuffer) : RecordProcessor<UseItemInInventoryData>
    {
        /// <summary>
        /// Live use records, found by record id when one stops and by item when a newer one
        /// replaces it.
        /// </summary>
        readonly BiDictionary<int, SceneObject, UseItemInInventoryData> itemInUse = new(record => record.item);

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // An unknown id belongs to a record that was refused, or that a newer one has
            // replaced; there is nothing to stop.
            if (!itemInUse.TryGetValue(dataID, out UseItemInInventoryData record)) return;
            itemInUse.Remove(dataID);
            worldInventoriesBuffer.GetInventoryBuffer(record.target).StopUsingItem(gameLoop, record.item);
        }

        protected override void Take(GameLoop gameLoop, int id, UseItemInInventoryData record)
        {
            // A record refused here is not remembered, so its later stop does nothing, even if the
            // item has entered an inventory since.
            if (!worldInventoriesBuffer.GetInventoryContaining(record.item, out var inventory)) return;
            if (!inventory.UseItem(gameLoop, record.item))
            {
                Log.Warning("Can't Use Item is NOT IMPLEMENTED");
                return;
            }
            // The newer record takes over. If records 5 and 8 both use a key, taking 8 drops 5;
            // stopping 5 then finds nothing, and stopping 8 ends the use.
            itemInUse.Remove(record.item);
            itemInUse.Add(id, record);
        }
    }
}
