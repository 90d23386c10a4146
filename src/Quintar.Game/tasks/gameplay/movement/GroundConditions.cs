/*
 * Lets a graph branch on the ground beneath an object and on what the ends of a terrain allow. The
 * ground conditions do no probing: they read a result from a graph variable, so ProbeGround has to
 * fill it first, and an answer is only as fresh as that probe. The climb and fall checks need no
 * probe, as they read flags of the terrain itself.
 */
using Quintar.Graphs;
using Quintar.Movement;
using static Quintar.Movement.DirectionData;
using static Quintar.Movement.GroundDetector2D;

namespace Quintar.Tasks;

/// <summary>Reads what <see cref="ProbeGround"/> found.</summary>
public abstract class GroundCondition : ConditionTask
{
    public BBParameter1<GroundProbeResult> groundProbeResult = new();
}

public sealed class IsOnGround : GroundCondition
{
    protected override bool OnCheck(GameLoop gameLoop) => groundProbeResult.value.isOnGround;
}

public sealed class IsOnSlope : GroundCondition
{
    protected override bool OnCheck(GameLoop gameLoop) => groundProbeResult.value.isOnSlope;
}

public sealed class IsOnEdge : GroundCondition
{
    protected override bool OnCheck(GameLoop gameLoop) => groundProbeResult.value.isOnEdge;
}

public sealed class IsGroundFurtherThan : GroundCondition
{
    public BBParameter1<float> distance = new();

    /// <summary>
    /// Equality counts: with a distance of 2, ground exactly 2 away already passes.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => groundProbeResult.value.currentGround.distance >= distance.value;
}

public sealed class IsOnSpecificGround : ConditionTask
{
    public BBParameter1<GroundProbeResult> probeGround = new();
    public BBParameter1<SplineTerrainType> terrainType = new();

    /// <summary>
    /// The terrain is sought on the parent of the ground object, not on the object itself. A
    /// missing link on the way yields null instead of an exception.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        probeGround.value.primaryGround.groundGameObject.OrNull()?.Transform.Parent?.Get<SplineTerrain>()?.type == terrainType.value;
}

public sealed class CanClimbFromTerrain : ConditionTask
{
    public BBParameter1<SplineTerrain> terrain = new();
    public Direction direction;

    /// <summary>
    /// Each end has its own flag. ANY is no wildcard here: a direction other than RIGHT or LEFT
    /// gives false.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        direction == Direction.RIGHT ? terrain.value.CanClimbOnRight : direction == Direction.LEFT && terrain.value.CanClimbOnLeft;
}

public sealed class CanFallFromTerrain : ConditionTask
{
    public BBParameter1<SplineTerrain> terrain = new();
    public Direction direction;

    protected override bool OnCheck(GameLoop gameLoop) =>
        direction == Direction.RIGHT ? terrain.value.CanFallOnRight : direction == Direction.LEFT && terrain.value.CanFallOnLeft;
}
