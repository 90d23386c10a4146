namespace Quintar.Graphs;

/// <summary>An action that does one thing and succeeds in the execution that starts it.</summary>
public abstract class InstantAction : ActionTask
{
    protected abstract void Perform(GameLoop gameLoop);

    protected sealed override void OnExecute(GameLoop gameLoop)
    {
        Perform(gameLoop);
        EndAction(gameLoop);
    }
}

/// <summary>An action that ends in the execution that starts it, with success when it could be done.</summary>
public abstract class InstantAttempt : ActionTask
{
    protected abstract bool Attempt(GameLoop gameLoop);

    protected sealed override void OnExecute(GameLoop gameLoop) => EndAction(Attempt(gameLoop), gameLoop);
}
