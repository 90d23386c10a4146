/*
 * Graph tasks that set, announce or fetch the state of an object. The two setters share a base
 * class that queues a StateData record, and differ in how Holder picks the object. StateSystem
 * applies the record later through the object's StateBuffer. Initialize has to run before
 * OnExecute, because it looks up the index under which the record is queued.
 */
using Quintar.Graphs;

namespace Quintar.World;

/// <summary>A passing word about a state, which changes no stored one.</summary>
public record struct StateCommand<T>(T state) : ICommand where T : struct, Enum;

/// <summary>Asks for a state to be set after this tick's decisions, and does not wait for it.</summary>
public abstract class AbstractSetStateAction<T> : ActionTask, IInitializable where T : struct, Enum
{
    public BBParameter1<T> state = new();
    public BBParameter1<T> outState = new();

    readonly int _hashType = StateBuffer.GetHash(typeof(T));
    int _typeIndex;

    protected abstract SceneObject? Holder { get; }
    protected override string info => $"Set State to {state.value}";

    public void Initialize(GameLoop gameLoop) => _typeIndex = gameLoop.GetTypeIndex<StateData>();

    protected override void OnExecute(GameLoop gameLoop)
    {
        gameLoop.AddData(new StateData(Holder, EnumBox.Of(state.value), _hashType), _typeIndex);
        // Written at once, so later tasks can use the new value while the buffer still holds the
        // old one.
        outState.value = state.value;
        EndAction(gameLoop);
    }
}

/// <summary>Sets a state of the target or, when there is none, of the graph's owner.</summary>
public sealed class SetStateAction<T> : AbstractSetStateAction<T> where T : struct, Enum
{
    public BBParameter1<SceneObject> targetObject = new(null!);

    protected override SceneObject Holder => targetObject?.value.OrNull() ?? ownerObject;
}

public sealed class SetStateToGameObjectAction<T> : AbstractSetStateAction<T> where T : struct, Enum
{
    public BBParameter1<SceneObject> target = new();

    /// <summary>
    /// There is no fallback to the owner here: an empty target goes out as a null holder, for which
    /// StateSystem logs an error and sets nothing.
    /// </summary>
    protected override SceneObject? Holder => target.value;
}

public sealed class SendStateCommand<T> : ActionTask where T : struct, Enum
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<T> state = new();

    protected override string info => $"{name} -> {state}";

    protected override void OnExecute(GameLoop gameLoop)
    {
        gameLoop.AddCommand(target.value, new StateCommand<T>(state.value));
        EndAction(gameLoop);
    }
}

public sealed class GetStateBuffer : ActionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<StateBuffer> outStates = new();

    protected override string info => $"GetStateBuffer {target} -> {outStates.name}";

    protected override void OnExecute(GameLoop gameLoop)
    {
        // Asking creates the buffer if the object has none yet, and throws if the level has no
        // StateSystem.
        outStates.value = gameLoop.WorldStates().GetStateBuffer(target.value);
        EndAction(gameLoop);
    }
}
