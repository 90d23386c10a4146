/*
 * Connects an object in the game loop to its graph instance: TakeDecision updates the graph, and
 * the other methods start, stop, pause or restart it. The blackboard set here becomes the parent
 * of the graph's own variables, at once when a graph is bound, otherwise at StartGraph.
 */
namespace Quintar.Graphs;

/// <summary>
/// Gives an object a behaviour graph: each decision is one update of the instance that <see cref="GraphSystem"/> lent it.
/// </summary>
public class GraphOwner : Behaviour, IDecisional, IResettable
{
    [Authored] internal AssetReference graphReference;
    [Authored] internal EngineObject? _blackboard;

    Graph? _graph;

    public Graph? graph { get => _graph.OrNull(); set => _graph = value; }
    public Type? graphType => graph?.GetType();
    public bool isRunning => graph?.isRunning ?? false;
    public bool isPaused => graph?.isPaused ?? false;
    public float elapsedTime => graph?.elapsedTime ?? 0f;
    public string OriginalGraphGUID => graphReference.Key;
    public string OriginalGraph => graphReference.Key;

    public IBlackboard? blackboard
    {
        get => _blackboard as IBlackboard;
        set
        {
            if (ReferenceEquals(value, _blackboard)) return;
            // The cast throws for a blackboard that is not an engine object; null passes.
            _blackboard = (EngineObject?)value;
            graph?.UpdateReferences(value);
        }
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        if (graph is not { } bound)
        {
            gameLoop.Sleep(this);
            return 0;
        }
        // Read before the update, during which the graph may stop. A rate of 4 means a decision
        // every 5 ticks.
        var rate = bound.updateRate;
        bound.UpdateGraph(gameLoop, this);
        return rate;
    }

    public void StartGraph(GameLoop gameLoop, Action<bool, GameLoop>? callback) => graph!.StartGraph(blackboard, gameLoop, callback);

    public void StopBehaviour(GameLoop gameLoop, bool success = true)
    {
        if (isRunning) graph!.Stop(gameLoop, success);
    }

    public void PauseBehaviour(GameLoop gameLoop) => graph?.Pause(gameLoop);
    /// <summary>
    /// Needs a bound graph, and starts it even when it was not running.
    /// </summary>
    public void IReset(GameLoop gameLoop) => graph!.Restart(gameLoop);
}
