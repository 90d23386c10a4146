using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>Gives one list of actions a single execution when the machine starts, and another when it stops.</summary>
public sealed class EnterExitState : FSMSideNode, IOnGraphStartHandler, IOnGraphStopHandler
{
    [DocSerializeAs] internal ActionList _actionListEnter = null!, _actionListExit = null!;

    public override void OnValidate(Graph owner)
    {
        _actionListEnter ??= ActionList.CreateParallel(owner);
        _actionListExit ??= ActionList.CreateParallel(owner);
    }

    public void OnGraphStarted(GameLoop gameLoop) => _actionListEnter.ExecuteOnce(gameLoop);
    public void OnGraphStopped(GameLoop gameLoop) => _actionListExit.ExecuteOnce(gameLoop);
}

/// <summary>Gives its actions a single execution when the machine stops, if its condition holds. That condition is never enabled.</summary>
[StoredAs(nameof(ConditionnedExitState))]
public sealed class ConditionnedExitState : FSMSideNode, IOnGraphStopHandler
{
    [DocSerializeAs] ConditionTask? _condition;
    [DocSerializeAs] ActionList _actionListExit = null!;

    public ConditionTask? condition { get => _condition; set => _condition = value; }
    public ActionList actionListExit { get => _actionListExit; set => _actionListExit = value; }

    public override void OnValidate(Graph owner) => _actionListExit ??= ActionList.CreateParallel(owner);

    public void OnGraphStopped(GameLoop gameLoop)
    {
        if (_condition?.Check(gameLoop) ?? true) _actionListExit.ExecuteOnce(gameLoop);
    }
}
