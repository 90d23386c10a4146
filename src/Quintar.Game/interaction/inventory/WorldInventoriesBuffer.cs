using System.Diagnostics.CodeAnalysis;

namespace Quintar.Interaction;

/// <summary>Every inventory of a level, and which one each item is in. A checkpoint's snapshot has this form too.</summary>
public sealed class WorldInventoriesBuffer
{
    internal int interactionTypeId;
    internal Dictionary<SceneObject, InventoryBuffer> inventorybuffers = [], gameObjectInInventoryBuffer = [];

    /// <summary>Filled in snapshots only.</summary>
    internal Dictionary<SceneObject, bool> activeInInventoryBuffer = [];

    /// <summary>Where, in each scene, an item goes when it leaves an inventory for none.</summary>
    internal readonly Dictionary<Scene, Transform> fallbackParents = [];

    public event Action<GameLoop, SceneObject, InventoryBuffer>? OnAddToInventory, OnRemoveFromInventory;

    /// <summary>Made at the first request, with the views that are on and under the holder then.</summary>
    public InventoryBuffer GetInventoryBuffer(SceneObject holder) => inventorybuffers.TryGetValue(holder, out var inventory)
        ? inventory
        : inventorybuffers[holder] = new(holder, interactionTypeId, [.. holder.GetAllInChildren<IInventoryView>(includeInactive: true)]);

    public bool GetInventoryContaining(SceneObject? item, [NotNullWhen(true)] out InventoryBuffer? inventory)
    {
        inventory = null;
        return item is not null && gameObjectInInventoryBuffer.TryGetValue(item, out inventory);
    }

    internal void Add(GameLoop gameLoop, SceneObject item, InventoryBuffer inventory)
    {
        if (!inventory.AddItem(gameLoop, item))
        {
            Log.Warning("Can't Add Item is NOT IMPLEMENTED");
            return;
        }
        gameObjectInInventoryBuffer[item] = inventory;
        OnAddToInventory?.Invoke(gameLoop, item, inventory);
    }

    internal void Remove(GameLoop gameLoop, SceneObject item)
    {
        if (!GetInventoryContaining(item, out var inventory)) return;
        inventory.RemoveItem(gameLoop, item);
        gameObjectInInventoryBuffer.Remove(item);
        OnRemoveFromInventory?.Invoke(gameLoop, item, inventory);
    }

    /// <summary>Takes an item out from under its holder, where it is. In a scene without a fallback parent it becomes a root.</summary>
    internal void Detach(GameLoop gameLoop, SceneObject item)
    {
        if (fallbackParents.TryGetValue(item.Scene, out var parent)) gameLoop.TeleportInParent(item.Transform, parent);
        else gameLoop.TeleportInParent(item.Transform, null, item.Transform.Position, item.Transform.Rotation, Vector3.One);
    }
}

public static class InventoryAccess
{
    public static WorldInventoriesBuffer Inventories(this GameLoop gameLoop) =>
        gameLoop.GetData<WorldInventoriesBuffer>(out var inventories)
            ? inventories
            : throw new InvalidOperationException($"This level has no {nameof(InventorySystem)}.");
}
