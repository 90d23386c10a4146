/*
 * Writes to variables by plain assignment, arithmetic, flag bits, a pulse or conversion to text.
 * The actions read their parameters and write the result within Perform, except TriggerBoolean,
 * which starts a detached routine that does the writing. SetFloat and SetInt leave the arithmetic
 * to OperationTools, which also supplies the sign shown in info.
 */
using System.Collections;
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

public sealed class SetBoolean : InstantAction
{
    public BBParameter1<bool> boolVariable = new();
    public BoolSetModes setTo = BoolSetModes.True;

    public enum BoolSetModes { False, True, Toggle }

    /// <summary>
    /// Only Toggle reads the old value. True and False are told apart by the last comparison, which
    /// gives false for False.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        boolVariable.value = setTo == BoolSetModes.Toggle ? !boolVariable.value : setTo == BoolSetModes.True;
}

/// <summary>Sets a variable that is false to true for one frame, without waiting for that frame.</summary>
public sealed class TriggerBoolean : InstantAction
{
    public BBParameter1<bool> variable = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // A variable that is already true is left alone: triggering again during a pulse does not
        // lengthen it, and a true set elsewhere is not cleared.
        if (!variable.value) Routines.StartDetached(Pulse());
    }

    /// <summary>
    /// The yield hands control back until the routine is resumed, which leaves time for others to
    /// see true. The reset after it is unconditional, so it also overwrites a true written by
    /// something else in between.
    /// </summary>
    IEnumerator Pulse()
    {
        variable.value = true;
        yield return null;
        variable.value = false;
    }
}

public sealed class SetEnum : InstantAction
{
    public BBObjectParameter valueA = new(typeof(Enum)), valueB = new(typeof(Enum));

    protected override void Perform(GameLoop gameLoop) => valueA.value = valueB.value;
}

/// <summary>Sets or clears bits of an enumeration variable.</summary>
[StoredAs(nameof(SetEnumFlag))]
public sealed class SetEnumFlag : InstantAction
{
    public BBObjectParameter Variable = new(typeof(Enum)), Flag = new(typeof(Enum));
    public BBParameter1<bool> Clear = false;

    protected override void Perform(GameLoop gameLoop)
    {
        // The boxed values are unboxed straight to int, so both enumerations must have int as
        // their underlying type; another one, or null, throws.
        var (bits, flag) = ((int)Variable.value!, (int)Flag.value!);
        // With bits 5 and flag 4, clearing gives 5 & ~4 = 1; with bits 1 and flag 4, setting gives
        // 5. Enum.ToObject turns the number back into the variable's own enumeration type.
        Variable.value = Enum.ToObject(Variable.refType!, Clear.value ? bits & ~flag : bits | flag);
    }
}

/// <summary>Writes the result to its output; unlike the other operations it leaves the first value alone.</summary>
public sealed class SetFloat : InstantAction
{
    public BBParameter1<float> valueA = new();
    public OperationMethod Operation;
    public BBParameter1<float> valueB = new(), outValue = new();
    public bool perSecond;

    protected override string info => valueA + OperationTools.GetOperationString(Operation) + valueB;

    /// <summary>
    /// The result goes to outValue, so repeated runs do not add up unless outValue and valueA are
    /// bound to the same variable.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        outValue.value = OperationTools.Operate(valueA.value, valueB.value, Operation, perSecond ? Time.Delta : 1f);
}

public sealed class SetInt : InstantAction
{
    public BBParameter1<int> valueA = new();
    public OperationMethod Operation;
    public BBParameter1<int> valueB = new();

    protected override string info => valueA + OperationTools.GetOperationString(Operation) + valueB;

    /// <summary>
    /// The result goes back into valueA, so each run builds on the one before.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => valueA.value = OperationTools.Operate(valueA.value, valueB.value, Operation);
}

public sealed class SetVariable<T> : InstantAction
{
    public BBParameter1<T> valueA = new(), valueB = new();

    protected override void Perform(GameLoop gameLoop) => valueA.value = valueB.value;
}

public sealed class SetVariableValue_Optimized<T> : InstantAction
{
    public BBParameter1<T> variable = new();
    public T value = default!;

    /// <summary>
    /// The value is a plain T and not a parameter, so unlike in SetVariable it cannot follow
    /// another variable.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => variable.value = value;
}

public sealed class GetToString : InstantAction
{
    public BBObjectParameter variable = new();
    public BBParameter1<string> toString = new();

    /// <summary>
    /// A null would be interpolated as empty text, so it is written as NULL to stay visible.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => toString.value = variable.isNull ? "NULL" : $"{variable.value}";
}
