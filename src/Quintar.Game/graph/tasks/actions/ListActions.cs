/*
 * Reads or changes a list held in a variable. The actions that take an index first ask HasIndex,
 * the helper at the end, and return false before touching anything when it refuses.
 * PickRandomListElement draws its own index and only has to rule out an empty list. No action here
 * tests for a null list, so the variable must hold one.
 */
using System.Collections;
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

// These work on the variable's own list, so nothing is told of the change. An index outside the list fails the action.

public sealed class AddElementToList<T> : InstantAction
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<T> targetElement = new();

    protected override void Perform(GameLoop gameLoop) => targetList.value.Add(targetElement.value);
}

public sealed class RemoveElementFromList<T> : InstantAction
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<T> targetElement = new();

    /// <summary>
    /// Only the first equal element goes; when there is none, the list stays as it is and the
    /// action does not report it.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => targetList.value.Remove(targetElement.value);
}

public sealed class ClearList<T> : InstantAction
{
    public BBParameter1<List<T>> targetList = new();

    protected override void Perform(GameLoop gameLoop) => targetList.value.Clear();
}

/// <summary>Inserts before an existing element, so it cannot append.</summary>
public sealed class InsertElementToList<T> : InstantAttempt
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<T> targetElement = new();
    public BBParameter1<int> targetIndex = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        // In a list of three, indexes 0 to 2 pass. Index 3, which List.Insert itself would accept
        // as an append, is refused here.
        if (!targetList.HasIndex(targetIndex)) return false;
        targetList.value.Insert(targetIndex.value, targetElement.value);
        return true;
    }
}

public sealed class SetListElement<T> : InstantAttempt
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<int> index = new();
    public BBParameter1<T> newValue = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        if (!targetList.HasIndex(index)) return false;
        targetList.value[index.value] = newValue.value;
        return true;
    }
}

public sealed class PickListElement<T> : InstantAttempt
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<int> index = new();
    public BBParameter1<T> saveAs = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        if (!targetList.HasIndex(index)) return false;
        saveAs.value = targetList.value[index.value];
        return true;
    }
}

public sealed class PickRandomListElement<T> : InstantAttempt
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<T> saveAs = new();

    protected override bool Attempt(GameLoop gameLoop)
    {
        // An empty list has no element to draw, so it fails before the draw and saveAs keeps its
        // value. The integer range leaves out its upper end, so a count of 3 draws 0, 1 or 2.
        if (targetList.value.Count == 0) return false;
        saveAs.value = targetList.value[Rng.Range(0, targetList.value.Count)];
        return true;
    }
}

public sealed class GetIndexOfElement<T> : InstantAction
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<T> targetElement = new();
    public BBParameter1<int> saveIndexAs = new();

    /// <summary>
    /// Finds the first equal element and stores -1 when there is none, an index that HasIndex
    /// refuses if it is passed on to the index actions.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => saveIndexAs.value = targetList.value.IndexOf(targetElement.value);
}

public sealed class GetListCount : InstantAction
{
    /// <summary>
    /// Typed as IList, so one action serves lists of different element types, without the type
    /// argument that GetListVariableCount needs. The cast in Perform throws for a value that is no
    /// IList.
    /// </summary>
    public BBObjectParameter targetList = new(typeof(IList));
    public BBParameter1<int> saveAs = new();

    protected override void Perform(GameLoop gameLoop) => saveAs.value = ((IList)targetList.value!).Count;
}

public sealed class GetListVariableCount<T> : InstantAction
{
    public BBParameter1<List<T>> list = new();
    public BBParameter1<int> count = new();

    protected override void Perform(GameLoop gameLoop) => count.value = list.value.Count;
}

public sealed class ShuffleList : InstantAction
{
    public BBObjectParameter targetList = new(typeof(IList));

    protected override void Perform(GameLoop gameLoop) => ObjectUtils.Shuffle((IList)targetList.value!);
}

file static class ListParameters
{
    /// <summary>
    /// Valid indexes run from 0 to Count - 1, so an empty list refuses every index. The sign is
    /// tested first, and a negative index is refused without the list being read.
    /// </summary>
    public static bool HasIndex<T>(this BBParameter1<List<T>> list, BBParameter1<int> index) =>
        index.value >= 0 && index.value < list.value.Count;
}
