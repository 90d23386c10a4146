namespace Quintar.Loop;

/// <summary>A component with authored records, which it pushes into the loop when something happens.</summary>
public abstract class AbstractDataContainerComponent : Behaviour, IInitializable
{
    [Authored] internal IData[] _dataToAdd = [];

    GameLoop? _gameLoop;
    int[] _dataTypeIDs = [];

    public IData[] DataToAdd => _dataToAdd;

    public virtual void Initialize(GameLoop gameLoop)
    {
        _gameLoop = gameLoop;
        _dataTypeIDs = Array.ConvertAll(_dataToAdd, record => gameLoop.GetTypeIndex(record.GetType()));
    }

    /// <summary>Does nothing before it is initialised, or after its loop is gone.</summary>
    public void AddData()
    {
        if (_gameLoop.IsMissing()) return;
        for (var i = 0; i < _dataTypeIDs.Length; i++) _gameLoop.AddData(_dataToAdd[i], _dataTypeIDs[i]);
    }
}

/// <summary>Pushes its records when an authored event calls it.</summary>
public sealed class GameLoopEvent : AbstractDataContainerComponent
{
    public void Invoke() => AddData();
}

/// <summary>Pushes its records as soon as it enters the loop.</summary>
public sealed class InitializableGameLoopEvent : AbstractDataContainerComponent
{
    public override void Initialize(GameLoop gameLoop)
    {
        base.Initialize(gameLoop);
        AddData();
    }
}
