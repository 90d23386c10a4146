using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Fetches the owner's command buffer, which the command conditions then read from a variable.</summary>
public sealed class GetCommandBuffer : InstantAction
{
    public BBParameter1<CommandBuffer> outCommandBuffer = new();

    protected override void Perform(GameLoop gameLoop) => outCommandBuffer.value = gameLoop.GetCommandBuffer(runningDecisional)!;
}
