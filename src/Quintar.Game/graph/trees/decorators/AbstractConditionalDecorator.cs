using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>A decorator whose condition is enabled from its first execution until its reset.</summary>
public abstract class AbstractConditionalDecorator : BTDecorator, ITaskAssignable1<ConditionTask>
{
    [DocSerializeAs] protected ConditionTask? _condition;

    /// <summary>Whether the condition has let the child in during this run.</summary>
    protected bool accessed;

    public Quintar.Graphs.Task? task { get => _condition; set => _condition = (ConditionTask?)value; }

    /// <summary>Whether a node without a condition just runs its child; for the others that is an error.</summary>
    protected virtual bool ConditionIsOptional => false;

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (_condition is null && ConditionIsOptional) return ExecuteChild(blackboard, gameLoop);
        if (status == Status.Resting) _condition!.Enable(gameLoop);
        return Decide(blackboard, gameLoop);
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        _condition?.Disable(gameLoop);
        accessed = false;
    }

    protected abstract Status Decide(IBlackboard blackboard, GameLoop gameLoop);

    protected bool Holds(GameLoop gameLoop) => _condition!.Check(gameLoop);

    /// <summary>Runs the child for as long as the condition holds.</summary>
    protected Status RunWhileHolds(Status otherwise, IBlackboard blackboard, GameLoop gameLoop)
    {
        if (Holds(gameLoop)) return ExecuteChild(blackboard, gameLoop);
        ResetChild(gameLoop);
        return otherwise;
    }

    /// <summary>Asks the condition only while the child is not running.</summary>
    protected Status RunIfHeld(Status otherwise, IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status != Status.Running) accessed = Holds(gameLoop);
        return accessed ? ExecuteChild(blackboard, gameLoop) : otherwise;
    }

    /// <summary>Runs until the condition has held once, and is the child from then on.</summary>
    protected Status RunOnceHeld(IBlackboard blackboard, GameLoop gameLoop) =>
        (accessed = accessed || Holds(gameLoop)) ? ExecuteChild(blackboard, gameLoop) : Status.Running;

    protected Status RunUnlessHolds(Status otherwise, IBlackboard blackboard, GameLoop gameLoop)
    {
        if (!Holds(gameLoop)) return ExecuteChild(blackboard, gameLoop);
        if (decoratedConnection.status == Status.Running) ResetChild(gameLoop);
        return otherwise;
    }
}
