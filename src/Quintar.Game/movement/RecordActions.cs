using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>An action that does its work by pushing records of one type.</summary>
public abstract class RecordAction<T> : ActionTask, IInitializable where T : IData
{
    int _typeIndex;
    GameLoop _gameLoop = null!;

    protected RecordAction() => Succeed = () => EndAction(_gameLoop);

    /// <summary>For a record's end callback.</summary>
    protected Action Succeed { get; }

    public void Initialize(GameLoop gameLoop) => (_gameLoop, _typeIndex) = (gameLoop, gameLoop.GetTypeIndex<T>());

    protected int Push(GameLoop gameLoop) => gameLoop.AddData(MakeRecord(gameLoop), _typeIndex);

    protected abstract T MakeRecord(GameLoop gameLoop);
}

/// <summary>Pushes a record that acts once, and ends at once.</summary>
public abstract class OneShotRecordAction<T> : RecordAction<T> where T : IData
{
    protected override void OnExecute(GameLoop gameLoop)
    {
        Push(gameLoop);
        EndAction(gameLoop);
    }
}

/// <summary>Pushes a record when it starts, and stops that record when it ends or is interrupted.</summary>
public abstract class HeldRecordAction<T> : RecordAction<T> where T : IData
{
    int _id;

    protected override void OnExecute(GameLoop gameLoop) => _id = Push(gameLoop);

    protected override void OnStop(GameLoop gameLoop) => gameLoop.StopProcessing(_id);
}
