using Quintar.Graphs;
using Trellwork.StateMachines;

namespace Quintar.Authoring;

/// <summary>A state of a <see cref="Machine"/>, with the transitions that leave it. They are tried in the order given.</summary>
public sealed class State
{
    readonly Func<GraphDraft, FSMState> makeNode;
    FSMState.TransitionEvaluationMode evaluation;

    internal State(string name, Func<GraphDraft, FSMState> makeNode) => (Name, this.makeNode) = (name, makeNode);

    public string Name { get; }

    internal List<StateTransition> Transitions { get; } = [];

    /// <summary>Goes to the target as soon as the condition holds; without one, when this state has ended.</summary>
    public State To(State target, ConditionTask? when = null, FSM.TransitionCallMode mode = FSM.TransitionCallMode.Normal)
    {
        Transitions.Add(new(target, when, mode));
        return this;
    }

    /// <summary>Leaves only once it has ended, whatever the conditions say before.</summary>
    public State Uninterrupted()
    {
        evaluation = FSMState.TransitionEvaluationMode.CheckAfterStateFinished;
        return this;
    }

    internal FSMState MakeNode(GraphDraft draft)
    {
        var node = makeNode(draft);
        (node.name, node.transitionEvaluation) = (Name, evaluation);
        return node;
    }
}

internal sealed record StateTransition(State Target, ConditionTask? When, FSM.TransitionCallMode Mode);
