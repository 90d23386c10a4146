using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>Whether the current state of the task's own machine has ended with the given result.</summary>
public sealed class CheckStateStatus : ConditionTask
{
    public CompactStatus status = CompactStatus.Success;

    protected override bool OnCheck(GameLoop gameLoop) =>
        ownerSystem is FSM { IsDestroyed: false } machine && machine.currentState!.status == (Status)status;
}
