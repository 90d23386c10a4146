using Quintar.Engine.Splines;

namespace Quintar.Movement;

public sealed partial class SplineTerrain
{
    /// <summary>The piece under a position.</summary>
    public Tree GetDeepestTree(Vector3 position) => RecursiveGetClosestSubtree(_wendleSplineTree, position);

    /// <summary>The piece under a position; <paramref name="path"/> receives every node from the root down to it.</summary>
    public Tree GetDeepestTree(Vector3 position, List<Tree> path)
    {
        var node = _wendleSplineTree;
        path.Add(node);
        while (node.IsCut) path.Add(node = GetClosestSubtree(node, position));
        return node;
    }

    public static Tree RecursiveGetClosestSubtree(Tree node, Vector3 position)
    {
        while (node.IsCut) node = GetClosestSubtree(node, position);
        return node;
    }

    public static Tree GetClosestSubtree(Tree node, Vector3 position)
    {
        if (node is not { leftCutTree: { } left, rightCutTree: { } right }) return node.leftCutTree ?? node.rightCutTree ?? node;
        return left.SquaredDistanceTo(position) < right.SquaredDistanceTo(position) ? left : right;
    }

    public static Tree GetDeepestRightTree(Tree node) => node.rightCutTree is { isValid: true } right ? GetDeepestRightTree(right) : node;

    public static Tree GetDeepestLeftTree(Tree node) => node.leftCutTree is { isValid: true } left ? GetDeepestLeftTree(left) : node;

    public static void InvalidTree(Tree? node)
    {
        if (node is null) return;
        node.isValid = false;
        InvalidTree(node.rightCutTree);
        InvalidTree(node.leftCutTree);
    }

    /// <summary>Descends from the piece that a caller found last time, unless its tree was thrown away since.</summary>
    Tree PieceUnder(Vector3 position, Tree? lastPiece) =>
        RecursiveGetClosestSubtree(lastPiece is { isValid: true } ? lastPiece : _wendleSplineTree, position);

    /// <summary>A node of the cut tree. The leaves are the pieces: the stretches between obstacles, which a mover cannot leave.</summary>
    public sealed class Tree
    {
        public Tree? parent;
        [Authored] public SplinePath originalWendleSpline = null!;
        public List<IDynamicSplineTerrainObstacle> dynamicObstacles = [];
        [Authored] public SceneObject? cutGameObject;
        [Authored] public Tree? rightCutTree, leftCutTree;
        [Authored] public Vector3 localLeftBorderPosition, localRightBorderPosition;
        public bool isValid = true;

        /// <summary>That end is the terrain's own, not an obstacle's edge.</summary>
        [Authored] public bool isOutterRight, isOutterLeft;

        public bool IsCut => leftCutTree is not null || rightCutTree is not null;

        internal void SetCurve(SplinePath curve)
        {
            originalWendleSpline = curve;
            localLeftBorderPosition = curve.LocalPositionAt(0);
            localRightBorderPosition = curve.LocalPositionAt(1);
        }

        internal void Initialize()
        {
            originalWendleSpline.Prepare();
            foreach (var child in (ReadOnlySpan<Tree?>)[rightCutTree, leftCutTree])
            {
                if (child is null) continue;
                child.parent = this;
                child.Initialize();
            }
        }

        internal float SquaredDistanceTo(Vector3 position) => (originalWendleSpline.NearestPoint(position) - position).LengthSquared;
    }
}
