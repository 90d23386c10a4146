/*
 * Graph conditions that test a command buffer and unpack what they find. The base class fetches
 * the first command of its type and hands it to Extract, which each subclass overrides to copy the
 * fields into its output parameters.
 */
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Loop;

/// <summary>True when the tick brought a T; the first one's fields are then written to the task's outputs.</summary>
public abstract class ExtractFirstCommand<T> : ConditionTask where T : struct, ICommand
{
    public BBParameter1<CommandBuffer> commandBuffer = new();

    protected abstract void Extract(T command);

    protected sealed override bool OnCheck(GameLoop gameLoop)
    {
        // On a tick without a T the outputs are left alone, so they still hold what the last
        // successful check wrote.
        if (!commandBuffer.value.GetFirst(out T command)) return false;
        Extract(command);
        return true;
    }
}

public sealed class CheckAndExtractClickCommand : ExtractFirstCommand<ClickCommand>
{
    public BBParameter1<SceneObject> outClickedGameObject = new();

    protected override void Extract(ClickCommand command) => outClickedGameObject.value = command.clickedGameObject;
}

public sealed class CheckAndExtractCharacterActionCommand : ExtractFirstCommand<CharacterActionCommand>
{
    public BBParameter1<CharacterState> actionState = new();
    public BBParameter1<int> actionTicks = new();

    protected override void Extract(CharacterActionCommand command) => (actionState.value, actionTicks.value) = command;
}

public sealed class CheckAndExtractSpeedValuesCommand : ExtractFirstCommand<SpeedValuesCommand>
{
    public BBParameter1<float> walkSpeed = new(), runSpeed = new();

    /// <summary>
    /// Deconstruction goes by position, and both targets are floats: swapping the command's two
    /// values would still compile, but would exchange walk and run speed.
    /// </summary>
    protected override void Extract(SpeedValuesCommand command) => (walkSpeed.value, runSpeed.value) = command;
}
