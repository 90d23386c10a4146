using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Succeeds when no child fails.</summary>
public sealed class Sequencer : ConfigurableComposite
{
    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => Sequence(FirstChild, blackboard, gameLoop);
}

/// <summary>A sequencer that resumes at the child that was running.</summary>
[StoredAs(nameof(Sequencer_Simple))]
public sealed class Sequencer_Simple : OrderedComposite, IOnGraphStartHandler
{
    public void OnGraphStarted(GameLoop gameLoop) => OnReset(gameLoop);

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => Sequence(lastRunningNodeIndex, blackboard, gameLoop);
}

/// <summary>A sequencer that checks its earlier children again at every execution.</summary>
[StoredAs(nameof(Sequencer_Dynamic))]
public sealed class Sequencer_Dynamic : OrderedComposite, IOnGraphStartHandler
{
    public void OnGraphStarted(GameLoop gameLoop) => OnReset(gameLoop);

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) => Sequence(0, blackboard, gameLoop);
}

/// <summary>Runs one child, and moves on to the next at each reset.</summary>
[Name("Step Sequencer")]
public sealed class StepIterator : BTComposite, IOnGraphStartHandler
{
    int current;

    public void OnGraphStarted(GameLoop gameLoop) => current = 0;

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop) =>
        ExecuteChild(current %= Math.Max(1, outConnections.Count), blackboard, gameLoop);

    protected override void OnReset(GameLoop gameLoop) => current++;
}
