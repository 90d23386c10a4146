using Quintar.Graphs;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>What every character that walks knows about itself, and the steps that their behaviours share.</summary>
static class Footwork
{
    /// <summary>What it stands on. Whatever moves it to other ground must set this, or end with <see cref="FindFooting"/>.</summary>
    public static readonly Var<SplineTerrain> Terrain = new("terrain");

    /// <summary>1 or -1.</summary>
    public static readonly Var<int> Facing = new("facing", 1);

    static readonly Var<GroundDetector2D.GroundProbeResult> Probe = new("probe");

    public static ConditionTask Got<T>() where T : ICommand => new CheckHasAnyCommandOfType<T> { commandBuffer = OwnCommands };
    public static ConditionTask Got<T>(Var<T> into) where T : ICommand =>
        new CheckAndGetCommandDataFirst<T> { commandBuffer = OwnCommands, outData = into };

    public static ActionTask Face(BBParameter1<int> direction) => new SetIntDirectionAction { target = Self, direction = direction };

    /// <summary>Learns which way it faces, after something else has turned it.</summary>
    public static Tree NoteFacing() => If(
        new IsInDirection { target = Self, direction = DirectionData.Direction.LEFT }, Set(Facing, -1), Set(Facing, 1));

    /// <summary>Succeeds when there is ground under its feet.</summary>
    public static Tree FeelGround() => Sequence(
        new ProbeGround { groundDetector2D = Own<GroundDetector2D>(), outGroundProbeResult = Probe },
        new IsOnGround { groundProbeResult = Probe });

    /// <summary>Stands it on the ground that it last felt.</summary>
    public static Tree Alight() => Do(
        new GetComponentOnGroundProbe<SplineTerrain> { groundProbe = Probe, outComponent = Terrain! },
        new ClampToSplineTerrain { target = Self, splineTerrain = Terrain });

    /// <summary>Takes stock after being placed. Fails in mid-air.</summary>
    public static Tree FindFooting() => Sequence(NoteFacing(), FeelGround(), Alight());

    /// <summary>
    /// Goes the way that it faces until interrupted; fails on stepping off an edge. At speed 0 it stands, and rides what it stands on.
    /// </summary>
    public static ActionTask Go(BBParameter1<float> speedPerTick, float acceleration = 0.5f) =>
        new MovementWithDirectionAction
        {
            target = Self, terrain = Terrain, speed = speedPerTick, acceleration = acceleration, moveDirection = Facing,
        };

    /// <summary>Turns to a point and goes there, along the ground that it is on.</summary>
    public static Tree WalkTo(BBParameter1<Vector2> point, Gait gait) => Do(
        new SetIntDirectionWithOriginAndDestinationAction { target = Self, position = point, outDirection = Facing },
        new MovementToPositionAction { target = Self, terrain = Terrain, speed = gait.PerTick, acceleration = 0.5f, position = point });

    /// <summary>Whether a wall, an obstacle or the end of the ground is right before it.</summary>
    public static ConditionTask Blocked() =>
        new IsGoingToSplineTerrainBorder { target = Self, splineTerrain = Terrain, thresholdNearBorder = 0.06f };

    /// <summary>Shows a state for as long as its motion lasts.</summary>
    public static Tree Act(World.CharacterState state, float share = 1f) => Do(Become(state), Wait(Repertoire.Ticks(state, share)));
}
