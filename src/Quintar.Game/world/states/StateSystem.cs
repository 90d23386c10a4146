/*
 * Keeps one WorldStatesBuffer for a level and shares it with its record processor and, through
 * GetData, with other code. Scene preloading fills in the initial states with InitState. Later
 * changes arrive as StateData records, which System_StateData passes to SetNewState, where
 * subscribers and handlers hear of them. Checkpoints copy the state lists out and back.
 */
using System.Collections;
using Quintar.Levels;

namespace Quintar.World;

/// <summary>A request to set an object's state, applied after the decisions of the tick in which it is pushed.</summary>
public record struct StateData(SceneObject? holder, Enum state, int hashType) : IData
{
    /// <summary>
    /// Takes the number from the value's runtime type. Callers of the longer constructor must pass
    /// the number of that same type, or the value lands in another enum's slot.
    /// </summary>
    public StateData(SceneObject? holder, Enum state) : this(holder, state, StateBuffer.GetHash(state.GetType())) { }
}

/// <summary>Owns a level's states: gives objects their initial ones, applies requests, and takes part in checkpoints.</summary>
public sealed class StateSystem : ISystem, IProcessingSystem<StateData>, IDataProvider1<WorldStatesBuffer>, IPreloader, ICheckPointSavable
{
    readonly WorldStatesBuffer _worldStateBuffer = new();

    public StateSystem() => system = new System_StateData(_worldStateBuffer);

    public AbstractProcessingSystem system { get; }
    public bool PreloadingSystemFinished => true;
    public bool PreloadingSceneFinished { get; private set; }

    public bool GetData(out WorldStatesBuffer data)
    {
        data = _worldStateBuffer;
        return true;
    }

    public void PreloadSystem(GameLoop gameLoop) { }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper? loadingHelper)
    {
        PreloadingSceneFinished = false;
        foreach (var initial in scene.FindAll<InitialState>(includeInactive: true))
        {
            // Entries without a value are dropped by OfType. If two entries share an enum, the
            // handlers hear both and the later one stays stored.
            foreach (var state in initial._initialStates.Select(entry => entry.@enum).OfType<Enum>())
                _worldStateBuffer.GetStateBuffer(initial.Object).InitState(gameLoop, StateBuffer.GetHash(state.GetType()), state);
        }
        yield return null;
        PreloadingSceneFinished = true;
    }

    /// <summary>
    /// The lists are copied because States is live and would go on changing inside the snapshot.
    /// Positions in them are GetHash numbers, valid for this process.
    /// </summary>
    public object GetCurrentState() =>
        _worldStateBuffer.stateBuffers.ToDictionary(entry => entry.Key, entry => entry.Value.States.ToList());

    /// <summary>Puts the values back without telling any subscriber or handler.</summary>
    public void SetCurrentState(GameLoop gameLoop, object? state)
    {
        var snapshot = (Dictionary<SceneObject, List<Enum?>>)state!;
        foreach (var (holder, buffer) in _worldStateBuffer.stateBuffers)
        {
            // Cleared and refilled in place, so code that holds the buffer sees the restored
            // values. A buffer missing from the snapshot ends up empty.
            buffer.States.Clear();
            if (snapshot.TryGetValue(holder, out var saved)) buffer.States.AddRange(saved);
        }
    }

    sealed class System_StateData(WorldStatesBuffer worldStateBuffer) : RecordProcessor<StateData>
    {
        protected override void Take(GameLoop gameLoop, int id, StateData record)
        {
            if (record.holder is null) Log.Error($"[Tech] The state {record.state.GetType().Name}.{record.state} was set on no object");
            else worldStateBuffer.GetStateBuffer(record.holder).SetNewState(gameLoop, record.hashType, record.state);
        }
    }
}
