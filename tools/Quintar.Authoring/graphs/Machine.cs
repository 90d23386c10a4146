using Quintar.Graphs;
using Trellwork.StateMachines;

namespace Quintar.Authoring;

/// <summary>A state machine: its start state, every state that can be reached from there, and what runs beside them.</summary>
public sealed class Machine(State start)
{
    readonly List<StateTransition> fromAny = [];
    readonly List<Func<FSMNode>> beside = [];

    /// <summary>Goes to the target from whichever state is current, unless the target itself is running.</summary>
    public Machine FromAny(State to, ConditionTask when, FSM.TransitionCallMode mode = FSM.TransitionCallMode.Normal)
    {
        fromAny.Add(new(to, when, mode));
        return this;
    }

    /// <summary>Runs the actions to their end beside the current state, each time that the condition holds.</summary>
    public Machine Whenever(ConditionTask when, params ActionTask[] actions) => With(() => new ConcurrentState
    {
        _conditionList = new() { conditions = [when] }, _actionList = Behave.InOrder(actions), _repeatStateActions = true,
    });

    /// <summary>Each action gets one execution.</summary>
    public Machine OnStart(params ActionTask[] actions) => With(() => AtEnds(actions, []));

    /// <inheritdoc cref="OnStart"/>
    public Machine OnStop(params ActionTask[] actions) => With(() => AtEnds([], actions));

    /// <summary>For the kinds of side node that there is no word for.</summary>
    public Machine With(Func<FSMNode> makeNode)
    {
        beside.Add(makeNode);
        return this;
    }

    internal static EnterExitState AtEnds(ActionTask[] enter, ActionTask[] exit) =>
        new() { _actionListEnter = Behave.Together(enter), _actionListExit = Behave.Together(exit) };

    internal void AddTo(GraphDraft draft)
    {
        Dictionary<State, FSMState> nodes = [];
        NodeOf(start);
        if (fromAny.Count > 0) Connect(draft.Add(new AnyState { dontRetriggerStates = true }), fromAny);
        foreach (var makeNode in beside) draft.Add(makeNode());

        FSMState NodeOf(State state)
        {
            if (nodes.TryGetValue(state, out var node)) return node;
            if (nodes.Keys.Any(other => other.Name == state.Name)) throw draft.Fault($"two states are named \"{state.Name}\"");
            Connect(nodes[state] = draft.Add(state.MakeNode(draft)), state.Transitions);
            return nodes[state];
        }

        void Connect(FSMNode source, List<StateTransition> transitions)
        {
            foreach (var (target, when, mode) in transitions)
            {
                var connection = (FSMConnection)Connection.Create(source, NodeOf(target))!;
                (connection.condition, connection.transitionCallMode) = (when, mode);
            }
        }
    }
}
