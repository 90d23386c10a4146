/*
 * Holds the parts of the graph that refer to nav points and splines by index. Authored indexes are
 * local to a scene, so Shifted makes a copy with offsets added, and the authored object stays as
 * it was. After that, UpdateIfHasMoved keeps a spline's points level with its terrain.
 */
namespace Quintar.Movement;

/// <summary>A terrain as the navigation graph sees it: a run of nav points in ascending x, and its neighbours.</summary>
public sealed class Spline
{
    [Authored] public SplineTerrain splineTerrain = null!;
    [Authored] public int leftNavPointIndex, rightNavPointIndex;
    [Authored] public int leftLinkedSplineIndex = -1, rightLinkedSplineIndex = -1;
    [Authored] public List<int> underSplinesIndexes = [];

    /// <summary>
    /// Where the curve started when the nav points were last in step with it. Shifted fills it in,
    /// so the first check measures movement from there and not from the world origin.
    /// </summary>
    Vector3 _cachedLeftPos;

    public Scene Scene => splineTerrain.Object.Scene;

    public Vector3 GetClosestPointOnNavPointSpline(Vector3 position) => splineTerrain.WendleSpline.NearestPoint(position);

    /// <summary>Carries the nav points along with the terrain. Only a translation is followed.</summary>
    public bool UpdateIfHasMoved(NavPoint[] navPoints)
    {
        var start = splineTerrain.WendleSpline.PositionAt(0);
        if (start == _cachedLeftPos) return false;
        // The range includes both ends. If the start went from x 4 to x 6, each point gains 2; the
        // cache must keep the old start until the loop is done.
        for (var i = leftNavPointIndex; i <= rightNavPointIndex; i++) navPoints[i].worldPosition += start - _cachedLeftPos;
        _cachedLeftPos = start;
        return true;
    }

    /// <summary>
    /// With 40 points and 3 splines ahead of it, points 0 to 5 become 40 to 45 and link 1 becomes
    /// 4. A link of -1 means no neighbour and must stay -1, or it would become 2, another scene's
    /// spline.
    /// </summary>
    internal Spline Shifted(int points, int splines) => new()
    {
        splineTerrain = splineTerrain,
        leftNavPointIndex = leftNavPointIndex + points,
        rightNavPointIndex = rightNavPointIndex + points,
        leftLinkedSplineIndex = leftLinkedSplineIndex < 0 ? -1 : leftLinkedSplineIndex + splines,
        rightLinkedSplineIndex = rightLinkedSplineIndex < 0 ? -1 : rightLinkedSplineIndex + splines,
        underSplinesIndexes = underSplinesIndexes.ConvertAll(index => index + splines),
        _cachedLeftPos = splineTerrain.WendleSpline.PositionAt(0),
    };
}

/// <summary>A climb point whose links follow the ground that moves below it.</summary>
public sealed class ClimbPointHelper
{
    [Authored] public int connectedSplineIndex, navPointIndex;
    [Authored] public List<int> splineToEvaluateIndexes = [];
    [Authored] public List<Link> links = [];
    [Authored] public SceneObject climbPoint = null!;

    public DirectionData.Direction Direction => climbPoint.Get<ClimbPoint>()!.direction;

    /// <summary>
    /// The links take only the point offset. No index here has a "none" value, so each must be
    /// real.
    /// </summary>
    internal ClimbPointHelper Shifted(int points, int splines) => new()
    {
        connectedSplineIndex = connectedSplineIndex + splines,
        navPointIndex = navPointIndex + points,
        splineToEvaluateIndexes = splineToEvaluateIndexes.ConvertAll(index => index + splines),
        links = links.ConvertAll(link => link.Shifted(points)),
        climbPoint = climbPoint,
    };
}
