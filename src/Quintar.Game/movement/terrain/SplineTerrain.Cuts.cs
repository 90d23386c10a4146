/*
 * Cuts a terrain's curve into pieces around static obstacles, and undoes it. SplitWithObstacle
 * goes down the tree to an uncut piece, where SplitPiece makes up to two children with CurveCutter
 * and hides the old curve. ClearSplits puts a fresh uncut root in place of the tree.
 */
using Quintar.Engine.Splines;

namespace Quintar.Movement;

public sealed partial class SplineTerrain
{
    /// <summary>Cuts the piece that the obstacle stands on. False when neither of its edges lies inside a piece.</summary>
    public bool SplitWithObstacle(IStaticSplineTerrainObstacle obstacle)
    {
        GiveRootItsCurve();
        var leftEdge = obstacle.center with { x = obstacle.minX };
        var rightEdge = obstacle.center with { x = obstacle.maxX };
        return Split(_wendleSplineTree, leftEdge, rightEdge, canBeOuterLeft: true, canBeOuterRight: true);
    }

    /// <summary>Throws every cut away. Whoever still holds a node of the old tree finds it invalid.</summary>
    public void ClearSplits()
    {
        GiveRootItsCurve();
        var old = _wendleSplineTree;
        // Must come before the child links are cleared, since it walks them. PieceUnder then
        // starts again from the new root for a caller with an old node.
        InvalidTree(old);

        // Every piece, at any depth, is a descendant of the root's container.
        old.cutGameObject.OrNull()?.Destroy();
        old.rightCutTree = old.leftCutTree = null;
        wendleSpline.Object.SetActive(true);

        // The root lists the obstacles of the whole terrain, so handing its list over keeps them
        // registered.
        _wendleSplineTree = new Tree { dynamicObstacles = old.dynamicObstacles, isOutterLeft = true, isOutterRight = true };
        _wendleSplineTree.SetCurve(old.originalWendleSpline);
    }

    /// <summary>
    /// Going into a left child rules out the terrain's right end, and the reverse. Once a child has
    /// been cut, its outer flag is dropped, because the pieces below it carry that now.
    /// </summary>
    static bool Split(Tree node, Vector3 leftEdge, Vector3 rightEdge, bool canBeOuterLeft, bool canBeOuterRight)
    {
        if (node.leftCutTree is { } left && Split(left, leftEdge, rightEdge, canBeOuterLeft, canBeOuterRight: false))
        {
            left.isOutterLeft = false;
            return true;
        }
        if (node.rightCutTree is { } right && Split(right, leftEdge, rightEdge, canBeOuterLeft: false, canBeOuterRight))
        {
            right.isOutterRight = false;
            return true;
        }
        return !node.IsCut && SplitPiece(node, leftEdge, rightEdge, canBeOuterLeft, canBeOuterRight);
    }

    /// <summary>
    /// On a curve 10 long, edges at 4 and 6 leave pieces 0 to 4 and 6 to 10. Edges at -1 and 2
    /// leave only a right piece, 2 to 10. With both edges past the ends there is no child, and the
    /// result is false.
    /// </summary>
    static bool SplitPiece(Tree piece, Vector3 leftEdge, Vector3 rightEdge, bool canBeOuterLeft, bool canBeOuterRight)
    {
        var curve = piece.originalWendleSpline;
        if (CutsInside(curve, leftEdge, out var leftCut))
        {
            piece.leftCutTree = MakeChild(piece, "_left", CurveCutter.LeftOf(curve, leftCut));
            piece.leftCutTree.isOutterLeft = canBeOuterLeft;
        }
        if (CutsInside(curve, rightEdge, out var rightCut))
        {
            piece.rightCutTree = MakeChild(piece, "_right", CurveCutter.RightOf(curve, rightCut));
            piece.rightCutTree.isOutterRight = canBeOuterRight;
        }
        if (!piece.IsCut) return false;

        // Needs both children in place to choose the nearer. The cut piece keeps its own list, as
        // each node also lists what stands below it.
        foreach (var obstacle in piece.dynamicObstacles) GetClosestSubtree(piece, obstacle.center).dynamicObstacles.Add(obstacle);
        curve.Object.SetActive(false);
        return true;
    }

    /// <summary>
    /// An edge past the curve is nearest to an end, so it fails the test. The parameter is set even
    /// then, but is only meaningful on true.
    /// </summary>
    static bool CutsInside(SplinePath curve, Vector3 edge, out float parameter)
    {
        var distance = curve.NearestDistance(edge);
        parameter = curve.ParameterAt(distance);
        return distance > EndTolerance && distance < curve.Length - EndTolerance;
    }

    static Tree MakeChild(Tree node, string suffix, SplinePoint[] points)
    {
        var source = node.originalWendleSpline;
        // Both children share this container. It sits beside the curve's object, not under it, so
        // hiding the curve leaves the pieces active.
        var container = node.cutGameObject ??= new SceneObject(source.Object.Name + "_Cut", source.Transform.Parent);
        var child = new Tree { parent = node };
        child.SetCurve(new SceneObject(container.Name + suffix, container.Transform).Add<SplinePath>().Add(points));
        return child;
    }
}
