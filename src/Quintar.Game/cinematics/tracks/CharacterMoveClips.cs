/*
 * Places a character on the ground while a clip plays, either moving between two points or staying
 * at one. As it makes its behaviour, each clip copies the authored one, replaces positions with
 * those of the waypoints it can find through its track's binding, and looks for ground near the
 * result. So the track must have set Track and its binding first. The behaviours then write the
 * bound object's position at every frame.
 */
using Quintar.Engine.Timeline;
using Quintar.Movement;

namespace Quintar.Cinematics;

public sealed class CharacterMoveTimelineClip : CharacterPlacingClip
{
    [Authored] internal CharacterMovePlayableBehaviour characterMoveBehaviour = new();
    [Authored] internal int startPointID, endPointID;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director)
    {
        var move = (CharacterMovePlayableBehaviour)characterMoveBehaviour.Copy();
        move.SetPoints(FetchWaypoint(startPointID), FetchWaypoint(endPointID));
        // This has to follow SetPoints, which may replace startPosition. The ground found near the
        // start serves for the whole move.
        move.Spline = FindSpline(move.startPosition);
        return move;
    }
}

/// <summary>Goes evenly from start to end over the whole clip, on the nearest ground. Without ground it does nothing.</summary>
public sealed class CharacterMovePlayableBehaviour : CustomPlayableBehaviour
{
    [Authored, FormerName("customSpeed")] internal float moveSpeed = 10f;
    [Authored, FormerName("currentMoveSpeed")] internal CharacterMoveTrack.MoveSpeedPresetsEnum moveSpeedPreset;
    [Authored] internal Vector3 startPosition, endPosition;

    TimelineWaypoint? startPoint, endPoint;

    public SplineTerrain? Spline { get; internal set; }

    /// <summary>For working out how long to make a clip: playing goes by the clip's length alone.</summary>
    public float GetMoveSpeedFromPreset(CharacterMoveTrack track) => moveSpeedPreset switch
    {
        CharacterMoveTrack.MoveSpeedPresetsEnum.Custom => moveSpeed,
        CharacterMoveTrack.MoveSpeedPresetsEnum.Run => track.RunSpeed,
        _ => track.WalkSpeed,
    };

    /// <summary>
    /// A waypoint that was not found leaves the authored position as it is.
    /// </summary>
    internal void SetPoints(TimelineWaypoint? start, TimelineWaypoint? end) =>
        (startPoint, endPoint, startPosition, endPosition) = (start, end, start?.position ?? startPosition, end?.position ?? endPosition);

    protected override void OnFrame(in ClipFrame frame)
    {
        if (Spline.IsMissing()) return;
        // Waypoints are read again at every frame, so the path follows them if they move. If
        // either is gone, both ends fall back to the positions stored by SetPoints.
        var (from, to) = startPoint.Exists() && endPoint.Exists() ? (startPoint.position, endPoint.position) : (startPosition, endPosition);
        // From x = 0 to x = 8, a Progress of 0.25 gives x = 2, which is then moved to the nearest
        // point of the ground.
        Bound<TimelineSplineMovableObject>()?.Transform.Position = Spline.WendleSpline.NearestPoint(Vector3.Lerp(from, to, Progress));
    }
}

public sealed class CharacterHoldPositionTimelineClip : CharacterPlacingClip
{
    [Authored] internal CharacterHoldPositionPlayableBehaviour characterHoldPositionBehaviour = new();
    [Authored] internal int waypointID;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director)
    {
        var hold = (CharacterHoldPositionPlayableBehaviour)characterHoldPositionBehaviour.Copy();
        // Read once here, so a waypoint that moves later does not carry the character along.
        hold.position = FetchWaypoint(waypointID)?.position ?? hold.position;
        hold.Spline = FindSpline(hold.position);
        return hold;
    }
}

/// <summary>Keeps a character at one place: on the nearest ground, or exactly there.</summary>
public sealed class CharacterHoldPositionPlayableBehaviour : CustomPlayableBehaviour
{
    [Authored] internal Vector3 position;
    [Authored] internal bool useClosestSplinePosition = true, useLocalPosition;

    public SplineTerrain? Spline { get; internal set; }

    protected override void OnFrame(in ClipFrame frame)
    {
        // Missing ground matters only when snapping to it; an exact position needs none.
        if (Bound<TimelineSplineMovableObject>() is not { Transform: var character } || (useClosestSplinePosition && Spline.IsMissing()))
        {
            return;
        }
        var target = useClosestSplinePosition ? Spline!.WendleSpline.NearestPoint(position) : position;
        if (useLocalPosition) character.LocalPosition = target;
        else character.Position = target;
    }
}
