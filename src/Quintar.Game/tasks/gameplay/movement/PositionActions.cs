/*
 * Changes positions and parents, and computes positions for other tasks to use. The two setters
 * borrow a simulated position from the game loop, write its nextPosition and release it, rather
 * than writing to the transform. The point readers share PointReadingAction, which caches the
 * point that a subclass finds but asks for its position at each run.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Tasks;

/// <summary>Sets where the target will be at the end of this tick. Its depth stays.</summary>
public sealed class SetPosition : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector2> position = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var simulated = gameLoop.GetSimulatedPosition(target.value.Transform);
        // Depth is taken from the pending nextPosition and not from the transform, so a depth set
        // earlier in the tick survives. A pending (1, 2, 5) with position (7, 8) becomes (7, 8,
        // 5).
        simulated.nextPosition = simulated.nextPosition with { x = position.value.x, y = position.value.y };
        gameLoop.Release(simulated);
    }
}

/// <summary>Sets where the target will be at the end of this tick.</summary>
public sealed class SetPositionVector3 : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector3> position = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var simulated = gameLoop.GetSimulatedPosition(target.value.Transform);
        simulated.nextPosition = position.value;
        // The release must come after the write, and each position that is fetched is released
        // once.
        gameLoop.Release(simulated);
    }
}

/// <summary>Moves an object, where it stands, under the root of another object's scene.</summary>
public sealed class SetSceneRootForGameObject : InstantAction
{
    public const string RootName = "P_Root";

    public BBParameter1<SceneObject> objectToSet = new(), destinationObject = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // The name need only contain RootName, in the same case, and the last such root wins.
        // Without a match the object keeps its parent.
        var root = destinationObject.value.Scene.Roots.LastOrDefault(static root => root.Name.Contains(RootName));
        if (root is not null) objectToSet.value.Transform.SetParent(root.Transform);
    }
}

public sealed class GetOffsetPositionByDirection : InstantAction
{
    public BBParameter1<Vector3> direction = new();
    public BBParameter1<float> directionLength = new();
    public BBParameter1<Vector3> startingPosition = new(), outPosition = new();

    /// <summary>
    /// Normalizing leaves the distance to directionLength alone: from (1, 1, 0) along (3, 4, 0)
    /// with length 10, the result is (7, 9, 0). A negative length goes the opposite way.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        outPosition.value = startingPosition.value + direction.value.Normalized * directionLength.value;
}

/// <summary>Reads one point of a <see cref="PointReference"/>, which it looks up again only for another component.</summary>
public abstract class PointReadingAction : InstantAction
{
    public BBParameter1<PointReference> pointReference = new();
    PointReference? source;
    PointReference.Point _point = null!;

    protected Vector3 PointPosition()
    {
        // Find runs before either field is assigned, so if it throws, the old source stays and the
        // next call looks again. The component is the only key: a new name or type on the same
        // component does not cause another lookup.
        if (source != pointReference.value) (_point, source) = (Find(pointReference.value), pointReference.value);
        return pointReference.value.GetPosition(_point);
    }

    /// <summary>
    /// Chooses the point within the given component. PointPosition calls it and keeps the answer,
    /// so it should not depend on anything that changes from run to run.
    /// </summary>
    protected abstract PointReference.Point Find(PointReference points);
}

public sealed class GetPointReferencePositionAction : PointReadingAction
{
    public string pointName = "";
    public BBParameter1<Vector2> outPosition = new();
    public BBParameter1<Vector3> outPosition3D = new();

    protected override PointReference.Point Find(PointReference points) => points.GetPoint(pointName);

    protected override void Perform(GameLoop gameLoop)
    {
        var position = PointPosition();
        // The conversion to Vector2 drops the depth, which outPosition3D keeps.
        outPosition.value = position;
        outPosition3D.value = position;
    }
}

public sealed class GetFirstPointReferencePosition : PointReadingAction
{
    public PointType pointType;
    public BBParameter1<Vector2> outPosition = new();

    protected override PointReference.Point Find(PointReference points) => points.GetFirstPoint(pointType);

    protected override void Perform(GameLoop gameLoop) => outPosition.value = PointPosition();
}
