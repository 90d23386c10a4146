/*
 * Lets a graph branch on the commands in a buffer that it keeps in a variable. That variable has
 * to be filled first, as GetCommandBuffer does, since the conditions use it without a null check.
 * Some conditions only answer, while the CheckAndGet ones also write what they found to an output.
 */
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Asks about the commands of this tick. Reading consumes none, and types match exactly.</summary>
public abstract class CommandCondition : ConditionTask
{
    public BBParameter1<CommandBuffer> commandBuffer = new();
}

public sealed class CheckHasAnyCommand : CommandCondition
{
    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.Count > 0;
}

public sealed class CheckHasAnyCommandOfType<T> : CommandCondition where T : ICommand
{
    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.Contains<T>();
}

public sealed class CheckHasAnyCommandExcept<T> : CommandCondition where T : ICommand
{
    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.ExistOtherCommandThan<T>();
}

public sealed class CheckAndGetCommandDataAll<T> : CommandCondition where T : ICommand
{
    /// <summary>
    /// The list has to exist, and it is not cleared here: GetAll appends, so a second check in the
    /// same tick adds the same commands again.
    /// </summary>
    public BBParameter1<List<T>> outDatas = new();

    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.GetAll(outDatas.value);
}

public sealed class CheckAndGetCommandDataFirst<T> : CommandCondition where T : ICommand
{
    public BBParameter1<T> outData = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // A miss leaves the output as it was, where GetCommandDataFirst would write the default,
        // so the value belongs to this tick only after a true.
        if (!commandBuffer.value.GetFirst<T>(out var first)) return false;
        outData.value = first;
        return true;
    }
}

/// <summary>
/// Only the first command of the type is asked. Without one the answer is false, as it is for
/// DirectionalIsNegative, so a false here does not mean negative.
/// </summary>
public sealed class DirectionalIsPositive<T> : CommandCondition where T : ICommand, IDirectionProvider
{
    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.GetFirst<T>(out var first) && first.IsPositive();
}

public sealed class DirectionalIsNegative<T> : CommandCondition where T : ICommand, IDirectionProvider
{
    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.GetFirst<T>(out var first) && first.IsNegative();
}

public sealed class DirectionalIsTap<T> : CommandCondition where T : ICommand, IDirectionProvider
{
    protected override bool OnCheck(GameLoop gameLoop) => commandBuffer.value.GetFirst<T>(out var first) && first.IsTap();
}
