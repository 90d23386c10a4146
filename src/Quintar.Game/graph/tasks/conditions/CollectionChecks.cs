/*
 * Tests a list or dictionary held in a variable. The list checks only answer and need a list to be
 * there, whereas TryGetValue also stores what it finds and takes a missing dictionary as false.
 */
using System.Collections;
using Quintar.Graphs;

namespace Trellwork.Tasks.Conditions;

public sealed class ListIsEmpty : ConditionTask
{
    public BBObjectParameter targetList = new(typeof(IList));

    protected override bool OnCheck(GameLoop gameLoop) => ((IList)targetList.value!).Count == 0;
}

public sealed class ListContainsElement<T> : ConditionTask
{
    public BBParameter1<List<T>> targetList = new();
    public BBParameter1<T> checkElement = new();

    protected override bool OnCheck(GameLoop gameLoop) => targetList.value.Contains(checkElement.value);
}

public sealed class TryGetValue<T> : ConditionTask
{
    public BBParameter1<Dictionary<string, T>> targetDictionary = new();
    public BBParameter1<string> key = new();
    public BBParameter1<T> saveValueAs = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // A null dictionary and an absent key both return before saveValueAs is written, so it
        // keeps its old value. A key that is present with a null value counts as found.
        if (targetDictionary.value is not { } dictionary || !dictionary.TryGetValue(key.value, out var found)) return false;
        saveValueAs.value = found;
        return true;
    }
}
