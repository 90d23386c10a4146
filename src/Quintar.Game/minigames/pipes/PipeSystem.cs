/*
 * Turns connect and disconnect records into changes of a PipeCircuit, then reports them. Each
 * processor edits the circuit at once and queues it in pipeCircuitUpdated, which Simulate empties
 * by raising the circuits' events. The map from pipe to circuit, filled from the scene during
 * preloading, lets a disconnect record name only its pipe.
 */
using System.Collections;
using Quintar.Levels;
using Quintar.World;

namespace Quintar.MiniGames;

public record struct ConnectPipeData(Pipe pipe, PipeCircuit pipeCircuit, bool placeAtConnexion = false) : IData;

public record struct DisconnectPipeData(Pipe pipe) : IData;

/// <summary>Connects and disconnects pipes, and tells each changed circuit's listeners later in the same tick.</summary>
public sealed class PipeSystem : ISystem, IPreloader, ISimulationSystem,
    IProcessingSystem<ConnectPipeData>, IProcessingSystem<DisconnectPipeData>
{
    /// <summary>
    /// Holds an entry for each change, so a circuit changed twice before Simulate raises its event
    /// twice.
    /// </summary>
    readonly List<PipeCircuit> pipeCircuitUpdated = [];
    readonly Dictionary<Pipe, PipeCircuit> connectedPipes = [];

    AbstractProcessingSystem IProcessingSystem<ConnectPipeData>.system => field ??= new System_ConnectPipeData(this);
    AbstractProcessingSystem IProcessingSystem<DisconnectPipeData>.system => field ??= new System_DisconnectPipeData(this);

    public bool PreloadingSystemFinished => true;
    public bool PreloadingSceneFinished { get; private set; }

    public void PreloadSystem(GameLoop gameLoop) { }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        PreloadingSceneFinished = false;
        foreach (var circuit in scene.FindAll<PipeCircuit>(includeInactive: true))
        {
            // Add throws if a pipe is already in the map, so a pipe may be listed only once, and
            // in a single circuit.
            foreach (var pipe in circuit.pipes) connectedPipes.Add(pipe, circuit);
        }
        yield return null;
        PreloadingSceneFinished = true;
    }

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var circuit in pipeCircuitUpdated) circuit.RaiseUpdate();
        pipeCircuitUpdated.Clear();
    }

    sealed class System_ConnectPipeData(PipeSystem pipeSystem) : RecordProcessor<ConnectPipeData>
    {
        protected override void Take(GameLoop gameLoop, int id, ConnectPipeData record)
        {
            record.pipeCircuit.ConnectPipe(record.pipe, record.placeAtConnexion);
            // The indexer replaces an entry where Add would throw, so a connected pipe can be
            // connected again.
            pipeSystem.connectedPipes[record.pipe] = record.pipeCircuit;
            pipeSystem.pipeCircuitUpdated.Add(record.pipeCircuit);
        }
    }

    sealed class System_DisconnectPipeData(PipeSystem pipeSystem) : RecordProcessor<DisconnectPipeData>
    {
        protected override void Take(GameLoop gameLoop, int id, DisconnectPipeData record)
        {
            // A pipe that is not in the map is ignored: nothing is emptied and no update is
            // raised.
            if (!pipeSystem.connectedPipes.Remove(record.pipe, out var circuit)) return;
            // This includes the pipe being removed, as it stays listed in the circuit. Listeners
            // hear of the change only afterwards, in Simulate, and a fill they send then overrides
            // this command in Pipe.TakeDecision.
            foreach (var pipe in circuit.pipes) gameLoop.AddCommand(pipe.Object, new StateCommand<PipeState>(PipeState.EMPTY));
            circuit.DisconnectPipe(record.pipe);
            pipeSystem.pipeCircuitUpdated.Add(circuit);
        }
    }
}
