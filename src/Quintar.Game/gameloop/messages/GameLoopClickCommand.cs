using Quintar.Engine.UI;

namespace Quintar.Loop;

/// <summary>Broadcasts its commands, in order, each time that the player taps its object.</summary>
public sealed class GameLoopClickCommand : Behaviour, IInitializable, IPointerClickListener
{
    [Authored] internal List<ICommand> commandToSend = [];

    GameLoop _gameLoop = null!;

    public void Initialize(GameLoop gameLoop) => _gameLoop = gameLoop;

    public void OnPointerClick(PointerData eventData)
    {
        foreach (var command in commandToSend) _gameLoop.AddCommandToAll(command);
    }
}
