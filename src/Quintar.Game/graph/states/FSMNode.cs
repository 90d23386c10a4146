using Quintar.Graphs;

namespace Trellwork.StateMachines;

/// <summary>A node of a state machine; its out-connections are transitions.</summary>
public abstract class FSMNode : Node
{
    public FSM FSM => (FSM)graph;

    public override int maxInConnections => Unlimited;
    public override int maxOutConnections => Unlimited;
    public override Type outConnectionType => typeof(FSMConnection);
    public override bool allowAsPrime => false;
    public override bool canSelfConnect => false;

    protected void EnableTransitions(GameLoop gameLoop)
    {
        foreach (FSMConnection transition in outConnections) transition.EnableCondition(gameLoop);
    }

    protected void DisableTransitions(GameLoop gameLoop)
    {
        foreach (FSMConnection transition in outConnections) transition.DisableCondition(gameLoop);
    }
}

/// <summary>A node that works beside the machine's states and takes no transitions.</summary>
public abstract class FSMSideNode : FSMNode
{
    public override int maxInConnections => 0;
    public override int maxOutConnections => 0;
    public override string name => base.name.ToUpperInvariant();
}

/// <summary>A transition: taken when its condition holds or, without one, when its state has ended.</summary>
public sealed class FSMConnection : Connection, ITaskAssignable1<ConditionTask>
{
    [DocSerializeAs] FSM.TransitionCallMode _transitionCallMode;
    [DocSerializeAs] ConditionTask? _condition;

    public FSM.TransitionCallMode transitionCallMode { get => _transitionCallMode; set => _transitionCallMode = value; }
    public ConditionTask? condition { get => _condition; set => _condition = value; }
    public Quintar.Graphs.Task? task { get => _condition; set => _condition = (ConditionTask?)value; }

    public void EnableCondition(GameLoop gameLoop) => _condition?.Enable(gameLoop);
    public void DisableCondition(GameLoop gameLoop) => _condition?.Disable(gameLoop);
    public void PerformTransition(GameLoop gameLoop) => ((FSM)graph).EnterState((FSMState)targetNode, _transitionCallMode, gameLoop);

    /// <summary>Takes the transition when it is due, and shows the outcome in its status.</summary>
    internal bool TakeIf(bool due, GameLoop gameLoop)
    {
        if (due) PerformTransition(gameLoop);
        status = due ? Status.Success : Status.Failure;
        return due;
    }
}
