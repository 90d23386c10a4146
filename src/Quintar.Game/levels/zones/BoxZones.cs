namespace Quintar.Levels;

/// <summary>Keeps its records running for as long as someone is inside.</summary>
public sealed class GameLoopBoxZone : BoxZone, IInitializable
{
    [Authored] internal List<IData> _OnEnterData = [];

    readonly List<int> _ids = [];
    List<int> _dataTypeIDs = [];

    public List<IData> OnEnterData => _OnEnterData;

    public void Initialize(GameLoop gameLoop) => _dataTypeIDs = _OnEnterData.ConvertAll(record => gameLoop.GetTypeIndex(record.GetType()));

    public override void OnEnter(GameLoop gameLoop, SceneObject entering)
    {
        for (var i = 0; i < _OnEnterData.Count; i++) _ids.Add(gameLoop.AddData(_OnEnterData[i], _dataTypeIDs[i]));
    }

    public override void OnExit(GameLoop gameLoop, SceneObject? leaving)
    {
        foreach (var id in _ids) gameLoop.StopProcessing(id);
        _ids.Clear();
    }

    public override void OnStay(GameLoop gameLoop, List<SceneObject> inside) { }
}

/// <summary>Raises authored events.</summary>
public sealed class EngineEventBoxZone : BoxZone
{
    [Authored] internal AuthoredEvent onEnterEngineEvent = new();
    [Authored] internal AuthoredEvent onExitEngineEvent = new();
    [Authored] internal AuthoredEvent onStayEngineEvent = new();

    public override void OnEnter(GameLoop gameLoop, SceneObject entering) => onEnterEngineEvent.Invoke();

    public override void OnExit(GameLoop gameLoop, SceneObject? leaving) => onExitEngineEvent.Invoke();

    // Every zone once entered is told of its stay each tick, empty or not, for the rest of the level; a scene's "while someone is
    // here" event must not go on firing for a zone that everyone has left.
    public override void OnStay(GameLoop gameLoop, List<SceneObject> inside)
    {
        if (inside.Count > 0) onStayEngineEvent.Invoke();
    }
}
