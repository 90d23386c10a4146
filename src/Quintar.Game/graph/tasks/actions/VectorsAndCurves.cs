/*
 * Computes with vectors and curves held in variables. The vector actions and SampleCurve read
 * their inputs and write their result in a single Perform. EvaluateCurve works over many updates
 * instead: each one turns elapsedTime into progress, samples the curve there and stores the value,
 * until the time has passed.
 */
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

public sealed class SetVector3 : InstantAction
{
    public BBParameter1<Vector3> valueA = new();
    public OperationMethod operation;
    public BBParameter1<Vector3> valueB = new();
    public bool perSecond;

    protected override string info => valueA + OperationTools.GetOperationString(operation) + valueB;

    /// <summary>
    /// valueA is both the first operand and the target, so repeated runs add up, unlike those of
    /// SetFloat with its separate output.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        valueA.value = OperationTools.Operate(valueA.value, valueB.value, operation, perSecond ? Time.Delta : 1f);
}

public sealed class ComposeVector : InstantAction
{
    public BBParameter1<float> x = 0f, y = 0f, z = 0f;
    public BBParameter1<Vector3> saveAs = new();

    protected override void Perform(GameLoop gameLoop) => saveAs.value = new(x.value, y.value, z.value);
}

public sealed class DecomposeVector : InstantAction
{
    public BBParameter1<Vector3> targetVector = new();
    public BBParameter1<float> x = 0f, y = 0f, z = 0f;

    protected override void Perform(GameLoop gameLoop) =>
        (x.value, y.value, z.value) = (targetVector.value.x, targetVector.value.y, targetVector.value.z);
}

public sealed class NormalizeVector : InstantAction
{
    public BBParameter1<Vector3> targetVector = new();
    public BBParameter1<float> multiply = 1f;

    /// <summary>
    /// The vector is changed in place and its length becomes multiply: (3, 0, 4) with a multiply of
    /// 2 becomes (1.2, 0, 1.6).
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => targetVector.value = targetVector.value.Normalized * multiply.value;
}

public sealed class SampleCurve : InstantAction
{
    public BBParameter1<Curve> curve = new();
    public BBParameter1<float> sampleAt = new(), saveAs = new();

    protected override void Perform(GameLoop gameLoop) => saveAs.value = curve.value.Evaluate(sampleAt.value);
}

/// <summary>Follows a stretch of a curve over some seconds.</summary>
public sealed class EvaluateCurve : ActionTask
{
    public BBParameter1<Curve> curve = new();
    public BBParameter1<float> from = 0f, to = 1f, time = 1f, saveAs = new();

    protected override void OnUpdate(GameLoop gameLoop)
    {
        // After 0.5 of 2 seconds progress is 0.25, which with from 0 and to 1 samples the curve at
        // 0.25.
        var progress = elapsedTime / time.value;
        // When time and elapsedTime are both 0 the division gives NaN. NaN fails the test for
        // being above 0, so it counts as 0 and the curve is sampled at from.
        saveAs.value = curve.value.Evaluate(Maths.Lerp(from.value, to.value, progress > 0f ? progress : 0f));
        // The sample comes before this test, so the update that ends the action stores a value
        // too. At exactly the set time the action still runs on for another update.
        if (elapsedTime > time.value) EndAction(gameLoop);
    }
}
