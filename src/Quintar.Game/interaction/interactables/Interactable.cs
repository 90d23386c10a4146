using Quintar.Levels;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>Something that a character can use: where to stand for it, which way to face, and what may lock it.</summary>
public abstract class Interactable : Behaviour, ICheckPointSavable
{
    [Authored] public PointReference pointReference = null!;
    [Authored] public bool isAvailable;

    /// <summary>Gives way to any other candidate that is not low in priority too.</summary>
    [Authored] public bool lowPriority;

    [Authored] public DirectionData.Direction direction = DirectionData.Direction.RIGHT;

    /// <summary>Each requirement adds itself when it is initialised.</summary>
    public readonly List<InteractableRequirement> requirements = [];

    PointReference.Point? actorPoint;

    public Vector2 ActorPosition =>
        pointReference.GetPosition(actorPoint ??= pointReference.GetFirstPoint(PointType.INTERACTABLE_ACTOR_POSITION));

    public virtual object GetCurrentState() => isAvailable;

    public virtual void SetCurrentState(GameLoop gameLoop, object? state) => isAvailable = (bool)state!;

    public virtual bool AllRequirementAreFulfilled(SceneObject forGameObject) => FirstLocking(forGameObject) is null;

    internal InteractableRequirement? FirstLocking(SceneObject forGameObject)
    {
        foreach (var requirement in requirements)
        {
            if (requirement.IsLockingObject(forGameObject)) return requirement;
        }
        return null;
    }

    /// <summary>A point of the plane, at this object's own depth.</summary>
    internal Vector3 AtOwnDepth(Vector2 point) => new(point.x, point.y, Transform.Position.z);
}
