namespace Quintar.Movement;

/// <summary>How much room a mover takes, and where it may go.</summary>
public sealed class MovementSpecifier : Behaviour
{
    /// <summary>Half the mover's width: what it keeps clear of borders and obstacles.</summary>
    [Authored] public float width = 1;

    /// <summary>A border is near within this squared distance. Anything above <c>width</c> squared traps the mover at the border.</summary>
    [Authored] public float width2 = 1;

    [Authored] public SplineTerrainType movementTypeCapacity;
    [Authored] public DynamicObstacleFreeType obstacleCapacity;
}
