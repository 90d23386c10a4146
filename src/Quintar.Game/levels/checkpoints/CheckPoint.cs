namespace Quintar.Levels;

/// <summary>Marks the checkpoints at which a level may start.</summary>
public enum CheckPointTag { STARTING_CHECKPOINT = 1 }

/// <summary>A component, on a checkpoint's object, that does part of its saving and restoring.</summary>
public interface ICheckPointElement
{
    void Initialize(GameLoop gameLoop, CheckPoint checkPoint) { }

    void Return(GameLoop gameLoop);

    void Save(GameLoop gameLoop) { }
}

/// <summary>A place to come back to. What is kept and restored there is up to its elements, in the order of their components.</summary>
public sealed class CheckPoint : Behaviour
{
    /// <summary>The save point that starts the level here, if the object is tagged as a starting checkpoint.</summary>
    [Authored] public int LinkedSavePointIndex;
    [Authored] public AuthoredEvent OnSave = new();
    [Authored] public AuthoredEvent OnReturn = new();

    readonly List<ICheckPointElement> checkPointElements = [];

    public void Initialize(GameLoop gameLoop)
    {
        foreach (var element in GetAll(checkPointElements)) element.Initialize(gameLoop, this);
    }

    public void Save(GameLoop gameLoop)
    {
        foreach (var element in checkPointElements) element.Save(gameLoop);
        OnSave.Invoke();
    }

    public void Return(GameLoop gameLoop)
    {
        foreach (var element in checkPointElements) element.Return(gameLoop);
        OnReturn.Invoke();
    }
}
