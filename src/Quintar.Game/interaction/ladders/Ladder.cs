using Quintar.Engine.Physics;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>Joins two terrains of one layer. Its segments are one unit tall.</summary>
public sealed class Ladder : Behaviour
{
    [Authored] public int height;

    /// <summary>The way that a character faces on it.</summary>
    [Authored] public DirectionData.Direction direction = DirectionData.Direction.RIGHT;

    [Authored] public LadderAccess topAccess = null!, bottomAccess = null!;

    /// <summary>Holds the segments, the lowest first.</summary>
    [Authored] public Transform parent = null!;

    [Authored] public LadderDisplayAsset? displayAsset;

    /// <summary>Folded segments shift away from this side.</summary>
    [Authored] public DirectionData.Direction displayDirection = DirectionData.Direction.RIGHT;

    [Authored] public Vector3 offset;
}

/// <summary>The templates that a ladder's segments are built from.</summary>
public sealed class LadderDisplayAsset : Asset
{
    [Authored] public SceneObject topPart = null!, middlePart = null!, bottomPart = null!;
}

public enum LadderAccessPoint { Top, Bottom }

/// <summary>Hanging on the ladder at one end, or standing before it there.</summary>
public enum LadderAccessPosition { Ladder, Actor }

/// <summary>One end of a ladder, usable from one terrain.</summary>
public sealed class LadderAccess : Interactable, IInitializable
{
    [Authored] public LadderAccessPoint point;
    [Authored] public Collider collider2D = null!;
    [Authored] SplineTerrain? terrain;
    [Authored] public Ladder ladder = null!;

    PointReference.Point? ladderPoint;

    /// <summary>Setting it also makes the access available, or without one unavailable.</summary>
    public SplineTerrain? Terrain
    {
        get => terrain;
        set => (terrain, isAvailable) = (value, value.Exists());
    }

    public Vector2 LadderPosition =>
        pointReference.GetPosition(ladderPoint ??= pointReference.GetFirstPoint(PointType.LADDER_ACTOR_POSITION));

    public void Initialize(GameLoop gameLoop) => direction = ladder.direction;

    internal Vector3 PositionOf(LadderAccessPosition position) =>
        AtOwnDepth(position == LadderAccessPosition.Actor ? ActorPosition : LadderPosition);
}
