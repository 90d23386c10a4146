namespace Quintar.Graphs;

/// <summary>Does something over one or more updates, until it calls <see cref="EndAction(GameLoop)"/> or its node interrupts it.</summary>
public abstract class ActionTask : Task
{
    Status status = Status.Resting;
    float timeStarted;

    // An end that came between two executions, which the next one must report instead of starting over.
    bool latch;

    public bool isRunning => status == Status.Running;
    public bool isPaused { get; private set; }

    /// <summary>Seconds since the action started, as of the graph's last update.</summary>
    public float elapsedTime => ownerSystem.elapsedTime - timeStarted;

    public Status Execute(GameLoop gameLoop)
    {
        if (!isUserEnabled) return Status.Optional;
        if (isPaused) OnResume(gameLoop);
        isPaused = false;
        if (!isRunning && !latch) Start(gameLoop);
        if (isRunning) OnUpdate(gameLoop);
        latch = false;
        return status;
    }

    public void EndAction(GameLoop gameLoop) => EndAction(true, gameLoop);

    /// <summary>Ends a running action with a result; with none, interrupts it.</summary>
    public void EndAction(bool? success, GameLoop gameLoop)
    {
        if (!isRunning)
        {
            latch &= success is not null;
            return;
        }
        status = success switch { true => Status.Success, false => Status.Failure, null => Status.Resting };
        (isPaused, latch) = (false, success is not null);
        OnStop(interrupted: success is null, gameLoop);
    }

    public void Interrupt(GameLoop gameLoop) => EndAction(null, gameLoop);

    public void Pause(GameLoop gameLoop)
    {
        if (!isRunning) return;
        isPaused = true;
        OnPause(gameLoop);
    }

    protected virtual void OnExecute(GameLoop gameLoop) { }

    /// <summary>Right after <see cref="OnExecute"/> unless the action ended there, then at every update while it runs.</summary>
    protected virtual void OnUpdate(GameLoop gameLoop) { }

    protected virtual void OnStop(bool interrupted, GameLoop gameLoop) => OnStop(gameLoop);
    protected virtual void OnStop(GameLoop gameLoop) { }
    protected virtual void OnPause(GameLoop gameLoop) { }
    protected virtual void OnResume(GameLoop gameLoop) { }

    void Start(GameLoop gameLoop)
    {
        (timeStarted, status) = (ownerSystemElapsedTime, Status.Running);
        OnExecute(gameLoop);
    }
}
