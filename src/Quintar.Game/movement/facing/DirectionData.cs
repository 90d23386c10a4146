namespace Quintar.Movement;

/// <summary>Turns an object. Facing is nothing but the sign of a transform's world x scale.</summary>
public record struct DirectionData(Transform transform, DirectionData.Direction direction) : IData
{
    public enum Direction { LEFT = -1, RIGHT = 1, ANY = 0 }

    public static Direction GetDirection(Transform transform) => transform.WorldScale.x > 0 ? Direction.RIGHT : Direction.LEFT;

    public static Direction GetDirection(SceneObject sceneObject) => GetDirection(sceneObject.Transform);

    public static Direction GetDirection(Vector2 vector) => vector.x > 0 ? Direction.RIGHT : Direction.LEFT;
}
