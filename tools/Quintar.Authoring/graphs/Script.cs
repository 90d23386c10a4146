using Quintar.Graphs;
using Trellwork.BehaviourTrees;
using Trellwork.StateMachines;

namespace Quintar.Authoring;

/// <summary>A named behaviour, ready to be put on objects. Scripts of one name must be alike, for they become one graph asset.</summary>
public sealed class Script
{
    readonly Tree? root;
    readonly Machine? machine;

    public Script(string name, Tree root) => (Name, this.root) = (name, root);

    public Script(string name, Machine machine) => (Name, this.machine) = (name, machine);

    public string Name { get; }

    /// <summary>How many ticks its owner skips between decisions, up to 49.</summary>
    public int Rate { get; init; }

    /// <summary>The graph asset, written and checked.</summary>
    /// <exception cref="ContentException">Names the graph and the node that is at fault.</exception>
    public Graph Asset => GraphShelf.Build(this).Asset;

    internal BuiltGraph Write()
    {
        var draft = new GraphDraft(this, root is null ? new FSM() : new BehaviourTree());
        root?.AddTo(draft, null);
        machine?.AddTo(draft);
        return draft.Finish();
    }
}

/// <summary>A script as an asset, with what it and its sub-graphs expect of their owner's blackboard.</summary>
internal sealed record BuiltGraph(Graph Asset, IReadOnlyList<Var> Variables, IReadOnlyList<BuiltGraph> SubGraphs)
{
    public string Address => GraphShelf.Folder + Asset.Name;
    public IEnumerable<Var> OwnerVariables => Variables.Where(variable => !variable.IsLocal);
}
