using Quintar.Graphs;
using Trellwork.BehaviourTrees;

namespace Quintar.Authoring;

/// <summary>A branch of a behaviour tree. It only describes nodes, so it can be used any number of times. Tasks convert to it.</summary>
public sealed class Tree
{
    readonly Func<GraphDraft, BTNode> makeNode;
    readonly Tree[] children;

    /// <summary>For the kinds of node that <see cref="Behave"/> has no word for.</summary>
    public Tree(Func<BTNode> makeNode, params Tree[] children) => (this.makeNode, this.children) = (_ => makeNode(), children);

    internal Tree(Func<GraphDraft, BTNode> makeNode) => (this.makeNode, children) = (makeNode, []);

    public static implicit operator Tree(ActionTask action) => new(() => new ActionNode_Single { action = action });
    public static implicit operator Tree(ConditionTask condition) => new(() => new ConditionNode { condition = condition });
    public static implicit operator Tree(Script script) => Behave.Sub(script);
    public static implicit operator Tree(Machine machine) => new(draft => Nest(draft, draft.Inner(machine), []));

    internal static BTNode Nest(GraphDraft draft, Script script, VarMapping[] mappings) =>
        draft.Nest(new BTNestedGraphNode(), script, mappings);

    internal void AddTo(GraphDraft draft, Node? parent)
    {
        var node = makeNode(draft);
        // A cut removes a child, which only a composite can do without.
        if (node is CutDecorator && parent is not BTComposite) parent = Attach(draft, new Selector(), parent);
        Attach(draft, node, parent);
        if (node.maxOutConnections != Node.Unlimited && children.Length != node.maxOutConnections)
            throw draft.Fault(node, $"it cannot have {children.Length} children");
        foreach (var child in children) child.AddTo(draft, node);
    }

    static Node Attach(GraphDraft draft, Node node, Node? parent)
    {
        Connection.Create(parent, draft.Add(node));
        return node;
    }
}
