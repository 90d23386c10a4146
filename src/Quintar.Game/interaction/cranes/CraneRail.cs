using Quintar.Movement;

namespace Quintar.Interaction;

[Flags]
public enum CraneAxisMovement { NONE = 0, HORIZONTAL = 1, VERTICAL = 2 }

public static class CraneAxes
{
    /// <summary>The part of a move that lies along these axes.</summary>
    public static Vector2 Allowing(this CraneAxisMovement axes, Vector2 move) =>
        new((axes & CraneAxisMovement.HORIZONTAL) != 0 ? move.x : 0, (axes & CraneAxisMovement.VERTICAL) != 0 ? move.y : 0);
}

/// <summary>The rail that a crane runs along, and with it the rectangle below in which its hook may move.</summary>
public sealed class CraneRail : Behaviour, IMovement2DConstraintProvider
{
    /// <summary>Gives the rail its height and depth; of the other end only x counts.</summary>
    [Authored] internal Transform _point1 = null!;
    [Authored] internal Transform _point2 = null!;
    [Authored] internal float _height, horizontalMargin, verticalMargin;

    public Vector3 GetBottomLeft() =>
        Corner(MathF.Min(_point1.Position.x, _point2.Position.x) + horizontalMargin, below: _height - verticalMargin);

    public Vector3 GetTopRight() => Corner(MathF.Max(_point1.Position.x, _point2.Position.x) - horizontalMargin, below: verticalMargin);

    Vector3 Corner(float x, float below) => new(x, _point1.Position.y - below, _point1.Position.z);
}
