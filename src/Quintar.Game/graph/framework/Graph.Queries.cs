/*
 * Answers questions about a graph's nodes, tasks, parameters and sub-graphs from its current
 * lists. Queries that return a bare filter run only when enumerated, so copy the result before
 * adding or removing nodes in a loop over it. The parent look-ups go through a tree built afresh
 * from those same lists.
 */
namespace Quintar.Graphs;

public abstract partial class Graph
{
    /// <summary>
    /// UpdateNodeIDs hands out ids by position, so an id kept across a change of structure may find
    /// another node.
    /// </summary>
    public Node? GetNodeWithID(int id) => allNodes.Find(node => node.ID == id);

    public IEnumerable<T> GetAllNodesOfType<T>() where T : Node => allNodes.OfType<T>();
    public IEnumerable<T> GetAllTasksOfType<T>() where T : Task => allTasks.OfType<T>();

    public T? GetNodeWithTag<T>(string tag) where T : Node => GetNodesWithTag<T>(tag).FirstOrDefault();
    public IEnumerable<T> GetNodesWithTag<T>(string tag) where T : Node => allNodes.OfType<T>().Where(node => node.tag == tag);
    public IEnumerable<T> GetAllTagedNodes<T>() where T : Node => allNodes.OfType<T>().Where(node => !string.IsNullOrEmpty(node.tag));

    /// <summary>
    /// A node without any connection is both a root and a leaf.
    /// </summary>
    public IEnumerable<Node> GetRootNodes() => allNodes.Where(node => node.inConnections.Count == 0);
    public IEnumerable<Node> GetLeafNodes() => allNodes.Where(node => node.outConnections.Count == 0);

    /// <summary>The sub-graph assets that this graph's nodes hold, each once.</summary>
    public IEnumerable<T> GetAllNestedGraphs<T>(bool recursive) where T : Graph
    {
        var found = SubGraphsOf(this).Distinct().ToList();
        // The list grows while it is walked, and Except keeps out what is already there, so graphs
        // that hold each other still end the loop. With [B, C] found and B holding C and D, the
        // first step adds only D. Types are filtered last, so a graph of another type is still
        // searched.
        for (var i = 0; recursive && i < found.Count; i++) found.AddRange([.. SubGraphsOf(found[i]).Except(found)]);
        return found.OfType<T>();
    }

    public IEnumerable<BBParameter> GetDefinedParameters() => allParameters.Where(parameter => parameter.isDefined);

    public void PromoteMissingParametersToVariables(IBlackboard target)
    {
        foreach (var parameter in GetDefinedParameters().Where(parameter => parameter is { varRef: null, isPresumedDynamic: false }))
            parameter.PromoteToVariable(target);
    }

    /// <summary>The graph, its nodes and connections below it, and below each of those its tasks and parameters.</summary>
    public HierarchyTree.Element GetFlatMetaGraph()
    {
        var root = new HierarchyTree.Element(this);
        // Connections become siblings of the nodes, not their children.
        foreach (var element in allNodes.Concat<IGraphElement>(allNodes.SelectMany(node => node.outConnections)))
        {
            var branch = root.AddChild(new(element));
            foreach (var part in JSONSerializer.Collect<ISerializationCollectable>(element).Skip(1)) branch.AddChild(new(part));
        }
        return root;
    }

    public IGraphElement? GetTaskParentElement(Task task) => HolderOf(task);
    public IGraphElement? GetParameterParentElement(BBParameter parameter) => HolderOf(parameter);

    /// <summary>
    /// Builds the whole tree for one look-up, so avoid it in loops; null when the part is not
    /// found.
    /// </summary>
    IGraphElement? HolderOf(object part) => GetFlatMetaGraph().FindReferenceElement(part)?.GetFirstParentReferenceOfType<IGraphElement>();

    static IEnumerable<Graph> SubGraphsOf(Graph graph) =>
        graph.allNodes.OfType<IGraphAssignable>().Select(holder => holder.subGraph).OfType<Graph>();
}
