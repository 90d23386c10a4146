using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>A leaf that runs several actions. Those still running when it ends go on until it is reset.</summary>
public abstract class AbstractActionListNode : BTNode
{
    public List<ActionTask> actions = [];

    public override string name => base.name.ToUpperInvariant();

    public void AddAction(ActionTask action) => TaskLists.Add(actions, action, graph);

    public override void OnGraphPaused(GameLoop gameLoop)
    {
        foreach (var action in actions) action.Pause(gameLoop);
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        foreach (var action in actions) action.Interrupt(gameLoop);
    }
}

/// <summary>Succeeds when all its actions have, and fails as soon as one does.</summary>
[Name("ActionList_Parallel"), StoredAs(nameof(ActionListNode_Parallel))]
public sealed class ActionListNode_Parallel : AbstractActionListNode
{
    readonly List<ActionTask> actionsToRun = [];

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status == Status.Resting)
        {
            status = Status.Running;
            actionsToRun.AddRange(actions);
        }
        for (var i = 0; i < actionsToRun.Count; i++)
        {
            var action = actionsToRun[i];
            var result = action.Execute(gameLoop);
            if (result == Status.Failure) return result;
            if (result == Status.Success && actionsToRun.Remove(action)) i--;
        }
        return actionsToRun.Count > 0 ? Status.Running : Status.Success;
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        base.OnReset(gameLoop);
        actionsToRun.Clear();
    }
}

/// <summary>Runs its actions in turn, as many in one execution as finish at once. One that is switched off counts as done.</summary>
[Name("ActionList_Sequenced"), StoredAs(nameof(ActionListNode_Sequenced))]
public sealed class ActionListNode_Sequenced : AbstractActionListNode
{
    int currentIndex;

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (status == Status.Resting) status = Status.Running;
        for (; currentIndex < actions.Count; currentIndex++)
        {
            var result = actions[currentIndex].Execute(gameLoop);
            if (result == Status.Failure) return result;
            if (result == Status.Running || status == Status.Resting) return status;
        }
        return Status.Success;
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        base.OnReset(gameLoop);
        currentIndex = 0;
    }
}
