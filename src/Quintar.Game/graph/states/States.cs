using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>Runs a list of actions from the step that enters it, and ends with the list unless it repeats.</summary>
public sealed class ActionState : FSMState, ITaskAssignable1<ActionList>
{
    [DocSerializeAs] internal ActionList _actionList = null!;
    [DocSerializeAs] internal bool _repeatStateActions;

    public Quintar.Graphs.Task? task { get => _actionList; set => _actionList = (ActionList)value!; }

    public override void OnValidate(Graph owner) => _actionList ??= ActionList.CreateParallel(owner);

    protected override void OnEnter(GameLoop gameLoop) => OnUpdate(gameLoop);
    protected override void OnExit(GameLoop gameLoop) => _actionList.Interrupt(gameLoop);
    protected override void OnPause(GameLoop gameLoop) => _actionList.Pause(gameLoop);

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var result = _actionList.Execute(gameLoop);
        if (result != Status.Running && !_repeatStateActions) Finish(result, gameLoop);
    }
}

/// <summary>A state with actions for its entry, its every update and its exit. With update actions it never ends by itself.</summary>
public sealed class SuperActionState : FSMState
{
    [DocSerializeAs] internal ActionList _onEnterList = null!, _onUpdateList = null!, _onExitList = null!;

    bool enterListFinished;

    public override void OnValidate(Graph owner)
    {
        _onEnterList ??= ActionList.CreateParallel(owner);
        _onUpdateList ??= ActionList.CreateParallel(owner);
        _onExitList ??= ActionList.CreateParallel(owner);
    }

    protected override void OnEnter(GameLoop gameLoop)
    {
        enterListFinished = false;
        OnUpdate(gameLoop);
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (!enterListFinished && _onEnterList.Execute(gameLoop) is not Status.Running and var result)
        {
            enterListFinished = true;
            if (_onUpdateList.actions.Count == 0) Finish(result, gameLoop);
        }
        if (status == Status.Running) _onUpdateList.Execute(gameLoop);
    }

    protected override void OnExit(GameLoop gameLoop)
    {
        _onEnterList.Interrupt(gameLoop);
        _onUpdateList.Interrupt(gameLoop);
        _onExitList.ExecuteOnce(gameLoop);
    }

    protected override void OnPause(GameLoop gameLoop)
    {
        _onEnterList.Pause(gameLoop);
        _onUpdateList.Pause(gameLoop);
    }
}

/// <summary>A junction: it has ended as soon as it is entered, and tries its transitions in that same step.</summary>
public sealed class EmptyState : FSMState
{
    public override string name => base.name.ToUpperInvariant();

    protected override void OnEnter(GameLoop gameLoop)
    {
        Finish(gameLoop);
        CheckTransitions(gameLoop);
    }
}
