/*
 * Walks a list, handing each element to the child through current and storeIndex. The position
 * lives in currentIndex, so a child that returns Running is resumed on the same element at the
 * next execution. A missing or empty list fails.
 */
using System.Collections;
using Quintar.Graphs;

namespace Trellwork.BehaviourTrees;

/// <summary>Runs its child once for each element of a list, as many in one execution as finish at once.</summary>
[Name("Iterate")]
public sealed class Iterator : BTDecorator
{
    public BBObjectParameter targetList = new(typeof(IList));
    public BBObjectParameter current = new() { value = null };
    public BBParameter1<int> storeIndex = 0;

    /// <summary>How many elements to visit; all of them when it is not positive.</summary>
    public BBParameter1<int> maxIteration = -1;

    public TerminationConditions terminationCondition;
    public bool resetIndex = true;

    int currentIndex;

    public enum TerminationConditions
    {
        None,
        FirstSuccess,
        FirstFailure,
    }

    protected override Status OnExecute(IBlackboard blackboard, GameLoop gameLoop)
    {
        if (targetList.value is not IList { Count: > 0 } list) return Status.Failure;
        for (; currentIndex < list.Count; currentIndex++)
        {
            (current.value, storeIndex.value) = (list[currentIndex], currentIndex);
            var result = ExecuteChild(blackboard, gameLoop);
            if (result == Status.Running || EndsEarly(result)) return result;
            // The child's result for the last visited element becomes the node's result. A
            // maxIteration of 3 stops at index 2; 0 or -1 gives -1 or -2, which no index equals,
            // so the list's end decides.
            if (currentIndex == list.Count - 1 || currentIndex == maxIteration.value - 1)
            {
                OnReset(gameLoop);
                return result;
            }
            // Without this reset the child would carry its finished state into the next element.
            ResetChild(gameLoop);
        }
        return Status.Running;
    }

    protected override void OnReset(GameLoop gameLoop)
    {
        if (resetIndex) currentIndex = 0;
    }

    bool EndsEarly(Status result) => (terminationCondition, result)
        is (TerminationConditions.FirstSuccess, Status.Success) or (TerminationConditions.FirstFailure, Status.Failure);
}
