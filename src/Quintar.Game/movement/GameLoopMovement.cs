namespace Quintar.Movement;

/// <summary>Two things that most code which moves characters asks of the game loop.</summary>
public static class GameLoopMovement
{
    /// <summary>Teleports an object upright, keeping its scale and with it the way it faces.</summary>
    public static void Place(this GameLoop gameLoop, Transform target, Vector3 position, bool withMomentum = false) =>
        gameLoop.Teleport(target, position, Quaternion.Identity, target.LocalScale, withMomentum);

    public static DirectionData.Direction FacingOf(this GameLoop gameLoop, SceneObject sceneObject) =>
        gameLoop.GetData<WorldDirectionBuffer>(out var directions)
            ? directions.GetDirection(sceneObject)
            : throw new InvalidOperationException($"The level has no {nameof(DirectionSystem)}.");
}
