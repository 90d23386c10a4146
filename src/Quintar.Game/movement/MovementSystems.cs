namespace Quintar.Movement;

/// <summary>The movement systems, for a level's processing order.</summary>
public static class MovementSystems
{
    /// <summary>
    /// Terrains are cut before anything moves on them. A scripted move overrides walking, and a chain follows whatever moved its crane.
    /// </summary>
    public static IReadOnlyList<Type> InOrder { get; } =
    [
        typeof(SplineTerrainSystem), typeof(PathfindingSystem), typeof(DirectionSystem), typeof(MovementSystem), typeof(AirMovementSystem),
        typeof(FlySystem), typeof(LerpSystem), typeof(RotationSystem), typeof(Movement2DSystem), typeof(ChainSystem),
    ];
}
