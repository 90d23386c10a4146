/*
 * Takes a graph instance through its life: Initialize once, then a binding to an owner, then
 * rounds of start, update, pause, resume and stop. Initialize sorts nodes and tasks into the
 * callback lists that the later steps walk, and fills the cut points and sub-graph holders that
 * cutting relies on. A node added afterwards is missing from those lists, though pausing, resuming
 * and resetting go over the live node list and do reach it.
 */
namespace Quintar.Graphs;

public abstract partial class Graph
{
    readonly List<IOnGraphOwnerChanged> _callbacksOwnerChangedCache = [];
    readonly List<IGraphAssignable> _graphAssignableCache = [];
    readonly List<IOnGraphStartHandler> _onGraphStartCache = [];
    readonly List<IOnGraphStopHandler> _onGraphStopCache = [];

    /// <summary>Reports the end of the current run, once, with whether it succeeded.</summary>
    public event Action<bool, GameLoop>? onFinish;

    public bool isRunning { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>The fixed-step clock as read at the last update; 0 from a start or stop until the next one.</summary>
    public float elapsedTime { get; private set; }

    internal List<IGraphAssignable> SubGraphHolders => _graphAssignableCache;

    /// <summary>Once per instance, before it is first bound.</summary>
    public void Initialize(GameLoop gameLoop)
    {
        object[] elements = [.. allNodes, .. allTasks];
        foreach (var element in elements.OfType<IInitializable>()) element.Initialize(gameLoop);
        _callbacksOwnerChangedCache.AddRange(elements.OfType<IOnGraphOwnerChanged>());
        _graphAssignableCache.AddRange(allNodes.OfType<IGraphAssignable>());
        // Start and stop handlers are sought among nodes alone; a task with these interfaces is
        // not called.
        _onGraphStartCache.AddRange(allNodes.OfType<IOnGraphStartHandler>());
        _onGraphStopCache.AddRange(allNodes.OfType<IOnGraphStopHandler>());
        // Add throws on a repeated key, so a cutID must be unique within one graph, and a graph
        // with cut points cannot be initialized twice.
        foreach (var cutPoint in allNodes.OfType<IGraphCutable>()) _graphCutables.Add(cutPoint.cutID, cutPoint);
        OnGraphInitialize(gameLoop);
    }

    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional)
    {
        runningDecisional = decisional;
        // Branches go back before the listeners are told, so a pooled instance carries no cut over
        // from its last owner and a cut made by a listener stays.
        UnCutAll();
        foreach (var listener in _callbacksOwnerChangedCache) listener.OnGraphOwnerChanged(gameLoop, decisional);
    }

    /// <summary>Starts the graph, or resumes it when it is paused.</summary>
    public void StartGraph(IBlackboard? parent, GameLoop gameLoop, Action<bool, GameLoop>? callback = null)
    {
        UpdateReferences(parent);
        // Without a callback the present listeners stay, so a paused run can be resumed without
        // naming them again.
        onFinish = callback ?? onFinish;
        if (isRunning && isPaused)
        {
            Resume(gameLoop);
            return;
        }
        (elapsedTime, isRunning, isPaused) = (0f, true, false);
        OnGraphStarted(gameLoop);
        foreach (var handler in _onGraphStartCache) handler.OnGraphStarted(gameLoop);
    }

    public void UpdateGraph(GameLoop gameLoop)
    {
        elapsedTime = Time.FixedNow;
        OnGraphUpdate(gameLoop);
    }

    /// <summary>An update as the decision of an owner, which has nothing left to decide once its graph has stopped.</summary>
    public void UpdateGraph(GameLoop gameLoop, IDecisional decisional)
    {
        UpdateGraph(gameLoop);
        // Asked after the update, because the update itself may stop the graph.
        if (!isRunning) gameLoop.SleepForever(decisional);
    }

    public void Stop(GameLoop gameLoop, bool success = true)
    {
        // Sub-graphs stop first, while this graph still counts as running.
        foreach (var holder in _graphAssignableCache) holder.TryStopSubGraph(gameLoop);
        ResetNodes(gameLoop);
        foreach (var handler in _onGraphStopCache) handler.OnGraphStopped(gameLoop);
        OnGraphStoped(gameLoop);
        (isRunning, isPaused) = (false, false);
        // The flags are already down, so a listener sees a stopped graph; clearing the event next
        // keeps it from hearing of a later run.
        onFinish?.Invoke(success, gameLoop);
        onFinish = null;
        elapsedTime = 0f;
    }

    public void Pause(GameLoop gameLoop)
    {
        if (!isRunning || isPaused) return;
        isPaused = true;
        // A node's sub-graph pauses before the node, and the graph's own hook comes last; Resume
        // calls that hook first.
        foreach (var node in allNodes)
        {
            (node as IGraphAssignable)?.TryPauseSubGraph(gameLoop);
            node.OnGraphPaused(gameLoop);
        }
        OnGraphPaused(gameLoop);
    }

    public void Resume(GameLoop gameLoop)
    {
        if (!isRunning || !isPaused) return;
        isPaused = false;
        OnGraphUnpaused(gameLoop);
        foreach (var node in allNodes)
        {
            (node as IGraphAssignable)?.TryResumeSubGraph(gameLoop);
            node.OnGraphUnpaused();
        }
    }

    public void Restart(GameLoop gameLoop)
    {
        // Stop reports success and drops the listeners, so the new run begins with none. The
        // parent blackboard is unchanged, so nothing is bound anew.
        Stop(gameLoop);
        StartGraph(parentBlackboard, gameLoop);
    }

    public void ResetNodes(GameLoop gameLoop)
    {
        // Not recursive, since the loop itself comes to each node.
        for (var i = 0; i < allNodes.Count; i++) allNodes[i].Reset(gameLoop, recursively: false);
    }

    public void ResetPrimeNode(GameLoop gameLoop) => primeNode!.Reset(gameLoop);

    protected virtual void OnGraphInitialize(GameLoop gameLoop) { }
    protected virtual void OnGraphStarted(GameLoop gameLoop) { }
    protected virtual void OnGraphUpdate(GameLoop gameLoop) { }
    protected virtual void OnGraphStoped(GameLoop gameLoop) { }
    protected virtual void OnGraphPaused(GameLoop gameLoop) { }
    protected virtual void OnGraphUnpaused(GameLoop gameLoop) { }
}
