/*
 * Orders one leg of flight and an attack lasting the whole clip, then moves the attack along with
 * the object at each frame. The round of destinations is not restarted here, so it goes on from
 * the pattern's last point.
 */
using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>Leads an object from one destination of its pattern to the next. It hurts all the while.</summary>
public sealed class FlightValseTrack : Track<FlightPattern_Multiple>;

public sealed class FlightValseAsset : PatternMoveClip
{
    public bool MoveTypeIsStationnary => moveType == FlightMoveBehaviour.MoveType.STATIONNARY;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new FlightValseBehaviour(this);
}

public sealed class FlightValseBehaviour(FlightValseAsset clip) : PatternBehaviour<FlightPattern_Multiple>
{
    protected override void OnFirstFrame()
    {
        currentObject = pattern.GetCurrentObject(clip.objectPrefab);
        // A clip of 2 s gives an attack of 100 ticks, even when STATIONNARY orders no flight.
        SendAttackForWholeClip();
        SendOnItsWay(clip);
    }

    protected override void Follow(SceneObject flier) => pattern.AttackFollowObject(flier.Transform);

    protected override void OnPause(in ClipFrame frame)
    {
        if (IsNearlyOver && clip.moveType == FlightMoveBehaviour.MoveType.OUT) pattern.DeleteObject();
    }
}
