namespace Quintar.Levels;

/// <summary>Keeps the states of some savables, and puts them back in the same order.</summary>
public abstract class SnapshotCheckPointElement : Behaviour, ICheckPointElement
{
    readonly List<(ICheckPointSavable Savable, object? State)> checkPointSavableStates = [];

    public void Save(GameLoop gameLoop)
    {
        var savables = new List<ICheckPointSavable>();
        Find(gameLoop, savables);
        checkPointSavableStates.Clear();
        checkPointSavableStates.AddRange(savables.Select(savable => (savable, savable.GetCurrentState())));
    }

    public void Return(GameLoop gameLoop)
    {
        foreach (var (savable, state) in checkPointSavableStates) savable.OrNull()?.SetCurrentState(gameLoop, state);
    }

    protected abstract void Find(GameLoop gameLoop, List<ICheckPointSavable> savables);
}

/// <summary>Covers every savable component of the level, however far away, and none of a level that is buffered behind it.</summary>
public sealed class SavableCheckPointElement : SnapshotCheckPointElement
{
    protected override void Find(GameLoop gameLoop, List<ICheckPointSavable> savables) =>
        gameLoop.FindObjectsOfTypeAllInLevelScenes(savables, includeInactive: true);
}

/// <summary>Covers every savable system.</summary>
public sealed class SystemCheckPointElement : SnapshotCheckPointElement
{
    protected override void Find(GameLoop gameLoop, List<ICheckPointSavable> savables) => gameLoop.GetSystems(savables);
}
