using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>Runs its actions to their end beside the current state, once its conditions have held.</summary>
public sealed class ConcurrentState : FSMSideNode, IUpdatable, IOnGraphStartHandler, IOnGraphStopHandler
{
    [DocSerializeAs] internal ConditionList _conditionList = null!;
    [DocSerializeAs] internal ActionList _actionList = null!;
    [DocSerializeAs] internal bool _repeatStateActions;

    bool accessed;

    public override void OnValidate(Graph owner)
    {
        _conditionList ??= Quintar.Graphs.Task.Create<ConditionList>(owner);
        _actionList ??= ActionList.CreateParallel(owner);
    }

    public void OnGraphStarted(GameLoop gameLoop)
    {
        _conditionList.Enable(gameLoop);
        accessed = false;
    }

    public void OnGraphStopped(GameLoop gameLoop)
    {
        _conditionList.Disable(gameLoop);
        _actionList.Interrupt(gameLoop);
        accessed = false;
    }

    public override void OnGraphPaused(GameLoop gameLoop) => _actionList.Pause(gameLoop);

    public void Update(GameLoop gameLoop)
    {
        if (status is not (Status.Running or Status.Resting)) return;
        status = Status.Running;
        accessed |= _conditionList.Check(gameLoop);
        if (!accessed || _actionList.Execute(gameLoop) == Status.Running) return;
        accessed = false;
        // An action that stopped the machine has had this node reset, ready for the next run.
        if (!_repeatStateActions && status == Status.Running) status = Status.Success;
    }
}

/// <summary>Executes one action at every step at which one condition holds. It never keeps the machine from finishing.</summary>
[StoredAs(nameof(Parrallel_SingleActionWithCondition_State))]
public sealed class Parrallel_SingleActionWithCondition_State : FSMSideNode, IUpdatable, IOnGraphStartHandler, IOnGraphStopHandler
{
    [DocSerializeAs] internal ConditionTask _conditionTask = null!;
    [DocSerializeAs] internal ActionTask _actionTask = null!;

    public void OnGraphStarted(GameLoop gameLoop) => _conditionTask.Enable(gameLoop);

    public void OnGraphStopped(GameLoop gameLoop)
    {
        _conditionTask.Disable(gameLoop);
        _actionTask.Interrupt(gameLoop);
    }

    public override void OnGraphPaused(GameLoop gameLoop) => _actionTask.Pause(gameLoop);

    public void Update(GameLoop gameLoop)
    {
        status = _conditionTask.Check(gameLoop) ? Status.Success : Status.Failure;
        if (status == Status.Success) _actionTask.Execute(gameLoop);
    }
}
