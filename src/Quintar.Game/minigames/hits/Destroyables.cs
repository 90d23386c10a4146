using Quintar.Levels;

namespace Quintar.MiniGames;

/// <summary>Raises an authored event when it is destroyed, and another when a checkpoint makes it whole again.</summary>
public sealed class DestroyableEngineEvent : Behaviour, IDestroyable, ICheckPointSavable
{
    [Authored] internal AuthoredEvent onDestroy = new(), onReset = new();

    public bool destroyed { get; private set; }

    public void Destroy(GameLoop gameLoop) => Become(true);

    public object GetCurrentState() => destroyed;

    public void SetCurrentState(GameLoop gameLoop, object? state)
    {
        if ((bool)state! != destroyed) Become(!destroyed);
    }

    void Become(bool isDestroyed)
    {
        destroyed = isDestroyed;
        (destroyed ? onDestroy : onReset).Invoke();
    }
}

/// <summary>Pushes its records when it is destroyed.</summary>
public sealed class DestroyableGameLoopEvent : AbstractDataContainerComponent, IDestroyable
{
    public void Destroy(GameLoop gameLoop) => AddData();
}
