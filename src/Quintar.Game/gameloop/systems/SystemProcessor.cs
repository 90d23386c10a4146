/*
 * Passes each phase of the game loop on to the systems that have a role in it. A phase walks one
 * role list in list order and calls the systems directly, so an exception ends the walk and
 * reaches the caller, except in UpdateView, which logs it. Continuous integration takes more
 * steps: it asks which transforms matter, gathers their displacements in two collections kept
 * between ticks, and then calls the integrators.
 */
namespace Quintar.Loop;

/// <summary>Makes a level's systems, files them by role, and is the loop's one way of reaching them.</summary>
public sealed partial class SystemProcessor
{
    readonly List<ISystem> _systems = [];
    readonly List<IDecisionalHandler> _decisionalHandlers = [];
    readonly List<ISimulationSystem> _simulationSystems = [];
    readonly List<IContinuousIntegrator> _continuousIntegrators = [];
    readonly List<IMovementCorrector> _movementCorrectors = [];
    readonly List<ITeleportationHandler> _onTeleportationHandler = [];
    readonly List<IViewSystem> _viewSystems = [];
    readonly List<IOnActiveGameObjectHandler> _onActiveGameObjectHandler = [];
    readonly List<IOnInstantiateGameObjectHandler> _onCreateGameObjectHandler = [];
    readonly List<IGameLoopModeChangeHandler> _gameLoopModeChangeHandler = [];
    /// <summary>
    /// Scratch set for IntegrateContinually, filled and emptied within one call; it is a field so
    /// that no new set is allocated each tick.
    /// </summary>
    readonly HashSet<Transform> _continuousIntegratedTransforms = [];
    /// <summary>
    /// Cleared and refilled by the next IntegrateContinually, so an integrator that needs the data
    /// for longer has to copy it.
    /// </summary>
    readonly Dictionary<Transform, IContinuousIntegrator.ContinuousIntegrationData> _continuousData = [];

    /// <summary>Changing it never filters the systems: those made for the first mode run in all.</summary>
    public GameLoopMode GameLoopMode { get; set; }

    /// <summary>Appends to the list, in order of creation.</summary>
    public void GetSystems<T>(List<T> outSystems)
    {
        foreach (var system in _systems) File(system, outSystems);
    }

    public void HandleDecisions(List<IDecisional> decisionalsUpdated)
    {
        foreach (var handler in _decisionalHandlers) handler.OnDecisionalsTakeDecision(decisionalsUpdated);
    }

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var system in _simulationSystems) system.Simulate(gameLoop);
    }

    public void CorrectMovement(GameLoop gameLoop)
    {
        foreach (var corrector in _movementCorrectors) corrector.CorrectMovements(gameLoop);
    }

    public void HandleTeleportation(Transform transform)
    {
        foreach (var handler in _onTeleportationHandler) handler.HandleTeleportation(transform);
    }

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        foreach (var system in _viewSystems)
        {
            // Guarded per system, so one failing view costs only its own update and the remaining
            // systems are still updated in this frame.
            try
            {
                system.UpdateView(gameLoop, deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public void HandleGameObjectCreation(GameLoop gameLoop, SceneObject go)
    {
        foreach (var handler in _onCreateGameObjectHandler) handler.OnInstantiate(gameLoop, go);
    }

    /// <summary>
    /// Walks the same list as creation, as one handler interface hears of both.
    /// </summary>
    public void HandleGameObjectDestroy(GameLoop gameLoop, SceneObject go)
    {
        foreach (var handler in _onCreateGameObjectHandler) handler.OnDestroy(gameLoop, go);
    }

    public void HandleActivation(GameLoop gameLoop, SceneObject go, bool activated)
    {
        foreach (var handler in _onActiveGameObjectHandler) handler.OnActiveGameObject(gameLoop, go, activated);
    }

    /// <summary>
    /// The GameLoopMode property is passed as the mode being left, so it must still hold the old
    /// mode during this call.
    /// </summary>
    public void PushToNextProcessor(GameLoop gameLoop, GameLoopMode newGameLoopMode)
    {
        foreach (var handler in _gameLoopModeChangeHandler) handler.PushNextProcessor(gameLoop, GameLoopMode, newGameLoopMode);
    }

    public void PopToLastProcessor(GameLoop gameLoop, GameLoopMode newGameLoopMode)
    {
        foreach (var handler in _gameLoopModeChangeHandler) handler.PopToLastProcessor(gameLoop, GameLoopMode, newGameLoopMode);
    }

    /// <summary>
    /// Here the property is passed last, as the mode being resumed, so it must be set before this
    /// call; the two mode arguments are in the order old, new, as in the push and pop.
    /// </summary>
    public void ResumeProcessor(GameLoop gameLoop, GameLoopMode previousGameLoopMode)
    {
        foreach (var handler in _gameLoopModeChangeHandler) handler.ResumeProcessor(gameLoop, previousGameLoopMode, GameLoopMode);
    }

    /// <summary>
    /// The wanted transforms must be known before the poses are gathered, because
    /// GatherDisplacements drops the others. Both lists go into one dictionary, so a transform that
    /// occurs in each keeps the displacement from positions, which is gathered last.
    /// </summary>
    internal void IntegrateContinually(GameLoop gameLoop, List<SimulatedPose> pairs, List<SimulatedPose> positions)
    {
        foreach (var integrator in _continuousIntegrators) integrator.GetTransforms(_continuousIntegratedTransforms);
        _continuousData.Clear();
        GatherDisplacements(pairs);
        GatherDisplacements(positions);
        // Without this, a transform asked for once would go on being gathered in later ticks.
        _continuousIntegratedTransforms.Clear();
        foreach (var integrator in _continuousIntegrators) integrator.Integrate(gameLoop, _continuousData);
    }

    void GatherDisplacements(List<SimulatedPose> poses)
    {
        foreach (var (transform, position, _) in poses)
        {
            // Must come before the position is read: a wanted transform needs a pose with a
            // position, while an unwanted one may lack it.
            if (!_continuousIntegratedTransforms.Contains(transform)) continue;
            // A move from (1, 0, 0) to (1, 0, 2) gives (0, 0, 2). This is the distance of the
            // whole tick, not a velocity.
            _continuousData[transform] = new(position!.nextPosition - position.currentPosition);
        }
    }
}
