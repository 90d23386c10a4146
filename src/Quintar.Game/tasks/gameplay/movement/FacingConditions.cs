/*
 * Tells a graph which way objects face or lie, without turning them. Facing comes from one of two
 * sources: Sides.Local reads the object's own scale, while FacingOf asks the game loop, so choose
 * a condition by its source as well as by its question. Sides.Towards instead compares positions.
 * Where a Direction is the input, ANY accepts everything.
 */
using Quintar.Graphs;
using Quintar.Movement;
using static Quintar.Movement.DirectionData;

namespace Quintar.Tasks;

/// <summary>Goes by the target's own scale.</summary>
public sealed class HasSameDirection : ConditionTask
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Direction> direction = new();

    /// <summary>
    /// ANY has to be caught first, because Sides.Of would otherwise reduce it to a side and compare
    /// that.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        direction.value == Direction.ANY || Sides.Local(target.value) == Sides.Of((int)direction.value);
}

/// <summary>Goes by the objects' own scales.</summary>
public sealed class HasSameDirectionThanGameObject : ConditionTask
{
    public BBParameter1<SceneObject> originObject = new(), compareObject = new();

    protected override bool OnCheck(GameLoop gameLoop) =>
        Sides.Local(originObject.value.Transform) == Sides.Local(compareObject.value.Transform);
}

public sealed class IsInDirection : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Direction> direction = new();

    protected override bool OnCheck(GameLoop gameLoop) =>
        direction.value == Direction.ANY || gameLoop.FacingOf(target.value) == direction.value;
}

public sealed class IsInSameDirection : ConditionTask
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<float> direction = new();

    /// <summary>
    /// The size of the number is ignored: 0.3 and 7 ask the same question.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => Sides.Of(direction.value) == (int)gameLoop.FacingOf(target.value.Object);
}

public sealed class IsInSameDirectionInt : ConditionTask
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<int> direction = new();

    protected override bool OnCheck(GameLoop gameLoop) => Sides.Of(direction.value) == (int)gameLoop.FacingOf(target.value.Object);
}

/// <summary>Whether the target faces the other; or, with <c>useTransformsOnly</c>, whether the two face the same way.</summary>
public sealed class IsInDirectionOfGameObject : ConditionTask
{
    public BBParameter1<SceneObject> target = new(), otherGameObject = new();
    public bool useTransformsOnly;

    /// <summary>
    /// The two modes can disagree. Take a target at x = 0 facing right and the other object at x =
    /// 4 facing left: the default gives true, since the other lies ahead, but useTransformsOnly
    /// gives false, since the scales point opposite ways.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => useTransformsOnly
        ? Sides.Local(target.value.Transform) == Sides.Local(otherGameObject.value.Transform)
        : Sides.Towards(target.value, otherGameObject.value) == (int)gameLoop.FacingOf(target.value);
}

public sealed class IsInDirectionOfPosition : ConditionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector2> position = new();

    /// <summary>The side that the position was on at the last check.</summary>
    public int rightDirection;

    /// <summary>
    /// The side is stored before it is compared, so rightDirection is refreshed even when the
    /// answer is false. It tells where the position lies, not how the target faces.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        (rightDirection = Sides.Towards(target.value, position.value.x)) == (int)gameLoop.FacingOf(target.value);
}

public sealed class IsDirectionAllowed : ConditionTask
{
    public BBParameter1<Direction> directionAllowed = new();
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector2> destination = new();

    /// <summary>
    /// The target's facing plays no part. With RIGHT allowed and the target at x = 2, a destination
    /// at x = 5 passes and one at x = -1 fails.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        directionAllowed.value == Direction.ANY || Sides.Towards(target.value, destination.value.x) == (int)directionAllowed.value;
}
