/*
 * Gates, interrupts or restarts a child according to a condition. The base class enables the
 * condition on the first execution, then calls Decide, where these decorators differ; a reset
 * disables the condition and clears accessed. Decide mostly picks one of the base's Run helpers,
 * which settle how often the condition is asked and what happens to the child.
 */
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs its child when the condition holds; when dynamic, only for as long as it does.</summary>
[Name("Conditional")]
public sealed class ConditionalEvaluator : AbstractConditionalDecorator
{
    public bool isDynamic;
    /// <summary>
    /// Cast to Status by number, so each CompactStatus member must share its number with the Status
    /// it stands for.
    /// </summary>
    public CompactStatus conditionFailReturn;

    protected override bool ConditionIsOptional => true;

    /// <summary>
    /// The dynamic form asks at each execution and resets the child once the condition fails. The
    /// other form doesn't ask while this node is Running, so a child that has started may finish
    /// even if the condition turns false.
    /// </summary>
    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop) => isDynamic
        ? RunWhileHolds((Status)conditionFailReturn, blackboard, gameLoop)
        : RunIfHeld((Status)conditionFailReturn, blackboard, gameLoop);
}

[Name("Conditional_Dynamic"), StoredAs(nameof(ConditionalEvaluatorDecorator_Dynamic))]
public sealed class ConditionalEvaluatorDecorator_Dynamic : AbstractConditionalDecorator
{
    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop) => RunWhileHolds(Status.Failure, blackboard, gameLoop);
}

[Name("Conditional_Simple"), StoredAs(nameof(ConditionalEvaluatorDecorator_Simple))]
public sealed class ConditionalEvaluatorDecorator_Simple : AbstractConditionalDecorator
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        // ConditionIsOptional stays false here, so the base goes on to use the null condition; the
        // log line names the graph before that happens.
        if (_condition is null) Log.Info("_condition is null in ConditionalSimple in graph " + graph.Name);
        return base.OnExecute(blackboard, gameLoop);
    }

    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop) => RunIfHeld(Status.Failure, blackboard, gameLoop);
}

/// <summary>Interrupts its child and fails when the condition holds.</summary>
[Name("Interrupt")]
public sealed class Interruptor : AbstractConditionalDecorator
{
    /// <summary>
    /// The condition is asked before the child, on the first execution too, so a child may be
    /// refused without ever starting.
    /// </summary>
    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop) => RunUnlessHolds(Status.Failure, blackboard, gameLoop);
}

/// <summary>An interruptor that gives its child one execution before it first asks.</summary>
[Name("Interrupt_Optimized"), StoredAs(nameof(InterruptorDecorator_Optimized))]
public sealed class InterruptorDecorator_Optimized : AbstractConditionalDecorator
{
    public Status returnedStatus;

    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop)
    {
        // Here accessed means that the child has had its first execution, not that the condition
        // has held. If the condition holds from the start, execution 1 still runs the child, and
        // execution 2 resets it if it is Running and gives returnedStatus.
        if (accessed) return RunUnlessHolds(returnedStatus, blackboard, gameLoop);
        accessed = true;
        return ExecuteChild(blackboard, gameLoop);
    }
}

/// <summary>Starts its child over whenever the condition holds.</summary>
[Name("Reevaluate_On_Condition"), StoredAs(nameof(ReevaluateOnConditionDecorator))]
public sealed class ReevaluateOnConditionDecorator : AbstractConditionalDecorator
{
    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop)
    {
        // The reset comes first so that the child starts over within this same execution. A
        // condition that stays true restarts it each time.
        if (Holds(gameLoop)) ResetChild(gameLoop);
        return ExecuteChild(blackboard, gameLoop);
    }
}

public sealed class WaitUntil : AbstractConditionalDecorator
{
    protected override bool ConditionIsOptional => true;

    /// <summary>
    /// Returns Running until the condition holds. That answer is kept in accessed, so the condition
    /// isn't asked again before a reset.
    /// </summary>
    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop) => RunOnceHeld(blackboard, gameLoop);
}

[StoredAs(nameof(WaitUntil_Condition))]
public sealed class WaitUntil_Condition : AbstractConditionalDecorator
{
    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop) => RunOnceHeld(blackboard, gameLoop);
}

/// <summary>Waits with the owner asleep, so the condition is only asked again when something wakes it.</summary>
[StoredAs(nameof(SleepUntil_Condition))]
public sealed class SleepUntil_Condition : AbstractConditionalDecorator
{
    protected override Status Decide(IBlackboard blackboard, GameLoop gameLoop)
    {
        // Once accessed is true, the short circuit skips the condition, and the owner is no longer
        // put to sleep here.
        if (accessed = accessed || Holds(gameLoop)) return ExecuteChild(blackboard, gameLoop);
        gameLoop.Sleep(graph.runningDecisional);
        return Status.Running;
    }
}
