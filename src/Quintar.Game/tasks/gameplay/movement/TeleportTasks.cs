/*
 * Gives a target a new place, rotation or parent in one step. TeleportAction supplies the target's
 * transform, and each subclass works out the destination and hands it to the game loop. Place
 * takes world positions; TeleportInParent takes a parent with a position, rotation and scale
 * relative to it. What a task means to leave alone must therefore be read from the target and
 * passed back in.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Moves its target at once, through the game loop, so that nothing sweeps across the gap.</summary>
public abstract class TeleportAction : InstantAction
{
    public BBParameter1<SceneObject> target = new();

    protected Transform Moved => target.value.Transform;
}

public sealed class TeleportToPosition : TeleportAction
{
    public BBParameter1<Vector3> position = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.Place(Moved, position.value);
}

/// <summary>A local point is only offset by the parent: it is neither turned nor scaled.</summary>
public sealed class TeleportGameObjectToPoint : TeleportAction
{
    public BBParameter1<Vector3> destinationPoint = new();
    public bool localPosition, keepMomentum;

    /// <summary>
    /// With the parent at (10, 0, 0), the local point (1, 2, 0) leads to (11, 2, 0), however the
    /// parent is turned. A target without a parent takes the point as a world position, as it does
    /// when localPosition is off.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.Place(Moved, destinationPoint.value + (localPosition && Moved.Parent is { } parent ? parent.Position : default),
            keepMomentum);
}

public sealed class TeleportGameObjectToOtherGameObject : TeleportAction
{
    public BBParameter1<SceneObject> otherGameObject = new();
    public BBParameter1<Vector3> offset = Vector3.Zero;
    public bool keepMomentum;

    /// <summary>
    /// The offset is added along the world's axes, so turning the other object does not swing it
    /// round.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.Place(Moved, otherGameObject.value.Transform.Position + offset.value, keepMomentum);
}

public sealed class TeleportGameObjectToOtherGameObjectComponent<T> : TeleportAction where T : class
{
    public BBParameter1<T> otherComponent = new();
    public bool keepMomentum;

    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.Place(Moved, ((Component)(object)otherComponent.value).Transform.Position, keepMomentum);
}

/// <summary>Teleports to a named point.</summary>
public sealed class TeleportGameObject : TeleportAction
{
    public BBParameter1<PointReference> pointReference = new();
    public string pointName = "";
    public bool keepMomentum;

    /// <summary>
    /// The name is looked up at each run, so a changed pointName takes effect at once.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => gameLoop.Place(Moved, pointReference.value.GetPosition(pointName), keepMomentum);
}

public sealed class TeleportRotation : TeleportAction
{
    public BBParameter1<Vector3> rotation = new();

    /// <summary>
    /// The call sets a whole pose, so the present position and local scale are passed back to
    /// change the rotation alone.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.Teleport(Moved, Moved.Position, Quaternion.Euler(rotation.value), Moved.LocalScale, withMomentum: true);
}

public sealed class TeleportGameObjectInOtherGameObject : TeleportAction
{
    public BBParameter1<SceneObject> otherGameObject = new();
    public BBParameter1<Vector3> offset = Vector3.Zero;

    /// <summary>
    /// The offset is in the new parent's space here, unlike in TeleportGameObjectToOtherGameObject.
    /// The identity rotation lines the target up with its parent, while its local scale number is
    /// kept.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.TeleportInParent(Moved, otherGameObject.value.Transform, offset.value, Quaternion.Identity, Moved.LocalScale);
}

public sealed class TeleportToLocalPosition : TeleportAction
{
    public BBParameter1<Vector3> offset = new();

    /// <summary>
    /// Passing the present parent, rotation and scale back leaves only the local position to
    /// change. The offset replaces that position and is not added to it.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.TeleportInParent(Moved, Moved.Parent, offset.value, Moved.LocalRotation, Moved.LocalScale);
}

/// <summary>Puts the target inside another object, on that object's floor line, at the x where it stands.</summary>
public sealed class EnterPlace : TeleportAction
{
    public BBParameter1<SceneObject> parent = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var place = parent.value.Transform;
        // The x is converted to the place's space before the parent changes, so the target does
        // not shift sideways. In an unturned place at x 10 with scale 2, a target at x 13 gets
        // local x 1.5. Zero y and z put it on the floor line, and the unit scale makes it take the
        // place's own scale.
        gameLoop.TeleportInParent(Moved, place, new(place.InverseTransformPoint(Moved.Position).x, 0, 0), Quaternion.Identity, Vector3.One);
    }
}
