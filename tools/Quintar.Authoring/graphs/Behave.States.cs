using Quintar.Graphs;
using Trellwork.StateMachines;

namespace Quintar.Authoring;

public static partial class Behave
{
    /// <summary>A state that runs the actions in turn, and has ended when they have. Without any it just waits for a transition.</summary>
    public static State State(string name, params ActionTask[] actions) => new(name, _ => new ActionState { task = InOrder(actions) });

    /// <summary>A state that runs a tree of its own for as long as it is current.</summary>
    public static State State(string name, Tree tree) =>
        new(name, draft => draft.Nest(new FSMNestedGraphNode(), draft.Inner(tree, name), []));

    public static State State(string name, Machine machine) =>
        new(name, draft => draft.Nest(new FSMNestedGraphNode(), draft.Inner(machine, name), []));

    public static State State(string name, Script script, params VarMapping[] mappings) =>
        new(name, draft => draft.Nest(new FSMNestedGraphNode(), script, mappings));

    /// <summary>A state with actions for its entry, for every step, and for its exit, where each gets one execution.</summary>
    public static State State(string name, ActionTask[] enter, ActionTask[] update, ActionTask[] exit) =>
        new(name, _ => new SuperActionState
        {
            _onEnterList = InOrder(enter), _onUpdateList = InOrder(update), _onExitList = Together(exit),
        });

    /// <summary>A state that is left in the very step that enters it, by the first transition that is due.</summary>
    public static State Junction(string name) => new(name, _ => new EmptyState());

    /// <summary>For a transition: the current state has ended with success.</summary>
    public static ConditionTask Succeeded() => new CheckStateStatus();

    public static ConditionTask Failed() => new CheckStateStatus { status = CompactStatus.Failure };
}
