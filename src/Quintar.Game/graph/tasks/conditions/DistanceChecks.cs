/*
 * Compares how far apart two points or objects are with a limit. CheckVectorDistance uses the true
 * distance and lets the comparison be chosen. The other checks compare squared lengths, which
 * spares the square root, so their limit must be squared as well; the x mode of
 * CheckGameObjectDistanceLessThan is the exception. Their tests are strict, so a value equal to
 * the limit gives false for both greater and less.
 */
using Quintar.Graphs;

namespace Trellwork.Tasks.Conditions;

// Despite its name, "sqrtDistance" is the distance squared.

public sealed class CheckVectorDistance : ConditionTask
{
    public BBParameter1<Vector3> vectorA = new(), vectorB = new();
    public CompareMethod comparison;
    public BBParameter1<float> distance = new();

    protected override string info => $"Distance ({vectorA}, {vectorB}){OperationTools.GetCompareString(comparison)}{distance}";

    /// <summary>
    /// The limit here is a plain distance: (0, 0, 0) and (3, 4, 0) are compared as 5, not 25.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        OperationTools.Compare(Vector3.Distance(vectorA.value, vectorB.value), distance.value, comparison, 0f);
}

public sealed class CheckVector2SqrtDistanceGreaterThan : ConditionTask
{
    public BBParameter1<Vector2> vectorA = new(), vectorB = new();
    public BBParameter1<float> sqrtDistance = new();

    /// <summary>
    /// The points (0, 0) and (3, 4) give 9 + 16 = 25, so a test for more than 5 units needs a
    /// sqrtDistance of 25.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => (vectorA.value - vectorB.value).LengthSquared > sqrtDistance.value;
}

public sealed class CheckVector2SqrtDistanceLessThan : ConditionTask
{
    public BBParameter1<Vector2> vectorA = new(), vectorB = new();
    public BBParameter1<float> sqrtDistance = new();

    protected override bool OnCheck(GameLoop gameLoop) => (vectorA.value - vectorB.value).LengthSquared < sqrtDistance.value;
}

/// <summary>Measures in the plane: depth does not count.</summary>
public sealed class CheckGameObjectDistanceGreaterThan : ConditionTask
{
    public BBParameter1<SceneObject> gameObjectA = new(), gameObjectB = new();
    public BBParameter1<float> sqrtDistance = new();

    /// <summary>
    /// The cast to Vector2 drops z before the length is taken: a difference of (3, 4, 12) counts as
    /// 25, not 169.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        ((Vector2)(gameObjectA.value.Transform.Position - gameObjectB.value.Transform.Position)).LengthSquared > sqrtDistance.value;
}

/// <summary>Measures in space; or, in x mode, compares the plain difference in x, not squared.</summary>
public sealed class CheckGameObjectDistanceLessThan : ConditionTask
{
    public BBParameter1<SceneObject> gameObjectA = new(), gameObjectB = new();
    public BBParameter1<float> sqrtDistance = new();
    public BBParameter1<bool> XMode = false;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var apart = gameObjectA.value.Transform.Position - gameObjectB.value.Transform.Position;
        // The limit changes its meaning with the mode. A difference of (3, 4, 0) counts as 3 in x
        // mode and as 25 otherwise, so a limit of 9 gives true in the first case and false in the
        // second.
        return (XMode.value ? MathF.Abs(apart.x) : apart.LengthSquared) < sqrtDistance.value;
    }
}
