namespace Quintar.Interaction;

/// <summary>Pushes authored records, which it never stops.</summary>
public sealed class GameLoopTrigger : Behaviour, IInitializable, ITrigger
{
    [Authored] internal List<IData> _dataToAdd = [];

    List<int> _dataTypeIDs = [];
    GameLoop? _gameLoopCache;

    static GameLoopTrigger() => ProcessState.OnReset(() => OnTriggered = null);

    /// <summary>Raised for every trigger of this kind, after its records are pushed.</summary>
    public static event Action<GameLoopTrigger>? OnTriggered;

    [Authored] public bool isOneTimeTrigger { get; set; }

    public void Initialize(GameLoop gameLoop) =>
        (_dataTypeIDs, _gameLoopCache) = (_dataToAdd.ConvertAll(record => gameLoop.GetTypeIndex(record.GetType())), gameLoop);

    /// <summary>For authored events and animations.</summary>
    public void OnTrigger() => OnTrigger(null);

    /// <summary>Does nothing before the trigger is initialised.</summary>
    public void OnTrigger(GameLoop? gameLoop)
    {
        if (_gameLoopCache is null) return;
        for (var i = 0; i < _dataToAdd.Count; i++) (gameLoop.OrNull() ?? _gameLoopCache).AddData(_dataToAdd[i], _dataTypeIDs[i]);
        OnTriggered?.Invoke(this);
    }
}

public sealed class EngineEventTrigger : Behaviour, ITrigger
{
    [Authored] internal AuthoredEvent engineEvent = new();

    [Authored] public bool isOneTimeTrigger { get; set; }

    public void OnTrigger(GameLoop gameLoop) => engineEvent.Invoke();
}

/// <summary>A relay: raises one event when the level starts, and others when it is called.</summary>
public sealed class SimpleEvent : Behaviour, IInitializable
{
    [Authored] internal AuthoredEvent OnInitialize = new();
    [Authored] internal AuthoredEvent[] simpleEvent = [];

    public void Initialize(GameLoop gameLoop) => OnInitialize.Invoke();

    public void Trigger() => Trigger(0);

    public void Trigger(int index) => simpleEvent[index].Invoke();
}
