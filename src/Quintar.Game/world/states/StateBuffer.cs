using System.Diagnostics.CodeAnalysis;

namespace Quintar.World;

/// <summary>A component, on an object or below it, that is told of every state that the object is given.</summary>
public interface IStateHandler
{
    void HandleInitialState(GameLoop gameLoop, Enum state);
    void HandleNewState(GameLoop gameLoop, Enum state);
}

/// <summary>The current states of one object: at most one value of each state enum, kept at that enum's number.</summary>
public sealed class StateBuffer(IStateHandler[] handlers)
{
    static readonly Dictionary<Type, int> _statesHash = [];

    readonly List<HashSet<IStateChangeCallback>> onChangeStates = [];

    /// <summary>
    /// Hears of every value of one state type, changed or not. It must not subscribe or unsubscribe while it is being told.
    /// </summary>
    public interface IStateChangeCallback
    {
        void OnChangeState(GameLoop gameLoop, Enum newState);
    }

    /// <summary>The live list, by state type number.</summary>
    public List<Enum?> States { get; } = [];

    /// <summary>The number of a state type, for the life of the process. Tasks ask while their graph is read on a worker thread.</summary>
    public static int GetHash(Type t)
    {
        lock (_statesHash) return _statesHash.TryGetValue(t, out var number) ? number : _statesHash[t] = _statesHash.Count;
    }

    public void AddOnChangeCallback(int hashType, IStateChangeCallback subscriber) => SubscribersOf(hashType).Add(subscriber);
    public void RemoveOnChangeCallback(int hashType, IStateChangeCallback subscriber) => SubscribersOf(hashType).Remove(subscriber);

    public bool GetState(int hashType, [NotNullWhen(true)] out Enum? state) =>
        (state = hashType < States.Count ? States[hashType] : null) is not null;

    public bool GetState<T>(int hashType, out T state) where T : struct, Enum
    {
        state = GetState(hashType, out Enum? boxed) ? (T)boxed : default;
        return boxed is not null;
    }

    public bool Contains(int hashType, object? boxedState) =>
        hashType < States.Count && (States[hashType] is { } state ? state.CompareTo(boxedState) == 0 : boxedState is null);

    /// <summary>Tells the handlers, but no subscriber.</summary>
    public void InitState(GameLoop gameLoop, int hashType, Enum state)
    {
        Store(hashType, state);
        foreach (var handler in handlers) handler.HandleInitialState(gameLoop, state);
    }

    public void SetNewState(GameLoop gameLoop, int hashType, Enum state)
    {
        Store(hashType, state);
        if (hashType < onChangeStates.Count)
        {
            foreach (var subscriber in onChangeStates[hashType]) subscriber.OnChangeState(gameLoop, state);
        }
        foreach (var handler in handlers) handler.HandleNewState(gameLoop, state);
    }

    void Store(int hashType, Enum state)
    {
        while (States.Count <= hashType) States.Add(null);
        States[hashType] = state;
    }

    HashSet<IStateChangeCallback> SubscribersOf(int hashType)
    {
        while (onChangeStates.Count <= hashType) onChangeStates.Add([]);
        return onChangeStates[hashType];
    }
}
