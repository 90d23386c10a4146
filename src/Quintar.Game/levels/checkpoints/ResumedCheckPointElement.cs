using Quintar.Interaction;

namespace Quintar.Levels;

/// <summary>Something that the player must have used to get to these save points.</summary>
public sealed class UsedBeforeSavePoints : Behaviour
{
    [Authored] public Interactable interactable = null!;
    [Authored] public List<int> savePoints = [];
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
