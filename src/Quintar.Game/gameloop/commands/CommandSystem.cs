namespace Quintar.Loop;

/// <summary>Carries commands to the buffers of the decision makers on an object, and on along its link.</summary>
public sealed partial class CommandSystem
{
    readonly Dictionary<SceneObject, Receiver> _gameObjects = [];

    // Only these are visited at the next stage, so that a buffer that hears nothing costs nothing.
    readonly List<CommandBuffer> _filledBuffers = [];
    long _deliveries;

    public void Lock(SceneObject receiver) => SetLock(receiver, true);

    public void UnLock(SceneObject receiver) => SetLock(receiver, false);

    public CommandBuffer? GetCommandBuffer(IDecisional decisional)
    {
        if (_gameObjects.TryGetValue(decisional.gameObject, out var receiver))
        {
            foreach (var (owner, buffer) in receiver.pairsDecisionalCommandBuffer)
            {
                if (owner == decisional) return buffer;
            }
        }
        Log.Error("[Tech] No command buffer", decisional);
        return null;
    }

    /// <summary>Empties what the last tick delivered, then delivers the queue.</summary>
    internal void Simulate(GameLoop gameLoop, CommandQueue commands)
    {
        foreach (var buffer in _filledBuffers) buffer.Update();
        _filledBuffers.Clear();
        foreach (var (receiver, slot, index) in commands.Entries)
        {
            if (receiver.Exists()) Deliver(gameLoop, receiver, slot, index);
        }
    }

    void Deliver(GameLoop gameLoop, SceneObject? target, CommandSlot slot, int index)
    {
        _deliveries++;
        while (target is not null && _gameObjects.TryGetValue(target, out var receiver) && receiver.lastDelivery != _deliveries)
        {
            receiver.lastDelivery = _deliveries;
            foreach (var (decisional, buffer) in receiver.pairsDecisionalCommandBuffer)
            {
                if (buffer.isLock) continue;
                gameLoop.WakeUp(decisional);
                if (!buffer.mustBeUpdate) _filledBuffers.Add(buffer);
                slot.CopyTo(buffer, index);
            }
            target = receiver.linkedGameObject;
        }
    }

    void SetLock(SceneObject target, bool locked)
    {
        if (!_gameObjects.TryGetValue(target, out var receiver)) return;
        foreach (var (_, buffer) in receiver.pairsDecisionalCommandBuffer) buffer.isLock = locked;
    }

    sealed class Receiver
    {
        public readonly List<(IDecisional, CommandBuffer)> pairsDecisionalCommandBuffer = new(1);
        public SceneObject? linkedGameObject;

        /// <summary>Ends a chain of links that leads back here.</summary>
        public long lastDelivery;
    }
}
