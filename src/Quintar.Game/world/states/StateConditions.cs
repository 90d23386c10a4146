/*
 * Graph conditions about object states and state commands. CheckCurrentStateCondition looks the
 * state up at each check. CheckStateCondition looks once when enabled, then follows the buffer's
 * callbacks, which lets it wake a graph that is not checking. CheckStateCommand searches a command
 * buffer and does not touch stored states.
 */
using Quintar.Graphs;

namespace Quintar.World;

/// <summary>Reads the buffer at every check.</summary>
public sealed class CheckCurrentStateCondition<T> : ConditionTask where T : struct, Enum
{
    public BBParameter1<StateBuffer> stateBuffer = new();
    public T state;

    readonly int _hashType = StateBuffer.GetHash(typeof(T));

    protected override string info => $"Check Current State is {state}";

    protected override bool OnCheck(GameLoop gameLoop) => stateBuffer.value.Contains(_hashType, EnumBox.Of(state));
}

/// <summary>Listens to the buffer while it is enabled, and wakes the graph's owner when the answer changes.</summary>
public sealed class CheckStateCondition<T> : ConditionTask, StateBuffer.IStateChangeCallback where T : struct, Enum
{
    public BBParameter1<StateBuffer> states = new();
    public T state;

    readonly int _hashType = StateBuffer.GetHash(typeof(T));
    StateBuffer? _stateBuffer;
    bool _accessed;

    protected override string info => $"[WakeUp] {states} Is in State: {state}";

    public void OnChangeState(GameLoop gameLoop, Enum newState)
    {
        // The buffer also reports values that did not change. When waiting for Idle with _accessed
        // true, a second Idle returns here, while Walking flips the answer to false and wakes the
        // graph.
        if (_accessed == newState.Equals(EnumBox.Of(state))) return;
        _accessed = !_accessed;
        gameLoop.WakeUp(runningDecisional);
    }

    protected override void OnEnable(GameLoop gameLoop)
    {
        _stateBuffer = states.value;
        // Subscribing reports nothing about the present value, so the answer is read from the
        // buffer first.
        _accessed = _stateBuffer.Contains(_hashType, EnumBox.Of(state));
        _stateBuffer.AddOnChangeCallback(_hashType, this);
    }

    protected override void OnDisable(GameLoop gameLoop)
    {
        // Unsubscribes from the buffer remembered in OnEnable, since the parameter may hold
        // another one by now.
        _stateBuffer?.RemoveOnChangeCallback(_hashType, this);
        _accessed = false;
    }

    protected override bool OnCheck(GameLoop gameLoop) => _accessed;
}

/// <summary>Whether any state command of this tick carries the state.</summary>
public sealed class CheckStateCommand<T> : ConditionTask where T : struct, Enum
{
    public BBParameter1<CommandBuffer> commandBuffer = new();
    public T state;

    readonly List<StateCommand<T>> stateCommands = [];

    protected override string info => $"Receive state command: {state}";

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // Record structs compare by value, so a new command with the same state is enough to find
        // a match.
        var received = commandBuffer.value.GetAll(stateCommands) && stateCommands.Contains(new(state));
        stateCommands.Clear();
        return received;
    }
}
