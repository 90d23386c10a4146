/*
 * Lets scene events send an authored message, either to every receiver or to one object.
 * Initialize must run before either send, because it supplies the loop that takes the command; the
 * message carries no sender.
 */
namespace Quintar.Loop;

/// <summary>Sends a fixed message when one of the scene's events calls it.</summary>
public class GameLoopMessageCommand<T> : Behaviour, IInitializable
{
    [Authored] internal T message = default!;

    GameLoop _gameLoop = null!;

    public void Initialize(GameLoop gameLoop) => _gameLoop = gameLoop;
    public void SendToAll() => _gameLoop.AddCommandToAll(new MessageCommand<T>(null, message));
    public void SendTo(SceneObject gameObject) => _gameLoop.AddCommand(gameObject, new MessageCommand<T>(null, message));
}

public sealed class InputMessageCommand : GameLoopMessageCommand<InputMessage>;

public sealed class LevelManagerMessageCommand : GameLoopMessageCommand<LevelManagerMessage>;
