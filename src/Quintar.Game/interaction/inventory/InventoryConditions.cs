using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Follows the events of whichever inventory is written to its variable. With none, it is false.</summary>
public abstract class InventoryWatch : ConditionTask, IInitializable
{
    public BBParameter1<InventoryBuffer> target = new();
    InventoryBuffer? lastInventoryBuffer;
    Action<GameLoop, SceneObject, GameObjectTag?>? changed;

    /// <summary>Set by an event or a new inventory; for those that keep their answer meanwhile.</summary>
    private protected bool needCheckInInventory;

    public void Initialize(GameLoop gameLoop) => target.onValueChanged += Watch;

    protected abstract bool OnCheck(InventoryBuffer inventoryBuffer);

    protected sealed override bool OnCheck(GameLoop gameLoop) => lastInventoryBuffer is not null && Answer(lastInventoryBuffer);

    private protected virtual bool Answer(InventoryBuffer inventory) => OnCheck(inventory);

    /// <summary>
    /// The one handler that it follows an inventory's events with, made once, as graphs write the inventory again and again; a
    /// copy of the task makes its own.
    /// </summary>
    private protected Action<GameLoop, SceneObject, GameObjectTag?> Changed =>
        changed is { } handler && handler.Target == this ? handler : changed = OnChanged;

    private protected virtual void Follow(InventoryBuffer inventory)
    {
        inventory.OnAddItem += Changed;
        inventory.OnRemoveItem += Changed;
    }

    private protected virtual void Unfollow(InventoryBuffer inventory)
    {
        inventory.OnAddItem -= Changed;
        inventory.OnRemoveItem -= Changed;
    }

    private protected virtual void OnChanged(GameLoop gameLoop, SceneObject item, GameObjectTag? tag) => needCheckInInventory = true;

    void Watch(InventoryBuffer? inventory)
    {
        if (lastInventoryBuffer is not null) Unfollow(lastInventoryBuffer);
        (lastInventoryBuffer, needCheckInInventory) = (inventory, true);
        if (inventory is not null) Follow(inventory);
    }
}

/// <summary>Looks at every check, and wakes its graph when an item comes or goes.</summary>
public abstract class AbstractInventoryCondition : InventoryWatch
{
    private protected override void OnChanged(GameLoop gameLoop, SceneObject item, GameObjectTag? tag) =>
        gameLoop.WakeUp(runningDecisional);
}

/// <summary>Keeps its answer until the inventory changes, and wakes nobody.</summary>
public abstract class SettledInventoryCondition : InventoryWatch
{
    int lossesSeen;
    bool _accessed;

    private protected sealed override bool Answer(InventoryBuffer inventory)
    {
        if (needCheckInInventory || lossesSeen != inventory.Losses) _accessed = OnCheck(inventory);
        (needCheckInInventory, lossesSeen) = (false, inventory.Losses);
        return _accessed;
    }
}

public sealed class HasAnyItem : AbstractInventoryCondition
{
    protected override bool OnCheck(InventoryBuffer inventoryBuffer) => inventoryBuffer.itemsInInventory.Count > 0;
}

public sealed class HasItemWithName : AbstractInventoryCondition
{
    public new string name = "";
    public BBParameter1<SceneObject> outItem = new();

    protected override bool OnCheck(InventoryBuffer inventoryBuffer) =>
        inventoryBuffer.GetFirstItemWithName(name, out var item) && outItem.Takes(item);
}

[Category("Vq/Inventory")]
public sealed class HasItemWithMinimumTag<T> : AbstractInventoryCondition where T : Enum
{
    public BBParameter1<List<T>> tagTypes = new();
    public BBParameter1<SceneObject> outItem = new();

    protected override string info => "[WakeUp] Has Item of minium Tag: " + string.Join(" && ", tagTypes.value ?? []);

    protected override bool OnCheck(InventoryBuffer inventoryBuffer) =>
        inventoryBuffer.GetFirstItemWithMinimumTags<T>(tagTypes.value, out var item) && outItem.Takes(item);
}

/// <summary>Finds the first item that has a component of that type; with none, it empties its output.</summary>
[Category("Vq/Inventory")]
public sealed class HasItemOfType<T> : SettledInventoryCondition where T : class
{
    public BBParameter1<T> outItem = new();

    protected override string info => $"{target} has item of type {typeof(T).FullName}";

    protected override bool OnCheck(InventoryBuffer inventoryBuffer)
    {
        foreach (var (item, _) in inventoryBuffer.itemsInInventory)
        {
            if (item.Get<T>() is { } component) return outItem.Takes(component);
        }
        outItem.value = null!;
        return false;
    }
}

public sealed class IsUsingItem : SettledInventoryCondition
{
    public BBParameter1<SceneObject> outItem = new();

    protected override bool OnCheck(InventoryBuffer inventoryBuffer) =>
        inventoryBuffer.GetFirstObjectInUse(out var item) && outItem.Takes(item);

    private protected override void Follow(InventoryBuffer inventory)
    {
        inventory.OnUseItem += Changed;
        inventory.OnStopUseItem += Changed;
    }

    private protected override void Unfollow(InventoryBuffer inventory)
    {
        inventory.OnUseItem -= Changed;
        inventory.OnStopUseItem -= Changed;
    }
}
