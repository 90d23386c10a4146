/*
 * Supplies the concrete reasons for which an interactable can be locked. Each class answers
 * IsMetFor, and the base class turns a negative answer into a lock and a hint. Those that need
 * world data fetch their access to it in Initialize, where the base call has to stay, since it
 * obtains the command buffer and registers the requirement with its interactable.
 */
using Quintar.MiniGames;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Locks until a graph says otherwise.</summary>
public sealed class BoolRequirement : InteractableRequirement
{
    [Authored] public bool locked = true;

    protected override bool IsMetFor(SceneObject forGameObject) => !locked;
}

/// <summary>Locks unless a wounded character is in a given state.</summary>
public sealed class HealingStateRequirement : InteractableRequirement
{
    [Authored] internal SceneObject wounded = null!;
    [Authored] internal HealingState state;

    readonly int hashType = StateBuffer.GetHash(typeof(HealingState));
    StateBuffer states = null!;

    public override void Initialize(GameLoop gameLoop)
    {
        base.Initialize(gameLoop);
        states = gameLoop.WorldStates().GetStateBuffer(wounded);
    }

    /// <summary>
    /// Locks as well when GetState returns false, whatever current then contains.
    /// </summary>
    protected override bool IsMetFor(SceneObject forGameObject) => states.GetState(hashType, out HealingState current) && current == state;
}

/// <summary>Locks for whoever does not carry an item of that name.</summary>
public sealed class ItemInPlayerInventoryRequirement : InteractableRequirement
{
    [Authored] internal string itemName = "";

    WorldInventoriesBuffer inventories = null!;

    public override void Initialize(GameLoop gameLoop)
    {
        base.Initialize(gameLoop);
        inventories = gameLoop.Inventories();
    }

    /// <summary>
    /// The inventory is looked up on each query because the answer depends on which character asks.
    /// </summary>
    protected override bool IsMetFor(SceneObject forGameObject) =>
        inventories.GetInventoryBuffer(forGameObject).GetFirstObjectWithTagName(out _, itemName);
}

/// <summary>Locks until the interactable itself holds an item of that name.</summary>
public sealed class ItemInSelfInventoryRequirement : InteractableRequirement
{
    [Authored] internal string itemName = "";

    InventoryBuffer inventory = null!;

    public override void Initialize(GameLoop gameLoop)
    {
        base.Initialize(gameLoop);
        // Without an interactable the field stays null. That does no harm as long as none is
        // assigned later, because IsLockingObject then answers before it reaches IsMetFor.
        if (interactable.Exists()) inventory = gameLoop.Inventories().GetInventoryBuffer(interactable.Object);
    }

    protected override bool IsMetFor(SceneObject forGameObject) => inventory.GetFirstObjectWithTagName(out _, itemName);
}
