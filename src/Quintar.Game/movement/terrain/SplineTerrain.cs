using Quintar.Engine.Splines;

namespace Quintar.Movement;

/// <summary>A mover may enter a terrain of type NONE, or one that shares a bit with its capacity.</summary>
[Flags]
public enum SplineTerrainType { NONE = 0, BLOCKED = 1, LOW_CLEARANCE = 2 }

/// <summary>A stretch of walkable ground: one curve from left to right, cut into pieces by the obstacles that stand on it.</summary>
public sealed partial class SplineTerrain : Behaviour
{
    /// <summary>A point this close to the end of a curve is at that end.</summary>
    internal const float EndTolerance = 0.01f;

    [Authored] public bool canFallOnLeft, canFallOnRight;
    [Authored] public bool canClimbOnLeft, canClimbOnRight;
    [Authored] public bool canGoToNearRightBorder, canGoToNearLeftBorder;
    [Authored] public float linkRadius = 0.5f;
    [Authored] public SplineTerrain? leftTerrainLink, rightTerrainLink;
    [Authored] public SplineTerrainType type;
    [Authored] internal SceneObject? climbPointLeft, climbPointRight;

    // For the bakers only.
    [Authored] internal bool generateGroundCollider = true;
    [Authored] internal bool dontUpdateCollider;
    [Authored] internal SceneObject? groundCollider, leftWall, rightWall;

    // On an object of its own, because a cut switches that object off.
    [Authored] internal SplinePath wendleSpline = null!;
    [Authored] Tree _wendleSplineTree = new() { isOutterLeft = true, isOutterRight = true };

    /// <summary>The whole, uncut curve.</summary>
    public SplinePath WendleSpline => wendleSpline;

    public Tree WendleSplinesTree
    {
        get => _wendleSplineTree;
        set => _wendleSplineTree = value;
    }

    public bool CanFallOnLeft => canFallOnLeft && leftTerrainLink.IsMissing();
    public bool CanFallOnRight => canFallOnRight && rightTerrainLink.IsMissing();
    public bool CanClimbOnLeft => canClimbOnLeft && leftTerrainLink.IsMissing();
    public bool CanClimbOnRight => canClimbOnRight && rightTerrainLink.IsMissing();

    public void Initialize()
    {
        GiveRootItsCurve();
        _wendleSplineTree.Initialize();
    }

    public bool Admits(SplineTerrainType capacity) => type == SplineTerrainType.NONE || (type & capacity) != 0;

    public void ActiveFall(DirectionData.Direction direction, bool activated)
    {
        if (direction == DirectionData.Direction.RIGHT) canFallOnRight = activated;
        if (direction == DirectionData.Direction.LEFT) canFallOnLeft = activated;
    }

    public void ActiveClimb(DirectionData.Direction direction, bool activated)
    {
        if (direction == DirectionData.Direction.RIGHT)
        {
            canClimbOnRight = activated;
            climbPointRight.OrNull()?.SetActive(activated);
        }
        else if (direction == DirectionData.Direction.LEFT)
        {
            canClimbOnLeft = activated;
            climbPointLeft.OrNull()?.SetActive(activated);
        }
    }

    internal bool IsAtFallEnd(Vector3 position) =>
        DistancesToFallEnds(position) is var (left, right) && MathF.Min(left, right) <= EndTolerance;

    /// <summary>How far a position is from each end, along the curve; infinite for an end that nobody falls from.</summary>
    internal (float Left, float Right) DistancesToFallEnds(Vector3 position)
    {
        var distance = CanFallOnLeft || CanFallOnRight ? wendleSpline.NearestDistance(position) : 0;
        return (CanFallOnLeft ? distance : float.PositiveInfinity,
            CanFallOnRight ? wendleSpline.Length - distance : float.PositiveInfinity);
    }

    void GiveRootItsCurve()
    {
        if (_wendleSplineTree.originalWendleSpline is null) _wendleSplineTree.SetCurve(wendleSpline);
    }
}
