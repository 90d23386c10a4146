/*
 * Conditions that compare places, heights and owners of scene objects. They read current
 * transforms at each check and store no result, so they can be checked in any order; only
 * IsAtPoint needs its OnEnable first, to find its point. The two IsAt conditions compare squared
 * distances, whereas IsFarEnoughFromPosition compares a plain one.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Tasks;

public sealed class IsAtPoint : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<PointReference> pointReference = new();
    public BBParameter1<string> pointName = new();
    /// <summary>
    /// A squared distance, which spares a square root: 0.25 accepts a target up to and including
    /// 0.5 units away.
    /// </summary>
    public float minSqrDeltaPosition;
    PointReference.Point _point = null!;

    /// <summary>
    /// The name is resolved here only, so a new pointName counts from the next enabling. The
    /// point's position is still read at each check.
    /// </summary>
    protected override void OnEnable(GameLoop gameLoop) => _point = pointReference.value.GetPoint(pointName.value);

    protected override bool OnCheck(GameLoop gameLoop) =>
        (target.value.Transform.Position - pointReference.value.GetPosition(_point)).LengthSquared <= minSqrDeltaPosition;
}

public sealed class IsAtPosition : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector2> position = new();
    public float minSqrDeltaPosition;

    /// <summary>
    /// The cast drops the target's depth: (3, 4, 9) is exactly at (3, 4).
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        ((Vector2)target.value.Transform.Position - position.value).LengthSquared <= minSqrDeltaPosition;
}

/// <summary>A target that is missing is far enough.</summary>
public sealed class IsFarEnoughFromPosition : ConditionTask
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Vector2> position = Vector2.Zero;
    public BBParameter1<float> distanceLimit = new();
    public bool useVector3;
    public BBParameter1<Vector3> positionV3 = Vector3.Zero;

    float Distance =>
        useVector3 ? Vector3.Distance(target.value.Position, positionV3.value) : Vector2.Distance(target.value.Position, position.value);

    /// <summary>
    /// The missing test must stay first, because Distance reads the target's position. A target
    /// exactly at the limit is not yet far enough.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => target.value.IsMissing() || Distance > distanceLimit.value;
}

public sealed class IsGameObjectsHeightBetween : ConditionTask
{
    public BBParameter1<SceneObject> gameObject1 = new(), gameObject2 = new();

    /// <summary>The least and the greatest difference.</summary>
    public BBParameter1<Vector2> deltaHeight = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var difference = MathF.Abs(gameObject1.value.Transform.Position.y - gameObject2.value.Transform.Position.y);
        // Both ends count. With deltaHeight (1, 3), heights 5 and 2 differ by 3 and pass, in
        // either order of the objects.
        return difference >= deltaHeight.value.x && difference <= deltaHeight.value.y;
    }
}

public class GameObjectForComponentsIsTheSame<T1, T2> : ConditionTask where T1 : class where T2 : class
{
    public BBParameter1<T1> component1 = new();
    public BBParameter1<T2> component2 = new();

    /// <summary>
    /// The cast goes through object because T1 and T2 may be interfaces, which C# won't convert
    /// straight from a type parameter to Component. A value that is no Component throws here.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        ((Component)(object)component1.value).Object == ((Component)(object)component2.value).Object;
}
