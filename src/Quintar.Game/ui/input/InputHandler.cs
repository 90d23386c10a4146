using Quintar.Engine.Input;

namespace Quintar.UI;

/// <summary>Base of the decision makers that turn actions into commands, for as long as the last input message was their own.</summary>
public abstract class InputHandler : Behaviour, IDecisional, IInitializable
{
    [Authored] internal SceneObject _commandReceiver = null!;
    [Authored] internal InputMessage activeOnInputMessage, currentInputMessage;

    CommandBuffer? _commandBuffer;

    public virtual void Initialize(GameLoop gameLoop) => _commandBuffer = gameLoop.GetCommandBuffer(this);

    public abstract int TakeDecision(GameLoop gameLoop);

    protected InputAction ActionNamed(string name) =>
        (InputPlayer.First ?? throw new InvalidOperationException($"'{Name}' needs an input player to read '{name}' from.")).Actions[name];

    /// <summary>Takes in a new input message, and tells whether this handler is the one to act.</summary>
    protected bool HasTheControls(GameLoop gameLoop)
    {
        _commandBuffer ??= gameLoop.GetCommandBuffer(this);
        if (_commandBuffer is not null && _commandBuffer.GetFirst(out MessageCommand<InputMessage> command))
        {
            currentInputMessage = command.message;
        }
        return currentInputMessage == activeOnInputMessage;
    }
}
