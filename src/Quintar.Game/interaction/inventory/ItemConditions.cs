/*
 * Graph conditions that ask about particular items. ChangeOfInventory listens to moves in all
 * inventories and wakes its graph. IsInAnInventory, IsInUse and HasInventoryEntryItem look afresh
 * at each check and wake nobody, while HasItemWithMinimumIPickableTag keeps its answer between
 * checks. Outputs are written only on success, so after a failed check they still hold their
 * former value.
 */
using Quintar.Graphs;

namespace Quintar.Interaction;

/// <summary>True once after the item has entered or left an inventory, which also wakes the graph.</summary>
public sealed class ChangeOfInventory : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    YieldReturn _yield;

    /// <summary>
    /// Listens only while enabled, so a move made while the condition is disabled goes unnoticed.
    /// </summary>
    protected override void OnEnable(GameLoop gameLoop)
    {
        gameLoop.Inventories().OnAddToInventory += OnMoved;
        gameLoop.Inventories().OnRemoveFromInventory += OnMoved;
    }

    protected override void OnDisable(GameLoop gameLoop)
    {
        gameLoop.Inventories().OnAddToInventory -= OnMoved;
        gameLoop.Inventories().OnRemoveFromInventory -= OnMoved;
    }

    protected override bool OnCheck(GameLoop gameLoop) => _yield.Check();

    void OnMoved(GameLoop gameLoop, SceneObject item, InventoryBuffer inventory)
    {
        // The event tells of every item, so others are filtered out here. The target is read at
        // each event, and may be changed without subscribing again.
        if (item != target.value) return;
        // Set before the graph is woken, so that a check made on waking already sees it.
        _yield.SetValue(true);
        gameLoop.WakeUp(runningDecisional);
    }
}

public sealed class IsInAnInventory : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<InventoryBuffer> outInventoryBuffer = new();
    public BBParameter1<SceneObject> outInventoryHolder = new();

    /// <summary>
    /// Takes returns true, so the chain goes on to write both outputs once an inventory is found.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => gameLoop.Inventories().GetInventoryContaining(target.value, out var inventory) &&
        outInventoryBuffer.Takes(inventory) && outInventoryHolder.Takes(inventory.holder);
}

public sealed class IsInUse : ConditionTask
{
    public BBParameter1<SceneObject> target = new();

    /// <summary>
    /// An item in no inventory gives false before the items in use are looked at.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        gameLoop.Inventories().GetInventoryContaining(target.value, out var inventory) && inventory.itemsInUse.ContainsKey(target.value);
}

/// <summary>Finds the first item that an entry would take.</summary>
public sealed class HasInventoryEntryItem : ConditionTask
{
    public BBParameter1<IInventoryEntry> inventoryEntry = new();
    public BBParameter1<InventoryBuffer> inventoryBuffer = new();
    public BBParameter1<SceneObject> outItem = new();

    /// <summary>
    /// Both inputs must be set. Items without a tag are passed over, as the entry judges by the
    /// tag.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        inventoryBuffer.value.FirstAcceptedBy(inventoryEntry.value) is { } item && outItem.Takes(item);
}

/// <summary>
/// Finds an item with all of a pickable's values of one tag type. It answers afresh only after one of its two inputs was written,
/// not when the inventory changes.
/// </summary>
[Category("Vq")]
public sealed class HasItemWithMinimumIPickableTag<T> : ConditionTask, IInitializable where T : Enum
{
    public BBParameter1<IPickable> target = new();
    public BBParameter1<InventoryBuffer> targetInventory = new();
    public BBParameter1<SceneObject> outItem = new();
    readonly List<T> _cacheTags = [];
    /// <summary>
    /// Starts true, so the first check searches even if neither input was written after Initialize.
    /// </summary>
    bool needCheck = true, accessed;

    public void Initialize(GameLoop gameLoop)
    {
        target.onValueChanged += _ => needCheck = true;
        targetInventory.onValueChanged += _ => needCheck = true;
    }

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (!needCheck) return accessed;
        // The list is reused, so values left from the last pickable must go, or the item would
        // have to match those too.
        _cacheTags.Clear();
        // If the pickable gives no tags of this type, the inventory is not searched. That matters
        // because an empty list would match an item with any value of T.
        accessed = target.value.GetTagsOfType(_cacheTags) &&
            targetInventory.value.GetFirstItemWithMinimumTags<T>(_cacheTags, out var item) && outItem.Takes(item);
        needCheck = false;
        return accessed;
    }
}
