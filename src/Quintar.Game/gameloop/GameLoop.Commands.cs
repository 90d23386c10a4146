namespace Quintar.Loop;

public sealed partial class GameLoop
{
    readonly CommandSystem _commandSystem = new();
    readonly CommandQueue _commandsToProcess = new();
    readonly HashSet<SceneObject> _cachedHashSetGameObject = [];

    /// <summary>Queues a command for the next command stage. One for a receiver that is missing by then is dropped.</summary>
    public void AddCommand<T>(SceneObject? commandReceiver, T command) where T : ICommand =>
        _commandsToProcess.Add(commandReceiver, command);

    /// <summary>Queues a command once for each active object that has a decision maker of the current mode.</summary>
    public void AddCommandToAll<T>(T command) where T : ICommand
    {
        foreach (var decisional in _decisionalPerGameLoopType[GameLoopMode])
        {
            var receiver = decisional.gameObject;
            if (receiver.ActiveInHierarchy && _cachedHashSetGameObject.Add(receiver)) AddCommand(receiver, command);
        }
        _cachedHashSetGameObject.Clear();
    }

    /// <summary>The object's buffers take no commands until it is unlocked; its link still forwards them.</summary>
    public void LockCommand(SceneObject commandReceiver) => _commandSystem.Lock(commandReceiver);

    public void UnLockCommand(SceneObject commandReceiver) => _commandSystem.UnLock(commandReceiver);

    /// <summary>Null, with an error in the log, for a decision maker that is not in the loop.</summary>
    public CommandBuffer? GetCommandBuffer(IDecisional decisional) => _commandSystem.GetCommandBuffer(decisional);

    void DeliverCommands()
    {
        _commandSystem.Simulate(this, _commandsToProcess);
        _commandsToProcess.Clear();
    }
}
