/*
 * Conditions that compare parameter values as they stand at each check and keep no result in
 * between. Booleans, enums and strings are tested for equality, while numbers go through
 * OperationTools.Compare under a chosen CompareMethod. CheckBooleanTrigger does more than read:
 * its check also writes to its parameter.
 */
using Quintar.Graphs;

namespace Trellwork.Tasks.Conditions;

public sealed class CheckBoolean : ConditionTask
{
    public BBParameter1<bool> valueA = new(), valueB = true;

    protected override bool OnCheck(GameLoop gameLoop) => valueA.value == valueB.value;
}

/// <summary>True once for each time that the trigger is set: the check consumes it.</summary>
public sealed class CheckBooleanTrigger : ConditionTask
{
    public BBParameter1<bool> trigger = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (!trigger.value) return false;
        // A bool keeps no count, so two sets between checks give one true, and when several
        // conditions share the variable the first to check takes it.
        trigger.value = false;
        return true;
    }
}

public sealed class CheckEnum : ConditionTask
{
    public BBObjectParameter valueA = new(typeof(Enum)), valueB = new(typeof(Enum));

    /// <summary>
    /// Equals compares boxed enums by type and value, so equal numbers from different enum types do
    /// not match, while two nulls do.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => Equals(valueA.value, valueB.value);
}

[StoredAs(nameof(CheckEnumFlag))]
public sealed class CheckEnumFlag : ConditionTask
{
    public BBObjectParameter Variable = new(typeof(Enum)), Flag = new(typeof(Enum));

    /// <summary>
    /// Both must hold values of one enum type, or HasFlag throws. All bits of Flag must be set: 6
    /// has flag 2 but not 3, and a Flag of 0 matches any value.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => ((Enum)Variable.value!).HasFlag((Enum)Flag.value!);
}

public sealed class CheckFloat : ConditionTask
{
    public BBParameter1<float> valueA = new();
    public CompareMethod checkType;
    public BBParameter1<float> valueB = new();
    /// <summary>
    /// Used in the comparison but not shown in the info text.
    /// </summary>
    public float differenceThreshold = 0.05f;

    protected override string info => valueA + OperationTools.GetCompareString(checkType) + valueB;

    protected override bool OnCheck(GameLoop gameLoop) =>
        OperationTools.Compare(valueA.value, valueB.value, checkType, differenceThreshold);
}

public sealed class CheckInt : ConditionTask
{
    public BBParameter1<int> valueA = new();
    public CompareMethod checkType;
    public BBParameter1<int> valueB = new();

    protected override string info => valueA + OperationTools.GetCompareString(checkType) + valueB;

    protected override bool OnCheck(GameLoop gameLoop) => OperationTools.Compare(valueA.value, valueB.value, checkType);
}

/// <summary>A destroyed object still counts as present.</summary>
public sealed class CheckNull : ConditionTask
{
    public BBObjectParameter variable = new();

    protected override bool OnCheck(GameLoop gameLoop) => variable.value is null;
}

/// <summary>A destroyed object equals a missing one.</summary>
public sealed class CheckEngineObject : ConditionTask
{
    public BBObjectParameter valueA = new(typeof(EngineObject)), valueB = new(typeof(EngineObject)) { value = null };

    protected override bool OnCheck(GameLoop gameLoop) => ObjectUtils.AnyEquals(valueA.value, valueB.value);
}

public sealed class CheckString : ConditionTask
{
    public BBParameter1<string> valueA = new(), valueB = new();

    protected override bool OnCheck(GameLoop gameLoop) => valueA.value == valueB.value;
}

public sealed class StringContains : ConditionTask
{
    public BBParameter1<string> targetString = new(), checkString = new();

    /// <summary>
    /// Case counts, and neither string may be null.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => targetString.value.Contains(checkString.value, StringComparison.Ordinal);
}
