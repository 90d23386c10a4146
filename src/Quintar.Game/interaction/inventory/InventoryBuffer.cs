/*
 * Keeps what one holder carries and uses, and shows it through views. An item in use stays in
 * itemsInInventory, so itemsInUse is a subset of it, and whatever takes an item out must take it
 * from both. Adding, using and stopping each change the dictionaries first, then move the item
 * between views, and raise their event last, so listeners see the finished state. Items also hear
 * of being added or removed through their own handlers, after the event.
 */
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>The items of one holder. Graphs change it through records; the inventory system makes these calls.</summary>
public sealed partial class InventoryBuffer(SceneObject holder, int interactionTypeIndex, IInventoryView[] views)
{
    public readonly SceneObject holder = holder;

    /// <summary>Every item with its tag, those in use included.</summary>
    public readonly Dictionary<SceneObject, GameObjectTag?> itemsInInventory = [];

    public readonly Dictionary<SceneObject, GameObjectTag?> itemsInUse = [];

    /// <summary>
    /// The views are split once, at construction, and keep the order they were given in, which is
    /// the order in which an item is offered to them.
    /// </summary>
    readonly List<IInventoryView> _inInventoryViews = [.. views.Where(view => !view.IsUseSlot)];
    readonly List<IInventoryView> _useInventoryViews = [.. views.Where(view => view.IsUseSlot)];
    /// <summary>
    /// The view that shows each item. An item that no view took has no entry here.
    /// </summary>
    readonly Dictionary<SceneObject, IInventoryView> placedItem = [];
    /// <summary>
    /// The id of each item's interaction record, made when a view first takes the item. It is kept
    /// while the item moves between views, and stopped when the item is removed or the inventory
    /// cleared.
    /// </summary>
    readonly Dictionary<SceneObject, int> _interactionDictionary = [];
    /// <summary>
    /// Shared by all calls of HandlersOf, so a result holds only until the next call.
    /// </summary>
    readonly List<IInventoryHandler> cacheInventoryHandlers = [];
    readonly int _interactionTypeIndex = interactionTypeIndex;

    readonly InventoryEvent addItem = new(), removeItem = new(), useItem = new(), stopUseItem = new();

    public event Action<GameLoop, SceneObject, GameObjectTag?>? OnAddItem { add => addItem.Add(value); remove => addItem.Remove(value); }

    public event Action<GameLoop, SceneObject, GameObjectTag?>? OnRemoveItem
    {
        add => removeItem.Add(value);
        remove => removeItem.Remove(value);
    }

    public event Action<GameLoop, SceneObject, GameObjectTag?>? OnUseItem { add => useItem.Add(value); remove => useItem.Remove(value); }

    public event Action<GameLoop, SceneObject, GameObjectTag?>? OnStopUseItem
    {
        add => stopUseItem.Add(value);
        remove => stopUseItem.Remove(value);
    }

    /// <summary>Counts removals and clears, for those who keep an answer: a clear raises no event.</summary>
    internal int Losses { get; private set; }

    /// <summary>False when it is here already. An item that no view takes is hidden inside the holder.</summary>
    public bool AddItem(GameLoop gameLoop, SceneObject item)
    {
        var tag = item.Get<GameObjectTag>();
        if (!itemsInInventory.TryAdd(item, tag)) return false;
        // Placing comes before the event and the handlers. It also decides whether the handlers
        // hear: an item that no view took is inactive by then, and HandlersOf gives an empty list
        // for it.
        PlaceItem(gameLoop, item, tag, _inInventoryViews);
        addItem.Raise(gameLoop, item, tag);
        foreach (var handler in HandlersOf(item)) handler.OnAddInInventory(this);
        return true;
    }

    public bool UseItem(GameLoop gameLoop, SceneObject item)
    {
        if (!itemsInInventory.ContainsKey(item))
        {
            Log.Error($"{item} Item not in inventory, can't use it");
            return false;
        }
        var tag = item.Get<GameObjectTag>();
        // An item already in use counts as success, but is not placed again and raises no event.
        if (!itemsInUse.TryAdd(item, tag)) return true;
        // The item leaves its carrying view first, which frees that slot, before the use views are
        // asked.
        TakeOffView(gameLoop, item);
        PlaceItem(gameLoop, item, tag, _useInventoryViews);
        useItem.Raise(gameLoop, item, tag);
        return true;
    }

    public bool StopUsingItem(GameLoop gameLoop, SceneObject item)
    {
        // False when the item has left the inventory meanwhile, as when it was removed while its
        // use record still lived.
        if (!itemsInInventory.TryGetValue(item, out var tag)) return false;
        itemsInUse.Remove(item);
        TakeOffView(gameLoop, item);
        PlaceItem(gameLoop, item, tag, _inInventoryViews);
        stopUseItem.Raise(gameLoop, item, tag);
        return true;
    }

    /// <summary>The item is not moved.</summary>
    public void RemoveItem(GameLoop gameLoop, SceneObject item)
    {
        if (!itemsInInventory.Remove(item, out var tag)) return;
        // Counted before the listeners are called, so a condition that compares Losses looks again
        // even if it is asked during the event.
        Losses++;
        itemsInUse.Remove(item);
        TakeOffView(gameLoop, item);
        if (_interactionDictionary.Remove(item, out var holding)) gameLoop.StopProcessing(holding);
        removeItem.Raise(gameLoop, item, tag);
        foreach (var handler in HandlersOf(item)) handler.OnRemoveFromInventory(this);
    }

    /// <summary>Forgets every item, tells nobody and moves nothing.</summary>
    public void ClearObjectsInInventory(GameLoop gameLoop)
    {
        Losses++;
        itemsInInventory.Clear();
        itemsInUse.Clear();
        foreach (var (_, holding) in _interactionDictionary) gameLoop.StopProcessing(holding);
        _interactionDictionary.Clear();
        placedItem.Clear();
        // Views are told to forget rather than to remove, since RemoveItem may touch the item, for
        // instance by activating it.
        foreach (var view in _inInventoryViews.Concat(_useInventoryViews)) view.ClearItems();
    }

    /// <summary>Offers the item to each view in turn. False when none takes it, and it is hidden.</summary>
    public bool PlaceItem(GameLoop gameLoop, SceneObject item, GameObjectTag? tag, List<IInventoryView> offeredTo)
    {
        foreach (var view in offeredTo)
        {
            if (!view.PlaceItem(gameLoop, item, tag)) continue;
            placedItem[item] = view;
            // An item that goes from a carrying view to a use view keeps its one record. Adding a
            // second would overwrite the first id, and the first record could then no longer be
            // stopped from here.
            if (!_interactionDictionary.ContainsKey(item))
                _interactionDictionary[item] = gameLoop.AddData(new InteractionData(holder, item), _interactionTypeIndex);
            gameLoop.ActiveGameObject(item, true);
            return true;
        }
        item.SetActive(false);
        gameLoop.TeleportInParent(item.Transform, holder.Transform, Vector3.Zero, Quaternion.Identity, Vector3.One);
        return false;
    }

    void TakeOffView(GameLoop gameLoop, SceneObject item)
    {
        if (placedItem.Remove(item, out var view)) view.RemoveItem(gameLoop, item);
    }

    List<IInventoryHandler> HandlersOf(SceneObject item)
    {
        cacheInventoryHandlers.Clear();
        // The search fills the shared list; for an inactive item the list is returned empty.
        return item.ActiveInHierarchy ? item.GetAllInChildren(results: cacheInventoryHandlers) : cacheInventoryHandlers;
    }
}
