/*
 * Answers for a group of conditions as if they were one. The base holds the entries, passes
 * enabling and disabling on to them, and rebuilds them when the list is duplicated. ConditionList
 * takes its rule from checkMode, while the two fixed lists build theirs on AnyAnswers. All three
 * ask in list order and stop once the result is settled, so later entries may go unasked.
 */
namespace Quintar.Graphs;

/// <summary>Several conditions that are enabled, disabled and asked as one.</summary>
public abstract class AbstractConditionList : ConditionTask
{
    public List<ConditionTask> conditions = [];

    protected abstract string conditionInfo { get; }
    protected override string info => TaskLists.Caption(conditions, "No Conditions", conditionInfo, _ => "▪");

    /// <summary>Appends a condition, or the entries of a <see cref="ConditionList"/>.</summary>
    public void AddCondition(ConditionTask condition)
    {
        // Only a ConditionList is spliced in, and its checkMode is not kept; one of the fixed
        // lists is added as a single entry.
        if (condition is ConditionList nested) nested.conditions.ForEach(AddCondition);
        else TaskLists.Add(conditions, condition, ownerSystem);
    }

    public override Task Duplicate(ITaskSystem newOwner)
    {
        var copy = (AbstractConditionList)base.Duplicate(newOwner);
        // Emptied first, so that the copy ends up with just the duplicates made for the new owner.
        copy.conditions.Clear();
        foreach (var condition in conditions) copy.AddCondition((ConditionTask)condition.Duplicate(newOwner));
        return copy;
    }

    protected override void OnEnable(GameLoop gameLoop)
    {
        foreach (var condition in conditions) condition.Enable(gameLoop);
    }

    protected override void OnDisable(GameLoop gameLoop)
    {
        foreach (var condition in conditions) condition.Disable(gameLoop);
    }

    protected bool AnyAnswers(bool answer, GameLoop gameLoop)
    {
        foreach (var condition in conditions)
        {
            if (condition.Check(gameLoop) == answer) return true;
        }
        return false;
    }
}

/// <summary>Counts switched-off entries as passed, so it is true in either mode when it has no other entries.</summary>
[StoredAs("Trellwork.Framework.ConditionList")]
public sealed class ConditionList : AbstractConditionList
{
    public ConditionsCheckMode checkMode;

    public enum ConditionsCheckMode
    {
        AllTrueRequired,
        AnyTrueSuffice,
    }

    public bool allTrueRequired => checkMode == ConditionsCheckMode.AllTrueRequired;

    protected override string conditionInfo => allTrueRequired ? "ALL True" : "ANY True";

    public override string? GetWarningOrError() => TaskLists.FirstProblem(conditions);

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var allPassed = true;
        foreach (var condition in conditions)
        {
            if (!condition.isUserEnabled) continue;
            var answer = condition.Check(gameLoop);
            // One test serves both modes: an answer that differs from allTrueRequired settles the
            // result. With AnyTrueSuffice, a first answer of false equals it and the loop goes on;
            // a second answer of true differs and is returned.
            if (answer != allTrueRequired) return answer;
            allPassed &= answer;
        }
        // Reached when no answer settled the result: true if all answers were true or none was
        // asked for, false if AnyTrueSuffice met only false.
        return allPassed;
    }
}

/// <summary>True when empty; a switched-off entry makes it false.</summary>
[StoredAs(nameof(ConditionList_AllTrue))]
public sealed class ConditionList_AllTrue : AbstractConditionList
{
    protected override string conditionInfo => "ALL True";

    protected override bool OnCheck(GameLoop gameLoop) => !AnyAnswers(false, gameLoop);
}

/// <summary>False when empty.</summary>
[StoredAs(nameof(ConditionList_AnyTrue))]
public sealed class ConditionList_AnyTrue : AbstractConditionList
{
    protected override string conditionInfo => "Any True";

    protected override bool OnCheck(GameLoop gameLoop) => AnyAnswers(true, gameLoop);
}
