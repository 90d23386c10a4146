/*
 * Drives one current state at a time, plus the updatable nodes that work beside it. The first
 * graph update enters the prime node, and each later one goes through Step, which updates the side
 * nodes, then the current state, and then looks for an end. Every change of state passes through
 * EnterState, whether a transition, a stacked return or TriggerState asks for it. Tasks and
 * listeners that run inside these calls may stop the machine, which sets currentState to null, so
 * it has to be tested again after each of them.
 */
using System.Runtime.CompilerServices;
using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>A state machine. It ends when its current state has ended, leads nowhere, and nothing runs beside it.</summary>
public sealed class FSM : Graph
{
    readonly Stack<FSMState> stateStack = new();
    List<IUpdatable> updatableNodes = [];

    public event Action<IState>? onStateEnter, onStateUpdate, onStateExit, onStateTransition;

    public enum TransitionCallMode
    {
        Normal,

        /// <summary>The state that is left is entered again when a later one ends without transitions.</summary>
        Stacked,

        /// <summary>Forgets all stacked states.</summary>
        Clean,
    }

    /// <summary>None before the first step and after a stop, which any task may cause in the middle of a step.</summary>
    public FSMState? currentState { get; private set; }

    public FSMState? previousState { get; private set; }
    public string? currentStateName => currentState?.name;
    public string? previousStateName => previousState?.name;

    public override Type baseNodeType => typeof(FSMNode);
    public override bool requiresPrimeNode => true;
    public override bool isTree => false;
    public override bool allowBlackboardOverrides => true;

    public FSMState? GetStateWithName(string name) => GetAllNodesOfType<FSMState>().FirstOrDefault(state => state.name == name);
    public string[] GetStateNames() => [.. GetAllNodesOfType<FSMState>().Select(state => state.name)];
    public FSMState? PeekStack() => stateStack.TryPeek(out var top) ? top : null;

    public FSMState? TriggerState(string name, TransitionCallMode mode, GameLoop gameLoop)
    {
        var state = GetStateWithName(name);
        if (state is not null) EnterState(state, mode, gameLoop);
        return state;
    }

    public bool EnterState(FSMState newState, TransitionCallMode mode, GameLoop gameLoop)
    {
        // Empty states are left from inside their entry, so a ring of them would recurse without end.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        if (currentState is { } left)
        {
            // Listeners are told before the reset, while the state still has the status it ended
            // with.
            onStateExit?.Invoke(left);
            left.Reset(gameLoop, recursively: false);
            // The listeners or the state's exit work may have stopped the machine. Going on would
            // enter a state in a graph that is no longer running.
            if (currentState is null) return true;
            if (mode == TransitionCallMode.Stacked) stateStack.Push(left);
        }
        if (mode == TransitionCallMode.Clean) stateStack.Clear();
        (previousState, currentState) = (currentState, newState);
        // currentState has already changed here, but the new state has not executed yet, so
        // listeners see it before its OnEnter.
        onStateTransition?.Invoke(newState);
        onStateEnter?.Invoke(newState);
        newState.Execute(blackboard, gameLoop);
        return true;
    }

    /// <summary>
    /// Collected once, in node order, which is also the order in which Step updates them.
    /// </summary>
    protected override void OnGraphInitialize(GameLoop gameLoop) => updatableNodes = [.. allNodes.OfType<IUpdatable>()];

    protected override void OnGraphUpdate(GameLoop gameLoop)
    {
        if (currentState is null) EnterStartState(gameLoop);
        else Step(gameLoop);
    }

    protected override void OnGraphStoped(GameLoop gameLoop)
    {
        if (currentState is not null) onStateExit?.Invoke(currentState);
        (previousState, currentState) = (null, null);
        stateStack.Clear();
    }

    static bool IsAtWork(IUpdatable node) => node.status == Status.Running;
    static bool IsDeadEnd(FSMState? state) => state is { status: not Status.Running, outConnections.Count: 0 };

    void EnterStartState(GameLoop gameLoop)
    {
        EnterState((FSMState)primeNode!, TransitionCallMode.Normal, gameLoop);
        if (!IsDeadEnd(currentState)) return;
        // Cleared before the stop, so that OnGraphStoped raises no onStateExit for this state.
        currentState = null;
        Stop(gameLoop, success: false);
    }

    void Step(GameLoop gameLoop)
    {
        // Side nodes go first, so a transition of AnyState can replace the current state, and the
        // line below then updates the new one in the same step. The loop ends early when a node
        // has stopped the machine.
        for (var i = 0; i < updatableNodes.Count && currentState is not null; i++) updatableNodes[i].Update(gameLoop);
        currentState?.Update(gameLoop);
        if (currentState?.status == Status.Running) onStateUpdate?.Invoke(currentState);
        if (!IsDeadEnd(currentState)) return;
        // If A was left for B by a Stacked transition and B ends without transitions, A is popped
        // and entered again. Normal mode keeps B from being pushed in its turn. With an empty
        // stack, the machine waits here, step after step, until no side node is Running.
        if (stateStack.TryPop(out var resumed)) EnterState(resumed, TransitionCallMode.Normal, gameLoop);
        else if (!updatableNodes.Exists(IsAtWork)) Stop(gameLoop, currentState!.status == Status.Success);
    }
}
