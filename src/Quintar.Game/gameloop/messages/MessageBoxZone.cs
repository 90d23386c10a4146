/*
 * Turns entering and leaving a zone into broadcast messages, and sends nothing while objects stay
 * inside. Both handlers ignore which object moved.
 */
using Quintar.Levels;

namespace Quintar.Loop;

/// <summary>Broadcasts one message when something enters the zone and another when it leaves.</summary>
public class MessageBoxZone<T> : BoxZone
{
    [Authored] internal T OnEnterMessageType = default!, OnExitMessageType = default!;

    public override void OnEnter(GameLoop gameLoop, SceneObject gameObjectIn) => Broadcast(gameLoop, OnEnterMessageType);
    public override void OnExit(GameLoop gameLoop, SceneObject? gameObjectOut) => Broadcast(gameLoop, OnExitMessageType);
    public override void OnStay(GameLoop gameLoop, List<SceneObject> inside) { }

    /// <summary>
    /// The sender is the zone's own object, so receivers cannot learn from the message who crossed
    /// it.
    /// </summary>
    void Broadcast(GameLoop gameLoop, T message) => gameLoop.AddCommandToAll(new MessageCommand<T>(Object, message));
}

public sealed class UIMessageBoxZone : MessageBoxZone<UIMessage>;
