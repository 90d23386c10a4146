/*
 * Ties the life of a sub-graph to that of a state: entering starts it, updates are passed on to
 * it, and leaving stops it and unbinds the mapped variables. Its end comes back through
 * OnGraphFinish, which gives the state its status so that transitions can respond.
 */
using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>A state that runs another graph for as long as it is current, and ends with that graph's result.</summary>
public sealed class FSMNestedGraphNode : FSMState, IGraphAssignable, IOnGraphOwnerChanged, IOnGraphStopHandler
{
    [DocSerializeAs] BBParameter1<Graph?> _subGraph = new();
    [DocSerializeAs] List<BBMappingParameter>? _variablesMap;

    Action<bool, GameLoop>? onFinish;

    public Graph? subGraph { get => _subGraph.value; set => _subGraph.value = value; }
    public Graph? currentInstance { get; set; }
    public Func<bool, Graph?> TakeGraph { get; set; } = null!;
    public Action<Graph> ReturnGraph { get; set; } = null!;
    public BBParameter subGraphParameter { get => _subGraph; init => _subGraph = (BBParameter1<Graph?>)value; }
    public List<BBMappingParameter>? variablesMap { get => _variablesMap; set => _variablesMap = value; }

    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional) => this.PassOwnerToSubGraph(gameLoop, decisional);
    public void OnGraphStopped(GameLoop gameLoop) => this.TryStopSubGraphNode(gameLoop);

    protected override void OnEnter(GameLoop gameLoop)
    {
        // A graph that can't be started fails the state at once. Otherwise it gets its first
        // update in the entering step, unless OnGraphFinish has already ended the state during the
        // start.
        if (!this.StartSubGraphNode(gameLoop, onFinish ??= OnGraphFinish)) Finish(false, gameLoop);
        else if (status == Status.Running) OnUpdate(gameLoop);
    }

    protected override void OnUpdate(GameLoop gameLoop) => currentInstance!.UpdateGraph(gameLoop);

    protected override void OnExit(GameLoop gameLoop)
    {
        this.TryStopSubGraphNode(gameLoop);
        this.UnbindMappedVariables();
    }

    /// <summary>
    /// Finish only sets the status, and FSMState.Update calls OnUpdate only while that is Running,
    /// so the returned instance gets no more updates from here.
    /// </summary>
    void OnGraphFinish(bool success, GameLoop gameLoop)
    {
        Finish(success, gameLoop);
        ReturnGraph(currentInstance!);
    }
}
