using Quintar.Interaction;
using Quintar.World;

namespace Quintar.Levels;

/// <summary>Something that the player must have used to get to these save points.</summary>
public sealed class UsedBeforeSavePoints : Behaviour
{
    [Authored] public Interactable interactable = null!;
    [Authored] public List<int> savePoints = [];
}

/// <summary>
/// An item that the player must have given up to get to these save points, or that he must have been given there. A level
/// resumed at one of them finds it where he left it: in its holder's inventory (the hero's, for one given), or out of the level
/// with none. Items move only once their system is ready, after the level's first snapshot, so the snapshot is taken again.
/// </summary>
public sealed class SpentBeforeSavePoints : Behaviour, IInitializable
{
    [Authored] public SceneObject? holder;

    /// <summary>The name of the holder's tag, for a holder in another scene.</summary>
    [Authored] public string holderTag = "";
    [Authored] public List<int> savePoints = [];

    public void Initialize(GameLoop gameLoop)
    {
        if (SavePoint.IndexIn(gameLoop.scenePackage, Saves.Progression.SavePointID) is not { } index || !savePoints.Contains(index)) return;
        var heldBy = holder ?? (holderTag.Length > 0 ? gameLoop.Tags().GetFirstGameObjectTagWithName(holderTag)?.Object : null);
        if (heldBy is null && holderTag.Length > 0) Log.Error($"[Checkpoint] No one is tagged '{holderTag}' to hold {Object.Name}", Object);
        if (heldBy is null) Object.SetActive(false);
        else
        {
            // One that is given is kept out of sight until then.
            Object.SetActive(true);
            gameLoop.Inventories().Add(gameLoop, Object, gameLoop.Inventories().GetInventoryBuffer(heldBy));
        }
        var checkPoints = new List<CheckPointSystem>();
        gameLoop.GetSystems(checkPoints);
        foreach (var system in checkPoints) system.currentCheckPoint?.Save(gameLoop);
    }
}

/// <summary>
/// On a checkpoint where the level can be resumed. A level resumed at its save point finds all that the player must have used
/// to get there used, before anything is snapshotted or decided, so that whatever waits on their use shows it done: a gate up,
/// a bridge laid. Played through, the player has used them by the time he gets there, and it changes nothing.
/// </summary>
public sealed class ResumedCheckPointElement : Behaviour, ICheckPointElement
{
    public void Initialize(GameLoop gameLoop, CheckPoint checkPoint)
    {
        var index = checkPoint.LinkedSavePointIndex;
        if (SavePoint.IndexIn(gameLoop.scenePackage, Saves.Progression.SavePointID) != index) return;
        foreach (var used in gameLoop.FindInLevel<UsedBeforeSavePoints>())
        {
            if (used.savePoints.Contains(index)) used.interactable.isAvailable = false;
        }
    }

    public void Return(GameLoop gameLoop) { }
}
