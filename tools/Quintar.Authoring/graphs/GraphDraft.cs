/*
 * Turns a script into a serialized graph asset by way of live nodes. Script.Write makes a draft,
 * the tree or machine fills it through Add and Nest, and Finish checks and writes it. The
 * variables table links these steps: Nest enters what sub-graphs expect of their owner, the checks
 * enter what the nodes use, and Finish turns the local ones into graph variables and hands the
 * whole list on.
 */
using Quintar.Graphs;
using Trellwork.BehaviourTrees;
using Trellwork.StateMachines;

namespace Quintar.Authoring;

/// <summary>A script on its way to a document: real nodes and tasks, which are checked and then given to the real writer.</summary>
internal sealed partial class GraphDraft(Script script, Graph graph)
{
    /// <summary>
    /// Keeps the order of first use, so that the same script yields the same text each time, which
    /// GraphShelf relies on to compare scripts of one name.
    /// </summary>
    readonly OrderedDictionary<string, Var> variables = new(StringComparer.OrdinalIgnoreCase);
    readonly List<BuiltGraph> subGraphs = [];

    // Graph.AddNode would bind the node's parameters, which other scripts may share.
    public T Add<T>(T node) where T : Node
    {
        node.graph = graph;
        graph.allNodes.Add(node);
        return node;
    }

    public Script Inner(Machine machine, string? label = null) => new(InnerName(label), machine);
    public Script Inner(Tree tree, string label) => new(InnerName(label), tree);

    public T Nest<T>(T holder, Script inner, VarMapping[] mappings) where T : Node, IGraphAssignable
    {
        var built = GraphShelf.Build(inner);
        subGraphs.Add(built);
        holder.subGraph = built.Asset;
        foreach (var variable in built.OwnerVariables) Declare(variable, holder);
        if (mappings.Length > 0) holder.variablesMap = [.. mappings.Select(mapping => Map(mapping, built, holder))];
        return holder;
    }

    public BuiltGraph Finish()
    {
        if (script.Rate is < 0 or > 49) throw Fault($"its rate is {script.Rate}, not 0 to 49");
        CheckNodes();
        // Has to come before the locals are created and the list is handed on, since checking the
        // fillers can declare more variables: the filler of OwnStates reads Self.
        FillVariablesFirst();
        foreach (var local in variables.Values.Where(variable => variable.IsLocal)) graph.blackboard.variables[local.Name] = local.Create();

        var asset = graph.GetType().CreateClosed<Graph>();
        (asset.Name, asset.cachedName, asset.updateRate) = (script.Name, script.Name, script.Rate);
        asset._serializedGraph = graph.Serialize(asset._objectReferences);
        asset._serializedGraphHash = JSONSerializer.HashOf(asset._serializedGraph);
        CheckReadsBack(asset);
        return new(asset, [.. variables.Values], subGraphs);
    }

    /// <summary>
    /// The number grows only when Nest has run, so nest each inner script before naming the next.
    /// After one nested graph, labelled or not, "guard" calls the next "guard.2".
    /// </summary>
    string InnerName(string? label) => $"{script.Name}.{label ?? (subGraphs.Count + 1).ToString()}";

    /// <summary>
    /// Reading and writing are seen from the outer parameter's side: From gives canWrite alone,
    /// Into gives canRead alone.
    /// </summary>
    BBMappingParameter Map(VarMapping mapping, BuiltGraph inner, Node holder) =>
        inner.Variables.Any(known => known.IsLocal && known.Name == mapping.Variable.Name && known.Type == mapping.Variable.Type)
            ? new(mapping.Variable.Create()) { BBParameter = mapping.Outer, canWrite = mapping.Inward, canRead = !mapping.Inward }
            : throw Fault(holder, $"{inner.Asset.Name} has no local variable {mapping.Variable}");

    /// <summary>Puts the actions that fetch the owner's buffers ahead of everything that reads them.</summary>
    void FillVariablesFirst()
    {
        // Collected into an array first, because Check below may add to the variables being
        // enumerated.
        ActionTask[] fillers = [.. variables.Values.Select(variable => variable.Filler?.Invoke()).OfType<ActionTask>()];
        if (fillers.Length == 0) return;
        Node filling = graph is FSM ? Machine.AtEnds(fillers, []) : new ActionListNode_Sequenced { actions = [.. fillers] };
        Check(filling, filling);
        filling.graph = graph;
        // Index 0 stays with the node added first, which in a machine is the start state.
        graph.allNodes.Insert(1, filling);
        if (graph is FSM) return;

        var (root, sequence) = (graph.primeNode, Add(new Sequencer_Simple()));
        // Children run in the order they are connected, so the fillers must come before the old
        // root.
        Connection.Create(sequence, filling);
        Connection.Create(sequence, root);
        graph.primeNode = sequence;
    }
}
