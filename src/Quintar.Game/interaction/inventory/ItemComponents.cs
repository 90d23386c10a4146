using System.Collections;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Raises authored events as its item enters and leaves inventories.</summary>
public sealed class EngineEventInventoryHandler : Behaviour, IInventoryHandler
{
    [Authored] internal AuthoredEvent onAddInInventory = new(), onRemoveFromInventory = new();

    public void OnAddInInventory(InventoryBuffer inventory) => onAddInInventory.Invoke();

    public void OnRemoveFromInventory(InventoryBuffer inventory) => onRemoveFromInventory.Invoke();
}

/// <summary>A cutscene's stand-in for an item. It decides once whether to show: only if the main character has the like.</summary>
public sealed class RTCInventoryItem : Behaviour, IInitializable
{
    const int FramesToWaitForTags = 10;

    [Authored] internal GameObjectTag gameObjectTag = null!;

    InventoryBuffer? inventory;

    public void Initialize(GameLoop gameLoop)
    {
        if (gameLoop.Tags().GetFirstGameObjectWithTagType(FeatureTag.MAIN_CHARACTER, out var mainCharacter))
            inventory = gameLoop.Inventories().GetInventoryBuffer(mainCharacter);
        gameLoop.StartLoading(ShowIfCarried());
    }

    // An object that enters a running loop is initialised before its tag is registered.
    IEnumerator ShowIfCarried()
    {
        for (var frame = 0; frame < FramesToWaitForTags && gameObjectTag.gameObjectTypes.Count == 0; frame++) yield return null;
        Object.OrNull()?.SetActive(inventory?.GetFirstItemWithMinimumTags(gameObjectTag.gameObjectTypes, out _) == true);
    }
}
