namespace Quintar.Movement;

/// <summary>For a character whose facing lives on another transform, such as the child that holds its picture.</summary>
public sealed class TransformDirection : Behaviour
{
    [Authored] internal Transform transformToChangeDirection = null!;

    public Transform TransformToChangeDirection => transformToChangeDirection;
}

/// <summary>Which way each object faces.</summary>
public sealed class WorldDirectionBuffer
{
    /// <summary>The transform that carries the facing of every object that was turned or asked about.</summary>
    public readonly Dictionary<SceneObject, Transform> directions = [];

    public DirectionData.Direction GetDirection(SceneObject sceneObject) => DirectionData.GetDirection(FacingOf(sceneObject));

    internal Transform FacingOf(SceneObject sceneObject) => directions.TryGetValue(sceneObject, out var facing)
        ? facing
        : directions[sceneObject] = sceneObject.Get<TransformDirection>()?.TransformToChangeDirection ?? sceneObject.Transform;
}
