/*
 * Gives states their common life cycle and leaves the work to the virtual hooks. FSM.EnterState
 * executes a state, which leads to OnInit and OnEnter; Update then checks transitions and calls
 * OnUpdate; the reset on leaving leads to OnExit. The status links these steps: Resting allows an
 * entry, Running allows updates, and any other value means that the state has ended but may still
 * be current.
 */
using Quintar.Graphs;

namespace Trellwork.StateMachines;

public interface IState
{
    string name { get; }
    string? tag { get; }
    FSM FSM { get; }

    FSMConnection[] GetTransitions();
    bool CheckTransitions(GameLoop gameLoop);
    void Finish(bool success, GameLoop gameLoop);
}

/// <summary>A state. It runs from its entry until it finishes, and stays current after that until something takes over.</summary>
public abstract class FSMState : FSMNode, IState
{
    [DocSerializeAs] TransitionEvaluationMode _transitionEvaluation;

    bool _hasInit;

    public enum TransitionEvaluationMode
    {
        CheckContinuously,
        CheckAfterStateFinished,
        /// <summary>
        /// Update never checks the transitions in this mode; they wait for a call to
        /// CheckTransitions.
        /// </summary>
        CheckManually,
    }

    public TransitionEvaluationMode transitionEvaluation { get => _transitionEvaluation; set => _transitionEvaluation = value; }
    public override bool allowAsPrime => true;
    public override bool canSelfConnect => true;

    bool ChecksTransitionsNow => _transitionEvaluation == TransitionEvaluationMode.CheckContinuously
        || (_transitionEvaluation == TransitionEvaluationMode.CheckAfterStateFinished && status != Status.Running);

    public FSMConnection[] GetTransitions() => [.. outConnections.Cast<FSMConnection>()];

    public void Finish(GameLoop gameLoop) => Finish(Status.Success, gameLoop);
    public void Finish(bool success, GameLoop gameLoop) => Finish(success ? Status.Success : Status.Failure, gameLoop);
    /// <summary>
    /// Sets the result and nothing else: the state is left only when a transition, the machine or a
    /// caller of EnterState acts on it.
    /// </summary>
    public void Finish(Status result, GameLoop gameLoop) => status = result;

    public void Update(GameLoop gameLoop)
    {
        // Transitions come before the update. One that is taken resets this state, so the test
        // below skips OnUpdate, unless the state has been entered again meanwhile and is Running.
        if (ChecksTransitionsNow) CheckTransitions(gameLoop);
        if (status == Status.Running) OnUpdate(gameLoop);
    }

    /// <summary>Takes the first transition that is due, and says whether there was one.</summary>
    public bool CheckTransitions(GameLoop gameLoop)
    {
        foreach (FSMConnection transition in outConnections)
        {
            // The right side of ?? is the whole comparison, and it counts only when there is no
            // condition. A condition that answers false keeps the transition closed even after the
            // state has ended.
            if (transition.isActive && transition.TakeIf(transition.condition?.Check(gameLoop) ?? status != Status.Running, gameLoop))
                return true;
        }
        return false;
    }

    public sealed override void OnGraphPaused(GameLoop gameLoop)
    {
        if (status == Status.Running) OnPause(gameLoop);
    }

    protected sealed override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (!_hasInit) OnInit(gameLoop);
        _hasInit = true;
        // Only a resting state is entered. EnterState resets the state it leaves before it
        // executes the next, which lets a transition from a state to itself run OnEnter again.
        if (status != Status.Resting) return status;
        status = Status.Running;
        OnEnter(gameLoop);
        // OnEnter may have stopped the machine; conditions enabled after that would go on
        // listening for a graph that has ended.
        if (FSM.currentState is not null) EnableTransitions(gameLoop);
        return status;
    }

    protected sealed override void OnReset(GameLoop gameLoop)
    {
        DisableTransitions(gameLoop);
        OnExit(gameLoop);
    }

    protected sealed override bool CanConnectFromSource(Node source) => !IsChildOf(source);
    protected sealed override bool CanConnectToTarget(Node target) => !IsParentOf(target);

    protected virtual void OnInit(GameLoop gameLoop) { }
    protected virtual void OnEnter(GameLoop gameLoop) { }
    protected virtual void OnUpdate(GameLoop gameLoop) { }
    protected virtual void OnExit(GameLoop gameLoop) { }
    protected virtual void OnPause(GameLoop gameLoop) { }
}
