/*
 * Draws a random value from Rng and stores it in a variable.
 */
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

public sealed class SetBooleanRandom : InstantAction
{
    public BBParameter1<bool> boolVariable = new();

    /// <summary>
    /// The integer range leaves out its upper end, so the draw is 0 or 1, and 1 gives true.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => boolVariable.value = Rng.Range(0, 2) == 1;
}

/// <summary>Both ends are included.</summary>
public sealed class SetFloatRandom : InstantAction
{
    public BBParameter1<float> minValue = new(), maxValue = new(), floatVariable = new();

    protected override void Perform(GameLoop gameLoop) => floatVariable.value = Rng.Range(minValue.value, maxValue.value);
}

/// <summary>Both ends are included.</summary>
public sealed class SetIntRandom : InstantAction
{
    public BBParameter1<int> minValue = new(), maxValue = new(), intVariable = new();

    /// <summary>
    /// One is added because the integer range leaves out its upper end: 1 and 6 become Range(1, 7),
    /// so that 6 can come up.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => intVariable.value = Rng.Range(minValue.value, maxValue.value + 1);
}
