using Quintar.Graphs;
using Quintar.UI;

namespace Quintar.Tasks;

/// <summary>Fetches the owner's command buffer, which the command conditions then read from a variable.</summary>
public sealed class GetCommandBuffer : InstantAction
{
    public BBParameter1<CommandBuffer> outCommandBuffer = new();

    protected override void Perform(GameLoop gameLoop) => outCommandBuffer.value = gameLoop.GetCommandBuffer(runningDecisional)!;
}

public sealed class AddCommandData<T> : InstantAction where T : ICommand
{
    public BBParameter1<SceneObject> commandDataReceiver = new();
    public BBParameter1<T> data = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommand(commandDataReceiver.value, data.value);
}

/// <summary>Appends this tick's commands of one type to a list, which it does not clear.</summary>
public sealed class GetCommandDataAll<T> : InstantAction where T : ICommand
{
    public BBParameter1<CommandBuffer> commandBuffer = new();
    public BBParameter1<List<T>> outData = new();

    protected override void Perform(GameLoop gameLoop) => commandBuffer.value.GetAll(outData.value);
}

/// <summary>Writes the default value when the tick brought no such command.</summary>
public sealed class GetCommandDataFirst<T> : InstantAction where T : ICommand
{
    public BBParameter1<CommandBuffer> commandBuffer = new();
    public BBParameter1<T> outData = new();

    protected override void Perform(GameLoop gameLoop) => outData.value = commandBuffer.value.GetFirst<T>(out var first) ? first : default!;
}

/// <summary>Makes an input handler send its commands to one more object. Without a handler, it takes the registered one.</summary>
public sealed class SubscribeForInputCommands : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<StandardInputHandlerDecisional?> inputHandler = new(null);

    protected override void Perform(GameLoop gameLoop)
    {
        var handler = inputHandler.value.OrNull() ?? ServiceProvider.GetService<StandardInputHandlerDecisional>()
            ?? throw new InvalidOperationException("No input handler is registered.");
        handler.AddCommandReceiver(target.value);
    }
}
