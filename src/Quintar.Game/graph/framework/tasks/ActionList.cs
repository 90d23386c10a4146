/*
 * Runs its entries from its own update, so the list starts, ends and pauses like a single action.
 * OnExecute resets the progress, and OnUpdate hands over to the loop for the chosen mode. That
 * progress is an index for the sequence and a flag per entry for the parallel mode. However the
 * list ends, OnStop interrupts the enabled entries.
 */
namespace Quintar.Graphs;

/// <summary>Several actions as one, in sequence or together. The first failure ends the list and interrupts the rest.</summary>
[StoredAs("Trellwork.Framework.ActionList")]
public sealed class ActionList : ActionTask, IOnGraphOwnerChanged
{
    public ActionsExecutionMode executionMode;
    public List<ActionTask> actions = [];

    int currentActionIndex;
    bool[] finishedIndeces = [];

    public enum ActionsExecutionMode
    {
        ActionsRunInSequence,
        ActionsRunInParallel,
    }

    protected override string info => TaskLists.Caption(
        actions, "No Actions", executionMode == ActionsExecutionMode.ActionsRunInSequence ? "In Sequence" : "In Parallel",
        action => action.isPaused ? "<b>||</b> " : action.isRunning ? "► " : "▪");

    public static ActionList CreateParallel(ITaskSystem owner)
    {
        var list = Create<ActionList>(owner);
        list.executionMode = ActionsExecutionMode.ActionsRunInParallel;
        return list;
    }

    /// <summary>Appends an action, or the entries of another list.</summary>
    public void AddAction(ActionTask action)
    {
        // The entries of a nested list are spliced in and follow this list's mode; the nested
        // list's own mode is not kept.
        if (action is ActionList nested) nested.actions.ForEach(AddAction);
        else TaskLists.Add(actions, action, ownerSystem);
    }

    /// <summary>Gives every entry one execution and interrupts those that want more.</summary>
    public void ExecuteOnce(GameLoop gameLoop)
    {
        Execute(gameLoop);
        Interrupt(gameLoop);
    }

    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional)
    {
        foreach (var action in actions) (action as IOnGraphOwnerChanged)?.OnGraphOwnerChanged(gameLoop, decisional);
    }

    public override Task Duplicate(ITaskSystem newOwner)
    {
        var copy = (ActionList)base.Duplicate(newOwner);
        copy.actions.Clear();
        foreach (var action in actions) copy.AddAction((ActionTask)action.Duplicate(newOwner));
        return copy;
    }

    public override string? GetWarningOrError() => TaskLists.FirstProblem(actions);

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (finishedIndeces.Length != actions.Count) finishedIndeces = new bool[actions.Count];
        Array.Clear(finishedIndeces);
        currentActionIndex = 0;
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (actions.Count == 0) EndAction(gameLoop);
        else if (executionMode == ActionsExecutionMode.ActionsRunInSequence) UpdateInSequence(gameLoop);
        else if (executionMode == ActionsExecutionMode.ActionsRunInParallel) UpdateInParallel(gameLoop);
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        foreach (var action in actions)
        {
            // This also reaches entries that have already ended: Interrupt then clears a latched
            // end, which their next Execute would otherwise report instead of starting.
            if (action.isUserEnabled) action.Interrupt(gameLoop);
        }
    }

    protected override void OnPause(GameLoop gameLoop)
    {
        foreach (var action in actions)
        {
            // Only running entries take the pause. The list passes no resume on, because a paused
            // entry resumes by itself at its next Execute.
            if (action.isUserEnabled) action.Pause(gameLoop);
        }
    }

    // Both loops also stop when an entry has had the list interrupted: one started after that would never be stopped.
    void UpdateInSequence(GameLoop gameLoop)
    {
        for (; isRunning && currentActionIndex < actions.Count; currentActionIndex++)
        {
            // An entry that succeeds or is switched off lets the next one run in the same update.
            // A running one keeps the index: with the second of three still running, the next
            // update begins at index 1.
            var result = actions[currentActionIndex].Execute(gameLoop);
            if (result == Status.Running) return;
            if (result == Status.Failure) EndAction(false, gameLoop);
        }
        // Does nothing after a failure, because the list is no longer running by then.
        EndAction(gameLoop);
    }

    void UpdateInParallel(GameLoop gameLoop)
    {
        var allFinished = true;
        for (var i = 0; isRunning && i < actions.Count; i++)
        {
            // An ended action would start over if it were executed again, so finished ones are
            // passed by until the list restarts.
            if (finishedIndeces[i]) continue;
            var result = actions[i].Execute(gameLoop);
            if (result == Status.Failure) EndAction(false, gameLoop);
            allFinished &= finishedIndeces[i] = result is Status.Success or Status.Optional;
        }
        if (allFinished) EndAction(gameLoop);
    }
}
