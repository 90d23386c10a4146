using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

public sealed class BTConnection : Connection;

/// <summary>A node of a behaviour tree: one parent and, unless it says otherwise, no children.</summary>
public abstract class BTNode : Node
{
    public override int maxInConnections => 1;
    public override int maxOutConnections => 0;
    public override Type outConnectionType => typeof(BTConnection);
    public override bool allowAsPrime => true;
    public override bool canSelfConnect => false;
}

/// <summary>Decides which of its children run, and in what order.</summary>
public abstract class BTComposite : BTNode
{
    public override int maxOutConnections => Unlimited;
    public override string name => base.name.ToUpperInvariant();

    /// <summary>The composite takes each result as it comes, so that a reset from inside the pass finds it awake.</summary>
    protected Status ExecuteChild(int index, IBlackboard blackboard, GameLoop gameLoop) =>
        status = outConnections[index].Execute(blackboard, gameLoop);
}

/// <summary>Gates, repeats or transforms its one child, which it must have.</summary>
public abstract class BTDecorator : BTNode
{
    public override int maxOutConnections => 1;

    protected Connection decoratedConnection => outConnections[0];
    protected Node decoratedNode => decoratedConnection.targetNode;

    protected Status ExecuteChild(IBlackboard blackboard, GameLoop gameLoop) => decoratedConnection.Execute(blackboard, gameLoop);
    protected void ResetChild(GameLoop gameLoop) => decoratedConnection.Reset(gameLoop);

    protected void ResetChildIfFinished(GameLoop gameLoop)
    {
        if (decoratedConnection.status is Status.Success or Status.Failure) ResetChild(gameLoop);
    }
}
