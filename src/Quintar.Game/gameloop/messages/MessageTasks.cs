/*
 * Graph tasks for both ends of a message: two actions send one, to a single receiver or to all,
 * and two conditions look for one in a command buffer. The message type is part of the command
 * type, so a condition sees only messages of its own T.
 */
using Quintar.Graphs;

namespace Quintar.Loop;

public sealed class AddMessageCommand<T> : InstantAction
{
    public BBParameter1<SceneObject> commandDataReceiver = new();
    /// <summary>
    /// Null unless the graph sets it, in which case the message goes out without a sender.
    /// </summary>
    public BBParameter1<SceneObject> sender = new(null!);
    public BBParameter1<T> message = new();

    protected override string info => $"Add {typeof(T).Name} with message {message.value}";

    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.AddCommand(commandDataReceiver.value, new MessageCommand<T>(sender.value, message.value));
}

public sealed class AddMessageCommandToAll<T> : InstantAction
{
    public BBParameter1<SceneObject> sender = new(null!);
    public BBParameter1<T> message = new();

    protected override string info => $"Add {typeof(T).Name} with message {message.value} to ALL";

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommandToAll(new MessageCommand<T>(sender.value, message.value));
}

public sealed class HasAnyMessageOfType<T> : ConditionTask
{
    public BBParameter1<CommandBuffer> commandBuffer = new();

    protected override string info => $"Check has a message of type \"{typeof(T).FullName}\"";

    /// <summary>
    /// The message's value plays no part: one message of type T in the buffer is enough.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.Contains<MessageCommand<T>>();
}

/// <summary>Compares only the first message of its type in the tick.</summary>
public sealed class CheckMessageCommandValue<T> : ConditionTask
{
    public BBParameter1<CommandBuffer> commandBuffer = new();
    public BBParameter1<T> desiredMessage = new();

    protected override string info => $"Check has a message command \"{desiredMessage.value}\"";

    /// <summary>
    /// With HIDE and then SHOW in one tick, a check for SHOW fails. MessageCommandEngineEvent
    /// compares the last message instead, and would react to SHOW.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        commandBuffer.value.GetFirst(out MessageCommand<T> first)
            && EqualityComparer<T>.Default.Equals(first.message, desiredMessage.value);
}
