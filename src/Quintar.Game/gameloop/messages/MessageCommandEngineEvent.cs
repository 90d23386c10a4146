namespace Quintar.Loop;

/// <summary>Raises an event when the last message of its type that its object received in a tick is the one it waits for.</summary>
public class MessageCommandEngineEvent<T> : Behaviour, IInitializable, IDecisional
{
    [Authored] internal T messageType = default!;
    [Authored] internal AuthoredEvent? OnReceiveCommand = new();

    CommandBuffer _commandBuffer = null!;

    public void Initialize(GameLoop gameLoop) => _commandBuffer = gameLoop.GetCommandBuffer(this)!;

    public int TakeDecision(GameLoop gameLoop)
    {
        if (_commandBuffer.GetLast(out MessageCommand<T> last) && EqualityComparer<T>.Default.Equals(last.message, messageType))
            OnReceiveCommand?.Invoke();
        return 0;
    }
}

public sealed class InputMessageCommandEngineEvent : MessageCommandEngineEvent<InputMessage>;

public sealed class UIMessageEngineEvent : MessageCommandEngineEvent<UIMessage>;
